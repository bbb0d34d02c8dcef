/*
 * Checks the values animation curves give between, at and outside their keys, and how keys stay
 * ordered while they are edited. The segment cases name a curve that Named builds, and the other
 * tests make theirs in place. Only the copying test needs a HeadlessHost, since it puts a curve on
 * a behaviour and clones the object; the rest work on bare curves.
 */
namespace Brakkel.Engine.Tests.Animation;

public class AnimationCurveTests
{
    public static TheoryData<string, float, float> HermiteCases => new()
    {
        // Slopes of 1 at both ends make a straight line.
        { "unit slopes", 0.3f, 0.3f },
        // Flat ends make a smoothstep: 3s^2 - 2s^3.
        { "flat", 0.25f, 0.15625f },
        { "flat", 0.5f, 0.5f },
        // A steep start with a flat finish bulges: 0.5 + the out-slope's share (0.125 * 2 * 1).
        { "steep out", 0.5f, 0.75f },
        // Tangents are per second: a two-second segment carries twice the bulge.
        { "long", 1f, 1f },
    };

    /// <summary>
    /// Keyframe takes time, value, in-slope and out-slope. The name "long" falls through to the
    /// last arm: its keys are two seconds apart, so time 1 is s = 0.5 and the out-slope counts as 2
    /// * 2 = 4, giving 0.5 + 0.125 * 4 = 1.
    /// </summary>
    private static AnimationCurve Named(string name) => name switch
    {
        "unit slopes" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(1f, 1f, 1f, 0f)),
        "flat" => new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f)),
        "steep out" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f)),
        _ => new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(2f, 1f)),
    };

    [Theory]
    [MemberData(nameof(HermiteCases))]
    public void Keys_and_tangents_shape_the_segment(string curve, float time, float expected)
    {
        Assert.Equal(expected, Named(curve).Evaluate(time), 5);
    }

    [Theory]
    [InlineData(WrapMode.Clamp, -0.5f, 0f)]
    [InlineData(WrapMode.Clamp, 2.5f, 2f)]
    [InlineData(WrapMode.Loop, 2.5f, 0.5f)]
    [InlineData(WrapMode.Loop, -0.5f, 1.5f)]
    [InlineData(WrapMode.PingPong, 2.5f, 1.5f)]
    [InlineData(WrapMode.PingPong, -0.5f, 0.5f)]
    [InlineData(WrapMode.PingPong, 4.5f, 0.5f)]
    public void Wrap_modes_decide_outside_the_keys(WrapMode mode, float time, float expected)
    {
        // The line has value equal to time from 0 to 2, so each expected value is the wrapped time
        // itself. Loop takes 2.5 to 2.5 - 2 = 0.5 and -0.5 to 1.5; PingPong repeats every 4,
        // taking 2.5 to 4 - 2.5 = 1.5 and 4.5 to 0.5.
        var curve = AnimationCurve.Linear(0f, 0f, 2f, 2f);
        curve.preWrapMode = mode;
        curve.postWrapMode = mode;
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Factories_and_step_keys_give_their_shapes()
    {
        Assert.Equal(3f, AnimationCurve.Constant(0f, 1f, 3f).Evaluate(0.4f));
        Assert.Equal(0.5f, AnimationCurve.EaseInOut(0f, 0f, 2f, 1f).Evaluate(1f), 5);
        // Time 0.5 of 2 is s = 0.25, so the ease gives 3 * 0.0625 - 2 * 0.015625 = 0.15625.
        Assert.Equal(0.15625f, AnimationCurve.EaseInOut(0f, 0f, 2f, 1f).Evaluate(0.5f), 5);
        Assert.Equal(7f, AnimationCurve.Linear(1f, 5f, 3f, 9f).Evaluate(2f), 5);

        // An infinite out-slope makes the segment hold its first value right up to the next key's
        // time instead of blending.
        var step = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 4f));
        Assert.Equal(1f, step.Evaluate(0.99f));
        Assert.Equal(4f, step.Evaluate(1f));

        // A curve without keys evaluates to 0, and one with a single key gives that key's value at
        // any time, even before it.
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        Assert.Equal(2f, new AnimationCurve(new Keyframe(5f, 2f)).Evaluate(-1f));
    }

    [Fact]
    public void Keys_stay_in_time_order_as_they_are_added_moved_and_removed()
    {
        var curve = new AnimationCurve(new Keyframe(2f, 2f), new Keyframe(0f, 0f));
        Assert.Equal(0f, curve[0].time);
        Assert.Equal(1, curve.AddKey(1f, 5f));
        // A second key at an occupied time is refused with -1, and the value 5 checked below shows
        // the first one stays.
        Assert.Equal(-1, curve.AddKey(1f, 6f));

        // A key added by value takes the slope across its neighbours.
        Assert.Equal(1f, curve[1].inTangent, 5);
        Assert.Equal(5f, curve.Evaluate(1f), 5);

        // Moving the key from time 0 to 3 puts it behind those at 1 and 2, so its index changes
        // from 0 to 2, and that new index is returned.
        Assert.Equal(2, curve.MoveKey(0, new Keyframe(3f, 3f)));
        Assert.Equal([1f, 2f, 3f], curve.keys.Select(k => k.time));
        curve.RemoveKey(1);
        Assert.Equal(2, curve.length);
        Assert.Throws<ArgumentOutOfRangeException>(() => curve.RemoveKey(5));
    }

    private sealed class CurveHolder : ScriptBehaviour
    {
        public AnimationCurve Curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    }

    [Fact]
    public void A_copied_object_gets_its_own_curve()
    {
        using var host = new HeadlessHost();
        var holder = new GameObject("holder").AddComponent<CurveHolder>();
        var copy = Object.Instantiate(holder);
        // Changes to the original come after the copy was made. If the curve were shared, the copy
        // would give 10 at 0.5, and at 1.5 it would loop back to that key instead of clamping to
        // 1.
        holder.Curve.AddKey(new Keyframe(0.5f, 10f));
        holder.Curve.postWrapMode = WrapMode.Loop;
        Assert.Equal(0.5f, copy.Curve.Evaluate(0.5f), 5);
        Assert.Equal(1f, copy.Curve.Evaluate(1.5f), 5);
        Assert.NotSame(holder.Curve, copy.Curve);
    }
}
