/*
 * Turns a tween's progress into an eased fraction without keeping any state. Evaluate answers both
 * ends itself, then computes the simpler curves in place and leaves higher powers, elastic, bounce
 * and flash to private helpers. In-out power, elastic and bounce curves run an in shape over the
 * first half and an out shape over the second, scaled to meet at 0.5. Flash curves share one
 * count, which also decides whether they end on 1 or 0.
 */
namespace Brakkel.Engine;

/// <summary>The ease curves: progress in [0, 1] in, shaped progress out (back and elastic leave [0, 1] on the way).</summary>
public static class EaseFunctions
{
    /// <summary>The overshoot of back eases and the amplitude of elastic ones when nothing else is set.</summary>
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// Shapes <paramref name="t"/> (clamped to [0, 1]). <paramref name="overshootOrAmplitude"/> is the back
    /// overshoot, the elastic amplitude or the flash count; <paramref name="period"/> is the elastic period
    /// (0 picks 0.3, or 0.45 for in-out).
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude = DefaultOvershoot, float period = 0f)
    {
        // Both ends are answered before the formulas, as some only come close: at t = 0 InExpo
        // would give 2^-10, about 0.001, instead of 0.
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            // The default overshoot rounds to 2 swings, so a flash left at it ends on 0, back at
            // the start value.
            return ease is Ease.Flash or Ease.InFlash or Ease.OutFlash or Ease.InOutFlash ? FlashEnd(overshootOrAmplitude) : 1f;
        }

        float s = overshootOrAmplitude;
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InSine:
                return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine:
                return MathF.Sin(t * HalfPi);
            case Ease.InOutSine:
                return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return t * (2f - t);
            case Ease.InOutQuad:
                return t < 0.5f ? 2f * t * t : 1f - (2f * (1f - t) * (1f - t));
            case Ease.InCubic:
                return Pow(t, 3);
            case Ease.OutCubic:
                return OutPower(t, 3);
            case Ease.InOutCubic:
                // For a power of 3 the first half is 4 * t^3, as 1 << 2 is 4; at t = 0.5 both
                // halves give 0.5.
                return InOutPower(t, 3);
            case Ease.InQuart:
                return Pow(t, 4);
            case Ease.OutQuart:
                return OutPower(t, 4);
            case Ease.InOutQuart:
                return InOutPower(t, 4);
            case Ease.InQuint:
                return Pow(t, 5);
            case Ease.OutQuint:
                return OutPower(t, 5);
            case Ease.InOutQuint:
                return InOutPower(t, 5);
            case Ease.InExpo:
                return MathF.Pow(2f, (10f * t) - 10f);
            case Ease.OutExpo:
                return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? MathF.Pow(2f, (20f * t) - 10f) / 2f : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f;
            case Ease.InCirc:
                return 1f - MathF.Sqrt(1f - (t * t));
            case Ease.OutCirc:
                return MathF.Sqrt(1f - ((t - 1f) * (t - 1f)));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - (4f * t * t))) / 2f
                    : (MathF.Sqrt(1f - Pow((-2f * t) + 2f, 2)) + 1f) / 2f;
            case Ease.InElastic:
                return InElastic(t, s, period == 0f ? 0.3f : period);
            case Ease.OutElastic:
                return OutElastic(t, s, period == 0f ? 0.3f : period);
            case Ease.InOutElastic:
                {
                    float p = period == 0f ? 0.45f : period;
                    // Each half is a whole elastic curve at half height: t = 0.75 gives 0.5 plus
                    // half of OutElastic at 0.5.
                    return t < 0.5f ? 0.5f * InElastic(2f * t, s, p) : 0.5f + (0.5f * OutElastic((2f * t) - 1f, s, p));
                }

            case Ease.InBack:
                // Negative while t is below s / (s + 1), about 0.63 with the default overshoot; t
                // = 0.5 gives about -0.088.
                return t * t * (((s + 1f) * t) - s);
            case Ease.OutBack:
                {
                    float u = t - 1f;
                    return 1f + (u * u * (((s + 1f) * u) + s));
                }

            case Ease.InOutBack:
                {
                    // Halving the curve halves its pull-back too; the larger overshoot makes up
                    // for it, so the default still dips about 0.1 below the start, as InBack does.
                    float s2 = s * 1.525f;
                    float u = 2f * t;
                    if (u < 1f)
                    {
                        return 0.5f * (u * u * (((s2 + 1f) * u) - s2));
                    }

                    u -= 2f;
                    return 0.5f * ((u * u * (((s2 + 1f) * u) + s2)) + 2f);
                }

            case Ease.InBounce:
                return 1f - OutBounce(1f - t);
            case Ease.OutBounce:
                return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f;
            case Ease.Flash:
            case Ease.InFlash:
            case Ease.OutFlash:
            case Ease.InOutFlash:
                return Flash(ease, t, s);
            // Unset and values outside the enum end up here and run linearly.
            default:
                return t;
        }
    }

    /// <summary>The power ease turned around: fast first, slowing into the end.</summary>
    private static float OutPower(float t, int n) => 1f - Pow(1f - t, n);

    /// <summary>The power ease in over the first half and out over the second.</summary>
    private static float InOutPower(float t, int n) => t < 0.5f ? (1 << (n - 1)) * Pow(t, n) : 1f - (Pow(2f - (2f * t), n) / 2f);

    /// <summary>
    /// Multiplies n - 1 times, so n must be at least 1.
    /// </summary>
    private static float Pow(float x, int n)
    {
        float r = x;
        for (int i = 1; i < n; i++)
        {
            r *= x;
        }

        return r;
    }

    /// <summary>
    /// Finds the shift at which a * sin(phase * 2π / period) is 1, so that OutElastic starts at 0
    /// and InElastic ends at 1. With a period of 0.3, amplitude 1 gives 0.075 and the default about
    /// 0.03.
    /// </summary>
    private static float ElasticPhase(float amplitude, float period, out float a)
    {
        // Below 1 the curve could not reach the end value, so the amplitude is raised to 1.
        if (amplitude < 1f)
        {
            a = 1f;
            return period / 4f;
        }

        a = amplitude;
        return period / TwoPi * MathF.Asin(1f / amplitude);
    }

    private static float InElastic(float t, float amplitude, float period)
    {
        float phase = ElasticPhase(amplitude, period, out float a);
        float u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - phase) * TwoPi / period));
    }

    private static float OutElastic(float t, float amplitude, float period)
    {
        float phase = ElasticPhase(amplitude, period, out float a);
        return (a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - phase) * TwoPi / period)) + 1f;
    }

    /// <summary>
    /// Four parabolas that meet at height 1, the later ones dipping to 0.75, 0.9375 and 0.984375.
    /// As n equals d * d, the first reaches 1 at t = 1 / d; t = 0.5 falls in the second and gives
    /// about 0.766.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }

    /// <summary>
    /// Halves round to the even neighbour, so 2.5 counts as 2 and 3.5 as 4.
    /// </summary>
    private static int FlashCount(float overshoot) => Math.Max(1, (int)MathF.Round(overshoot));

    private static float FlashEnd(float overshoot) => FlashCount(overshoot) % 2 == 1 ? 1f : 0f;

    private static float Flash(Ease ease, float t, float overshoot)
    {
        // With a count of 3, t = 0.6 scales to 1.8: swing 1, 0.8 of the way through, which plain
        // Flash turns into 0.2.
        int count = FlashCount(overshoot);
        float scaled = t * count;
        int index = Math.Min((int)scaled, count - 1);
        float local = scaled - index;
        float shaped = ease switch
        {
            Ease.InFlash => local * local,
            Ease.OutFlash => local * (2f - local),
            Ease.InOutFlash => local < 0.5f ? 2f * local * local : 1f - (2f * (1f - local) * (1f - local)),
            _ => local,
        };

        // Even swings go toward the end value, odd ones back toward the start.
        return index % 2 == 0 ? shaped : 1f - shaped;
    }
}
