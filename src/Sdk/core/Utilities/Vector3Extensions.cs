namespace TolvaricLab.Helpers.Extensions;

/// <summary>3D vector helpers of the toolkit: component replacement, limits, rounding and random spreads.</summary>
public static class Vector3Extensions
{
    public static Vector3 Divide(this Vector3 v, Vector3 d) => v / d;

    public static Vector3 SetX(this Vector3 v, float value) => v with { X = value };

    public static Vector3 SetY(this Vector3 v, float value) => v with { Y = value };

    public static Vector3 SetZ(this Vector3 v, float value) => v with { Z = value };

    /// <summary>Each component limited by the matching component of <paramref name="max"/>, keeping its sign.</summary>
    public static Vector3 Limit(this Vector3 v, Vector3 max) => new(v.X.FloatLimit(max.X), v.Y.FloatLimit(max.Y), v.Z.FloatLimit(max.Z));

    /// <summary>Components rounded to the nearest integer, halves to the even neighbour.</summary>
    public static Vector3Int RoundToInt(this Vector3 v) => Vector3Int.RoundToInt(v);

    /// <summary>Each component a uniform float in [0, component].</summary>
    public static Vector3 Random(this Vector3 v) => new(Brakkel.Engine.Random.Range(0f, v.X), Brakkel.Engine.Random.Range(0f, v.Y), Brakkel.Engine.Random.Range(0f, v.Z));

    public static Vector3 Random(this Vector3 v, float value) => (v * value).Random();

    /// <summary>Each component times its own uniform float in [range.x, range.y].</summary>
    public static Vector3 Random(this Vector3 v, Vector2 range)
        => new(v.X * range.RandomIn(), v.Y * range.RandomIn(), v.Z * range.RandomIn());

    /// <summary>Each component a uniform float in [-component, component].</summary>
    public static Vector3 RandomAll(this Vector3 v)
        => new(Brakkel.Engine.Random.Range(-v.X, v.X), Brakkel.Engine.Random.Range(-v.Y, v.Y), Brakkel.Engine.Random.Range(-v.Z, v.Z));

    private static float RandomIn(this Vector2 range) => Brakkel.Engine.Random.Range(range.X, range.Y);
}
