namespace TolvaricLab.Randomization;

/// <summary>Draws from the engine's shared random source.</summary>
public static class RandomUtility
{
    /// <summary>A uniform float in [v.x, v.y].</summary>
    public static float ExecuteFrom(Vector2 v) => Random.Range(v.X, v.Y);

    /// <summary>A uniform integer in [from, to), the upper bound excluded.</summary>
    public static int ExecuteFrom(Vector2Int v) => Random.Range(v.x, v.y);

    /// <summary>A float between a draw in [v.x, exclude.x] and a draw in [v.y, exclude.y].</summary>
    public static float ExecuteFrom(Vector2 v, Vector2 exclude) => Random.Range(Random.Range(v.X, exclude.X), Random.Range(v.Y, exclude.Y));

    /// <summary>A rotation about <paramref name="axis"/> by a uniform angle in [0, 360] degrees.</summary>
    public static Quaternion RandomAnge(Vector3 axis) => Quaternion.AngleAxis(Random.Range(0f, 360f), axis);

    /// <summary>A rotation from Euler angles each drawn in [-component, component].</summary>
    public static Quaternion RandomMinMaxAnge(Vector3 v)
        => Quaternion.Euler(Random.Range(-v.X, v.X), Random.Range(-v.Y, v.Y), Random.Range(-v.Z, v.Z));

    public static T RandomEnumValue<T>()
        where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[Random.Range(0, values.Length)];
    }
}
