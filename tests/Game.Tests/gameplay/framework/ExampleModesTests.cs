/*
 * Runs the example game modes through SimpleGameManager, then checks a follower brain, a character
 * and a movement adapter on their own. For the modes, a test builds containers first, with
 * providers where controllers are needed, and passes them to Manager, which wires the scene and
 * runs one frame. By the time Manager returns, participants have been spawned and entered the
 * first container, so later steps only move time, objects or participants. Results are read from
 * labels, container states and the host's log.
 */
using Tolvaric.Brakkel.GameplayFramework;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.GameplayFramework.Core.InputCommands;
using Tolvaric.SDK.GameplayFramework.GameContainersExample;
using Tolvaric.SDK.GameplayFramework.GameContainersExample.Collecting;
using Tolvaric.SDK.GameplayFramework.GameContainersExample.Platform;
using Tolvaric.SDK.GameplayFramework.GameContainersExample.Survival;

namespace Brakkel.Game.Tests.gameplay.framework;

public sealed class ExampleModesTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Adds no behaviour of its own, so the tests move participants out by calling LeavePlayer.
    /// </summary>
    public sealed class Stage : BasicGameContainer
    {
    }

    public sealed class StageState : Tolvaric.SDK.GameplayFramework.Core.GameSession.GameState.GameStateBase
    {
    }

    /// <summary>A manager with <paramref name="players"/> participants over the given containers, started by one frame.</summary>
    private SimpleGameManager Manager(int players, params GameContainer[] containers)
    {
        var root = new GameObject("Game");
        // Start-up callbacks of components wait until their object is active. Keeping the root
        // inactive lets every reference below be set before the manager and the spawner first run.
        root.SetActive(false);
        var session = root.AddComponent<SessionState>();
        var config = DataAsset.CreateInstance<PlayersConfig>();
        for (int i = 0; i < players; i++)
        {
            config.playersData!.Add(new PlayerConfig());
        }

        var spawner = root.AddComponent<PlayerEntitySpawner>();
        spawner.sessionState = session;
        spawner.playersConfig = config;
        var level = root.AddComponent<LevelData>();
        // The argument order is the order in which participants pass through the containers.
        level.gameContainers = [.. containers];
        var manager = root.AddComponent<SimpleGameManager>();
        manager.levelData = level;
        manager.sessionState = session;
        manager.playerEntitySpawner = spawner;
        root.SetActive(true);
        host.Step();
        return manager;
    }

    /// <summary>
    /// Puts the container and its state on one object. A mode and a label, where needed, must be
    /// set on the result before Manager starts the game.
    /// </summary>
    private static T Container<T, TState>(string name, ControllerProvider? provider = null)
        where T : GameContainer
        where TState : Tolvaric.SDK.GameplayFramework.Core.GameSession.GameState.GameStateBase
    {
        var go = new GameObject(name);
        var container = go.AddComponent<T>();
        container.gameState = go.AddComponent<TState>();
        container.controllerProvider = provider;
        return container;
    }

    private static ControllerProvider Provider<TController>(string name)
        where TController : Tolvaric.SDK.GameplayFramework.Core.ControllerBase
    {
        var template = Templates.Create(name);
        var controller = template.AddComponent<TController>();
        var capsule = template.AddComponent<CapsuleCollider>();
        // A trigger reports overlaps without pushing bodies apart, so a coin can pass through the
        // collector and still be noticed.
        capsule.isTrigger = true;
        controller.Character = template.AddComponent<ExampleGameCharacter>();
        var provider = new GameObject(name + " provider").AddComponent<ControllerProvider>();
        provider.playerConfig = new ControllerConfig { controllerSource = controller };
        // Player and bot share one template, so every participant gets the same kind of controller
        // whichever config is chosen.
        provider.botConfig = new ControllerConfig { controllerSource = controller };
        return provider;
    }

    private List<string> Lines() => host.Log.Entries.Select(e => e.Message).ToList();

    [Fact]
    public void Two_participants_leaving_the_first_of_three_containers_at_different_times_both_reach_the_third()
    {
        var a = Container<Stage, StageState>("A");
        var b = Container<Stage, StageState>("B");
        var c = Container<Stage, StageState>("C");
        var manager = Manager(2, a, b, c);
        var players = manager.sessionState!.players!;

        a.LeavePlayer(players[1]);
        host.Step(10);
        // Player 2 leaves B before Player 1 gets there, so B stands empty for a moment and must
        // still take Player 1 in and pass it on.
        b.LeavePlayer(players[1]);
        a.LeavePlayer(players[0]);
        b.LeavePlayer(players[0]);

        // Player 2 reaches C first, so the list is sorted by name to compare it with the session's
        // order.
        Assert.Equal(players, c.gameState!.players!.OrderBy(p => p.name));
        c.LeavePlayer(players[0]);
        c.LeavePlayer(players[1]);
        // Each participant is handed over twice, A to B and B to C, giving four lines. Leaving C
        // has no next container and logs a finish, and the closing line waits for the second of
        // them.
        var lines = Lines().Where(l => l.Contains("container", StringComparison.Ordinal) || l.Contains("finished", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            [
                "Player 2 going to next container", "Player 2 going to next container",
                "Player 1 going to next container", "Player 1 going to next container",
                "Player 1 finished level", "Player 2 finished level", "All containers on scene finished",
            ],
            lines);
    }

    [Fact]
    public void A_manager_without_its_parts_or_containers_says_so()
    {
        // The bare manager causes the first message, and Manager(1), called with an empty
        // container list, the second.
        host.ExpectErrors("Some fields not set", "No containers in LevelData");
        new GameObject("bare").AddComponent<SimpleGameManager>();
        host.Step();
        Manager(1);
    }

    [Fact]
    public void Coins_count_while_the_player_is_present_and_at_the_target_everyone_leaves()
    {
        var collect = Container<CollectGameContainer, CollectGameState>("Collect", Provider<CollectPlayerController>("collector"));
        var text = new GameObject("label").AddComponent<Text>();
        collect.text = text;
        var mode = collect.gameObject.AddComponent<CollectGameMode>();
        // The target must be set before Manager runs, because the label already shows it after the
        // first frame.
        mode.coinsToCollect = 2;
        collect.gameMode = mode;
        var next = Container<Stage, StageState>("Next");
        Manager(2, collect, next);
        Assert.Equal("Осталось монет: 2", text.text);

        var coin = new GameObject("coin");
        coin.AddComponent<BoxCollider>();
        coin.AddComponent<Coin>();
        // The coin is moved away before a frame runs, so the first contact happens on its return
        // to the origin.
        coin.transform.position = new Vector3(0, 0, 30);
        host.Step(2);
        coin.transform.position = Vector3.Zero;
        host.Step(2);
        // Two participants are present, yet one pass of the coin lowers the count by one, from 2
        // to 1.
        Assert.Equal("Осталось монет: 1", text.text);

        // Moving the same coin out and back makes a second contact, which reaches the target of 2.
        // Everyone then moves to Next, and the label keeps its last text instead of showing 0.
        coin.transform.position = new Vector3(0, 0, 30);
        host.Step(2);
        coin.transform.position = Vector3.Zero;
        host.Step(2);
        Assert.Equal("Осталось монет: 1", text.text);
        Assert.Equal(2, next.gameState!.players!.Count);
        Assert.Empty(collect.gameState!.players!);
        Assert.Contains("Using CollectPlayerController", Lines());
    }

    [Fact]
    public void The_platform_lets_everyone_go_five_seconds_after_the_last_arrives()
    {
        var platform = Container<PlatformGameContainer, StageState>("Platform");
        var next = Container<Stage, StageState>("Next");
        Manager(3, platform, next);
        // All three arrive during the frame that Manager runs, so the five seconds are already
        // counting here.
        Assert.Contains("All players on platform (3), finishing...", Lines());
        host.StepSeconds(4.9f);
        // The list may still be null while nobody has entered Next, so null counts as empty. The
        // next step brings the total to 5.1 seconds, just past the limit.
        Assert.Empty(next.gameState!.players ?? []);
        host.StepSeconds(0.2f);
        Assert.Equal(3, next.gameState!.players!.Count);
    }

    [Fact]
    public void The_survival_label_counts_down_in_invariant_numbers_and_stays_at_zero()
    {
        var survival = Container<SurvivalGameContainer, SurvivalGameState>("Survival");
        survival.gameMode = survival.gameObject.AddComponent<SurvivalGameMode>();
        survival.text = new GameObject("label").AddComponent<Text>();
        Manager(1, survival);
        // The start-up frame has already taken some time off, so only the first digit and the unit
        // are checked.
        Assert.StartsWith("Осталось выжить 1", survival.text.text);
        Assert.EndsWith("с", survival.text.text);
        // Sixteen seconds outlast the countdown. The text then holds at 0.00, with a dot in any
        // culture, and does not go negative.
        host.StepSeconds(16f);
        Assert.Equal("Осталось выжить 0.00с", survival.text.text);
    }

    /// <summary>
    /// The axis is a full turn one way or the other: a target at x = 5 gives 1 and one at x = -5
    /// gives -1. A target straight ahead, at x = 0, gives 1 as well, not 0. The forward axis stays
    /// 1 in all three cases.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(-5f, -1f)]
    public void The_follower_turns_toward_its_target(float x, float expected)
    {
        var brain = new GameObject("bot").AddComponent<FollowTargetAiBrain>();
        brain.target = new GameObject("target").transform;
        brain.target.position = new Vector3(x, 0, 10);
        Assert.Equal(expected, brain.GetHorizontalAxis());
        Assert.Equal(1f, brain.GetVerticalAxis());
    }

    [Fact]
    public void The_character_walks_by_the_vertical_axis_and_turns_by_the_horizontal()
    {
        var character = new GameObject("c").AddComponent<ExampleGameCharacter>();
        character.ReceiveInput(new Vector2(0, 1));
        // The walk is checked before the turn, while the character faces along Z, so one step of 5
        // units per second can be read from Z alone.
        Assert.Equal(5f * Time.deltaTime, character.transform.position.Z, 4);
        // The vertical axis is 0 here, so this call tests the turn of 30 degrees per second by
        // itself.
        character.ReceiveInput(new Vector2(1, 0));
        Assert.Equal(30f * Time.deltaTime, character.transform.eulerAngles.Y, 3);
    }

    [Fact]
    public void The_adapter_logs_only_commands_meant_for_it()
    {
        var adapter = new GameObject("a").AddComponent<MovementAdapter>();
        // The last argument is the adapter type that the command is addressed to, and it has to
        // match for the command to be logged.
        adapter.OnGetInputCommand(typeof(SetAxisCommand), new SetAxisCommand { x = 0.5f, y = 0.25f }, typeof(MovementAdapter));
        adapter.OnGetInputCommand(typeof(SetTargetCommand), new SetTargetCommand { target = new Vector3(1, 2, 3) }, typeof(MovementAdapter));
        // This one is addressed to MovementAdapterBase and leaves no trace, which is why a single
        // "Set axis" line is expected below.
        adapter.OnGetInputCommand(typeof(SetAxisCommand), new SetAxisCommand(), typeof(MovementAdapterBase));
        var lines = Lines();
        Assert.Contains("Set axis: (0.5, 0.25)", lines);
        Assert.Single(lines, l => l.StartsWith("Set target: ", StringComparison.Ordinal));
        Assert.Single(lines, l => l.StartsWith("Set axis", StringComparison.Ordinal));
    }
}
