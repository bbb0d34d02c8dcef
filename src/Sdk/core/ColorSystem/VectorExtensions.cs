/*
 * Reduces a vector to one number, or changes one component, by testing components against zero.
 * The first and last variants share one index search, run from X to Z or from Z to X, and pass its
 * result to a reader or a writer that accepts -1 for no match. With nothing above zero the
 * fallbacks differ: the minimum gives float.MaxValue, the maximum and the first or last value give
 * 0, and the product gives 1.
 */
namespace ProjectSpecific.Utility.ColorSystem.Extensions;

/// <summary>Component picks of the colour system's layout code; "positive" means above zero.</summary>
public static class VectorExtensions
{
    public static float FindMinPositive(this Vector3 vec)
    {
        float min = float.MaxValue;
        foreach (float c in Components(vec))
        {
            if (c > 0f && c < min)
            {
                min = c;
            }
        }

        return min;
    }

    public static float FindMaxPositive(this Vector3 vec)
    {
        float max = 0f;
        foreach (float c in Components(vec))
        {
            if (c > 0f && c > max)
            {
                max = c;
            }
        }

        return max;
    }

    /// <summary>Per component 1 where it lies within <paramref name="tolerance"/> of <paramref name="element"/>, else 0.</summary>
    public static Vector3 FindElement(this Vector3 vec, float element, float tolerance)
        => new(Near(vec.X, element, tolerance), Near(vec.Y, element, tolerance), Near(vec.Z, element, tolerance));

    /// <summary>
    /// Components at or below zero count as 1, so (2, -3, 4) gives 8.
    /// </summary>
    public static float FindPositiveElementsMul(this Vector3 vec)
        => (vec.X > 0f ? vec.X : 1f) * (vec.Y > 0f ? vec.Y : 1f) * (vec.Z > 0f ? vec.Z : 1f);

    /// <summary>
    /// Takes the larger value per component: (1, 5, 2) with (3, 4, 2) gives (3, 5, 2).
    /// </summary>
    public static Vector3 SplitWithMaxElements(this Vector3 vec1, Vector3 vec2) => Vector3.Max(vec1, vec2);

    public static float GetFirstPositiveValue(this Vector3 vec) => PositiveAt(vec, FirstPositive(vec, 0, 1));

    public static float GetLastPositiveValue(this Vector3 vec) => PositiveAt(vec, FirstPositive(vec, 2, -1));

    public static Vector3 SetFirstPositiveValue(this Vector3 vec, float value) => SetAt(vec, FirstPositive(vec, 0, 1), value);

    /// <summary>
    /// Searches from Z, so (0, 2, 3) with value 9 becomes (0, 2, 9).
    /// </summary>
    public static Vector3 SetLastPositiveValue(this Vector3 vec, float value) => SetAt(vec, FirstPositive(vec, 2, -1), value);

    /// <summary>The index of the first component above zero met walking from <paramref name="from"/> by <paramref name="step"/>; -1 for none.</summary>
    private static int FirstPositive(Vector3 vec, int from, int step)
    {
        // The range test ends the walk in both directions, at 3 going up and at -1 going down.
        for (int i = from; i is >= 0 and < 3; i += step)
        {
            if (vec[i] > 0f)
            {
                return i;
            }
        }

        return -1;
    }

    private static float PositiveAt(Vector3 vec, int index) => index < 0 ? 0f : vec[index];

    private static Vector3 SetAt(Vector3 vec, int index, float value)
    {
        // With no component above zero the vector comes back unchanged.
        if (index >= 0)
        {
            vec[index] = value;
        }

        return vec;
    }

    /// <summary>
    /// The comparison is strict, so a tolerance of 0 matches nothing, not even an equal value.
    /// </summary>
    private static float Near(float c, float element, float tolerance) => MathF.Abs(c - element) < tolerance ? 1f : 0f;

    private static float[] Components(Vector3 v) => [v.X, v.Y, v.Z];
}
