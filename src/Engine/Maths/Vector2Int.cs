/*
 * Adds and subtracts integer pairs per component, converting implicitly to Vector2, with
 * RoundToInt for the way back.
 */
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>A pair of integers: grid cells, integer ranges.</summary>
public record struct Vector2Int(int x, int y)
{
    public static Vector2Int zero => default;

    public static Vector2Int one => new(1, 1);

    /// <summary>
    /// Components beyond 2^24 in size may round as floats.
    /// </summary>
    public static implicit operator Vector2(Vector2Int v) => new(v.x, v.y);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);

    /// <summary>
    /// Halves go to the even neighbour: (2.5, 3.5) gives (2, 4).
    /// </summary>
    public static Vector2Int RoundToInt(Vector2 v) => new((int)MathF.Round(v.X), (int)MathF.Round(v.Y));
}
