namespace Extensions;

/// <summary>The game's colour helpers.</summary>
public static class ColorExtensions
{
    /// <summary>Whether every channel differs by strictly less than <paramref name="inaccuracy"/>.</summary>
    public static bool Equals(this Color color, Color comparedColor, float inaccuracy)
        => MathF.Abs(color.a - comparedColor.a) < inaccuracy
            && MathF.Abs(color.r - comparedColor.r) < inaccuracy
            && MathF.Abs(color.g - comparedColor.g) < inaccuracy
            && MathF.Abs(color.b - comparedColor.b) < inaccuracy;

    public static Vector3 ToVector3(this Color color) => new(color.r, color.g, color.b);
}
