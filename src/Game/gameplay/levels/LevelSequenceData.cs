namespace Tolvaric.SDK.LevelsDistribution.Data;

/// <summary>
/// The level list: tutorial levels played once, first, then the regular levels in a loop. Every fallback of
/// the walk is the first regular level, so the list needs at least one.
/// </summary>
[AssetMenu("Tolvaric/LevelsDistribution/LevelSequence", FileName = "LevelSequence")]
public class LevelSequenceData : DataAsset
{
    /// <summary>A menu scene loaded instead of a level when a caller asks for it; a record without a name means none.</summary>
    public LevelData? mainMenu;

    public List<LevelData> tutorialLevels = new();

    public List<LevelData> levels = new();

    /// <summary>Whether there is a menu scene to load: a record with a name.</summary>
    public bool HasMainMenu => mainMenu is not null && !string.IsNullOrEmpty(mainMenu.name);

    /// <summary>
    /// The level <paramref name="modifier"/> places after the one named <paramref name="levelName"/>: tutorial
    /// entries are tried first, then regular ones; a match whose neighbour is out of its list is passed over.
    /// An empty name gives the first level to play, anything not found the first regular level.
    /// </summary>
    public LevelData? GetLevelWithName(string? levelName, int modifier)
    {
        if (string.IsNullOrEmpty(levelName))
        {
            return tutorialLevels.Count > 0 ? tutorialLevels[0] : FirstRegular();
        }

        return Neighbour(tutorialLevels, levelName, modifier) ?? Neighbour(levels, levelName, modifier) ?? FirstRegular();
    }

    public LevelData? GetCurrent(string? levelName) => GetLevelWithName(levelName, 0);

    public LevelData? GetNext(string? levelName) => GetLevelWithName(levelName, 1);

    public LevelData? GetPrev(string? levelName) => GetLevelWithName(levelName, -1);

    private static LevelData? Neighbour(List<LevelData> list, string levelName, int modifier)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int target = i + modifier;
            if (list[i] is { } entry && string.Equals(entry.name, levelName, StringComparison.Ordinal) && target >= 0 && target < list.Count)
            {
                return list[target];
            }
        }

        return null;
    }

    private LevelData? FirstRegular()
    {
        if (levels.Count == 0)
        {
            Debug.LogError("No levels in LevelSequenceData", this);
            return null;
        }

        return levels[0];
    }
}
