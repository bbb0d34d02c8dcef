using System.Globalization;
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>A half-line from an origin along a unit direction.</summary>
public struct Ray
{
    private Vector3 directionValue;

    /// <summary>A ray; the direction is normalised (a zero direction stays zero).</summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        directionValue = Normalise(direction);
    }

    public Vector3 origin { get; set; }

    public Vector3 direction
    {
        readonly get => directionValue;
        set => directionValue = Normalise(value);
    }

    /// <summary>The point <paramref name="distance"/> units along the ray.</summary>
    public readonly Vector3 GetPoint(float distance) => origin + (directionValue * distance);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"Origin: {origin}, Dir: {directionValue}");

    private static Vector3 Normalise(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-12f ? v / length : Vector3.Zero;
    }
}
