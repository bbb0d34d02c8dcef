/*
 * A float colour with arithmetic, blending, and conversions to and from hex text, HSV and Vector4.
 * Channels are not clamped by the constructor or the operators, so sums may leave [0, 1]; the hex
 * writers clamp through Color32.ToByte. Parsing goes the other way: TryParseHtmlString brings the
 * short forms to full length, TryParseHex reads the digits into bytes, and Color32 converts those
 * to floats.
 */
using System.Globalization;
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>A colour as four floats (red, green, blue, alpha), each usually in [0, 1].</summary>
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static Color white => new(1f, 1f, 1f);

    public static Color black => new(0f, 0f, 0f);

    public static Color clear => new(0f, 0f, 0f, 0f);

    public static Color red => new(1f, 0f, 0f);

    public static Color green => new(0f, 1f, 0f);

    public static Color blue => new(0f, 0f, 1f);

    /// <summary>
    /// Not pure yellow: green is 235/255 and blue 4/255, so it differs from new Color(1, 1, 0).
    /// </summary>
    public static Color yellow => new(1f, 0.92156863f, 0.015686275f);

    public static Color cyan => new(0f, 1f, 1f);

    public static Color magenta => new(1f, 0f, 1f);

    public static Color gray => new(0.5f, 0.5f, 0.5f);

    public static Color grey => gray;

    /// <summary>
    /// A weighted sum of the stored values with no gamma conversion; the weights add up to 1, so a
    /// grey keeps its own level.
    /// </summary>
    public readonly float grayscale => (0.299f * r) + (0.587f * g) + (0.114f * b);

    public readonly float maxColorComponent => MathF.Max(r, MathF.Max(g, b));

    /// <summary>This sRGB colour in linear light (alpha unchanged).</summary>
    public readonly Color linear => new(Mathf.GammaToLinearSpace(r), Mathf.GammaToLinearSpace(g), Mathf.GammaToLinearSpace(b), a);

    /// <summary>This linear-light colour in sRGB encoding (alpha unchanged).</summary>
    public readonly Color gamma => new(Mathf.LinearToGammaSpace(r), Mathf.LinearToGammaSpace(g), Mathf.LinearToGammaSpace(b), a);

    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);

    public static Color operator -(Color x, Color y) => new(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a);

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>
    /// Alpha is scaled too, so halving an opaque colour also makes it half transparent; WithAlpha
    /// can put the old alpha back.
    /// </summary>
    public static Color operator *(Color x, float k) => new(x.r * k, x.g * k, x.b * k, x.a * k);

    public static Color operator *(float k, Color x) => x * k;

    public static Color operator /(Color x, float k) => new(x.r / k, x.g / k, x.b / k, x.a / k);

    public static bool operator ==(Color x, Color y) => x.Equals(y);

    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    /// <summary>
    /// The channels are copied as they are, red to X through alpha to W, without clamping or gamma
    /// conversion.
    /// </summary>
    public static implicit operator Vector4(Color c) => new(c.r, c.g, c.b, c.a);

    public static implicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static Color Lerp(Color x, Color y, float t) => LerpUnclamped(x, y, Mathf.Clamp01(t));

    public static Color LerpUnclamped(Color x, Color y, float t)
        => new(x.r + ((y.r - x.r) * t), x.g + ((y.g - x.g) * t), x.b + ((y.b - x.b) * t), x.a + ((y.a - x.a) * t));

    /// <summary>This colour with another alpha.</summary>
    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>Parses "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA" (the hash is optional).</summary>
    public static bool TryParseHtmlString(string? text, out Color color)
    {
        // On failure the caller gets transparent black, so the return value must be checked to
        // tell that from a parsed "#00000000".
        color = default;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        var s = text.AsSpan().Trim();
        // Reading the first character cannot fail, as blank text has already been turned away. A
        // lone "#" leaves an empty span, which matches no accepted length and returns false.
        if (s[0] == '#')
        {
            s = s[1..];
        }

        if (s.Length == 3)
        {
            // Each short digit is doubled, so "F80" is read as "FF8800".
            Span<char> expanded = [s[0], s[0], s[1], s[1], s[2], s[2]];
            return TryParseHex(expanded, out color);
        }

        if (s.Length == 4)
        {
            Span<char> expanded = [s[0], s[0], s[1], s[1], s[2], s[2], s[3], s[3]];
            return TryParseHex(expanded, out color);
        }

        return (s.Length == 6 || s.Length == 8) && TryParseHex(s, out color);
    }

    /// <summary>"RRGGBB" in upper-case hex, without a hash.</summary>
    public static string ToHtmlStringRGB(Color c) => string.Create(CultureInfo.InvariantCulture, $"{Color32.ToByte(c.r):X2}{Color32.ToByte(c.g):X2}{Color32.ToByte(c.b):X2}");

    /// <summary>"RRGGBBAA" in upper-case hex, without a hash.</summary>
    public static string ToHtmlStringRGBA(Color c) => ToHtmlStringRGB(c) + Color32.ToByte(c.a).ToString("X2", CultureInfo.InvariantCulture);

    /// <summary>Hue, saturation and value, each in [0, 1].</summary>
    public static void RGBToHSV(Color c, out float h, out float s, out float v)
    {
        float max = c.maxColorComponent;
        float min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        float delta = max - min;
        v = max;
        // The guard avoids dividing by zero for black, which gets saturation 0.
        s = max <= 0f ? 0f : delta / max;
        // Greys have no hue, so it is reported as 0, and the divisions by delta below are skipped.
        if (delta <= 0f)
        {
            h = 0f;
            return;
        }

        // Exact comparison works because max is a copy of one of the channels. The largest channel
        // picks the base of the hue, counted in sixths of the circle: red 0, green 2, blue 4. For
        // (1, 0.5, 0) this gives 0.5, which becomes a hue of about 0.083.
        if (max == c.r)
        {
            h = (c.g - c.b) / delta;
        }
        else if (max == c.g)
        {
            h = 2f + ((c.b - c.r) / delta);
        }
        else
        {
            h = 4f + ((c.r - c.g) / delta);
        }

        h /= 6f;
        // Reds that lean toward blue come out negative and wrap round: (1, 0, 0.5) gives -0.083,
        // then about 0.917.
        if (h < 0f)
        {
            h += 1f;
        }
    }

    /// <summary>The colour of a hue, saturation and value, each in [0, 1]; alpha 1.</summary>
    public static Color HSVToRGB(float h, float s, float v)
    {
        if (s <= 0f)
        {
            return new Color(v, v, v);
        }

        // Hue wraps instead of clamping, so 1 gives the same red as 0, and -0.25 acts as 0.75.
        float hh = (h - MathF.Floor(h)) * 6f;
        int sector = (int)hh;
        float f = hh - sector;
        // p is the lowest channel, q one that falls across the sector and t one that rises. Hue
        // 0.083 with s and v at 1 lands in sector 0 with f about 0.5, so t is 0.5 and p is 0,
        // giving back (1, 0.5, 0).
        float p = v * (1f - s);
        float q = v * (1f - (s * f));
        float t = v * (1f - (s * (1f - f)));
        return sector switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }

    /// <summary>
    /// Exact comparison with no tolerance: colours that differ only by rounding are unequal, and
    /// one holding NaN does not equal itself.
    /// </summary>
    public readonly bool Equals(Color other) => r == other.r && g == other.g && b == other.b && a == other.a;

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"RGBA({r:F3}, {g:F3}, {b:F3}, {a:F3})");

    private static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;

        // Hex digits only: the hex number style would also let blanks through at either end.
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            return false;
        }

        // Six digits carry no alpha, so they move up one byte and opaque alpha fills the gap:
        // FF8800 becomes FF8800FF. Eight digits already fill the 32 bits.
        if (hex.Length == 6)
        {
            value = (value << 8) | 0xFF;
        }

        // Red sits in the top byte and alpha in the lowest; assigning the Color32 to a Color
        // divides each byte by 255.
        color = new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }
}
