using System.Globalization;
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>A half-line from an origin along a unit direction.</summary>
public struct Ray : IEquatable<Ray>
{
    private Vector3 directionValue;

    /// <summary>A ray; the direction is normalised (a zero direction stays zero).</summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        directionValue = direction.normalized;
    }

    public Vector3 origin { get; set; }

    /// <summary>The unit direction; a value set here is normalised.</summary>
    public Vector3 direction
    {
        readonly get => directionValue;
        set => directionValue = value.normalized;
    }

    public static bool operator ==(Ray a, Ray b) => a.Equals(b);

    public static bool operator !=(Ray a, Ray b) => !a.Equals(b);

    /// <summary>The point <paramref name="distance"/> units along the ray.</summary>
    public readonly Vector3 GetPoint(float distance) => origin + (directionValue * distance);

    public readonly bool Equals(Ray other) => origin == other.origin && directionValue == other.directionValue;

    public override readonly bool Equals(object? obj) => obj is Ray other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(origin, directionValue);

    public override readonly string ToString()
        => string.Create(CultureInfo.InvariantCulture, $"Origin: ({origin.X:F2}, {origin.Y:F2}, {origin.Z:F2}), Dir: ({directionValue.X:F2}, {directionValue.Y:F2}, {directionValue.Z:F2})");
}
