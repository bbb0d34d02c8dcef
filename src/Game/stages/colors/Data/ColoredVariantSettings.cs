using ProjectSpecific.Utility.ColorSystem.Extensions;

namespace ProjectSpecific.Utility.ColorSystem.Data.Variant;

/// <summary>A model's colour variants: a preset per object colour and the settings of its coloured parts.</summary>
public class ColoredVariantSettings : DataAsset
{
    public int id;
    public List<ColoredVariantPreset> presets = new();
    public List<ColoredPartSettings> partsSettings = new();

    public List<ColoredVariantPreset> Presets => presets;

    public List<ColoredPartSettings> PartsSettings => partsSettings;

    /// <summary>The first preset for the object colour, or none.</summary>
    public ColoredVariantPreset? GetPreset(int presetId) => presets.FindById(presetId);
}
