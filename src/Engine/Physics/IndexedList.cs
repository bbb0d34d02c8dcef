namespace Brakkel.Engine;

/// <summary>Adds to and removes from a list whose items know their index; removal moves the last item into the gap.</summary>
internal static class IndexedList
{
    public static void Add<T>(List<T> list, T item)
        where T : class, IListIndexed
    {
        item.ListIndex = list.Count;
        list.Add(item);
    }

    public static void Remove<T>(List<T> list, T item)
        where T : class, IListIndexed
    {
        int index = item.ListIndex;
        var last = list[^1];
        list[index] = last;
        last.ListIndex = index;
        list.RemoveAt(list.Count - 1);
        item.ListIndex = -1;
    }
}
