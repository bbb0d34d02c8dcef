namespace TolvaricLab.Extensions;

/// <summary>
/// Random picks and reshaping of lists and arrays. Picks draw from the engine's shared random source, so a
/// seeded run picks the same elements every time.
/// </summary>
public static class ArrayExtensions
{
    /// <summary>An element at a uniformly drawn index; the list must not be empty.</summary>
    public static T RandomElement<T>(this IList<T> items) => items[Random.Range(0, items.Count)];

    public static T RandomElement<T>(this T[] items) => items[Random.Range(0, items.Length)];

    /// <summary>One of the elements not among <paramref name="excludedItems"/>, or the empty value when none is left.</summary>
    public static T? RandomElement<T>(this IEnumerable<T> items, IEnumerable<T> excludedItems)
    {
        var excluded = excludedItems as ICollection<T> ?? excludedItems.ToList();
        var left = items.Where(i => !excluded.Contains(i)).ToList();
        return left.Count == 0 ? default : left[Random.Range(0, left.Count)];
    }

    /// <summary><paramref name="count"/> picks, each excluding what was picked before; the empty value once nothing is left.</summary>
    public static List<T?> RandomElements<T>(this IEnumerable<T> items, int count, IEnumerable<T> excludedItems)
    {
        var source = items.ToList();
        var excluded = excludedItems.ToList();
        var chosen = new List<T?>(count);
        for (int i = 0; i < count; i++)
        {
            var pick = source.RandomElement(excluded);
            chosen.Add(pick);
            if (pick is not null)
            {
                excluded.Add(pick);
            }
        }

        return chosen;
    }

    /// <summary>The elements in random order, produced lazily; argument errors are thrown at the call.</summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source, System.Random rng)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(rng);
        return ShuffleIterator(source, rng);
    }

    /// <summary>The elements in random order drawn from the engine's shared random source, produced lazily.</summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return ShuffleIterator(source, null);
    }

    /// <summary>Rows of <paramref name="width"/> columns, element k at (k / width, k mod width); unfilled cells are empty.</summary>
    public static T?[,] ToRectangular<T>(this T[] arr, int width)
    {
        int rows = (arr.Length + width - 1) / width;
        var result = new T?[rows, width];
        for (int k = 0; k < arr.Length; k++)
        {
            result[k / width, k % width] = arr[k];
        }

        return result;
    }

    public static T[,] Transpose<T>(this T[,] matrix)
    {
        int rows = matrix.GetLength(0), columns = matrix.GetLength(1);
        var result = new T[columns, rows];
        for (int i = 0; i < rows; i++)
        {
            for (int j = 0; j < columns; j++)
            {
                result[j, i] = matrix[i, j];
            }
        }

        return result;
    }

    /// <summary>Removes and returns the first element; the list must not be empty.</summary>
    public static T Dequeue<T>(this IList<T> items)
    {
        var first = items[0];
        items.RemoveAt(0);
        return first;
    }

    /// <summary>Without <paramref name="rng"/>, draws from the engine's shared source.</summary>
    private static IEnumerable<T> ShuffleIterator<T>(IEnumerable<T> source, System.Random? rng)
    {
        var buffer = source.ToList();
        for (int i = 0; i < buffer.Count; i++)
        {
            int j = rng?.Next(i, buffer.Count) ?? Random.Range(i, buffer.Count);
            yield return buffer[j];
            buffer[j] = buffer[i];
        }
    }
}
