namespace Brakkel.Engine;

/// <summary>
/// Scratch lists lent out and taken back, for work that may run nested (a callback that sends another) and
/// must allocate nothing per frame once warm.
/// </summary>
internal sealed class ListPool<T>(int capacity = 0)
{
    private readonly Stack<List<T>> free = new();

    public List<T> Rent() => free.Count > 0 ? free.Pop() : new List<T>(capacity);

    /// <summary>Empties the list and keeps it for the next <see cref="Rent"/>.</summary>
    public void Return(List<T> list)
    {
        list.Clear();
        free.Push(list);
    }
}
