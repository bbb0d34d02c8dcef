using Tolvaric.SDK.Core.Singletons;
using Tolvaric.SDK.LevelsDistribution.Data;

namespace Tolvaric.SDK.Systems;

/// <summary>
/// Loads levels by the name kept in the store: the current one, the next or the previous one in the level
/// list. One level scene is open at a time; the persistent root outlives every load.
/// </summary>
public class LevelManager : SingletonPlugIn<LevelManager>
{
    /// <summary>The engine's physics step when nothing slows the game down.</summary>
    private const float DefaultFixedDeltaTime = 0.02f;

    public LevelSequenceData? levels;

    /// <summary>The level being played; set by the loads, not by a main-menu load.</summary>
    public LevelData? current;

    public LevelData? GetCurrentLevel => current;

    /// <summary>Loads the level the store names (or the main menu, when asked and the list has one).</summary>
    public void LoadCurrent(bool throughMM)
    {
        if (!levels.IsAlive())
        {
            Debug.LogError("LevelSequenceData not set", this);
            return;
        }

        if (throughMM && levels.HasMainMenu)
        {
            LoadLevel(levels.mainMenu!);
            return;
        }

        var level = levels.GetLevelWithName(DataDistributor.CurrentLevel.Value, 0);
        if (level is null)
        {
            return;
        }

        current = level;
        LoadLevel(level);
    }

    /// <summary>Stores the next level's name, then loads it.</summary>
    public void LoadNext(bool throughMM) => Step(+1, throughMM);

    /// <summary>Stores the previous level's name, then loads it.</summary>
    public void LoadPrev(bool throughMM) => Step(-1, throughMM);

    /// <summary>Resets the clock and asks for the level's scene, replacing the open level.</summary>
    public void LoadLevel(LevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        Time.timeScale = 1f;

        // Leaving a level in slow motion must not carry its shortened physics step into the next one.
        Time.fixedDeltaTime = DefaultFixedDeltaTime;
        SceneManager.LoadScene(level.name);
    }

    private void Step(int modifier, bool throughMM)
    {
        if (!levels.IsAlive())
        {
            Debug.LogError("LevelSequenceData not set", this);
            return;
        }

        if (current is null)
        {
            Debug.LogError("No current level to step from", this);
            return;
        }

        var target = levels.GetLevelWithName(current.name, modifier);
        if (target is null)
        {
            return;
        }

        DataDistributor.CurrentLevel.Value = target.name;
        LoadCurrent(throughMM);
    }
}
