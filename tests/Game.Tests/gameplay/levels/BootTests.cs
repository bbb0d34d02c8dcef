/*
 * Boots the game in a headless host and checks which scene ends up active, what is spawned and
 * what is announced. The usual path is to register the level scenes and a start scene with
 * LevelKit, load the start scene, then step the host so that the GameManager found there brings up
 * a level. LevelKit.Boot is used where nothing has to happen between loading and stepping.
 * Time.timeScale and the stored "CurrentLevel" are static state, so a test sets them just before
 * the call whose effect it measures. xUnit constructs the class anew for each case, which gives
 * each case its own host.
 */
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.Systems;
using TolvaricLab.UIBuilder.Core;

namespace Brakkel.Game.Tests.gameplay.levels;

public sealed class BootTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Boot_loads_the_stored_level_spawns_the_participants_into_the_first_stage_and_announces_the_level()
    {
        // R1 is a regular level, while a walk from the start would pick T1. T1 is registered too,
        // so a boot that ignored the stored name would show up as the wrong active scene.
        KeyValueStore.SetString("CurrentLevel", "R1");
        var level = LevelKit.RegisterLevel("R1", new LevelPlan());
        LevelKit.RegisterLevel("T1", new LevelPlan());
        LevelKit.RegisterStart(LevelKit.Sequence(["T1"], ["R1"]));
        DependencyManager? announced = null;
        // Slowed on purpose: the 1 asserted at the end then proves that the load resets the scale.
        Time.timeScale = 0.3f;

        host.LoadScene(LevelKit.StartScene);
        var game = GameManager.I!;
        // GameManager.I is there once the start scene is loaded, and the announcement comes during
        // the next step, so the subscription has to sit between the two.
        game.onLevelLoaded += m => announced = m;
        host.Step();

        Assert.Equal("R1", SceneManager.ActiveSceneName);
        Assert.Same(level.Manager, announced);
        Assert.Same(level.Manager, game.dependencyManager);
        Assert.Equal(["Player 1", "Player 2", "Player 3", "Player 4"], level.Session!.players!.Select(p => p.name));
        Assert.All(level.Session.players!, p => Assert.True(level.Stage("A").Has(p)));
        // A stage nobody has entered may hold a null player list, so null and empty both pass.
        Assert.Empty(level.Stage("B").gameState!.players ?? []);
        Assert.False(level.Stage("B").enabled);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(4, host.Log.Entries.Count(e => e.Message.EndsWith(" entered A (R1)", StringComparison.Ordinal)));
    }

    /// <summary>
    /// InlineData accepts only compile-time constants, so the theory passes a key and looks its
    /// plan up here. Each plan drops one piece and keeps the defaults for the rest, which ties the
    /// logged error to that piece.
    /// </summary>
    private static readonly Dictionary<string, LevelPlan> Broken = new()
    {
        ["no level data"] = new LevelPlan { WithLevelData = false },
        ["no spawner"] = new LevelPlan { WithSpawner = false },
        ["no session"] = new LevelPlan { WithSession = false },
        ["no stages"] = new LevelPlan { Chain = [] },
    };

    [Theory]
    [InlineData("no level data", "Some fields not set")]
    [InlineData("no spawner", "Some fields not set")]
    [InlineData("no session", "Some fields not set")]
    [InlineData("no stages", "No containers in LevelData")]
    public void A_level_missing_a_piece_logs_why_and_is_not_announced(string missing, string error)
    {
        var plan = Broken[missing];
        var level = LevelKit.RegisterLevel("T1", plan);
        LevelKit.RegisterStart(LevelKit.Sequence(["T1"], ["R1"]));
        bool announced = false;
        host.LoadScene(LevelKit.StartScene);
        GameManager.I!.onLevelLoaded += _ => announced = true;
        Time.timeScale = 0.5f;

        host.Step();

        Assert.Equal("T1", SceneManager.ActiveSceneName);
        // Single also fails on a second error, so one missing piece must give exactly one line.
        Assert.Equal(error, host.Log.Errors.Single().Message);
        Assert.False(announced);
        // The manager is registered even though the level failed, so a non-null dependencyManager
        // does not mean that the level is ready; the announcement does.
        Assert.Same(level.Manager, GameManager.I!.dependencyManager);

        // A level without stages has spawned its participants but left them outside every stage, at the old time scale.
        if (plan.Chain.Length == 0)
        {
            Assert.Equal(4, level.Session!.PlayersCount);
            Assert.Equal(0.5f, Time.timeScale);
        }
    }

    [Fact]
    public void The_ui_is_initialised_before_the_level_is_announced_and_the_main_screen_shows_a_second_later()
    {
        var level = LevelKit.RegisterLevel("T1", new LevelPlan());
        LevelKit.RegisterStart(LevelKit.Sequence(["T1"], ["R1"]));
        LevelKit.Boot(host);
        var main = UIManager.I!.GetWindow<MainScreen>()!;
        Assert.False(main.gameObject.activeSelf);
        // The listener screen heard the manager exactly once, which is possible only if the UI was
        // set up before the announcement.
        Assert.Equal([level.Manager!], UIManager.I.GetWindow<LevelListenerScreen>()!.Heard);

        // Checks at 0.9 s and 1.1 s bracket the one-second delay and leave a tenth on either side
        // for frame rounding.
        host.StepSeconds(0.9f);
        Assert.False(main.gameObject.activeSelf);

        host.StepSeconds(0.2f);
        Assert.True(main.gameObject.activeSelf);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Without_a_level_manager_boot_loads_nothing()
    {
        LevelKit.RegisterLevel("T1", new LevelPlan());
        LevelKit.RegisterStart(LevelKit.Sequence(["T1"], ["R1"]), withLevelManager: false);

        LevelKit.Boot(host);

        Assert.Equal(LevelKit.StartScene, SceneManager.ActiveSceneName);
        Assert.NotNull(GameManager.I);
    }

    [Fact]
    public void A_second_game_manager_leaves_the_first_in_place_and_still_loads_the_current_level()
    {
        LevelKit.RegisterLevel("T1", new LevelPlan());
        LevelKit.RegisterLevel("T2", new LevelPlan());
        LevelKit.RegisterStart(LevelKit.Sequence(["T1", "T2"], ["R1"]));
        var first = LevelKit.Boot(host);
        // Stored after the first boot has gone to T1, so only a load made by the second boot can
        // bring up T2.
        KeyValueStore.SetString("CurrentLevel", "T2");

        LevelKit.Boot(host);

        Assert.Same(first, GameManager.I);
        Assert.Equal("T2", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void A_level_scene_opened_without_a_game_manager_stays_idle()
    {
        var level = LevelKit.RegisterLevel("T1", new LevelPlan());

        host.LoadScene("T1");

        Assert.Equal(0, level.Session!.PlayersCount);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void The_time_scale_tween_is_replaced_and_a_reset_stops_it_where_it_is()
    {
        LevelKit.RegisterLevel("T1", new LevelPlan());
        LevelKit.RegisterStart(LevelKit.Sequence(["T1"], ["R1"]));
        var game = LevelKit.Boot(host);

        var first = game.SetTimeScale(0.2f, 0.5f, Ease.Linear);
        // Both tweens drive Time.timeScale, so starting the second has to kill the first at once,
        // before any frame runs.
        var second = game.SetTimeScale(0.5f, 1f, Ease.Linear);
        Assert.False(first.IsActive());
        host.StepSeconds(0.25f);
        // Linear from 1 to 0.5 over one second gives about 0.875 after a quarter. The first tween
        // would have been near 0.6 by then, outside the range.
        Assert.InRange(Time.timeScale, 0.7f, 0.95f);

        game.ResetTimeScale();
        // A tween that survived the reset would pull the scale away from 1 during these frames.
        host.Step(30);
        Assert.False(second.IsActive());
        Assert.Equal(1f, Time.timeScale);
    }
}
