using Tolvaric.SDK.LevelsDistribution.Data;

namespace Brakkel.Content;

/// <summary>The game's levels in play order: the tutorials once, then the regular levels in a loop.</summary>
public static class LevelList
{
    public static readonly LevelData[] Tutorials =
    [
        new(1, "Tutorial 1", LevelSettingsType.Default),
        new(2, "Tutorial 2", LevelSettingsType.Default),
    ];

    public static readonly LevelData[] Regular =
    [
        new(3, "Level 1", LevelSettingsType.Default),
        new(4, "Level 2", LevelSettingsType.Safari),
        new(5, "Level 3", LevelSettingsType.Cosmo),
    ];

    /// <summary>A fresh level list asset; its records are copies, so a run cannot change the ones above.</summary>
    public static LevelSequenceData Create()
    {
        var asset = DataAsset.CreateInstance<LevelSequenceData>();
        asset.name = "LevelSequence";
        foreach (var level in Tutorials)
        {
            asset.tutorialLevels.Add(new LevelData(level.number, level.name, level.setting));
        }

        foreach (var level in Regular)
        {
            asset.levels.Add(new LevelData(level.number, level.name, level.setting));
        }

        return asset;
    }
}
