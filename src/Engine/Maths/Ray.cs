using System.Globalization;
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>A half line from an origin along a unit direction.</summary>
public struct Ray
{
    private Vector3 dir;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        dir = Normalized(direction);
    }

    public Vector3 origin { get; set; }

    /// <summary>Always of unit length (zero stays zero).</summary>
    public Vector3 direction
    {
        readonly get => dir;
        set => dir = Normalized(value);
    }

    public readonly Vector3 GetPoint(float distance) => origin + (dir * distance);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"Origin: {origin}, Dir: {dir}");

    private static Vector3 Normalized(Vector3 v) => v.LengthSquared() > 1e-24f ? Vector3.Normalize(v) : Vector3.Zero;
}
