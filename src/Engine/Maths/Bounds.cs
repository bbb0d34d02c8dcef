/*
 * Stores a box as centre and extents and derives size, min and max from them on each read. The min
 * and max setters and both Encapsulate overloads go through SetMinMax, which turns two corners
 * back into the stored form. A default value is a zero-size box at the origin, so encapsulating
 * into it keeps the origin inside.
 */
using System.Globalization;
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>An axis-aligned box by its centre and extents (half the size).</summary>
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
        // The opposite corner is read before anything is written, so it stays put: a box from 0 to
        // 4 given min 2 becomes centre 3, extents 1.
        set => SetMinMax(value, max);
    }

    public Vector3 max
    {
        readonly get => center + extents;
        set => SetMinMax(min, value);
    }

    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);

    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);

    /// <summary>
    /// Callers must pass min no greater than max on each axis; the order is not checked, and
    /// swapped corners give negative extents.
    /// </summary>
    public void SetMinMax(Vector3 min, Vector3 max)
    {
        extents = (max - min) * 0.5f;
        center = min + extents;
    }

    /// <summary>Grows the box to take in a point.</summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    public void Encapsulate(Bounds other)
    {
        // Two opposite corners are enough, since the box grows on each axis separately.
        Encapsulate(other.min);
        Encapsulate(other.max);
    }

    /// <summary>Grows the size by <paramref name="amount"/> on every axis.</summary>
    public void Expand(float amount) => extents += new Vector3(amount * 0.5f);

    public readonly bool Contains(Vector3 point)
    {
        var lo = min;
        var hi = max;
        // Points on a face count as inside, and a NaN coordinate gives false.
        return point.X >= lo.X && point.X <= hi.X && point.Y >= lo.Y && point.Y <= hi.Y && point.Z >= lo.Z && point.Z <= hi.Z;
    }

    public readonly bool Intersects(Bounds other)
    {
        var lo = min;
        var hi = max;
        var olo = other.min;
        var ohi = other.max;
        // Boxes overlap when their ranges meet on all three axes; merely touching counts.
        return lo.X <= ohi.X && hi.X >= olo.X && lo.Y <= ohi.Y && hi.Y >= olo.Y && lo.Z <= ohi.Z && hi.Z >= olo.Z;
    }

    /// <summary>The point of the box nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, min, max);

    public readonly bool Equals(Bounds other) => center == other.center && extents == other.extents;

    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(center, extents);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"Center: {center}, Extents: {extents}");
}
