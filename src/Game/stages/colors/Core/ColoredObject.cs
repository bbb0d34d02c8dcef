using ProjectSpecific.Utility.ColorSystem.Data.Variant;
using ProjectSpecific.Utility.ColorSystem.Helpers;

namespace ProjectSpecific.Utility.ColorSystem.Core;

/// <summary>A model coloured by swapping its parts' meshes: an object colour picks a preset that colours every part.</summary>
public class ColoredObject : ScriptBehaviour
{
    /// <summary>The template of the parts' level containers, for authoring.</summary>
    public LODContainer? lodContainerPrefab;

    public List<ColoredPart> parts = new();
    public ColoredVariantSettings? settings;

    /// <summary>The object's own colour, chosen in the editor.</summary>
    public ColorDropdown e_ColorDropdown = new();

    public List<ColoredPart> Parts => parts;

    /// <summary>Colours the model by the preset of the colour id; an id without a preset changes nothing.</summary>
    public void SetColor(int colorId)
    {
        if (settings?.GetPreset(colorId) is { } preset)
        {
            preset.UnpackTo(parts);
        }
    }

    /// <summary>Models are coloured by id only; a name changes nothing.</summary>
    public void SetColor(string colorName)
    {
    }
}
