using System.Globalization;
using ProjectSpecific.Utility.ColorSystem.Base;

namespace ProjectSpecific.Utility.ColorSystem.Extensions;

/// <summary>
/// Look-ups over lists of records with ids and names. Ids need not be contiguous, sorted or unique: every
/// look-up takes the first match in list order; names compare exactly (ordinal).
/// </summary>
public static class ArrayExtensions
{
    public static bool ContainsId<T>(this IList<T> list, int id)
        where T : IIdContainer
        => FindIndexById(list, id) >= 0;

    public static bool ContainsName<T>(this IList<T> list, string name)
        where T : INameContainer
    {
        foreach (var item in list)
        {
            if (string.Equals(item.GetName(), name, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    public static T? FindById<T>(this IList<T> list, int id)
        where T : IIdContainer
    {
        int index = FindIndexById(list, id);
        return index >= 0 ? list[index] : default;
    }

    public static T? FindByName<T>(this IList<T> list, string name)
        where T : INameContainer
    {
        foreach (var item in list)
        {
            if (string.Equals(item.GetName(), name, StringComparison.Ordinal))
            {
                return item;
            }
        }

        return default;
    }

    public static int FindIndexById<T>(this IList<T> list, int id)
        where T : IIdContainer
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].GetId() == id)
            {
                return i;
            }
        }

        return -1;
    }

    public static string FindNameById<T>(this IList<T> list, int id, string noneName)
        where T : IIdContainer, INameContainer
    {
        int index = FindIndexById(list, id);
        return index >= 0 ? list[index].GetName() : noneName;
    }

    /// <summary>Removes the first record with the id; nothing changes when none has it.</summary>
    public static void RemoveById<T>(this IList<T> list, int id)
        where T : IIdContainer
    {
        int index = FindIndexById(list, id);
        if (index >= 0)
        {
            list.RemoveAt(index);
        }
    }

    /// <summary>The smallest id, or -1 for an empty list.</summary>
    public static int FindMinId<T>(this IList<T> list)
        where T : IIdContainer
    {
        if (list.Count == 0)
        {
            return -1;
        }

        int min = int.MaxValue;
        foreach (var item in list)
        {
            min = Math.Min(min, item.GetId());
        }

        return min;
    }

    /// <summary>
    /// An id for a record about to be added: the next id when the list looks full up to its largest id,
    /// otherwise the first gap below the largest id, otherwise one past it.
    /// </summary>
    public static int FindNewId<T>(this IList<T> list)
        where T : IIdContainer
    {
        if (list.Count == 0)
        {
            return 0;
        }

        int max = int.MinValue;
        foreach (var item in list)
        {
            max = Math.Max(max, item.GetId());
        }

        if (list.Count == max + 2)
        {
            return max + 1;
        }

        for (int candidate = 0; candidate < max; candidate++)
        {
            if (!ContainsId(list, candidate))
            {
                return candidate;
            }
        }

        return max + 1;
    }

    /// <summary>"prefix N" where N is one past the largest number that follows the prefix in a name (0 when none).</summary>
    public static string FindDefaultName<T>(this IList<T> list, string prefix)
        where T : INameContainer
    {
        int? largest = null;
        foreach (var item in list)
        {
            var name = item.GetName() ?? string.Empty;
            if (!name.Contains(prefix, StringComparison.Ordinal))
            {
                continue;
            }

            var rest = prefix.Length == 0 ? name : name.Replace(prefix, string.Empty, StringComparison.Ordinal);
            int number = int.TryParse(rest, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed) ? parsed : -1;
            largest = largest is null ? number : Math.Max(largest.Value, number);
        }

        int next = largest is null ? 0 : largest.Value + 1;
        return prefix + " " + next.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Whether some entry is null; a destroyed engine object counts as null.</summary>
    public static bool HasNull<T>(this IEnumerable<T?> items)
    {
        foreach (var item in items)
        {
            if (item is null || (item is Object engineObject && !engineObject.IsAlive()))
            {
                return true;
            }
        }

        return false;
    }

    public static T GetLast<T>(this T[] array) => array[^1];
}
