/*
 * Checks what happens when a built car meets a pickup or a damage trigger, and that Damager
 * applies the same counts without a collision. The road tests place objects with Car, Preset and
 * Trigger, step the host so that physics knows them, and then call Drive, which moves the cars
 * onto the triggers and gives the details time to arrive. Results are read from the car's active
 * count, the fixture's records, the trigger's events and its obstacleActive flag. Damager is
 * called directly on a feature and needs neither collider nor trigger.
 */
using TolvaricSDK.EntityBuilderFeature;
using TolvaricSDK.EntityBuilderFeature.Animations;
using TolvaricSDK.EntityBuilderFeature.Obstacles;
using TolvaricSDK.EntityBuilderFeature.Presets;
using TolvaricSDK.EntityBuilderFeature.Utilities;

namespace Brakkel.Game.Tests.stages.packages;

/// <summary>Pickups and damage on the road, and the same rule applied from code.</summary>
public sealed class EntityBuilderTriggerTests
{
    private static readonly Vector3 TriggerAt = new(0f, 0.5f, 10f);

    /// <summary>
    /// The preset's own counts are 5 for the player and 3 for a bot. The multiplier scales them and
    /// the fraction is dropped: 5 * 0.5 = 2.5 gives 2, and 3 * 0.5 = 1.5 gives 1.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 3)]
    [InlineData(true, 1f, 5)]
    [InlineData(true, 0.5f, 2)]
    [InlineData(false, 0.5f, 1)]
    public void A_pickup_hands_the_players_car_its_count_and_a_bots_car_the_bot_count_scaled_by_the_multiplier(bool player, float multiplier, int expected)
    {
        using var host = new HeadlessHost();
        var car = Car(new BuilderFixture(20, 0, isPlayer: player));
        car.Feature.BuilderTag.DamageMultiplier = multiplier;
        var trigger = Trigger(Preset(ObstacleTriggerType.increase));
        host.Step(3);

        Drive(host, car);

        Assert.Equal(expected, car.Feature.GetActiveDetailsCount());
        // Details fly in from the trigger's position, not the car's, and with preset1, which the
        // test sets nowhere.
        Assert.All(car.View.Enabled, e => Assert.Equal((TriggerAt, AnimationType.preset1), (e.Position!.Value, e.Type)));
        Assert.False(trigger.obstacleActive);
    }

    [Fact]
    public void A_pickup_on_a_nearly_complete_car_feeds_every_single_addition_and_reports_its_whole_count()
    {
        using var host = new HeadlessHost();
        var car = Car(new BuilderFixture(20, 18)).Listen();
        var trigger = Trigger(Preset(ObstacleTriggerType.increase));
        var picked = new List<int>();
        var collided = new List<(int Count, ObstacleTriggerType Type)>();
        trigger.OnPickDetails += (_, n) => picked.Add(n);
        trigger.OnCollideBuilder += (n, type, _) => collided.Add((n, type));
        host.Step(3);

        Drive(host, car);

        Assert.Equal(20, car.Feature.GetActiveDetailsCount());
        // Details are fed singly, so there is one event per detail, each raising the target by
        // one. Feeding stops at 20, after two of the five.
        Assert.Equal([(18, 19, 18), (19, 20, 19)], car.Added);
        // Both trigger events report the 5 on offer, not the 2 that found room.
        Assert.Equal([5], picked);
        Assert.Equal([(5, ObstacleTriggerType.increase)], collided);
    }

    [Fact]
    public void A_count_of_nothing_still_hands_one_detail_on_a_pickup_and_takes_none_on_damage()
    {
        using var host = new HeadlessHost();
        var pickupCar = Car(new BuilderFixture(10, 4));
        // Six units to the side, the second car and its trigger stay clear of the first pair, so
        // both cases run in one drive.
        var damageCar = Car(new BuilderFixture(10, 4), new Vector3(6f, 0.5f, 0f));
        var none = Preset(ObstacleTriggerType.increase, 0);
        Trigger(none);
        Trigger(Preset(ObstacleTriggerType.reduce, 0), new Vector3(6f, 0.5f, 10f));
        host.Step(3);

        Drive(host, pickupCar, damageCar);

        // A pickup gives at least one detail, so 4 becomes 5 on a count of 0. Damage has no such
        // minimum and leaves 4.
        Assert.Equal(5, pickupCar.Feature.GetActiveDetailsCount());
        Assert.Equal(4, damageCar.Feature.GetActiveDetailsCount());
    }

    [Fact]
    public void A_damage_trigger_hit_by_a_car_without_details_takes_nothing_says_nothing_and_stays_disarmed()
    {
        using var host = new HeadlessHost();
        var bare = Car(new BuilderFixture(10, 0)).Listen();
        var trigger = Trigger(Preset(ObstacleTriggerType.reduce));
        int collisions = 0;
        trigger.OnCollideBuilder += (_, _, _) => collisions++;
        host.Step(3);

        Drive(host, bare);
        // The second car drives through the same trigger. It keeps all 10 details, which shows
        // that the empty car used the trigger up although nothing was taken and no collision was
        // reported.
        var built = Car(new BuilderFixture(10, 10));
        host.Step(3);
        Drive(host, built);

        Assert.Empty(bare.Removed);
        Assert.Equal(0, collisions);
        Assert.False(trigger.obstacleActive);
        Assert.Equal(10, built.Feature.GetActiveDetailsCount());
    }

    [Fact]
    public void A_damage_trigger_knocks_its_count_off_once()
    {
        using var host = new HeadlessHost();
        var car = Car(new BuilderFixture(10, 10, isPlayer: false));
        var trigger = Trigger(Preset(ObstacleTriggerType.reduce));
        var collided = new List<(int Count, ObstacleTriggerType Type)>();
        trigger.OnCollideBuilder += (n, type, _) => collided.Add((n, type));
        host.Step(3);

        Drive(host, car);
        // The car stays inside the trigger for two more seconds, so a repeated hit would take the
        // count below 7.
        host.StepSeconds(2f);

        Assert.Equal(7, car.Feature.GetActiveDetailsCount());
        Assert.Equal([(3, ObstacleTriggerType.reduce)], collided);
        Assert.False(trigger.obstacleActive);
    }

    [Fact]
    public void A_complete_car_in_a_pickup_is_only_reported_and_the_pickup_can_be_used_again_half_its_respawn_time_later()
    {
        using var host = new HeadlessHost();
        var car = Car(new BuilderFixture(10, 10));
        var trigger = Trigger(Preset(ObstacleTriggerType.increase));
        int picks = 0;
        int collisions = 0;
        trigger.OnPickDetails += (_, _) => picks++;
        trigger.OnCollideBuilder += (_, _, _) => collisions++;
        host.Step(3);

        // Without settling, the clock stands just after contact. The half second that Drive
        // otherwise waits would use up the time measured below.
        Drive(host, car, settle: false);
        // A complete car raises OnPickDetails but not OnCollideBuilder, and the pickup stays in
        // the scene, merely disarmed.
        Assert.Equal((1, 0), (picks, collisions));
        Assert.False(trigger.obstacleActive);
        Assert.True(trigger.gameObject.activeSelf);

        // The pickup is still disarmed after 0.4 seconds and armed again after 0.6, so the shorter
        // wait ends between the two.
        host.StepSeconds(0.4f);
        Assert.False(trigger.obstacleActive);
        host.StepSeconds(0.2f);
        Assert.True(trigger.obstacleActive);
    }

    [Fact]
    public void A_used_pickup_shrinks_away_and_grows_back_armed_after_its_respawn_time()
    {
        using var host = new HeadlessHost();
        var car = Car(new BuilderFixture(10, 0));
        var trigger = Trigger(Preset(ObstacleTriggerType.increase));
        // The trigger reaches its animators through these fields, so adding the components is
        // followed by assigning them.
        trigger.removeAnimator = trigger.gameObject.AddComponent<RemoveTriggerAnimator>();
        trigger.addAnimator = trigger.gameObject.AddComponent<AddTriggerAnimator>();
        host.Step(3);

        Drive(host, car, settle: false);

        // The car drives on, so the pickup does not take it again when it comes back.
        car.Feature.transform.position += new Vector3(0f, 0f, 10f);
        host.StepSeconds(0.5f);
        // The object is switched off once it has shrunk, so its return has to restore the active
        // state, the scale and the armed flag together.
        Assert.False(trigger.gameObject.activeSelf);
        Assert.Equal(Vector3.Zero, trigger.transform.localScale);

        host.StepSeconds(0.8f);
        Assert.True(trigger.gameObject.activeSelf);
        Assert.True(trigger.obstacleActive);
        Assert.Equal(Vector3.One, trigger.transform.localScale);
    }

    [Fact]
    public void Damage_from_code_moves_the_same_count_and_adds_one_detail_at_a_time_in_scaled_time()
    {
        using var host = new HeadlessHost();
        var car = new BuilderFixture(20, 10, isPlayer: false);
        // A bot loses 3, so 10 becomes 7. The animation type passed in is not used for a loss: the
        // view is given standart.
        Damager.ObstacleTriggerToObject(car.Feature, Preset(ObstacleTriggerType.reduce), AnimationType.preset1, Vector3.One);
        Assert.Equal(7, car.Feature.GetActiveDetailsCount());
        Assert.Equal(AnimationType.standart, Assert.Single(car.View.Disabled.Select(d => d.Type).Distinct()));

        Damager.ObstacleTriggerToObject(car.Feature, Preset(ObstacleTriggerType.increase), AnimationType.preset2, Vector3.One);
        // The additions are spread over time, and slowing the clock must slow them too. Shortly
        // after the call at most one of the three may have arrived.
        Time.timeScale = 0.5f;
        host.StepSeconds(0.05f);
        int halfway = car.Feature.GetActiveDetailsCount();
        host.StepSeconds(1f);

        Assert.InRange(halfway, 7, 8);
        Assert.Equal(10, car.Feature.GetActiveDetailsCount());
        Assert.All(car.View.Enabled, e => Assert.Equal((Vector3.One, AnimationType.preset2), (e.Position!.Value, e.Type)));

        // A missing object or a missing preset makes the call do nothing, and it must not throw.
        Damager.ObstacleTriggerToObject(null, Preset(ObstacleTriggerType.reduce), AnimationType.standart);
        Damager.ObstacleTriggerToObject(car.Feature, null, AnimationType.standart);
        Assert.Equal(10, car.Feature.GetActiveDetailsCount());
    }

    /// <summary>
    /// Places a car at the start of the road unless told otherwise, and gives it the collider that
    /// the triggers need to notice it.
    /// </summary>
    private static BuilderFixture Car(BuilderFixture car, Vector3? at = null)
    {
        car.Feature.transform.position = at ?? new Vector3(0f, 0.5f, 0f);
        car.Feature.gameObject.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 2f);
        return car;
    }

    /// <summary>
    /// Without a count the preset keeps its own ranges. With one, minimum and maximum are set alike
    /// for player and bot, so no random draw can change the result.
    /// </summary>
    private static ObstacleTriggerPreset Preset(ObstacleTriggerType type, int? count = null)
    {
        var preset = DataAsset.CreateInstance<ObstacleTriggerPreset>();
        preset.presetType = type;
        if (count is { } n)
        {
            preset.detailsForPlayerMin = preset.detailsForPlayerMax = n;
            preset.detailsForBotMin = preset.detailsForBotMax = n;
        }

        return preset;
    }

    /// <summary>
    /// The preset is assigned after the component is added, so callers must step the host only once
    /// this has returned.
    /// </summary>
    private static EntityBuilderTrigger Trigger(ObstacleTriggerPreset preset, Vector3? at = null)
    {
        var go = new GameObject("Trigger");
        go.transform.position = at ?? TriggerAt;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2f, 2f, 1f);
        var trigger = go.AddComponent<EntityBuilderTrigger>();
        trigger.preset = preset;
        return trigger;
    }

    /// <summary>
    /// Moves the cars ten units along z, into the triggers ahead of them, and lets the feed run out. The cars must
    /// have been in the world for a physics step first: two pieces that never moved do not meet as triggers.
    /// </summary>
    private static void Drive(HeadlessHost host, BuilderFixture first, BuilderFixture? second = null, bool settle = true)
    {
        // The jump of ten units covers exactly the distance from a car's default start at z = 0 to
        // TriggerAt at z = 10.
        first.Feature.transform.position += new Vector3(0f, 0f, 10f);
        if (second is not null)
        {
            second.Feature.transform.position += new Vector3(0f, 0f, 10f);
        }

        host.Step(2);
        // Pickups feed details over time, so a test that reads the final count needs this wait,
        // while one that measures the respawn must skip it.
        if (settle)
        {
            host.StepSeconds(0.5f);
        }
    }
}
