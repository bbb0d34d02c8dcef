/*
 * Holds data only: the two controller templates may be null, while the colour config and both car
 * templates are declared as required.
 */
using ConstructionMode;
using Tolvaric.Quendor;

/// <summary>The construction stage's colours and the templates of its controllers and cars.</summary>
[AssetMenu("ScriptableObjects/Morlith/ConstructionGameModePreset", FileName = "ConstructionGameModePreset")]
public class ConstructionGameModePreset : DataAsset
{
    public ConstrucionColorDataConfig colorDataConfig = null!;

    public ConstructionPlayerController? playerController;

    public ConstructionAiController? aiController;

    public ConstructionCarController playerCarController = null!;

    public ConstructionCarController aiCarController = null!;

    /// <summary>
    /// Reads through colorDataConfig on each access, so that config has to be assigned first.
    /// </summary>
    public List<ConstructionMode.ColorData> ColorDataPreset => colorDataConfig.colorDataPreset;
}
