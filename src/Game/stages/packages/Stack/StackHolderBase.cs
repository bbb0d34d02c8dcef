namespace Tolvaric.SDK.StackFeature;

/// <summary>The storage of a pile, in order of arrival.</summary>
public abstract class StackHolderBase : ScriptBehaviour
{
    public abstract void Add(StackItem item);

    /// <summary>Takes the last item that arrived.</summary>
    public abstract bool TryRemove(out StackItem? item);

    public abstract bool IsEmpty();

    public abstract int GetCount();

    /// <summary>Hands over every item, bottom first, and starts empty.</summary>
    public abstract List<StackItem> RemoveAll();
}
