using System.Globalization;

namespace Brakkel.Engine;

/// <summary>A colour as four bytes (red, green, blue, alpha); converts to and from <see cref="Color"/>.</summary>
public struct Color32 : IEquatable<Color32>
{
    public byte r;
    public byte g;
    public byte b;
    public byte a;

    public Color32(byte r, byte g, byte b, byte a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    /// <summary>Each channel clamped to [0, 1] and rounded to the nearest byte.</summary>
    public static implicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>
    /// The one rule every colour channel goes from float to byte by: clamped to [0, 1] first (NaN counts as
    /// 0), then rounded to the nearest of the 256 steps, halves up.
    /// </summary>
    public static byte ToByte(float value) => value >= 0f ? value < 1f ? (byte)((value * 255f) + 0.5f) : byte.MaxValue : byte.MinValue;

    public static bool operator ==(Color32 x, Color32 y) => x.Equals(y);

    public static bool operator !=(Color32 x, Color32 y) => !x.Equals(y);

    public static Color32 Lerp(Color32 x, Color32 y, float t) => LerpUnclamped(x, y, Mathf.Clamp01(t));

    public static Color32 LerpUnclamped(Color32 x, Color32 y, float t)
        => new(Mix(x.r, y.r, t), Mix(x.g, y.g, t), Mix(x.b, y.b, t), Mix(x.a, y.a, t));

    public readonly bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;

    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"RGBA({r}, {g}, {b}, {a})");

    private static byte Mix(byte x, byte y, float t) => (byte)Math.Clamp((int)MathF.Round(x + ((y - x) * t)), 0, 255);
}
