/*
 * Holds the palette that the variant bake walks in list order, its first entry colouring new
 * templates; AddNewColorData derives id and name from the list before appending to it.
 */
using ProjectSpecific.Utility.ColorSystem.Extensions;

namespace ProjectSpecific.Utility.ColorSystem.Data;

/// <summary>A palette: the colours variants are baked in.</summary>
[AssetMenu("Tolvaric/Settings/Color", FileName = "new_lego_color_settings")]
public class ColorSettings : DataAsset
{
    public List<ColorData> colorsData = new();

    public ColorData AddNewColorData()
    {
        var data = new ColorData(colorsData.FindNewId(), colorsData.FindDefaultName(ColorSystemStaticData.DEFAULT_COLOR_NAME)) { legoColor = Color.white };
        colorsData.Add(data);
        return data;
    }
}
