using ProjectSpecific.Utility.ColorSystem.Extensions;
using SharedRandom = Brakkel.Engine.Random;

namespace Tolvaric.SDK.Destruction.Drummeny;

/// <summary>
/// The destruction feature's own helpers: vectors, angles, random picks, array reshaping, hierarchy and colour.
/// Every random draw goes through the engine's shared source, so a seeded run breaks bricks the same way.
/// </summary>
public static class FrameworkExtensions
{
    /// <summary>Below this length a vector has no direction to keep, so length changes leave it alone.</summary>
    private const float MinLength = 0.00001f;

    private const string HexDigits = "0123456789ABCDEF";

    /// <summary>A callback that may replace the element it is handed.</summary>
    public delegate void RefAction<T>(ref T item);

    public static Vector3 SetZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector2 ToXZ(this Vector3 v) => new(v.X, v.Z);

    /// <summary>A new array with <paramref name="value"/> appended; the argument is left as it was.</summary>
    public static T[] Add<T>(this T[] array, T value)
    {
        var grown = Increase(array, 1);
        grown[^1] = value;
        return grown;
    }

    /// <summary>
    /// Limits an angle to [min, max], first trying the angle one turn toward the range when it lies outside, and
    /// otherwise taking the bound it is angularly nearer to (the upper one on a tie).
    /// </summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        bool outside = angle < min || angle > max;
        if (!outside || !(min > 0f || (min < 0f && max > 0f)))
        {
            return Mathf.Clamp(angle, min, max);
        }

        // The turn goes toward the range: an angle below it comes up, one above it comes down.
        angle += angle > max ? -360f : 360f;

        if (angle >= min && angle <= max)
        {
            return angle;
        }

        return MathF.Abs(Mathf.DeltaAngle(angle, min)) < MathF.Abs(Mathf.DeltaAngle(angle, max)) ? min : max;
    }

    /// <summary>"/root/child/leaf": the names from the top of the hierarchy down.</summary>
    public static string GetPath(this Transform transform)
        => transform.parent is { } parent ? GetPath(parent) + "/" + transform.name : "/" + transform.name;

    /// <summary>
    /// An index drawn with chance in proportion to its weight; -1 for a missing or empty array, 0 when no weight
    /// catches the draw (all of them zero, say).
    /// </summary>
    public static int GetRandom(this float[]? vals)
    {
        if (vals is null || vals.Length == 0)
        {
            return -1;
        }

        return Math.Max(WeightedIndex(vals), 0);
    }

    /// <summary>
    /// The weight that a weighted draw (as in <see cref="GetRandom(float[])"/>) lands on; -1 for a missing or
    /// empty array, 0 when no weight catches the draw.
    /// </summary>
    public static float GetRandomArg(this float[]? vals)
    {
        if (vals is null || vals.Length == 0)
        {
            return -1f;
        }

        int index = WeightedIndex(vals);
        return index < 0 ? 0f : vals[index];
    }

    /// <summary>A uniform float in [v.x, v.y].</summary>
    public static float GetRandom(this Vector2 v) => SharedRandom.Range(v.X, v.Y);

    /// <summary>One of the two components, even odds.</summary>
    public static float GetRandomChoice(this Vector2 v) => SharedRandom.value >= 0.5f ? v.X : v.Y;

    /// <summary>Each component drawn between the matching components of <paramref name="from"/> and <paramref name="to"/>; <paramref name="me"/> is not read.</summary>
    public static Vector3 MixRandom(this Vector3 me, Vector3 from, Vector3 to)
        => new(
            SharedRandom.Range(from.X, to.X),
            SharedRandom.Range(from.Y, to.Y),
            SharedRandom.Range(from.Z, to.Z));

    /// <summary>The part after the point, keeping the sign: -2.25 gives -0.25.</summary>
    public static float Fraction(this float f) => f - MathF.Truncate(f);

    public static int Whole(this float f) => (int)MathF.Truncate(f);

    /// <summary>Whether f lies between the bounds, both included, given in either order.</summary>
    public static bool InBetween(this float f, float a, float b) => (f >= a && f <= b) || (f >= b && f <= a);

    /// <summary>The same direction in (-180, 180]; infinities and not-a-number give not-a-number.</summary>
    public static float To180Deg(this float ang)
    {
        // A remainder rather than a loop of turns: a loop never ends on an infinity, nor on an angle so large
        // that a turn is below its precision.
        float r = ang % 360f;
        if (r > 180f)
        {
            r -= 360f;
        }
        else if (r <= -180f)
        {
            r += 360f;
        }

        return r;
    }

    /// <summary>
    /// The same direction in [0, 360]: negative angles come up to [0, 360), angles above a turn come down to
    /// (0, 360], so 720 gives 360; infinities and not-a-number give not-a-number.
    /// </summary>
    public static float To360Deg(this float ang)
    {
        if (ang < 0f)
        {
            float r = ang % 360f;
            // Adding zero turns a remainder of -0 into 0 and keeps not-a-number.
            return r < 0f ? r + 360f : r + 0f;
        }

        if (ang > 360f)
        {
            float r = ang % 360f;
            return r == 0f ? 360f : r;
        }

        return float.IsFinite(ang) ? ang : float.NaN;
    }

    public static Vector3 Set(this Vector3 v, Vector2 xy) => new(xy.X, xy.Y, v.Z);

    public static Vector3 Set(this Vector3 v, Vector2z xz) => new(xz.x, v.Y, xz.z);

    public static Vector3 Set(this Vector3 v, Vector2 xy, float z) => new(xy.X, xy.Y, z);

    public static Vector2 SetX(this Vector2 v, float x) => v with { X = x };

    public static Vector2 SetY(this Vector2 v, float y) => v with { Y = y };

    public static Vector3 SetX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 SetY(this Vector3 v, float y) => v with { Y = y };

    /// <summary>The 3D vector (x, y, z).</summary>
    public static Vector3 SetZ(this Vector2 v, float z) => new(v.X, v.Y, z);

    public static Vector2 IncX(this Vector2 v, float dx) => v with { X = v.X + dx };

    public static Vector2 IncY(this Vector2 v, float dy) => v with { Y = v.Y + dy };

    public static Vector3 IncX(this Vector3 v, float dx) => v with { X = v.X + dx };

    public static Vector3 IncY(this Vector3 v, float dy) => v with { Y = v.Y + dy };

    public static Vector3 IncZ(this Vector3 v, float dz) => v with { Z = v.Z + dz };

    public static Vector3 MultX(this Vector3 v, float k) => v with { X = v.X * k };

    public static Vector3 MultY(this Vector3 v, float k) => v with { Y = v.Y * k };

    public static Vector3 MultZ(this Vector3 v, float k) => v with { Z = v.Z * k };

    /// <summary>The same direction at length abs(<paramref name="length"/>); a vector too short to have a direction is returned as it is.</summary>
    public static Vector2 SetLength(this Vector2 v, float length)
    {
        float m = v.Length();
        return m > MinLength ? v * (MathF.Abs(length) / m) : v;
    }

    /// <summary>The same direction at length abs(<paramref name="length"/>); a vector too short to have a direction is returned as it is.</summary>
    public static Vector3 SetLength(this Vector3 v, float length)
    {
        float m = v.Length();
        return m > MinLength ? v * (MathF.Abs(length) / m) : v;
    }

    /// <summary>Lengthens by <paramref name="dL"/> (past zero it points the other way); a vector too short to have a direction is returned as it is.</summary>
    public static Vector2 IncLength(this Vector2 v, float dL)
    {
        float m = v.Length();
        return m > MinLength ? v * ((m + dL) / m) : v;
    }

    /// <summary>Lengthens by <paramref name="dL"/> (past zero it points the other way); a vector too short to have a direction is returned as it is.</summary>
    public static Vector3 IncLength(this Vector3 v, float dL)
    {
        float m = v.Length();
        return m > MinLength ? v * ((m + dL) / m) : v;
    }

    public static Vector2 ToVector2(this Vector2z v) => new(v.x, v.z);

    /// <summary>The first transform named <paramref name="id"/>, depth first with the transform itself first, inactive ones included; none when no name matches.</summary>
    public static Transform? FindDeep(this Transform transform, string id)
    {
        if (string.Equals(transform.name, id, StringComparison.Ordinal))
        {
            return transform;
        }

        for (int i = 0; i < transform.childCount; i++)
        {
            var found = FindDeep(transform.GetChild(i), id);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public static Color SetAlpha(this Color color, float alpha) => color with { a = alpha };

    /// <summary>"RRGGBBAA" in upper case; channels outside [0, 1] are held at the ends.</summary>
    public static string ToHex(this Color color)
        => string.Concat(ChannelHex(color.r), ChannelHex(color.g), ChannelHex(color.b), ChannelHex(color.a));

    /// <summary>Two upper-case hexadecimal digits, high nibble first.</summary>
    public static string ByteToHexString(this byte b) => string.Concat(HexDigits[b >> 4], HexDigits[b & 0xF]);

    /// <summary>A copy <paramref name="n"/> elements longer, the new elements empty.</summary>
    public static T[] Increase<T>(this T[] values, int n)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(n);
        var grown = new T[values.Length + n];
        Array.Copy(values, grown, values.Length);
        return grown;
    }

    /// <summary>A copy without the last <paramref name="n"/> elements; n may not exceed the length.</summary>
    public static T[] Decrease<T>(this T[] values, int n)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(n);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(n, values.Length);
        return values[..(values.Length - n)];
    }

    /// <summary>
    /// Puts <paramref name="val"/> into the first empty slot and returns the same array; when none is empty, a
    /// copy grown by <paramref name="increaseN"/> (at least 1) with val right after the old elements.
    /// </summary>
    public static T?[] AddOrPopulate<T>(this T?[] array, T val, int increaseN = 10)
        where T : class
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(increaseN, 1);
        int empty = Array.IndexOf(array, null);
        if (empty >= 0)
        {
            array[empty] = val;
            return array;
        }

        var grown = Increase(array, increaseN);
        grown[array.Length] = val;
        return grown;
    }

    /// <summary>A copy with <paramref name="val"/> inserted right after index <paramref name="n"/> (-1 puts it first).</summary>
    public static T[] AddAt<T>(this T[] array, T val, int n)
    {
        int at = n + 1;
        ArgumentOutOfRangeException.ThrowIfNegative(at, nameof(n));
        ArgumentOutOfRangeException.ThrowIfGreaterThan(at, array.Length, nameof(n));
        var grown = new T[array.Length + 1];
        Array.Copy(array, grown, at);
        grown[at] = val;
        Array.Copy(array, at, grown, at + 1, array.Length - at);
        return grown;
    }

    /// <summary>A copy without the first element equal to <paramref name="obj"/>, which must be in the array.</summary>
    public static T[] Remove<T>(this T[] source, T obj)
    {
        int index = Array.IndexOf(source, obj);
        if (index < 0)
        {
            throw new ArgumentException("The element to remove is not in the array.", nameof(obj));
        }

        return RemoveAt(source, index);
    }

    public static T[] RemoveAt<T>(this T[] source, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, source.Length);
        var shrunk = new T[source.Length - 1];
        Array.Copy(source, shrunk, index);
        Array.Copy(source, index + 1, shrunk, index, shrunk.Length - index);
        return shrunk;
    }

    /// <summary>The index of the first non-empty element equal to <paramref name="obj"/>; -1 when none is.</summary>
    public static int IndexOf<T>(this T[] source, T obj)
    {
        var comparer = EqualityComparer<T>.Default;
        for (int i = 0; i < source.Length; i++)
        {
            if (source[i] is not null && comparer.Equals(source[i], obj))
            {
                return i;
            }
        }

        return -1;
    }

    public static T? FirstOrDefault<T>(this T[]? source) => source is null || source.Length == 0 ? default : source[0];

    /// <summary>The index of the best element, where better(candidate, best) says a candidate beats the best so far; 0 for an empty array.</summary>
    public static int Find<T>(this T[] arr, Func<T, T, bool> better)
    {
        int best = 0;
        for (int i = 1; i < arr.Length; i++)
        {
            if (better(arr[i], arr[best]))
            {
                best = i;
            }
        }

        return best;
    }

    /// <summary>
    /// The index of the node nearest to <paramref name="destination"/>, the first of equally near ones; 0 for an
    /// empty array.
    /// </summary>
    public static int ReturnNearestIndex(this Vector3[] nodes, Vector3 destination)
    {
        int nearest = 0;
        float nearestSqr = float.PositiveInfinity;
        for (int i = 0; i < nodes.Length; i++)
        {
            float sqr = (nodes[i] - destination).LengthSquared();
            if (sqr < nearestSqr)
            {
                nearestSqr = sqr;
                nearest = i;
            }
        }

        return nearest;
    }

    /// <summary>A uniformly drawn element; the array must not be empty.</summary>
    public static T Random<T>(this T[] vals) => vals[DrawIndex(vals.Length, nameof(vals))];

    /// <summary>A uniformly drawn element; the list must not be empty.</summary>
    public static T ReturnRandom<T>(this IList<T> list) => list[DrawIndex(list.Count, nameof(list))];

    /// <summary>A uniformly drawn element that is not among <paramref name="itemsToExclude"/>; some element must not be.</summary>
    public static T ReturnRandom<T>(this IList<T> list, ICollection<T> itemsToExclude)
    {
        bool anyLeft = false;
        foreach (var item in list)
        {
            if (!itemsToExclude.Contains(item))
            {
                anyLeft = true;
                break;
            }
        }

        if (!anyLeft)
        {
            throw new ArgumentException("Every element of the list is excluded.", nameof(itemsToExclude));
        }

        while (true)
        {
            var pick = ReturnRandom(list);
            if (!itemsToExclude.Contains(pick))
            {
                return pick;
            }
        }
    }

    /// <summary>Hands each element to <paramref name="callback"/> by reference, in order; returns the same array.</summary>
    public static T[] Run<T>(this T[] array, RefAction<T> callback)
    {
        for (int i = 0; i < array.Length; i++)
        {
            callback(ref array[i]);
        }

        return array;
    }

    /// <summary>Calls <paramref name="callback"/> with each index of the array in order.</summary>
    public static void Run<T>(this T[] array, Action<int> callback)
    {
        for (int i = 0; i < array.Length; i++)
        {
            callback(i);
        }
    }

    /// <summary>The components of a type on the object and its active descendants, in a new list.</summary>
    public static List<T> GetAll<T>(this Transform transform)
        where T : class
    {
        var all = new List<T>();
        transform.gameObject.GetComponentsInChildren(false, all);
        return all;
    }

    public static T AddOrGetComponent<T>(this GameObject gameObject)
        where T : Component
        => gameObject.GetOrAddComponent<T>();

    /// <summary>
    /// Copies a template (an object, or a component on one) with its creation hooks held back until
    /// <paramref name="beforeCreation"/> has seen the copy: the copy is made inactive, handed over, then given the
    /// template's own active flag. The template keeps its active flag whatever happens.
    /// </summary>
    public static T Instantiate<T>(T template, Action<T>? beforeCreation)
        where T : Object
    {
        var templateObject = ObjectOf(template)
            ?? throw new ArgumentException("Only an object or a component on one can be copied.", nameof(template));
        bool wasActive = templateObject.activeSelf;
        templateObject.SetActive(false);
        T? copy;
        try
        {
            try
            {
                copy = Object.Instantiate(template);
            }
            catch (Exception e)
            {
                throw new InvalidOperationException("Failed to instantiate Object " + template, e);
            }

            if (!copy.IsAlive() || ObjectOf(copy) is null)
            {
                throw new InvalidOperationException("Failed to instantiate Object " + template);
            }

            beforeCreation?.Invoke(copy);
        }
        finally
        {
            templateObject.SetActive(wasActive);
        }

        ObjectOf(copy)!.SetActive(wasActive);
        return copy;
    }

    private static GameObject? ObjectOf(Object obj) => obj switch
    {
        GameObject go => go,
        Component c => c.gameObject,
        _ => null,
    };

    private static string ChannelHex(float channel) => ByteToHexString((byte)Math.Clamp(channel * 255f, 0f, 255f));

    /// <summary>A uniform index below <paramref name="count"/>; an empty collection is the caller's error.</summary>
    private static int DrawIndex(int count, string paramName)
    {
        if (count == 0)
        {
            throw new ArgumentException("Nothing to pick from: the collection is empty.", paramName);
        }

        return SharedRandom.Range(0, count);
    }

    /// <summary>Walks the weights with a share of their sum drawn in [0, 1); -1 when the walk runs past the end.</summary>
    private static int WeightedIndex(float[] weights)
    {
        float sum = 0f;
        foreach (float w in weights)
        {
            sum += w;
        }

        // 2^30 steps from the shared source stand in for a double in [0, 1).
        const int steps = 1 << 30;
        double share = SharedRandom.Range(0, steps) / (double)steps;
        double left = sum * share;
        for (int i = 0; i < weights.Length; i++)
        {
            if (left < weights[i])
            {
                return i;
            }

            left -= weights[i];
        }

        return -1;
    }
}
