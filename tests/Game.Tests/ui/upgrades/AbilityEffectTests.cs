/*
 * Applies single abilities straight to a racing car and reads back what changed, with no manager,
 * stored level or button between them. The tests build a table entry with AbilityKit, hand it to
 * Apply with a level, step the host where the effect is timed, and check acceleration, detail
 * count or damage multiplier. xUnit makes a new instance per test case, so the car and the host
 * are fresh each time. Speed multiplies by base plus level times step; armour and parts read the
 * entry at level minus 1.
 */
using Brakkel.Game.Tests.stages.racing;
using entityBuilderFeature.Runtime.Scripts.Tags;
using ProjectSpecific.AbilitySystem.Core;
using ProjectSpecific.AbilitySystem.Data;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.SDK.GameplayFramework.Core;
using static Brakkel.Game.Tests.ui.upgrades.AbilityKit;

namespace Brakkel.Game.Tests.ui.upgrades;

/// <summary>What each ability does to a racing car with ten details (three on show) and an acceleration of 10.</summary>
public sealed class AbilityEffectTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly RacingPlayerController car;

    public AbilityEffectTests()
    {
        car = RacingControllerTests.Controller<RacingPlayerController>(out _);
        car.CarFollower!.carAcceleration = 10f;
        host.Step();
    }

    public void Dispose()
    {
        // Time.timeScale is static and the slow-motion cases lower it to 0.25, so it goes back to
        // 1 whatever the test did.
        Time.timeScale = 1f;
        host.Dispose();
    }

    private float Acceleration => car.CarFollower!.Acceleration;

    private int Details => car.CarBuilder!.GetActiveDetailsCount();

    private static void Apply(AbilityRefData entry, ControllerBase controller, int level) => entry.ability!.CreateProcessor()!.Apply(controller, level);

    [Fact]
    public void Armour_level_two_of_ten_and_twenty_five_hundredths_takes_a_quarter_off_every_hit()
    {
        Apply(Armor(0, [0.1f, 0.25f], 10, 20), car, 2);

        var tag = car.CarBuilder!.builderFeature.GetComponent<EntityBuilderTag>()!;
        Assert.Equal(0.75f, tag.DamageMultiplier, 5);
    }

    /// <summary>The boost and the extra parts run on real seconds: slow motion must not stretch them.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    public void Speed_level_three_multiplies_the_acceleration_by_one_point_six_for_five_real_seconds(float timeScale)
    {
        Time.timeScale = timeScale;
        // The multiplier is 1 + 3 × 0.2 = 1.6, which turns 10 into 16.
        Apply(Speed(0, 1f, 0.2f, 3, 10, 20, 30), car, 3);

        Assert.Equal(16f, Acceleration, 3);
        host.StepSeconds(4.9f);
        Assert.Equal(16f, Acceleration, 3);
        // 4.9 + 0.2 makes 5.1 seconds, just past the end of the boost; the modifier must then be
        // out of the chain, not merely cancelled.
        host.StepSeconds(0.2f);
        Assert.Equal(10f, Acceleration, 3);
        Assert.Empty(car.CarFollower!.AccelerationProcessor.modifiers);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.25f)]
    public void Extra_parts_land_half_a_real_second_after_the_car_takes_over(float timeScale)
    {
        Time.timeScale = timeScale;
        // Level 2 reads the second count, 6, so the three details on show become nine.
        Apply(Parts(1, [3, 6], 10, 20), car, 2);

        host.StepSeconds(0.4f);
        Assert.Equal(3, Details);
        host.StepSeconds(0.2f);
        Assert.Equal(9, Details);
    }

    [Fact]
    public void Level_zero_gives_the_base_boost_and_no_parts_nor_news_of_parts()
    {
        int announced = 0;
        car.CarBuilder!.OnDetailAdd += (_, _) => announced++;
        Apply(Speed(0, 1.5f, 0.2f, 3, 10, 20, 30), car, 0);
        Apply(Parts(1, [3, 6], 10, 20), car, 0);
        // 0.6 seconds is past the half second at which parts would land but well inside the
        // boost's five, so 10 × 1.5 = 15 still holds.
        host.StepSeconds(0.6f);

        Assert.Equal(15f, Acceleration, 3);
        Assert.Equal((3, 0), (Details, announced));
    }

    /// <summary>A restart tears the car down while both calls are still due; they must go with it.</summary>
    [Fact]
    public void Calls_still_due_when_the_car_is_destroyed_die_with_it()
    {
        Apply(Speed(0, 1f, 0.2f, 3, 10, 20, 30), car, 3);
        Apply(Parts(1, [3, 6], 10, 20), car, 2);
        // The chain is taken before the car is destroyed, so that it can still be inspected
        // afterwards.
        var acceleration = car.CarFollower!.AccelerationProcessor;
        host.StepSeconds(0.3f);

        Object.Destroy(car.gameObject);
        host.StepSeconds(5.5f);

        // Had the removal run, the boost would be gone from the torn-down car's chain.
        Assert.Single(acceleration.modifiers);
    }

    [Fact]
    public void A_level_outside_the_table_does_nothing()
    {
        // Level 4 is one past the top; clamping it to 3 would give 16 instead of the untouched 10.
        Apply(Speed(0, 1f, 0.2f, 3, 10, 20, 30), car, 4);
        Apply(Armor(2, [0.1f, 0.25f], 10, 20), car, -1);

        Assert.Equal(10f, Acceleration, 3);
        Assert.Equal(1f, car.CarBuilder!.builderFeature.GetComponent<EntityBuilderTag>()!.DamageMultiplier, 5);
    }
}
