/*
 * Supplies static arithmetic per value type, so a generic tween can take the type's math as a type
 * argument. Change and Add are counterparts: adding Change(from, to) to from leads to to, within
 * rounding. Evaluate works from the start and that change on each call and keeps no state, so
 * errors do not build up between frames.
 */
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>The arithmetic a value tween needs for one value type.</summary>
internal interface ITweenMath<T>
{
    /// <summary>A value moved by an offset (relative tweens, "from" offsets).</summary>
    static abstract T Add(T value, T offset);

    /// <summary>The offset that leads from <paramref name="from"/> to <paramref name="to"/>.</summary>
    static abstract T Change(T from, T to);

    /// <summary>The value at an eased share, after <paramref name="loopsDone"/> incremental loops.</summary>
    static abstract T Evaluate(T start, T end, T change, float eased, int loopsDone);

    /// <summary>How far apart two values are, for speed-based durations.</summary>
    static abstract float Distance(T a, T b);
}

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Add(float value, float offset) => value + offset;

    public static float Change(float from, float to) => to - from;

    /// <summary>
    /// The end is not read: shares outside 0 to 1 run past it, and each finished loop adds one
    /// whole change. With start 2, change 3, eased 0.5 and two loops done, this gives 2 + 3 * 2.5 =
    /// 9.5.
    /// </summary>
    public static float Evaluate(float start, float end, float change, float eased, int loopsDone) => start + (change * (eased + loopsDone));

    public static float Distance(float a, float b) => MathF.Abs(b - a);
}

internal readonly struct IntMath : ITweenMath<int>
{
    public static int Add(int value, int offset) => value + offset;

    public static int Change(int from, int to) => to - from;

    /// <summary>
    /// Worked in double because float cannot hold every int above 2^24. Halves round away from
    /// zero, so 2.5 gives 3, where the default rounding would give 2.
    /// </summary>
    public static int Evaluate(int start, int end, int change, float eased, int loopsDone)
        => (int)Math.Round(start + (change * ((double)eased + loopsDone)), MidpointRounding.AwayFromZero);

    /// <summary>
    /// The cast comes before the subtraction, so ints far apart cannot overflow.
    /// </summary>
    public static float Distance(int a, int b) => Math.Abs((float)b - a);
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Add(Vector2 value, Vector2 offset) => value + offset;

    public static Vector2 Change(Vector2 from, Vector2 to) => to - from;

    public static Vector2 Evaluate(Vector2 start, Vector2 end, Vector2 change, float eased, int loopsDone) => start + (change * (eased + loopsDone));

    public static float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Add(Vector3 value, Vector3 offset) => value + offset;

    public static Vector3 Change(Vector3 from, Vector3 to) => to - from;

    public static Vector3 Evaluate(Vector3 start, Vector3 end, Vector3 change, float eased, int loopsDone) => start + (change * (eased + loopsDone));

    public static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}

internal readonly struct Vector4Math : ITweenMath<Vector4>
{
    public static Vector4 Add(Vector4 value, Vector4 offset) => value + offset;

    public static Vector4 Change(Vector4 from, Vector4 to) => to - from;

    public static Vector4 Evaluate(Vector4 start, Vector4 end, Vector4 change, float eased, int loopsDone) => start + (change * (eased + loopsDone));

    public static float Distance(Vector4 a, Vector4 b) => Vector4.Distance(a, b);
}

internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Add(Color value, Color offset) => value + offset;

    public static Color Change(Color from, Color to) => to - from;

    public static Color Evaluate(Color start, Color end, Color change, float eased, int loopsDone) => start + (change * (eased + loopsDone));

    public static float Distance(Color a, Color b) => Vector4.Distance(a, b);
}

/// <summary>Rotations: an offset turns further from the value (value * offset), and shares slerp the short way.</summary>
internal readonly struct QuaternionMath : ITweenMath<Quaternion>
{
    public static Quaternion Add(Quaternion value, Quaternion offset) => Quaternion.Normalize(value * offset);

    /// <summary>
    /// Solves from * change = to, which is why the inverse stands on the left, matching the order
    /// in Add.
    /// </summary>
    public static Quaternion Change(Quaternion from, Quaternion to) => Quaternion.Normalize(Quaternion.Inverse(from) * to);

    /// <summary>
    /// Turns cannot be scaled by a loop count as vectors are, so both ends step on by one change
    /// per finished loop. From 0 to 90 degrees about one axis, with two loops done and eased 0.5,
    /// the ends become 180 and 270 and the result 225.
    /// </summary>
    public static Quaternion Evaluate(Quaternion start, Quaternion end, Quaternion change, float eased, int loopsDone)
    {
        for (int i = 0; i < loopsDone; i++)
        {
            start = Quaternion.Normalize(start * change);
            end = Quaternion.Normalize(end * change);
        }

        return Quaternion.Normalize(Quaternion.Slerp(start, end, eased));
    }

    public static float Distance(Quaternion a, Quaternion b)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value; the cap
        // at 1 keeps rounding from making Acos return NaN.
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        // The dot is the cosine of half the angle, so the result is doubled: 0.7071 gives 90
        // degrees.
        return 2f * MathF.Acos(dot) * Mathf.Rad2Deg;
    }
}
