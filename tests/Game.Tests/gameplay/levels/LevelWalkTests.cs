/*
 * Checks how a level name and an offset select a level, and how LevelManager turns that choice
 * into a loaded scene and a stored name. The theory asks LevelSequenceData.GetLevelWithName
 * directly, while the later tests call the manager's load methods and step the host before reading
 * the active scene. Progress is kept under "CurrentLevel" in KeyValueStore and is also read
 * through DataDistributor.CurrentLevel, so tests that start midway write it before loading. The
 * last test covers the coin holders of DataSystem and DataDistributor, which are static and
 * outlive a test.
 */
using Tolvaric.Brakkel.Data;
using Tolvaric.SDK.LevelsDistribution.Data;
using Tolvaric.SDK.Systems;

namespace Brakkel.Game.Tests.gameplay.levels;

public sealed class LevelWalkTests : IDisposable
{
    private static readonly string[] Tutorials = ["T1", "T2"];
    private static readonly string[] Regulars = ["R1", "R2", "R3"];

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Columns are tutorials, regular levels, current name, offset and expected name. T2 with +1
    /// runs off the tutorials and gives R1. When neither list has a neighbour the answer is the
    /// first regular level: this covers R3 with +1, R1 with -1 and the unknown "Gone". X with -1
    /// has index 0 among the tutorials, so its regular index 1 is used and gives R1.
    /// </summary>
    public static TheoryData<string[], string[], string, int, string> Walks => new()
    {
        // Two tutorials, three regular levels.
        { Tutorials, Regulars, "", 0, "T1" },
        { Tutorials, Regulars, "T1", 1, "T2" },
        { Tutorials, Regulars, "T2", 1, "R1" },
        { Tutorials, Regulars, "R2", 1, "R3" },
        { Tutorials, Regulars, "R3", 1, "R1" },
        { Tutorials, Regulars, "T1", -1, "R1" },
        { Tutorials, Regulars, "R1", -1, "R1" },
        { Tutorials, Regulars, "R3", -1, "R2" },
        { Tutorials, Regulars, "Gone", 0, "R1" },
        { Tutorials, Regulars, "Gone", 1, "R1" },

        // No tutorials.
        { [], Regulars, "", 0, "R1" },

        // A name in both lists: the tutorial entry first, the regular one when the tutorial neighbour is out of range.
        { ["X", "T2"], ["R1", "X", "R3"], "X", 1, "T2" },
        { ["T1", "X"], ["R1", "X", "R3"], "X", 1, "R3" },
        { ["X", "T2"], ["R1", "X", "R3"], "X", -1, "R1" },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void The_walk_picks_the_neighbour_in_the_first_list_that_has_one(string[] tutorials, string[] levels, string name, int modifier, string expected)
    {
        var sequence = LevelKit.Sequence(tutorials, levels);

        Assert.Equal(expected, sequence.GetLevelWithName(name, modifier)!.name);
    }

    [Fact]
    public void A_list_without_regular_levels_is_an_error_line_and_no_level()
    {
        var sequence = LevelKit.Sequence(["T1"], []);

        // T1 is a known tutorial, yet with no regular levels there is nothing to fall back on, so
        // the result is null and callers have to expect that.
        Assert.Null(sequence.GetLevelWithName("T1", 1));
        Assert.Equal("No levels in LevelSequenceData", host.Log.Errors.Single().Message);
    }

    /// <summary>
    /// Registers an empty scene for each level in the sequence and for "Menu", so that whichever
    /// name the manager picks can be loaded.
    /// </summary>
    private LevelManager Manager(LevelSequenceData sequence)
    {
        LevelKit.RegisterEmpty([.. sequence.tutorialLevels.Select(l => l.name), .. sequence.levels.Select(l => l.name), "Menu"]);
        var manager = new GameObject("Levels").AddComponent<LevelManager>();
        manager.levels = sequence;
        // The tests load several scenes through the same manager, so it has to outlive the scene
        // it was created in.
        Object.DontDestroyOnLoad(manager.gameObject);
        return manager;
    }

    [Fact]
    public void A_first_run_plays_the_tutorials_then_loops_the_regular_levels_with_the_stored_name_following()
    {
        var manager = Manager(LevelKit.Sequence(Tutorials, Regulars));

        manager.LoadCurrent(false);
        host.Step();
        Assert.Equal("T1", SceneManager.ActiveSceneName);
        // LoadCurrent picks a level without storing its name; the holder changes only once a move
        // to another level is made.
        Assert.Equal(string.Empty, DataDistributor.CurrentLevel.Value);

        var seen = new List<string>();
        // Five moves from T1 go one past the end of the list, so the last one shows that the loop
        // returns to R1 and not to the tutorials.
        for (int i = 0; i < 5; i++)
        {
            manager.LoadNext(false);
            host.Step();
            // Compared after each move, because a store that lagged behind would resume a later
            // run at the wrong level.
            Assert.Equal(SceneManager.ActiveSceneName, KeyValueStore.GetString("CurrentLevel"));
            seen.Add(SceneManager.ActiveSceneName);
        }

        Assert.Equal(["T2", "R1", "R2", "R3", "R1"], seen);
        Assert.Equal("R1", manager.GetCurrentLevel!.name);
    }

    [Fact]
    public void An_unknown_stored_name_plays_the_first_regular_level_and_stays_until_the_next_level_is_stored()
    {
        KeyValueStore.SetString("CurrentLevel", "Gone");
        var manager = Manager(LevelKit.Sequence(Tutorials, Regulars));

        manager.LoadCurrent(false);
        host.Step();
        Assert.Equal("R1", SceneManager.ActiveSceneName);
        // The fallback to R1 does not overwrite the unknown name.
        Assert.Equal("Gone", DataDistributor.CurrentLevel.Value);

        // The move counts from the level being played, R1, and so reaches R2. Counting from the
        // stored "Gone" would give R1 again, as the walk table shows.
        manager.LoadNext(false);
        host.Step();
        Assert.Equal("R2", SceneManager.ActiveSceneName);
        Assert.Equal("R2", DataDistributor.CurrentLevel.Value);

        // Two steps back with no frame between them: R2 to R1, then R1 stays R1 because nothing
        // precedes it.
        manager.LoadPrev(false);
        manager.LoadPrev(false);
        host.Step();
        Assert.Equal("R1", SceneManager.ActiveSceneName);
        Assert.Equal("R1", DataDistributor.CurrentLevel.Value);
    }

    [Fact]
    public void Every_load_puts_the_time_scale_and_the_physics_step_back()
    {
        KeyValueStore.SetString("CurrentLevel", "R2");
        var manager = Manager(LevelKit.Sequence(Tutorials, Regulars));
        // Both values are far from 1 and 0.02, so the asserts hold only if the load restores them.
        Time.timeScale = 0.01f;
        Time.fixedDeltaTime = 0.0002f;

        manager.LoadCurrent(false);
        host.Step();

        Assert.Equal("R2", SceneManager.ActiveSceneName);
        Assert.Equal("R2", DataDistributor.CurrentLevel.Value);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.02f, Time.fixedDeltaTime);
    }

    [Theory]
    [InlineData("Menu", "Menu", null)]
    [InlineData("", "T1", "T1")]
    public void Through_the_menu_only_a_named_menu_record_is_loaded_and_leaves_the_current_level(string menuName, string loaded, string? current)
    {
        var sequence = LevelKit.Sequence(Tutorials, Regulars);
        sequence.mainMenu = new LevelData(0, menuName);
        var manager = Manager(sequence);

        manager.LoadCurrent(true);
        host.Step();

        Assert.Equal(loaded, SceneManager.ActiveSceneName);
        // The menu is not a level, so after loading it the manager has no current level and this
        // reads null.
        Assert.Equal(current, manager.current?.name);
    }

    [Fact]
    public void The_two_holders_share_stored_entries_but_not_change_events()
    {
        int systemEvents = 0;
        int distributorEvents = 0;
        // Named local functions, so that the same handlers can be taken off again in the finally
        // block; the static holders would otherwise keep them.
        void OnSystem(int a, int b) => systemEvents++;
        void OnDistributor(int a, int b) => distributorEvents++;
        DataSystem.SavedCoins.OnChangedEvent += OnSystem;
        DataDistributor.SavedCoins.OnChangedEvent += OnDistributor;
        try
        {
            DataSystem.SavedCoins.Value = 42;

            // The value crosses over through the shared store, but each holder raises its own
            // event, so only the side that was written to counts a change.
            Assert.Equal(42, DataDistributor.SavedCoins.Value);
            Assert.Equal(1, systemEvents);
            Assert.Equal(0, distributorEvents);

            DataSystem.CurrentCoins.Value = 7;
            // CurrentCoins is not shared: the 7 written to one holder leaves the other at 0.
            Assert.Equal(0, DataDistributor.CurrentCoins.Value);
        }
        finally
        {
            DataSystem.SavedCoins.OnChangedEvent -= OnSystem;
            DataDistributor.SavedCoins.OnChangedEvent -= OnDistributor;
            // Put back by hand because the holder is static and would carry the 7 into later
            // tests.
            DataSystem.CurrentCoins.Value = 0;
        }
    }
}
