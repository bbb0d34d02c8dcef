namespace Brakkel.Engine.Tests.Maths;

/// <summary>Assertions with a tolerance, so that float rounding never decides a test.</summary>
internal static class MathAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-5f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
        {
            Assert.Fail($"Expected {expected}, got {actual} (tolerance {tolerance}).");
        }
    }

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-5f)
    {
        if (Vector2.Distance(expected, actual) > tolerance)
        {
            Assert.Fail($"Expected {expected}, got {actual} (tolerance {tolerance}).");
        }
    }

    /// <summary>The same rotation (q and -q are one rotation), within a turn of <paramref name="degrees"/>.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float degrees = 1e-3f)
    {
        float angle = Quaternion.Angle(expected, actual);
        if (!(angle <= degrees))
        {
            Assert.Fail($"Expected {expected}, got {actual}: {angle}° apart (tolerance {degrees}°).");
        }
    }

    /// <summary>Two angles in degrees that name the same direction (359.9999 and 0 agree).</summary>
    public static void SameAngle(float expected, float actual, float degrees = 1e-3f)
    {
        if (!(MathF.Abs(Mathf.DeltaAngle(expected, actual)) <= degrees))
        {
            Assert.Fail($"Expected {expected}°, got {actual}° (tolerance {degrees}°).");
        }
    }

    public static void Near(float expected, float actual, float tolerance = 1e-5f)
    {
        if (!(MathF.Abs(expected - actual) <= tolerance))
        {
            Assert.Fail($"Expected {expected}, got {actual} (tolerance {tolerance}).");
        }
    }
}
