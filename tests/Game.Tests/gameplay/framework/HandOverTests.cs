/*
 * Pins down how participants are handed from stage to stage in a booted level, and what follows
 * when the last stage empties. Boot registers the level under test, a following level and a start
 * scene, then starts the game, so participants already stand in the first stage when a test
 * begins. The tests then call LeavePlayer and read a journal written by the stage hooks and by
 * their own handlers. The journal has to be in the plan before Boot; tests that compare it whole
 * clear it afterwards to drop the start-up entries.
 */
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.GameplayFramework.Core;
using Tolvaric.SDK.Systems;

namespace Brakkel.Game.Tests.gameplay.framework;

public sealed class HandOverTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// T1 is built from the plan, and R1 is an empty level to move on to. All registrations come
    /// before the boot, which needs them to find its scenes. The players and stages of the returned
    /// level can be used only after it.
    /// </summary>
    private (GameManager Game, BuiltLevel Level) Boot(LevelPlan plan, string[]? regulars = null)
    {
        var level = LevelKit.RegisterLevel("T1", plan);
        LevelKit.RegisterEmpty("R1");
        LevelKit.RegisterStart(LevelKit.Sequence(["T1"], regulars ?? ["R1"]));
        var game = LevelKit.Boot(host);
        return (game, level);
    }

    [Fact]
    public void Leaving_a_stage_registers_the_participant_in_the_next_one_before_the_stage_ends()
    {
        var journal = new List<string>();
        var (game, level) = Boot(new LevelPlan { Players = 1, Journal = journal });
        var player = level.Player(0);
        var stageA = level.Stage("A");
        player.OnControllerChangedEvent += c => journal.Add("controller changed");
        game.onPlayerLeaveContainer += (p, c) => journal.Add($"left {c.name}");
        journal.Clear();

        stageA.LeavePlayer(player);

        // The participant is out of A before B is touched, and B is initialised only now, on its
        // first arrival. The controller is announced before B's own controller and enter hooks
        // run. The leave event and A's end come last, so a handler of that event can rely on the
        // participant being in B.
        Assert.Equal(
            [
                "A.OnPlayerLeave Player 1 present=False",
                "B.OnInit",
                "B.SetupController Player 1",
                "controller changed",
                "B.InitController Player 1 controller",
                "B.OnPlayerEnter Player 1 present=True",
                "left A",
                "A.OnEnd",
            ],
            journal);
        Assert.False(stageA.enabled);
        Assert.True(level.Stage("B").enabled);
    }

    [Fact]
    public void A_stage_ends_only_when_its_last_participant_has_left()
    {
        var journal = new List<string>();
        var (_, level) = Boot(new LevelPlan { Players = 2, Journal = journal });
        var stageA = level.Stage("A");

        stageA.LeavePlayer(level.Player(1));
        Assert.DoesNotContain("A.OnEnd", journal);
        // Player 1 is still inside, so the stage has to stay enabled.
        Assert.True(stageA.enabled);

        stageA.LeavePlayer(level.Player(0));
        Assert.Equal(1, journal.Count(j => j == "A.OnEnd"));
        // Two arrivals, one initialisation: the second participant finds B already running.
        Assert.Equal(1, journal.Count(j => j == "B.OnInit"));
    }

    [Fact]
    public void The_next_stage_follows_the_first_occurrence_so_leaving_B_in_A_B_A_goes_back_to_A()
    {
        var (game, level) = Boot(new LevelPlan { Players = 1, Chain = ["A", "B", "A"] });
        var player = level.Player(0);
        var stageA = level.Stage("A");
        var stageB = level.Stage("B");
        var leaves = new List<string>();
        game.onPlayerLeaveContainer += (p, c) => leaves.Add(c.name);

        stageA.LeavePlayer(player);
        Assert.True(stageB.Has(player));
        Assert.Equal(["A", "A"], leaves);

        // Listed twice, A was subscribed twice: one leave made two registrations in B.
        Assert.Equal(2, stageB.gameState!.players!.Count);

        leaves.Clear();
        // B is at index 1 of the chain, so its successor is index 2, which is A again.
        stageB.LeavePlayer(player);
        Assert.True(stageA.Has(player));
        Assert.Equal(["B"], leaves);
    }

    [Fact]
    public void Leaving_a_stage_one_is_not_in_still_runs_its_hooks_and_the_hand_over()
    {
        var journal = new List<string>();
        var (_, level) = Boot(new LevelPlan { Players = 2, Journal = journal });
        var bot = level.Player(1);
        level.Stage("A").LeavePlayer(bot);
        journal.Clear();

        // LeavePlayer does not check that the participant is present. This second call runs the
        // leave hook and registers the bot in B again, so callers must call it once per stay.
        level.Stage("A").LeavePlayer(bot);

        Assert.Contains("A.OnPlayerLeave Player 2 present=False", journal);
        Assert.Equal(2, level.Stage("B").gameState!.players!.Count(p => p == bot));
    }

    [Fact]
    public void When_every_participant_has_left_the_last_stage_the_next_level_is_loaded()
    {
        var (game, level) = Boot(new LevelPlan { Players = 2, Chain = ["A"] });
        var stage = level.Stage("A");

        stage.LeavePlayer(level.Player(1));
        // With a single stage in the chain, leaving it means finishing the level. One of two has
        // finished, so the frame below must not change the scene.
        Assert.Equal(1, game.finishedPlayersCount);
        host.Step();
        Assert.Equal("T1", SceneManager.ActiveSceneName);

        stage.LeavePlayer(level.Player(0));
        // The scene changes when a frame runs, not inside LeavePlayer.
        host.Step();
        Assert.Equal("R1", SceneManager.ActiveSceneName);
        Assert.Equal("R1", DataDistributor.CurrentLevel.Value);
    }

    [Fact]
    public void A_stage_without_a_provider_registers_with_no_controller_and_leaves_the_present_one()
    {
        var journal = new List<string>();
        var (_, level) = Boot(new LevelPlan { Players = 1, WithProviders = false, Journal = journal });
        var player = level.Player(0);
        var kept = new GameObject("Kept").AddComponent<TestController>();
        // Assigned before the counter is attached, so this change is not counted and any later one
        // would be.
        player.CurrentController = kept;
        int changes = 0;
        player.OnControllerChangedEvent += _ => changes++;

        level.Stage("A").LeavePlayer(player);

        Assert.Contains("B.InitController Player 1 none", journal);
        Assert.Same(kept, player.CurrentController);
        Assert.Equal(0, changes);
    }

    [Fact]
    public void A_second_start_of_a_stage_is_an_error_and_changes_nothing()
    {
        var journal = new List<string>();
        var (_, level) = Boot(new LevelPlan { Players = 1, Journal = journal });
        journal.Clear();

        // Boot has already started A, so this is the second start: one error, no hooks run, and
        // the participant is not registered twice.
        level.Stage("A").Init();

        Assert.Equal("Container already initialized", host.Log.Errors.Single().Message);
        Assert.Empty(journal);
        Assert.Single(level.Stage("A").gameState!.players!);
    }

    [Fact]
    public void Stage_and_player_objects_follow_the_stage_and_the_current_player()
    {
        var (_, level) = Boot(new LevelPlan { Players = 2, Chain = ["A"] }, ["R1"]);
        var stage = level.Stage("A");
        var stageThing = new GameObject("Stage thing");
        var playerThing = new GameObject("Player thing");
        var playerBehaviour = playerThing.AddComponent<TestController>();
        // A whole object is listed here and a single component in the next statement. The first is
        // deactivated and the second only disabled, so the checks below read different flags.
        stage.gameModeObjects.gameObjects.Add(stageThing);
        stage.playerObjects.components.Add(playerBehaviour);
        var order = new List<string>();
        stage.onPlayerLeave += (p, _) => order.Add(p.name);

        stage.LeaveAllPlayers();

        // LeaveAllPlayers goes from the last participant to the first.
        Assert.Equal(["Player 2", "Player 1"], order);
        Assert.False(playerBehaviour.enabled);
        Assert.False(stageThing.activeSelf);
    }

    [Fact]
    public void The_first_present_player_driven_by_a_player_controller_is_the_stage_current_player()
    {
        var (_, level) = Boot(new LevelPlan { Players = 2, WithProviders = false });
        var state = level.Stage("A").gameState!;
        // Without providers nobody has a controller yet, so there is no current player.
        Assert.Null(state.CurrentPlayer);

        var human = new GameObject("Human").AddComponent<Tolvaric.SDK.GameplayFramework.Core.Game.PlayerController>();
        // Given to the second participant to show that the controller's type decides, not the
        // place in the list.
        level.Player(1).CurrentController = human;

        Assert.Same(level.Player(1), state.CurrentPlayer);
        Assert.Same(level.Player(1), state.GetPlayerWithController(human));
        Assert.Same(level.Player(1), level.Session!.GetPlayerWithController(human));
        // A controller that nobody holds gives null rather than an exception.
        Assert.Null(state.GetPlayerWithController(new GameObject("Other").AddComponent<TestController>()));
    }
}
