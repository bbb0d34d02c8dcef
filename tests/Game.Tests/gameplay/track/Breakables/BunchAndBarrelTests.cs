/*
 * Sets a bunch or a drum on a test track, brings cars to it and measures their details and speed.
 * Bunch and Drum build the pieces with fixed amounts, so the expected counts are exact, and
 * Emptied strips a car first because a full one has no room for the feed. The fixture's cars start
 * with 10 details, the base for the shares and the damage. Each test owns its TestHost and steps
 * it once before it uses the cars' details. Cars are moved into a trigger by setting their
 * position, and the effects are then read after measured stretches of time.
 */
using Brakkel.Game.Tests.gameplay.track.Obstacles;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.ProjectSpecific.Obstacles;
using TolvaricSDK.EntityBuilderFeature.Obstacles;
using TolvaricSDK.EntityBuilderFeature.Presets;

namespace Brakkel.Game.Tests.gameplay.track.Breakables;

/// <summary>Bunches of parts that feed a car and speed it up, and fuel drums that burst among the cars.</summary>
public sealed class BunchAndBarrelTests
{
    private const float At = 50f;

    /// <summary>The pickup's own feed: one detail, for the player and the bots alike.</summary>
    private const int Pickup = 1;

    /// <summary>
    /// The extra is the part of the share above 1, taken of 10 details: 1.5 gives 5, 1.25 gives 2.5
    /// and so 2, while 1 and less give none. The one detail of the pickup comes on top.
    /// </summary>
    public static TheoryData<float, bool, int> Bunches => new()
    {
        // detailsCount, the player's car, extra details on a 10-detail car
        { 1.5f, true, 5 },
        { 1.5f, false, 5 },
        { 1.25f, true, 2 },
        { 1f, true, 0 },
        { 0.5f, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Bunches))]
    public void A_bunch_adds_its_share_of_the_car_s_details_one_every_fiftieth_of_a_second_and_speeds_any_car_up(float share, bool player, int extra)
    {
        using var host = new TestHost();
        var level = new TrackFixture(host);
        BrakkelController car = player ? level.Player() : level.Bot();
        // The container decides which car is the player's. In the bot cases it gets a separate
        // car, 3 units to the side, so that the bot under test is not taken for the player.
        new GameObject("Player Container").AddComponent<PlayerContainer>().carController = player ? car : level.Player(x: -3f);
        var bunch = Bunch(At, share);
        var mover = car.CarFollower!;
        mover.CarSpeed = 10f;
        host.Step();

        var feature = Emptied(car);
        var at = car.transform.position;
        // Only Z changes, so the car lands in the trigger on its own lane and height.
        car.transform.position = at with { Z = At };
        host.StepSeconds(0.03f);
        int early = feature.GetActiveDetailsCount();
        host.StepSeconds(0.3f);

        // At one extra per 0.02 s, 0.03 s has room for the pickup and a single extra. Zero is
        // allowed as well, since the contact may not have been handled yet.
        Assert.InRange(early, 0, Pickup + Math.Min(extra, 1));
        // Five extras need 0.1 s, so after 0.33 s the feed is complete and must not have gone past
        // its share.
        Assert.Equal(Pickup + extra, feature.GetActiveDetailsCount());
        host.StepSeconds(1f);
        // Speed 10 times the multiplier 1.3 is 13, read after the one-second duration has passed.
        // This holds for a share of 1 or less too, so the boost does not depend on extra details.
        Assert.Equal(13f, mover.CarSpeed, 2);
        Assert.True(bunch.IsAlive());
    }

    [Fact]
    public void Only_the_player_container_s_car_counts_as_the_player_s()
    {
        using var host = new TestHost();
        var level = new TrackFixture(host);
        var player = level.Player();
        var bot = level.Bot();
        host.Step();
        // Being made by level.Player is not enough: until a PlayerContainer names a car, none
        // counts as the player's.
        Assert.False(PlayerCarCheck.IsPlayerCar(player.CarBuilder!.builderFeature));

        new GameObject("Player Container").AddComponent<PlayerContainer>().carController = player;

        Assert.True(PlayerCarCheck.IsPlayerCar(player.CarBuilder.builderFeature));
        Assert.False(PlayerCarCheck.IsPlayerCar(bot.CarBuilder!.builderFeature));
        Assert.False(PlayerCarCheck.IsPlayerCar(null));
    }

    /// <summary>
    /// Which object is destroyed while the feed and the speed change are still running.
    /// </summary>
    public enum Gone
    {
        Bunch,
        Car,
    }

    [Theory]
    [InlineData(Gone.Bunch)]
    [InlineData(Gone.Car)]
    public void The_feed_and_the_burst_end_with_the_bunch_or_the_car(Gone gone)
    {
        using var host = new TestHost();
        var level = new TrackFixture(host);
        var car = level.Bot();
        // A share of 2 means 10 extras, or 0.2 s of feeding, and the speed change lasts 2 s, so
        // both are still under way when something is destroyed after 0.05 s.
        var bunch = Bunch(At, 2f);
        bunch.duration = 2f;
        var mover = car.CarFollower!;
        mover.CarSpeed = 10f;
        host.Step();
        var feature = Emptied(car);

        car.transform.position = car.transform.position with { Z = At };
        host.StepSeconds(0.05f);
        int fed = feature.GetActiveDetailsCount();
        float speed = mover.CarSpeed;
        Object.Destroy(gone == Gone.Bunch ? bunch.gameObject : car.gameObject);
        host.Step();
        // With the car gone its feature and mover are gone too, so they are read only while alive.
        // The numbers are compared only in the case where the bunch is destroyed.
        int fedAtEnd = feature.IsAlive() ? feature.GetActiveDetailsCount() : -1;
        float speedAtEnd = mover.IsAlive() ? mover.CarSpeed : -1f;
        host.StepSeconds(1f);

        Assert.InRange(fed, 1, 5);
        if (gone == Gone.Bunch)
        {
            Assert.Equal(fedAtEnd, feature.GetActiveDetailsCount());
            Assert.Equal(speedAtEnd, mover.CarSpeed);
            // Read at 0.05 s of a 2 s rise from 10 to 13, so the speed has barely moved; a jump
            // straight to 13 would fail here.
            Assert.InRange(speed, 10f, 10.5f);
        }

        // Holds in both cases: a tween left running would go on writing to something that no
        // longer exists.
        Assert.Equal(0, Tweens.TotalActiveTweens());
    }

    /// <summary>
    /// Distance between the player's car and the drum. The pair 10 and 10.01 pins the radius at 10
    /// with the bound included.
    /// </summary>
    public static TheoryData<float, bool> Reach => new()
    {
        { 9f, true },
        { 10f, true },
        { 10.01f, false },
        { 11f, false },
    };

    [Theory]
    [MemberData(nameof(Reach))]
    public void A_drum_that_bursts_damages_the_cars_within_its_radius_bound_included(float distance, bool hit)
    {
        using var host = new TestHost();
        var level = new TrackFixture(host);
        var near = level.Player(x: -30f);
        // A control car: the drum stands at x -19 at most, so this one is at least 49 units away
        // and must keep its 10 details.
        var far = level.Bot(x: 30f);
        var drum = Drum(new Vector3(-30f + distance, 0f, 0f));
        host.Step();

        drum.Explode();
        host.StepSeconds(0.5f);

        // The drum's preset takes 3, so a hit leaves 10 - 3 = 7.
        Assert.Equal(hit ? 7 : 10, near.CarBuilder!.GetActiveDetailsCount());
        Assert.Equal(10, far.CarBuilder!.GetActiveDetailsCount());
        Assert.Equal(hit ? 1 : 0, Haptics.Played.Count(p => p.Pulse == HapticPulse.Warning));
        // A burst drum stays in the scene with its body, collider and model switched off, because
        // the effect is its child and still has to play.
        Assert.True(drum.rigidbody!.isKinematic);
        Assert.False(drum.collider!.enabled);
        Assert.False(drum.barrelModel!.activeSelf);
        Assert.True(drum.explosionEffect!.isPlaying);
    }

    [Fact]
    public void A_drum_goes_off_at_a_contact_on_its_mask_and_without_a_session_it_bursts_harmlessly()
    {
        using var host = new TestHost();
        // Without a game manager there is no session to take players from, so the burst logs this
        // error; the host is told of it before it happens.
        host.ExpectErrors(ScaffoldingExplodingBarrel.NoPlayersError);
        new TrackFixture(host, withGameManager: false);
        var drum = Drum(new Vector3(0f, 3f, 0f));
        drum.rigidbody!.isKinematic = false;
        // Layer 4 is outside the drum's mask, so landing on this scaffold must leave the drum
        // whole.
        var ignored = new GameObject("Scaffold") { layer = 4 };
        ignored.transform.position = new Vector3(0f, 1.5f, 0f);
        ignored.AddComponent<BoxCollider>().size = new Vector3(2f, 0.2f, 2f);
        host.StepSeconds(0.5f);
        Assert.True(drum.collider!.enabled);

        // With the scaffold gone the drum falls on to the ground, whose layer is in the mask.
        Object.Destroy(ignored);
        var ground = new GameObject("Ground") { layer = TrackFixture.OtherLayer };
        ground.AddComponent<BoxCollider>().size = new Vector3(20f, 0.2f, 20f);
        host.StepUntil("the drum bursts", () => !drum.collider.enabled, 120);

        Assert.True(drum.explosionEffect!.isPlaying);
    }

    /// <summary>The car's detail set with every detail taken off, so that a pickup has room to feed it.</summary>
    private static TolvaricSDK.EntityBuilderFeature.EntityBuilderFeature Emptied(BrakkelController car)
    {
        var feature = car.CarBuilder!.builderFeature;
        feature.RemoveDetails(feature.GetDetailsCount(), true, null, TolvaricSDK.EntityBuilderFeature.Animations.AnimationType.standart);
        return feature;
    }

    /// <summary>
    /// The trigger does the one-detail pickup and the LegoBunch on the same object adds the extras
    /// and the speed, so the bunch needs the reference to its trigger.
    /// </summary>
    private static LegoBunch Bunch(float z, float share)
    {
        LegoBunch? made = null;
        TrackFixture.Piece<EntityBuilderTrigger>(z, trigger =>
        {
            var preset = DataAsset.CreateInstance<ObstacleTriggerPreset>();
            preset.presetType = ObstacleTriggerType.increase;
            // Equal bounds leave the range a single value, so no random amount can blur the
            // counts.
            preset.detailsForPlayerMin = preset.detailsForPlayerMax = Pickup;
            preset.detailsForBotMin = preset.detailsForBotMax = Pickup;
            trigger.preset = preset;
            made = trigger.gameObject.AddComponent<LegoBunch>();
            made.trigger = trigger;
            made.detailsCount = share;
            made.speedMul = 1.3f;
            made.duration = 1f;
        });
        return made!;
    }

    /// <summary>A resting drum, hit by cars and the "other" layer, taking 3 details off each car it reaches.</summary>
    private static ScaffoldingExplodingBarrel Drum(Vector3 at)
    {
        var go = new GameObject("Drum");
        // Built inactive so that the components wake only at the end, when body, collider, mask
        // and preset are all in place.
        go.SetActive(false);
        go.transform.position = at;
        var drum = go.AddComponent<ScaffoldingExplodingBarrel>();
        drum.rigidbody = go.AddComponent<Rigidbody>();
        drum.rigidbody.isKinematic = true;
        drum.collider = go.AddComponent<SphereCollider>();
        // One bit per layer: a contact sets the drum off only if the bit of the other object's
        // layer is set here.
        drum.triggerMask = (1 << TrackFixture.CarsLayer) | (1 << TrackFixture.OtherLayer);
        var model = new GameObject("Model");
        model.transform.SetParent(go.transform, false);
        drum.barrelModel = model;
        drum.explosionEffect = TrackFixture.Particles("Burst", go.transform);
        var preset = DataAsset.CreateInstance<ObstacleTriggerPreset>();
        preset.presetType = ObstacleTriggerType.reduce;
        preset.detailsForPlayerMin = preset.detailsForPlayerMax = 3;
        preset.detailsForBotMin = preset.detailsForBotMax = 3;
        drum.damagePreset = preset;
        go.SetActive(true);
        return drum;
    }
}
