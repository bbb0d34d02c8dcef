/*
 * Sends a player's and a bot's car into different obstacles and checks who is slowed, who feels a
 * haptic warning and what becomes of the obstacle. TrackFixture supplies the cars, the session
 * that tells the player from the bots, and Pass, which sets a car on the obstacle for two steps
 * and then back at z = 0 for two. Results are therefore read after the car has left. Obstacles are
 * fitted while inactive, and each test steps the host once before the first pass.
 */
using LevelBuilder;
using LevelBuilder.Additional;
using ProjectSpecific.GameplayFramework.Controllers;
using TolvaricSDK.EntityBuilderFeature;

namespace Brakkel.Game.Tests.gameplay.track.Obstacles;

/// <summary>Obstacles across the track at z = 50 meeting a player's car and a bot's car that wait at z = 0.</summary>
public sealed class ObstacleTests
{
    private const float At = 50f;

    /// <summary>
    /// Counts every warning pulse in the shared Haptics record, whichever car or obstacle caused
    /// it.
    /// </summary>
    private static int Warnings() => Haptics.Played.Count(p => p.Pulse == HapticPulse.Warning);

    /// <summary>
    /// With once set, the first car uses the obstacle up: if the bot leads, the player is neither
    /// slowed nor warned. Without it both cars are slowed and two detections are heard. The last
    /// two rows put the cars on an unwatched layer, where neither order nor once matters.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true, false, 1)]
    [InlineData(true, false, false, true, true, 2)]
    [InlineData(true, true, true, false, true, 1)]
    [InlineData(false, true, false, false, false, 0)]
    [InlineData(false, false, true, false, false, 0)]
    public void A_damage_obstacle_reacts_to_cars_on_its_layers_once_or_every_time_and_only_the_player_feels_it(
        bool carsInMask, bool once, bool playerFirst, bool botSlowed, bool playerSlowed, int detections)
    {
        using var host = new TestHost();
        var level = new TrackFixture(host);
        // The obstacle's mask always watches the cars' layer, so the mismatch is made by moving
        // the cars to another one.
        int layer = carsInMask ? TrackFixture.CarsLayer : TrackFixture.OtherLayer;
        var player = level.Player(layer: layer);
        var bot = level.Bot(layer: layer);
        var obstacle = TrackFixture.Obstacle<DamageObstacle>(At, once);
        var heard = new List<EntityBuilderFeature>();
        obstacle.onTrigger += heard.Add;
        host.Step();

        BrakkelController[] order = playerFirst ? [player, bot] : [bot, player];
        foreach (var car in order)
        {
            TrackFixture.Pass(host, car, At);
        }

        Assert.Equal(botSlowed, bot.CarFollower!.slowedDown);
        Assert.Equal(playerSlowed, player.CarFollower!.slowedDown);
        // A slowed bot adds no pulse, so the count follows the player alone.
        Assert.Equal(playerSlowed ? 1 : 0, Warnings());
        Assert.Equal(detections, heard.Count);
        Assert.Equal(detections > 0, obstacle.triggered);
    }

    [Fact]
    public void A_slowed_car_loses_the_mover_s_share_of_its_limit_after_the_mover_s_delay()
    {
        using var host = new TestHost();
        var level = new TrackFixture(host);
        var bot = level.Bot();
        TrackFixture.Obstacle<WallObstacle>(At);
        host.Step();

        TrackFixture.Pass(host, bot, At);
        // Waits out the mover's delay, after which 0.3 of the limit of 30 is left, which is 9.
        host.StepSeconds(0.2f);

        Assert.Equal(30f * 0.3f, bot.CarFollower!.SpeedLimit, 3);
    }

    [Fact]
    public void A_barrel_hits_like_a_damage_obstacle_then_bursts_and_hides()
    {
        using var host = new TestHost();
        var level = new TrackFixture(host);
        var player = level.Player();
        var barrel = TrackFixture.Obstacle<ExpBarrelObstacle>(At, fit: b =>
        {
            b.explosionParticle = TrackFixture.Particles("Burst", b.transform);
            b.barrelRenderer = b.gameObject.AddComponent<MeshRenderer>();
        });
        host.Step();
        // Guards the later check: the burst must come from the hit and not from the barrel waking.
        Assert.False(barrel.explosionParticle!.isPlaying);

        TrackFixture.Pass(host, player, At);

        Assert.True(barrel.explosionParticle.isPlaying);
        Assert.False(barrel.barrelRenderer!.enabled);
        Assert.True(player.CarFollower!.slowedDown);
        Assert.Equal(1, Warnings());
    }

    [Fact]
    public void A_parked_bot_starts_at_its_place_when_the_player_touches_its_obstacle_which_then_goes_but_a_bot_touching_it_starts_nothing()
    {
        using var host = new TestHost();
        var level = new TrackFixture(host);
        var player = level.Player();
        var other = level.Bot();
        // Built with Car, which adds no entity to the session, and parked at z = 120, clear of the
        // obstacle.
        var parked = TrackFixture.Car<StillBot>("Parked Bot", new Vector3(0f, 0f, 120f));
        parked.splineFollower = parked.gameObject.AddComponent<SplineFollower>();
        parked.SetSpline(level.Racing.Track);
        // Stops the follower first, so that follow turning true later can be put down to the
        // obstacle.
        parked.StopController();
        // Must not trigger once, as the other bot touches it first and would use it up before the
        // player arrives.
        var obstacle = TrackFixture.Obstacle<BotObstacle>(At, once: false, fit: o =>
        {
            o.bot = parked;
            o.horizontalValue = 0.5f;
            o.splinePercent = 0.6f;
        });
        host.Step();

        TrackFixture.Pass(host, other, At);
        Assert.True(obstacle.IsAlive());
        Assert.False(parked.splineFollower.follow);

        TrackFixture.Pass(host, player, At);

        Assert.False(obstacle.IsAlive());
        Assert.True(parked.splineFollower.follow);
        Assert.True(parked.CarFollower!.followerEnabled);
        // The bot starts at the obstacle's splinePercent, not at the place where it was parked.
        Assert.Equal(0.6, parked.splineFollower.percent, 3);
    }

    [Fact]
    public void Missing_pieces_log_an_error_and_leave_the_race_as_it_is()
    {
        using var host = new TestHost();
        // The first message belongs to the loose body, the second to the obstacle without a bot
        // and the last two to the bare barrel.
        host.ExpectErrors("Cant find car controller or follower", "BotObstacle has no bot to start", "ExpBarrelObstacle has no explosion particle", "ExpBarrelObstacle has no barrel renderer");
        var level = new TrackFixture(host);
        var player = level.Player();
        var botless = TrackFixture.Obstacle<BotObstacle>(At);
        var barrel = TrackFixture.Obstacle<ExpBarrelObstacle>(At + 20f);

        // A detail set with no car around it.
        var loose = Object.Instantiate(stages.construction.ConstructionFixture.Body("Loose Body", 4));
        loose.gameObject.layer = TrackFixture.CarsLayer;
        loose.gameObject.AddComponent<BoxCollider>();
        loose.transform.position = new Vector3(30f, 0f, 0f);
        // Shifted to x = 30, out of the player's path, so that the loose body alone can touch it.
        var damage = TrackFixture.Obstacle<DamageObstacle>(At + 40f, fit: d => d.transform.position = new Vector3(30f, 0f, At + 40f));
        host.Step();

        TrackFixture.Pass(host, player, At);
        TrackFixture.Pass(host, player, At + 20f);
        // Moved by hand, since Pass needs a controller and this body has none.
        loose.transform.position = new Vector3(30f, 0f, At + 40f);
        host.Step(2);

        // An obstacle that starts its bot is destroyed; without a bot it stays.
        Assert.True(botless.IsAlive());
        Assert.True(barrel.triggered);
        Assert.True(damage.triggered);
        Assert.True(player.CarFollower!.slowedDown);
    }

    [Fact]
    public void Without_a_session_an_obstacle_still_slows_cars_but_none_counts_as_the_player_s()
    {
        using var host = new TestHost();
        host.ExpectErrors("SessionState not found");
        // The fixture then creates no session, so the player's entity is entered nowhere and the
        // car cannot be recognised as the player's.
        var level = new TrackFixture(host, withGameManager: false);
        var player = level.Player();
        TrackFixture.Obstacle<DamageObstacle>(At);
        host.Step();

        TrackFixture.Pass(host, player, At);

        Assert.True(player.CarFollower!.slowedDown);
        Assert.Equal(0, Warnings());
    }
}
