using ProjectSpecific.Utility.ColorSystem.Base;
using ProjectSpecific.Utility.ColorSystem.Extensions;
using ProjectSpecific.Utility.ColorSystem.Helpers;

namespace ProjectSpecific.Utility.ColorSystem.Data;

/// <summary>A coloured part of a model: the colours it comes in and its material.</summary>
public class ColoredPartSettings : DataAsset, IIdContainer, INameContainer
{
    public int id;
    public string partName = string.Empty;
    public PackedTransform packedTransform = new();
    public List<ColoredPartData> coloredVariantsData = new();

    /// <summary>The material every level of the part is drawn with; none keeps the renderers' own.</summary>
    public Material? material;

    /// <summary>
    /// The smallest share of the screen's height each level of detail is drawn at, densest first; empty leaves
    /// the part's own rule (a quarter, a ninth …). A list shorter than the levels used is ignored.
    /// </summary>
    public List<float> lodTransitionHeights = new();

    public int GetId() => id;

    public string GetName() => partName;

    public bool ContainsColor(int colorId) => coloredVariantsData.ContainsId(colorId);

    /// <summary>The colour's entry, appended empty first when there is none.</summary>
    public ColoredPartData GetOrCreateColoredVariantData(int colorId)
    {
        var found = coloredVariantsData.FindById(colorId);
        if (found is null)
        {
            found = new ColoredPartData { colorId = colorId };
            coloredVariantsData.Add(found);
        }

        return found;
    }
}
