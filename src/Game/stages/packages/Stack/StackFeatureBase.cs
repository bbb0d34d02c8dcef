namespace Tolvaric.SDK.StackFeature;

/// <summary>A pile of items a figure carries: its logic over a holder and a view.</summary>
public abstract class StackFeatureBase : ScriptBehaviour
{
    public StackViewBase stackView = null!;
    public StackHolderBase stackHolder = null!;

    public abstract int GetCount();

    public abstract void Push(StackItem? item);

    /// <summary>Takes the top item off the pile; false when the pile is empty.</summary>
    public abstract bool TryPop(out StackItem? item);

    public abstract void Clear();
}
