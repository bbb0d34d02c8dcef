/*
 * Gives the angle between two rotations, counting q and -q as the same one.
 */
using System.Numerics;

namespace Brakkel.Engine.Tests.Tweening;

internal static class QuaternionAngle
{
    /// <summary>Degrees between two rotations.</summary>
    public static float AngleTo(this Quaternion a, Quaternion b)
    {
        // Rounding can lift the dot just above 1, where Acos gives NaN.
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
