/*
 * Checks how a processor passes a float through its list of modifiers, and how CarTargetFollower
 * uses two separate processors for its speed limit and its acceleration. GenerateModifier appends
 * a modifier with a free id and returns it, so its factor is set afterwards; Process feeds the
 * result of one modifier into the next. The processor tests run without a host, while the follower
 * tests create one before their game objects.
 */
using Mover;

namespace Brakkel.Game.Tests.stages.racing;

/// <summary>Modifier chains: folding in order, ids that fill gaps, and the speed limit they bound.</summary>
public sealed class ModifierTests
{
    /// <summary>
    /// An empty chain returns its input; factors 0.5 and 2 take 10 to 5 and back to 10, and a final
    /// 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 10f, 10f)]
    [InlineData(new[] { 0.5f }, 10f, 5f)]
    [InlineData(new[] { 0.5f, 2f }, 10f, 10f)]
    [InlineData(new[] { 0.55f, 1.2f, 0f }, 10f, 0f)]
    public void Process_folds_every_modifier_in_order(float[] factors, float input, float expected)
    {
        var processor = new FloatModifierProcessor();
        foreach (float factor in factors)
        {
            processor.GenerateModifier<FloatMulModifier>().MulValue = factor;
        }

        Assert.Equal(expected, processor.Process(input), 5);
    }

    [Fact]
    public void Ids_start_at_zero_removed_ids_are_reused_and_removing_one_leaves_the_others_effect()
    {
        var processor = new FloatModifierProcessor();
        var half = processor.GenerateModifier<FloatMulModifier>();
        var twice = processor.GenerateModifier<FloatMulModifier>();
        var third = processor.GenerateModifier<FloatMulModifier>();
        half.MulValue = 0.5f;
        twice.MulValue = 2f;
        Assert.Equal([0, 1, 2], [half.GetId(), twice.GetId(), third.GetId()]);

        processor.RemoveModifier(half.GetId());
        // The third modifier's factor was never set, so 10 × 2 = 20 also shows that a new modifier
        // is neutral.
        Assert.Equal(20f, processor.Process(10f));
        // Removing an id that is not in the list is harmless: the two remaining modifiers stay.
        processor.RemoveModifier(7);
        Assert.Equal(2, processor.modifiers.Count);

        var again = processor.GenerateModifier<FloatMulModifier>();
        Assert.Equal(0, again.GetId());
        // An id is not a position: the reused 0 sits at the end of the list and is applied last.
        Assert.Same(again, processor.modifiers[^1]);
    }

    /// <summary>
    /// The limit is the product of the three factors, for example 28 × 0.3 × 0.5 = 4.2. With a
    /// modifier of -1 the limit becomes -28, yet the stored speed is 0, so the lower bound wins.
    /// </summary>
    [Theory]
    // base limit, slow-down factor, limit modifier, acceleration modifier, written speed, stored speed
    [InlineData(28f, 1f, 1f, 30f, 28f)]
    [InlineData(28f, 1f, 1f, 12f, 12f)]
    [InlineData(28f, 1f, 1f, -3f, 0f)]
    [InlineData(28f, 0.3f, 1f, 30f, 8.4f)]
    [InlineData(28f, 1f, 0.55f, 30f, 15.4f)]
    [InlineData(28f, 0.3f, 0.5f, 30f, 4.2f)]
    [InlineData(0f, 1f, 1f, 5f, 0f)]
    [InlineData(28f, 1f, -1f, 5f, 0f)]
    public void The_speed_is_held_between_zero_and_the_processed_limit(float limit, float slowDown, float modifier, float written, float stored)
    {
        using var host = new TestHost();
        var follower = new GameObject("Car").AddComponent<CarTargetFollower>();
        follower.maxCarSpeed = limit;
        follower.speedMultiplier = slowDown;
        follower.MaxSpeedProcessor.GenerateModifier<FloatMulModifier>().MulValue = modifier;

        follower.CarSpeed = written;

        Assert.Equal(stored, follower.CarSpeed, 4);
    }

    [Fact]
    public void Acceleration_passes_its_own_modifiers_only()
    {
        using var host = new TestHost();
        var follower = new GameObject("Car").AddComponent<CarTargetFollower>();
        follower.carAcceleration = 4f;
        // If the limit's modifier leaked into acceleration, the result would be 0.4 instead of 4.
        follower.MaxSpeedProcessor.GenerateModifier<FloatMulModifier>().MulValue = 0.1f;
        Assert.Equal(4f, follower.Acceleration);

        follower.AccelerationProcessor.GenerateModifier<FloatMulModifier>().MulValue = 1.5f;
        Assert.Equal(6f, follower.Acceleration);
    }
}
