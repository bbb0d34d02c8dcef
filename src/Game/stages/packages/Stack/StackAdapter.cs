namespace Tolvaric.SDK.Adapters;

/// <summary>The facade of a pile on plain scene objects.</summary>
public abstract class StackAdapter : ScriptBehaviour, IStack
{
    public abstract void Push(GameObject item);

    public abstract bool TryPop(out GameObject? item);

    public abstract int GetCount();

    public abstract void Clear();
}
