namespace Tolvaric.Ostrevin.Extensions;

/// <summary>Keeps or takes two axes of a vector.</summary>
public static class Vector3Extensions
{
    /// <summary>The vector with the third axis zeroed.</summary>
    public static Vector3 KeepAxes(this Vector3 vector, Axes axes) => axes switch
    {
        Axes.XY => new Vector3(vector.X, vector.Y, 0f),
        Axes.XZ => new Vector3(vector.X, 0f, vector.Z),
        Axes.YZ => new Vector3(0f, vector.Y, vector.Z),
        _ => throw new ArgumentOutOfRangeException(nameof(axes), axes, null),
    };

    /// <summary>The two kept axes as a 2D vector.</summary>
    public static Vector2 ToVector2(this Vector3 vector, Axes axes) => axes switch
    {
        Axes.XY => new Vector2(vector.X, vector.Y),
        Axes.XZ => new Vector2(vector.X, vector.Z),
        Axes.YZ => new Vector2(vector.Y, vector.Z),
        _ => throw new ArgumentOutOfRangeException(nameof(axes), axes, null),
    };
}
