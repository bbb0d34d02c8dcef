namespace Brakkel.Engine;

/// <summary>
/// Items walked once per pass that may leave, or be joined, in the middle of one. Leaving leaves a hole that is
/// closed after the pass, and a pass walks only the first <see cref="Count"/> items it saw when it began; so a
/// pass sees what was there when it began, never an item twice, and allocates nothing.
/// </summary>
internal sealed class PassList<T>
    where T : class
{
    private readonly List<T?> items = new();
    private bool hasHoles;

    public int Count => items.Count;

    /// <summary>The item at an index, or null where one has left.</summary>
    public T? this[int index] => items[index];

    /// <summary>Adds at the end and gives the item's index.</summary>
    public int Add(T item)
    {
        items.Add(item);
        return items.Count - 1;
    }

    /// <summary>Takes an item out, leaving a hole; done before the item is ended, as ending it may hand it on.</summary>
    public T Take(int index)
    {
        var item = items[index]!;
        items[index] = null;
        hasHoles = true;
        return item;
    }

    public int IndexOf(T item) => items.IndexOf(item);

    public List<T?>.Enumerator GetEnumerator() => items.GetEnumerator();

    /// <summary>Closes the holes, after a pass; <paramref name="moved"/> hears the new index of each item that stays.</summary>
    public void CloseHoles(Action<T, int>? moved = null)
    {
        if (!hasHoles)
        {
            return;
        }

        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            if (items[read] is { } item)
            {
                moved?.Invoke(item, write);
                items[write++] = item;
            }
        }

        items.RemoveRange(write, items.Count - write);
        hasHoles = false;
    }
}
