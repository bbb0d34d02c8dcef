/*
 * Drives racers over a complete finish line and checks who is reported as finished, who stays in
 * the stage's player list and when a runner's follower is stopped. Level has to run first: it
 * creates the stage's game state, which Racer then adds participants to, and subscribes the
 * finished list to the manager's event. Cross takes a racer over the line and back, so that the
 * next call is a new entry. The stop of a player on foot goes through the finish screen's queue,
 * which is worked off when the screen is shown.
 */
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Brakkel;
using Tolvaric.Scripts.UIOstrev;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.GameplayFramework.Core.GameSession.GameState;
using TolvaricLab.UIBuilder.Core;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Brakkel.Game.Tests.stages.racing;

/// <summary>The racing stage with a finish trigger across the track at z = 150, a game manager, a finish screen, and a player and a bot in the stage.</summary>
public sealed class FinishTests
{
    private readonly List<PlayerEntity> finished = new();

    private static BrakkelController Racer(RacingFixture fixture, int id, bool current)
    {
        // Cars are 1.5 wide and stand 3 apart, so ids 0 and 1 do not touch and both stay within
        // the 40-wide line.
        var car = RacingFixture.Car(new Vector3(id * 3f, 0f, 140f), kinematic: true);
        var entity = new GameObject("Participant " + id).AddComponent<PlayerEntity>();
        entity.state.playerId = id;
        entity.state.isCurrentPlayer = current;
        entity.state.isBot = !current;
        // The fixture links only the follower to its controller; the link back, which the test on
        // foot reads, is set here.
        car.carController!.carFollower = car;
        entity.currentController = car.carController;
        fixture.Stage.gameState!.players!.Add(entity);
        return car.carController!;
    }

    private (RacingFixture Fixture, FinishScreen Screen) Level(TestHost host)
    {
        // The bare screen has no animators, which the UI's start-up hide reports.
        host.ExpectErrors("no out animation");
        var fixture = new RacingFixture(200f);
        fixture.Stage.gameState = fixture.Stage.gameObject.AddComponent<RacingGameState>();
        fixture.Stage.Init();
        var ui = new GameObject("UI").AddComponent<UIManager>();
        var screen = new GameObject("Finish Screen").AddComponent<FinishScreen>();
        ui.screens = [screen];
        var manager = new GameObject("Game").AddComponent<GameManager>();
        // The list is emptied before subscribing, so it holds only finishes from this level.
        finished.Clear();
        manager.onPlayerFinished += finished.Add;

        var line = new GameObject("Finish");
        line.transform.position = new Vector3(0f, 0.5f, 150f);
        var box = line.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(40f, 4f, 2f);
        line.AddComponent<Finish>();
        return (fixture, screen);
    }

    private static void Cross(TestHost host, BrakkelController racer)
    {
        var at = racer.transform.position;
        racer.transform.position = at with { Z = 150f };
        host.Step(2);
        // Back at z = 140 the car's box ends at 141.5, clear of the line's near edge at 149, so
        // the trigger is really left.
        racer.transform.position = at with { Z = 140f };
        host.Step(2);
    }

    [Fact]
    public void A_bot_finishes_once_and_leaves_while_the_player_finishes_at_every_crossing()
    {
        using var host = new TestHost();
        var (fixture, _) = Level(host);
        var player = Racer(fixture, 0, current: true);
        var bot = Racer(fixture, 1, current: false);
        host.Step();

        Cross(host, bot);
        Cross(host, bot);
        Cross(host, player);
        Cross(host, player);

        // Four crossings give three reports: the bot's second one adds nothing, while both of the
        // player's count. The bot is also gone from the stage's list, which keeps only the player.
        Assert.Equal(["Participant 1", "Participant 0", "Participant 0"], finished.Select(p => p.name));
        Assert.Equal(["Participant 0"], fixture.Stage.gameState!.players!.Select(p => p.name));
    }

    [Fact]
    public void A_player_on_foot_is_stopped_only_once_the_finish_screen_has_shown_and_not_after_the_level_is_gone()
    {
        using var host = new TestHost();
        var (fixture, screen) = Level(host);
        var player = Racer(fixture, 0, current: true);
        player.characterType = CharacterType.LegoMen;
        host.Step();
        player.StartController();

        Cross(host, player);
        // Crossing alone must leave the follower running; it is the show below that carries out
        // the queued stop.
        Assert.True(player.CarFollower!.followerEnabled);

        screen.ShowImmediately(false, true, true);
        Assert.False(player.CarFollower.followerEnabled);

        // A second crossing queues a stop for a controller that then dies with its level: the show passes it by.
        Cross(host, player);
        // Immediate destruction matters here: a plain Destroy waits for the end of the frame, and
        // the controller would still be alive during the show on the next line.
        Object.DestroyImmediate(player.gameObject);
        screen.ShowImmediately(false, true, true);
        // The dead controller's entry must leave the queue too, or it would be met again at a
        // later show.
        Assert.Empty(screen.ShowEndEventsQueue);
    }
}
