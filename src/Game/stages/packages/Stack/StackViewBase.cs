namespace Tolvaric.SDK.StackFeature;

/// <summary>How a pile shows items arriving and leaving.</summary>
public abstract class StackViewBase : ScriptBehaviour
{
    public abstract void Add(StackItem item);

    public abstract void Remove(StackItem item);
}
