using System.Collections;

namespace Brakkel.Engine;

/// <summary>
/// The last lines of a log, oldest first: a fixed array written round, so that a run that goes on for hours
/// keeps a bounded log and adding a line to a full ring allocates nothing.
/// </summary>
internal sealed class LogRing : IReadOnlyList<LogEntry>
{
    private readonly LogEntry[] items;
    private int start;

    public LogRing(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        items = new LogEntry[capacity];
    }

    public int Count { get; private set; }

    public int Capacity => items.Length;

    public LogEntry this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            return items[(start + index) % items.Length];
        }
    }

    /// <summary>Adds a line; when the ring is full it takes the oldest line's place.</summary>
    public void Add(in LogEntry entry)
    {
        if (Count < items.Length)
        {
            items[(start + Count) % items.Length] = entry;
            Count++;
            return;
        }

        items[start] = entry;
        start = (start + 1) % items.Length;
    }

    public void Clear()
    {
        Array.Clear(items);
        start = 0;
        Count = 0;
    }

    public IEnumerator<LogEntry> GetEnumerator()
    {
        for (int i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
