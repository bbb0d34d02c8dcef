/*
 * Plain data for one control point, stored as given: SplineShape normalizes the normal and falls
 * back to world up when it is near zero.
 */
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>A control point of a spline: a world position, an up direction (zero means world up) and a size.</summary>
public struct SplinePoint : IEquatable<SplinePoint>
{
    public Vector3 position;
    public Vector3 normal;
    public float size;

    public SplinePoint(Vector3 position)
        : this(position, Vector3.Zero, 1f)
    {
    }

    public SplinePoint(Vector3 position, Vector3 normal, float size = 1f)
    {
        this.position = position;
        this.normal = normal;
        this.size = size;
    }

    public static bool operator ==(SplinePoint a, SplinePoint b) => a.Equals(b);

    public static bool operator !=(SplinePoint a, SplinePoint b) => !a.Equals(b);

    /// <summary>
    /// Compares exactly, with no tolerance, so a zero normal and an explicit world up differ here
    /// although they build the same spline.
    /// </summary>
    public readonly bool Equals(SplinePoint other) => position == other.position && normal == other.normal && size == other.size;

    public override readonly bool Equals(object? obj) => obj is SplinePoint other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(position, normal, size);
}
