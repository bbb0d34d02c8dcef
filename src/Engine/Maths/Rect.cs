using System.Globalization;
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>An axis-aligned rectangle by its minimum corner and size (y up, like screen pixels).</summary>
public struct Rect : IEquatable<Rect>
{
    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public float x { get; set; }

    public float y { get; set; }

    public float width { get; set; }

    public float height { get; set; }

    public static Rect zero => default;

    public readonly float xMin => x;

    public readonly float yMin => y;

    public readonly float xMax => x + width;

    public readonly float yMax => y + height;

    public readonly Vector2 min => new(x, y);

    public readonly Vector2 max => new(x + width, y + height);

    public readonly Vector2 position => new(x, y);

    public readonly Vector2 size => new(width, height);

    public readonly Vector2 center => new(x + (width / 2f), y + (height / 2f));

    public static bool operator ==(Rect a, Rect b) => a.Equals(b);

    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    /// <summary>True when the point lies inside or on the lower edges (the upper edges are outside).</summary>
    public readonly bool Contains(Vector2 point) => point.X >= xMin && point.X < xMax && point.Y >= yMin && point.Y < yMax;

    public readonly bool Overlaps(Rect other) => other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    /// <summary>The point's place in the rectangle: (0, 0) at the minimum corner, (1, 1) at the maximum.</summary>
    public static Vector2 PointToNormalized(Rect rect, Vector2 point)
        => new(rect.width == 0f ? 0f : Mathf.Clamp01((point.X - rect.x) / rect.width), rect.height == 0f ? 0f : Mathf.Clamp01((point.Y - rect.y) / rect.height));

    public static Vector2 NormalizedToPoint(Rect rect, Vector2 normalized)
        => new(rect.x + (rect.width * normalized.X), rect.y + (rect.height * normalized.Y));

    public readonly bool Equals(Rect other) => x == other.x && y == other.y && width == other.width && height == other.height;

    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"(x:{x:F2}, y:{y:F2}, width:{width:F2}, height:{height:F2})");
}
