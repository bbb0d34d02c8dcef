namespace Brakkel.Engine;

/// <summary>
/// The live members of one kind (cameras, renderers...) kept in a list with O(1) removal. Order changes on
/// removal, which is fine for draw lists that are sorted anyway. With <paramref name="placesInMembers"/>, each member keeps
/// its own index (<see cref="IRenderListPlace"/>; a member can be in one such list only) instead of a lookup table.
/// </summary>
internal sealed class RenderList<T>(bool placesInMembers = false)
    where T : class
{
    private readonly List<T> items = new();
    private readonly Dictionary<T, int> indices = new(ReferenceEqualityComparer.Instance);

    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T> Items => items;

    public void Add(T item)
    {
        if (placesInMembers)
        {
            if (Contains(item))
            {
                return;
            }

            ((IRenderListPlace)item).RenderListPlace = items.Count;
        }
        else if (!indices.TryAdd(item, items.Count))
        {
            return;
        }

        items.Add(item);
    }

    public void Remove(T item)
    {
        int index;
        if (placesInMembers)
        {
            if (!Contains(item))
            {
                return;
            }

            index = ((IRenderListPlace)item).RenderListPlace;
            ((IRenderListPlace)item).RenderListPlace = -1;
        }
        else if (!indices.Remove(item, out index))
        {
            return;
        }

        int last = items.Count - 1;
        if (index != last)
        {
            var moved = items[last];
            items[index] = moved;
            if (placesInMembers)
            {
                ((IRenderListPlace)moved).RenderListPlace = index;
            }
            else
            {
                indices[moved] = index;
            }
        }

        items.RemoveAt(last);
    }

    public bool Contains(T item)
    {
        if (!placesInMembers)
        {
            return indices.ContainsKey(item);
        }

        // The place is checked against the list: a member of another run's list is not in this one.
        int place = ((IRenderListPlace)item).RenderListPlace;
        return place >= 0 && place < items.Count && ReferenceEquals(items[place], item);
    }
}
