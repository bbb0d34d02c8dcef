using System.Globalization;

namespace Tolvaric.SDK.Destruction.Drummeny;

/// <summary>A vector of the horizontal plane: the x and z of a world position, y dropped.</summary>
public struct Vector2z
{
    public static readonly Vector2z zero = new(0f, 0f);

    public static readonly Vector2z one = new(1f, 1f);

    public static readonly Vector2z up = new(0f, 1f);

    public static readonly Vector2z down = new(0f, -1f);

    public static readonly Vector2z left = new(-1f, 0f);

    public static readonly Vector2z right = new(1f, 0f);

    public static readonly Vector2z positiveInfinity = new(float.PositiveInfinity, float.PositiveInfinity);

    public static readonly Vector2z negativeInfinity = new(float.NegativeInfinity, float.NegativeInfinity);

    public float x;

    public float z;

    public Vector2z(float x, float z)
    {
        this.x = x;
        this.z = z;
    }

    public readonly float magnitude => MathF.Sqrt(sqrMagnitude);

    public readonly float sqrMagnitude => (x * x) + (z * z);

    /// <summary>This direction at unit length; the zero vector gives not-a-number components.</summary>
    public readonly Vector2z normalized
    {
        get
        {
            var copy = this;
            copy.Normalize();
            return copy;
        }
    }

    /// <summary>Brings this vector to unit length in place; the zero vector becomes not-a-number.</summary>
    public void Normalize()
    {
        float m = magnitude;
        x /= m;
        z /= m;
    }

    /// <summary>b * t + a * (1 - t); t is not clamped, so it extrapolates past either end.</summary>
    public static Vector2z Lerp(Vector2z a, Vector2z b, float t) => (b * t) + (a * (1f - t));

    public static float Dot(Vector2z a, Vector2z b) => (a.x * b.x) + (a.z * b.z);

    /// <summary>The z-like component of the 2D cross product: positive when b lies counter-clockwise of a.</summary>
    public static float Cross(Vector2z a, Vector2z b) => (a.x * b.z) - (a.z * b.x);

    public static Vector2z operator +(Vector2z a, Vector2z b) => new(a.x + b.x, a.z + b.z);

    public static Vector2z operator -(Vector2z a, Vector2z b) => new(a.x - b.x, a.z - b.z);

    public static Vector2z operator *(Vector2z a, Vector2z b) => new(a.x * b.x, a.z * b.z);

    public static Vector2z operator /(Vector2z a, Vector2z b) => new(a.x / b.x, a.z / b.z);

    public static Vector2z operator *(Vector2z a, float d) => new(a.x * d, a.z * d);

    public static Vector2z operator *(float d, Vector2z a) => a * d;

    public static Vector2z operator /(Vector2z a, float d) => new(a.x / d, a.z / d);

    public static Vector2z operator -(Vector2z a) => new(-a.x, -a.z);

    /// <summary>(x, z) = (v.x, v.y).</summary>
    public static implicit operator Vector2z(Vector2 v) => new(v.X, v.Y);

    /// <summary>(x, z) = (v.x, v.z): the vector's shadow on the ground.</summary>
    public static implicit operator Vector2z(Vector3 v) => new(v.X, v.Z);

    /// <summary>(x, 0, z): back on the ground.</summary>
    public static implicit operator Vector3(Vector2z v) => new(v.x, 0f, v.z);

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "({0:F1}, {1:F1})", x, z);

    /// <summary>"(x, z)" with each component in <paramref name="format"/>, in the invariant culture.</summary>
    public readonly string ToString(string? format)
        => string.Format(CultureInfo.InvariantCulture, "({0}, {1})", x.ToString(format, CultureInfo.InvariantCulture), z.ToString(format, CultureInfo.InvariantCulture));
}
