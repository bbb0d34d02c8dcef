namespace Brakkel.Engine;

/// <summary>
/// The live members of one kind (cameras, renderers...) kept in a list with O(1) removal. Order changes on
/// removal, which is fine for draw lists that are sorted anyway.
/// </summary>
internal sealed class RenderList<T>
    where T : class
{
    private readonly List<T> items = new();
    private readonly Dictionary<T, int> indices = new(ReferenceEqualityComparer.Instance);

    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T> Items => items;

    public void Add(T item)
    {
        if (indices.ContainsKey(item))
        {
            return;
        }

        indices[item] = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        if (!indices.Remove(item, out int index))
        {
            return;
        }

        int last = items.Count - 1;
        if (index != last)
        {
            var moved = items[last];
            items[index] = moved;
            indices[moved] = index;
        }

        items.RemoveAt(last);
    }

    public bool Contains(T item) => indices.ContainsKey(item);
}
