namespace Tolvaric.SDK.StackFeature;

/// <summary>A pile's items in one list, last in, first out.</summary>
public class StackHolder : StackHolderBase
{
    /// <summary>Room made up front: a pile that outgrows it still takes every item, it only grows its list then.</summary>
    public const int ExpectedItems = 32;

    public List<StackItem> collectedItems = new(ExpectedItems);

    // A copied pile starts with a list just as long as its items: the room is made again here, before play.
    protected override void Awake() => collectedItems.EnsureCapacity(ExpectedItems);

    public override void Add(StackItem item) => collectedItems.Add(item);

    public override bool TryRemove(out StackItem? item)
    {
        if (collectedItems.Count == 0)
        {
            item = null;
            return false;
        }

        item = collectedItems[^1];
        collectedItems.RemoveAt(collectedItems.Count - 1);
        return true;
    }

    public override bool IsEmpty() => collectedItems.Count == 0;

    public override int GetCount() => collectedItems.Count;

    public override List<StackItem> RemoveAll()
    {
        var all = collectedItems;
        collectedItems = new List<StackItem>(ExpectedItems);
        return all;
    }
}
