namespace Tolvaric.SDK.ItemSpawner;

/// <summary>The colour of a spawned item, value for value the same as a pile's colour; <see cref="None"/> marks a withdrawn item.</summary>
public enum ItemSpawnerColorType
{
    Pink = 0,
    Red = 1,
    Orange = 2,
    Yellow = 3,
    Green = 4,
    Blue = 5,
    Purple = 6,
    Gray = 7,
    None = 8,
}
