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

    /// <summary>The left edge; setting it moves only that edge.</summary>
    public float xMin
    {
        readonly get => x;
        set
        {
            float right = xMax;
            x = value;
            width = right - value;
        }
    }

    /// <summary>The bottom edge; setting it moves only that edge.</summary>
    public float yMin
    {
        readonly get => y;
        set
        {
            float top = yMax;
            y = value;
            height = top - value;
        }
    }

    /// <summary>The right edge; setting it moves only that edge.</summary>
    public float xMax
    {
        readonly get => x + width;
        set => width = value - x;
    }

    /// <summary>The top edge; setting it moves only that edge.</summary>
    public float yMax
    {
        readonly get => y + height;
        set => height = value - y;
    }

    /// <summary>The minimum corner; setting it moves only that corner.</summary>
    public Vector2 min
    {
        readonly get => new(x, y);
        set
        {
            xMin = value.X;
            yMin = value.Y;
        }
    }

    /// <summary>The maximum corner; setting it moves only that corner.</summary>
    public Vector2 max
    {
        readonly get => new(x + width, y + height);
        set
        {
            xMax = value.X;
            yMax = value.Y;
        }
    }

    /// <summary>The minimum corner; setting it moves the whole rectangle.</summary>
    public Vector2 position
    {
        readonly get => new(x, y);
        set
        {
            x = value.X;
            y = value.Y;
        }
    }

    public Vector2 size
    {
        readonly get => new(width, height);
        set
        {
            width = value.X;
            height = value.Y;
        }
    }

    /// <summary>The middle; setting it moves the whole rectangle.</summary>
    public Vector2 center
    {
        readonly get => new(x + (width / 2f), y + (height / 2f));
        set
        {
            x = value.X - (width / 2f);
            y = value.Y - (height / 2f);
        }
    }

    public static bool operator ==(Rect a, Rect b) => a.Equals(b);

    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    public void Set(float newX, float newY, float newWidth, float newHeight)
    {
        x = newX;
        y = newY;
        width = newWidth;
        height = newHeight;
    }

    /// <summary>True when the point lies inside or on the lower edges (the upper edges are outside).</summary>
    public readonly bool Contains(Vector2 point) => point.X >= xMin && point.X < xMax && point.Y >= yMin && point.Y < yMax;

    /// <summary>Contains for the point's x and y.</summary>
    public readonly bool Contains(Vector3 point) => Contains(new Vector2(point.X, point.Y));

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
