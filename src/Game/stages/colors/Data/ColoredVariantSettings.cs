using ProjectSpecific.Utility.ColorSystem.Extensions;

namespace ProjectSpecific.Utility.ColorSystem.Data.Variant;

/// <summary>A model's colour variants: a preset per object colour and the settings of its coloured parts.</summary>
public class ColoredVariantSettings : DataAsset
{
    public int id;
    public List<ColoredVariantPreset> presets = new();
    public List<ColoredPartSettings> partsSettings = new();

    /// <summary>The parts the presets colour in groups, and those they colour one by one.</summary>
    public List<PresetGroupData> presetGroupsData = new();
    public List<PresetElementData> presetElementsData = new();

    public bool HasPresets => presets.Count > 0;

    public List<ColoredVariantPreset> Presets => presets;

    public List<ColoredPartSettings> PartsSettings => partsSettings;

    /// <summary>The first preset for the object colour, or none.</summary>
    public ColoredVariantPreset? GetPreset(int presetId) => presets.FindById(presetId);

    /// <summary>The last preset; there must be one.</summary>
    public ColoredVariantPreset GetLastPreset() => presets[^1];
}
