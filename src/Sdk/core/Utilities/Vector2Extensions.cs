namespace TolvaricLab.Extensions;

/// <summary>Small 2D vector helpers of the toolkit.</summary>
public static class Vector2Extensions
{
    public static Vector2 Abs(this Vector2 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y));

    /// <summary>(x, 0, y): a flat vector laid on the ground.</summary>
    public static Vector3 ToV3xz(this Vector2 v) => new(v.X, 0f, v.Y);

    public static Vector2 SwapXY(this Vector2 v) => new(v.Y, v.X);

    public static Vector2 Clamp(this Vector2 v, Vector2 lv, Vector2 rv) => new(Mathf.Clamp(v.X, lv.X, rv.X), Mathf.Clamp(v.Y, lv.Y, rv.Y));

    public static Vector2 InverseX(this Vector2 v) => new(-v.X, v.Y);

    public static Vector2 InverseY(this Vector2 v) => new(v.X, -v.Y);

    /// <summary>A uniform float in [x, y].</summary>
    public static float RandomInRange(this Vector2 v) => Random.Range(v.X, v.Y);
}
