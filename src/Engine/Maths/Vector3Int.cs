using System.Numerics;

namespace Brakkel.Engine;

/// <summary>Three integers: grid cells in space.</summary>
public record struct Vector3Int(int x, int y, int z)
{
    public static Vector3Int zero => default;

    public static Vector3Int one => new(1, 1, 1);

    public static implicit operator Vector3(Vector3Int v) => new(v.x, v.y, v.z);

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    /// <summary>Each component rounded to the nearest integer, halves to the even neighbour.</summary>
    public static Vector3Int RoundToInt(Vector3 v) => new((int)MathF.Round(v.X), (int)MathF.Round(v.Y), (int)MathF.Round(v.Z));
}
