using System.Globalization;
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>An axis-aligned box by its centre and half-size. Points on its faces count as inside.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    public Vector3 center { get; set; }

    /// <summary>Half the size along each axis.</summary>
    public Vector3 extents { get; set; }

    public Vector3 size
    {
        readonly get => extents * 2f;
        set => extents = value * 0.5f;
    }

    /// <summary>The minimum corner; setting it keeps the maximum corner.</summary>
    public Vector3 min
    {
        readonly get => center - extents;
        set => SetMinMax(value, max);
    }

    /// <summary>The maximum corner; setting it keeps the minimum corner.</summary>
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

    /// <summary>Grows the box just enough to hold the point.</summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    /// <summary>Grows the box just enough to hold another box.</summary>
    public void Encapsulate(Bounds bounds)
    {
        var lower = Vector3.Min(min, bounds.min);
        var upper = Vector3.Max(max, bounds.max);
        SetMinMax(lower, upper);
    }

    /// <summary>Grows the size by <paramref name="amount"/> along every axis (half of it on each side).</summary>
    public void Expand(float amount) => extents += new Vector3(amount * 0.5f);

    /// <summary>Grows the size by <paramref name="amount"/>, per axis (half of it on each side).</summary>
    public void Expand(Vector3 amount) => extents += amount * 0.5f;

    public readonly bool Contains(Vector3 point)
    {
        var lower = min;
        var upper = max;
        return point.X >= lower.X && point.X <= upper.X
            && point.Y >= lower.Y && point.Y <= upper.Y
            && point.Z >= lower.Z && point.Z <= upper.Z;
    }

    /// <summary>True when the boxes overlap or touch.</summary>
    public readonly bool Intersects(Bounds bounds)
    {
        var lower = min;
        var upper = max;
        var otherLower = bounds.min;
        var otherUpper = bounds.max;
        return lower.X <= otherUpper.X && upper.X >= otherLower.X
            && lower.Y <= otherUpper.Y && upper.Y >= otherLower.Y
            && lower.Z <= otherUpper.Z && upper.Z >= otherLower.Z;
    }

    /// <summary>The point of the box nearest the given one (the point itself when inside).</summary>
    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, min, max);

    /// <summary>The squared distance from the point to the box; 0 inside.</summary>
    public readonly float SqrDistance(Vector3 point) => Vector3.DistanceSquared(point, ClosestPoint(point));

    public readonly bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

    /// <summary>
    /// True when the ray meets the box; <paramref name="distance"/> is how far along the ray it enters
    /// (0 when the ray starts inside).
    /// </summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        distance = 0f;
        var origin = ray.origin;
        var direction = ray.direction;
        var lower = min;
        var upper = max;
        float enter = 0f;
        float exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis];
            float d = direction[axis];
            float lo = lower[axis];
            float hi = upper[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                // Parallel to this pair of faces: it either runs between them all along or misses.
                if (o < lo || o > hi)
                {
                    return false;
                }

                continue;
            }

            float t1 = (lo - o) / d;
            float t2 = (hi - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
            if (enter > exit)
            {
                return false;
            }
        }

        distance = enter;
        return true;
    }

    public readonly bool Equals(Bounds other) => center == other.center && extents == other.extents;

    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(center, extents);

    public override readonly string ToString()
        => string.Create(CultureInfo.InvariantCulture, $"Center: ({center.X:F2}, {center.Y:F2}, {center.Z:F2}), Extents: ({extents.X:F2}, {extents.Y:F2}, {extents.Z:F2})");
}
