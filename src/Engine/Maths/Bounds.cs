using System.Globalization;
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>An axis-aligned box by its centre and extents (half sizes).</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    public Vector3 center { get; set; }

    /// <summary>Half the size on each axis.</summary>
    public Vector3 extents { get; set; }

    public Vector3 size
    {
        readonly get => extents * 2f;
        set => extents = value * 0.5f;
    }

    public Vector3 min
    {
        readonly get => center - extents;
        set => SetMinMax(value, max);
    }

    public Vector3 max
    {
        readonly get => center + extents;
        set => SetMinMax(min, value);
    }

    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);

    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);

    public void SetMinMax(Vector3 newMin, Vector3 newMax)
    {
        extents = (newMax - newMin) * 0.5f;
        center = newMin + extents;
    }

    /// <summary>Grows the box to hold a point.</summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    public void Encapsulate(Bounds other)
    {
        Encapsulate(other.min);
        Encapsulate(other.max);
    }

    /// <summary>Grows the size by <paramref name="amount"/> on every axis.</summary>
    public void Expand(float amount) => extents += new Vector3(amount * 0.5f);

    public void Expand(Vector3 amount) => extents += amount * 0.5f;

    public readonly bool Contains(Vector3 point)
    {
        var lo = min;
        var hi = max;
        return point.X >= lo.X && point.X <= hi.X && point.Y >= lo.Y && point.Y <= hi.Y && point.Z >= lo.Z && point.Z <= hi.Z;
    }

    public readonly bool Intersects(Bounds other)
    {
        var lo = min;
        var hi = max;
        var olo = other.min;
        var ohi = other.max;
        return lo.X <= ohi.X && hi.X >= olo.X && lo.Y <= ohi.Y && hi.Y >= olo.Y && lo.Z <= ohi.Z && hi.Z >= olo.Z;
    }

    /// <summary>The point of the box nearest to <paramref name="point"/>.</summary>
    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, min, max);

    public readonly float SqrDistance(Vector3 point) => Vector3.DistanceSquared(point, ClosestPoint(point));

    /// <summary>True when the ray meets the box; <paramref name="distance"/> is along the ray (0 when it starts inside).</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        distance = 0f;
        float tMin = 0f;
        float tMax = float.MaxValue;
        var lo = min;
        var hi = max;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = ray.origin[axis];
            float d = ray.direction[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo[axis] || o > hi[axis])
                {
                    return false;
                }

                continue;
            }

            float t1 = (lo[axis] - o) / d;
            float t2 = (hi[axis] - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                return false;
            }
        }

        distance = tMin;
        return true;
    }

    public readonly bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

    public readonly bool Equals(Bounds other) => center == other.center && extents == other.extents;

    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(center, extents);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"Center: {center}, Extents: {extents}");
}
