namespace Extensions;

/// <summary>The game's vector helpers.</summary>
public static class VectorExtensions
{
    /// <summary>The component-wise mean; the array must not be empty.</summary>
    public static Vector3 Average(this Vector3[] vertices)
    {
        var sum = Vector3.Zero;
        foreach (var v in vertices)
        {
            sum += v;
        }

        return sum / vertices.Length;
    }

    public static Vector3 CutOffY(this Vector3 vector) => vector with { Y = 0f };

    public static Vector3 CutOffZ(this Vector3 vector) => vector with { Z = 0f };
}
