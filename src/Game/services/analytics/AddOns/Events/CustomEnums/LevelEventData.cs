namespace Tolvaric.SDK.Analytics.Runtime.AddOns.Events.CustomEnums;

/// <summary>The seven level properties that the level start and level finish records share.</summary>
public abstract class LevelEventData
{
    public int LevelNumber { get; set; }

    /// <summary>The level's scene name; required (sent lower-cased).</summary>
    public string? LevelName { get; set; }

    public int LevelCount { get; set; }

    public LevelDiffType LevelDiff { get; set; }

    public int LevelLoop { get; set; }

    public bool LevelRandom { get; set; }

    public LevelType LevelType { get; set; }
}
