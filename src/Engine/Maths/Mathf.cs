using System.Numerics;

namespace Brakkel.Engine;

/// <summary>Float maths in the shape game code expects (degrees, clamps, lerps, approximate equality).</summary>
public static partial class Mathf
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Epsilon = float.Epsilon;
    public const float Infinity = float.PositiveInfinity;
    public const float NegativeInfinity = float.NegativeInfinity;

    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>From <paramref name="a"/> to <paramref name="b"/> by <paramref name="t"/>, clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + ((b - a) * Clamp01(t));

    /// <summary>From <paramref name="a"/> to <paramref name="b"/> by <paramref name="t"/>, which may leave [0, 1].</summary>
    public static float LerpUnclamped(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>Where <paramref name="value"/> lies between a and b, clamped to [0, 1]; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) => a != b ? Clamp01((value - a) / (b - a)) : 0f;

    /// <summary>Lerp between two angles in degrees along the shorter way round.</summary>
    public static float LerpAngle(float a, float b, float t) => a + (DeltaAngle(a, b) * Clamp01(t));

    /// <summary>The shortest signed turn in degrees from one angle to another, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        float delta = Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>Moves toward the target by at most <paramref name="maxDelta"/> without passing it.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
        => MathF.Abs(target - current) <= maxDelta ? target : current + (target > current ? maxDelta : -maxDelta);

    /// <summary>MoveTowards for angles in degrees, going the shorter way round.</summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = DeltaAngle(current, target);
        if (-maxDelta < delta && delta < maxDelta)
        {
            return target;
        }

        return MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>Hermite ease between two values: slow at both ends.</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        t = t * t * (3f - (2f * t));
        return from + ((to - from) * t);
    }

    /// <summary>
    /// Eases toward a target like a critically damped spring that arrives in about
    /// <paramref name="smoothTime"/> seconds and never overshoots. Uses this frame's <see cref="Time.deltaTime"/>.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime)
        => SmoothDamp(current, target, ref currentVelocity, smoothTime, Infinity, Time.deltaTime);

    /// <inheritdoc cref="SmoothDamp(float, float, ref float, float)"/>
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed)
        => SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Time.deltaTime);

    /// <summary>
    /// Eases toward a target like a critically damped spring that arrives in about
    /// <paramref name="smoothTime"/> seconds, moving no faster than <paramref name="maxSpeed"/>, without
    /// overshooting. A zero or negative <paramref name="deltaTime"/> leaves everything as it is.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        if (!(deltaTime > 0f))
        {
            return current;
        }

        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float decay = SpringDecay(omega * deltaTime);

        float goal = target;
        float maxChange = maxSpeed * smoothTime;
        float change = Clamp(current - target, -maxChange, maxChange);
        target = current - change;

        float temp = (currentVelocity + (omega * change)) * deltaTime;
        currentVelocity = (currentVelocity - (omega * temp)) * decay;
        float output = target + ((change + temp) * decay);

        // The spring's series approximation can step past the goal on a long frame: stop on it instead.
        if ((goal - current > 0f) == (output > goal))
        {
            output = goal;
            currentVelocity = 0f;
        }

        return output;
    }

    /// <summary>SmoothDamp for angles in degrees, going the shorter way round.</summary>
    public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime)
        => SmoothDampAngle(current, target, ref currentVelocity, smoothTime, Infinity, Time.deltaTime);

    /// <inheritdoc cref="SmoothDampAngle(float, float, ref float, float)"/>
    public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed)
        => SmoothDampAngle(current, target, ref currentVelocity, smoothTime, maxSpeed, Time.deltaTime);

    /// <inheritdoc cref="SmoothDampAngle(float, float, ref float, float)"/>
    public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
        => SmoothDamp(current, current + DeltaAngle(current, target), ref currentVelocity, smoothTime, maxSpeed, deltaTime);

    /// <summary>True when two floats are equal up to rounding (relative to their size, with a tiny floor).</summary>
    public static bool Approximately(float a, float b)
        => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), Epsilon * 8f);

    /// <summary>Wraps <paramref name="t"/> into [0, length).</summary>
    public static float Repeat(float t, float length) => Clamp(t - (MathF.Floor(t / length) * length), 0f, length);

    /// <summary>Runs back and forth between 0 and <paramref name="length"/> as t grows.</summary>
    public static float PingPong(float t, float length)
    {
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }

    /// <summary>1 for zero and positive values, -1 for negative ones.</summary>
    public static float Sign(float f) => f >= 0f ? 1f : -1f;

    public static float Abs(float f) => MathF.Abs(f);

    public static int Abs(int value) => Math.Abs(value);

    public static float Min(float a, float b) => a < b ? a : b;

    public static int Min(int a, int b) => a < b ? a : b;

    /// <summary>The smallest of the values; 0 when there are none.</summary>
    public static float Min(params ReadOnlySpan<float> values) => Extreme(values, largest: false);

    /// <summary>The smallest of the values; 0 when there are none.</summary>
    public static int Min(params ReadOnlySpan<int> values) => Extreme(values, largest: false);

    public static float Max(float a, float b) => a > b ? a : b;

    public static int Max(int a, int b) => a > b ? a : b;

    /// <summary>The largest of the values; 0 when there are none.</summary>
    public static float Max(params ReadOnlySpan<float> values) => Extreme(values, largest: true);

    /// <summary>The largest of the values; 0 when there are none.</summary>
    public static int Max(params ReadOnlySpan<int> values) => Extreme(values, largest: true);

    /// <summary>The nearest whole number; halves go to the even neighbour.</summary>
    public static float Round(float f) => MathF.Round(f);

    /// <summary>The nearest whole number as an int; halves go to the even neighbour.</summary>
    public static int RoundToInt(float f) => (int)MathF.Round(f);

    public static int FloorToInt(float f) => (int)MathF.Floor(f);

    public static int CeilToInt(float f) => (int)MathF.Ceiling(f);

    public static float Floor(float f) => MathF.Floor(f);

    public static float Ceil(float f) => MathF.Ceiling(f);

    public static float Sqrt(float f) => MathF.Sqrt(f);

    public static float Pow(float f, float p) => MathF.Pow(f, p);

    public static float Exp(float power) => MathF.Exp(power);

    /// <summary>The natural logarithm.</summary>
    public static float Log(float f) => MathF.Log(f);

    /// <summary>The logarithm in a given base.</summary>
    public static float Log(float f, float p) => MathF.Log(f, p);

    public static float Log10(float f) => MathF.Log10(f);

    /// <summary>Sine of an angle in radians.</summary>
    public static float Sin(float f) => MathF.Sin(f);

    /// <summary>Cosine of an angle in radians.</summary>
    public static float Cos(float f) => MathF.Cos(f);

    /// <summary>Tangent of an angle in radians.</summary>
    public static float Tan(float f) => MathF.Tan(f);

    /// <summary>Arc-sine in radians.</summary>
    public static float Asin(float f) => MathF.Asin(f);

    /// <summary>Arc-cosine in radians.</summary>
    public static float Acos(float f) => MathF.Acos(f);

    /// <summary>Arc-tangent in radians.</summary>
    public static float Atan(float f) => MathF.Atan(f);

    /// <summary>The angle in radians of the point (x, y), from the +x axis toward +y.</summary>
    public static float Atan2(float y, float x) => MathF.Atan2(y, x);

    public static bool IsPowerOfTwo(int value) => value > 0 && BitOperations.IsPow2(value);

    /// <summary>The smallest power of two at or above the value; 0 for zero and negative values.</summary>
    public static int NextPowerOfTwo(int value)
    {
        if (value <= 0)
        {
            return 0;
        }

        // Above 2^30 the next power does not fit an int: stay at the largest one.
        return value > (1 << 30) ? 1 << 30 : (int)BitOperations.RoundUpToPowerOf2((uint)value);
    }

    /// <summary>The power of two nearest the value (the larger one on a tie); 0 for zero and negative values.</summary>
    public static int ClosestPowerOfTwo(int value)
    {
        int next = NextPowerOfTwo(value);
        if (next <= value)
        {
            return next;
        }

        int previous = next >> 1;
        return value - previous < next - value ? previous : next;
    }

    /// <summary>An sRGB-encoded channel value turned into linear light.</summary>
    public static float GammaToLinearSpace(float value)
    {
        if (value <= 0.04045f)
        {
            return value / 12.92f;
        }

        return MathF.Pow((value + 0.055f) / 1.055f, 2.4f);
    }

    /// <summary>A linear-light channel value turned into sRGB encoding.</summary>
    public static float LinearToGammaSpace(float value)
    {
        if (value <= 0.0031308f)
        {
            return value * 12.92f;
        }

        return (1.055f * MathF.Pow(value, 1f / 2.4f)) - 0.055f;
    }

    /// <summary>
    /// How much of a spring's motion survives a step of <paramref name="x"/> (omega times the step): a cheap
    /// series for e^-x that stays accurate over the step lengths games use.
    /// </summary>
    internal static float SpringDecay(float x) => 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));

    /// <summary>The smallest or largest of the values, the first of equals; 0 when there are none.</summary>
    private static T Extreme<T>(ReadOnlySpan<T> values, bool largest)
        where T : struct, IComparisonOperators<T, T, bool>
    {
        if (values.IsEmpty)
        {
            return default;
        }

        T m = values[0];
        for (int i = 1; i < values.Length; i++)
        {
            T v = values[i];
            if (largest ? v > m : v < m)
            {
                m = v;
            }
        }

        return m;
    }
}
