namespace Extensions;

/// <summary>The game's list helpers.</summary>
public static class ArrayExtensions
{
    /// <summary>Removes, in place and keeping order, every missing or destroyed entry; returns the same list.</summary>
    public static List<T> RemoveNullObjects<T>(this List<T> list)
        where T : Object?
    {
        int i = 0;
        while (i < list.Count)
        {
            if (!list[i].IsAlive())
            {
                list.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }

        return list;
    }

    public static T[] RemoveNullObjects<T>(this T[] array)
        where T : Object?
    {
        var kept = new List<T>(array.Length);
        foreach (var item in array)
        {
            if (item.IsAlive())
            {
                kept.Add(item);
            }
        }

        return kept.ToArray();
    }

    /// <summary>The last element, or none for a missing or empty list.</summary>
    public static T? GetLast<T>(this IList<T>? list) => list is null || list.Count == 0 ? default : list[^1];
}
