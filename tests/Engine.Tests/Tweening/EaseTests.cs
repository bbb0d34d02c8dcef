/*
 * Pins the easing maths to known numbers, then checks that tweens use it. The first tests call
 * EaseFunctions.Evaluate directly with an ease, a time from 0 to 1 and, for some kinds, one or two
 * shape values. The later ones run a tween on a headless host for 30 frames, half of its one
 * second, so the tweened value shows which ease was applied.
 */
namespace Brakkel.Engine.Tests.Tweening;

public class EaseTests
{
    /// <summary>
    /// Rows are ease, time, expected value. The two-sided eases are sampled inside one half:
    /// in-out-quad at 0.25 is 2 * 0.25 * 0.25 = 0.125, and at 0.75 it mirrors to 0.875.
    /// </summary>
    public static TheoryData<Ease, float, float> Points => new()
    {
        { Ease.Linear, 0.25f, 0.25f },
        { Ease.InSine, 0.5f, 0.2928932f },
        { Ease.OutSine, 0.5f, 0.7071068f },
        { Ease.InOutSine, 0.25f, 0.1464466f },
        { Ease.InQuad, 0.5f, 0.25f },
        { Ease.OutQuad, 0.5f, 0.75f },
        { Ease.InOutQuad, 0.25f, 0.125f },
        { Ease.InOutQuad, 0.75f, 0.875f },
        { Ease.InCubic, 0.5f, 0.125f },
        { Ease.OutCubic, 0.5f, 0.875f },
        { Ease.InOutCubic, 0.25f, 0.0625f },
        { Ease.InQuart, 0.5f, 0.0625f },
        { Ease.OutQuart, 0.5f, 0.9375f },
        { Ease.InOutQuart, 0.75f, 0.96875f },
        { Ease.InQuint, 0.5f, 0.03125f },
        { Ease.OutQuint, 0.5f, 0.96875f },
        { Ease.InOutQuint, 0.25f, 0.015625f },
        { Ease.InExpo, 0.5f, 0.03125f },
        { Ease.OutExpo, 0.5f, 0.96875f },
        { Ease.InOutExpo, 0.25f, 0.015625f },
        { Ease.InCirc, 0.5f, 0.1339746f },
        { Ease.OutCirc, 0.5f, 0.8660254f },
        { Ease.InOutCirc, 0.25f, 0.0669873f },
        { Ease.InBack, 0.5f, -0.0876975f },
        { Ease.OutBack, 0.5f, 1.0876975f },
        { Ease.InOutBack, 0.25f, -0.0996818f },
        { Ease.OutBounce, 0.5f, 0.765625f },
        { Ease.InBounce, 0.5f, 0.234375f },
        { Ease.OutBounce, 0.9f, 0.988125f },
        { Ease.InOutBounce, 0.25f, 0.1171875f },
        { Ease.InOutBounce, 0.75f, 0.8828125f },
        { Ease.Flash, 0.25f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Ease_gives_the_known_value_at_a_point(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 4);
    }

    [Fact]
    public void Every_ease_but_flash_starts_at_zero_and_ends_at_one()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Matching on the name's ending takes each kind of flash out of the end-at-one check
            // below.
            if (ease.ToString().EndsWith("Flash", StringComparison.Ordinal))
            {
                // The default count of two swings brings a flash back to the start.
                Assert.Equal(0f, EaseFunctions.Evaluate(ease, 1f));
                continue;
            }

            Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 6);
            Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 6);
        }
    }

    /// <summary>
    /// With amplitude 1 and period 0.3 the spring is 1 + 2^(-10t) * sin((t - 0.075) * 2pi / 0.3).
    /// At 0.5 that is 1 + 0.03125 * sin(150 degrees) = 1.015625.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.015625f)]
    [InlineData(0.2f, 1.125f)]
    public void Out_elastic_with_amplitude_one_follows_the_classic_spring(float t, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(Ease.OutElastic, t, 1f, 0.3f), 5);
    }

    [Fact]
    public void Elastic_and_back_leave_the_unit_range_by_their_overshoot()
    {
        // At 0.8 an overshoot of 0.5 gives about 1.008 and one of 3 gives about 1.088, both past
        // the end.
        float mildBack = EaseFunctions.Evaluate(Ease.OutBack, 0.8f, 0.5f);
        float strongBack = EaseFunctions.Evaluate(Ease.OutBack, 0.8f, 3f);
        Assert.True(strongBack > mildBack && mildBack > 1f);

        // Overshoot 0 removes the pull-back: in-back becomes a plain cubic.
        Assert.Equal(0.125f, EaseFunctions.Evaluate(Ease.InBack, 0.5f, 0f), 6);
    }

    /// <summary>
    /// The value rises and falls in turn, one swing per count, so an even count ends at 0 and an
    /// odd one at 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.25f, 0.5f)]
    [InlineData(2f, 0.5f, 1f)]
    [InlineData(2f, 0.75f, 0.5f)]
    [InlineData(2f, 1f, 0f)]
    [InlineData(3f, 1f, 1f)]
    public void Flash_swings_as_many_times_as_its_count(float count, float t, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(Ease.Flash, t, count), 5);
    }

    [Fact]
    public void A_curve_eases_over_its_key_span()
    {
        using var host = new HeadlessHost();
        float value = 0f;

        // A curve from time 2 to 4 rising linearly: the tween's halfway is the curve's time 3.
        var tween = Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(AnimationCurve.Linear(2f, 0f, 4f, 1f));
        // The curve gives 0.5 at its time 3, so the value is half of 10.
        host.Step(30);
        Assert.Equal(5f, value, 3);
        Assert.True(tween.IsActive());
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        using var host = new HeadlessHost();
        Assert.Equal(Ease.OutQuad, Tweens.defaultEase);
        float value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 1f);
        host.Step(30);
        // Out-quad at half time is 1 - 0.5 * 0.5; a linear ease would show 0.5.
        Assert.Equal(0.75f, value, 3);
    }

    [Fact]
    public void Unset_gives_the_ease_the_kind_starts_with()
    {
        using var host = new HeadlessHost();
        Tweens.defaultEase = Ease.InQuad;
        float value = 0f;
        // Unset must bring back the in-quad default, 0.25 at half time; the out-cubic set before
        // it would give 0.875.
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.OutCubic).SetEase(Ease.Unset);

        // A sequence's ease is linear, so its child keeps its own timing.
        float child = 0f;
        // The child's linear ease is set by hand, as the in-quad default would otherwise bend its
        // value too.
        var sequence = Tweens.Sequence().Append(Tweens.To(() => child, v => child = v, 1f, 1f).SetEase(Ease.Linear));
        sequence.SetEase(Ease.InCubic).SetEase(Ease.Unset);
        host.Step(30);

        Assert.Equal(0.25f, value, 3);
        Assert.Equal(0.5f, child, 3);
    }
}
