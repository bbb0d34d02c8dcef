using Tolvaric.SDK.StackFeature;

namespace Tolvaric.SDK.Adapters.Custom;

/// <summary>Forwards the pile facade to a <see cref="StackFeatureBase"/>.</summary>
public class StackFeatureAdapter : StackAdapter
{
    public StackFeatureBase stackFeature = null!;

    /// <summary>Pushes the object's item; an object without one is ignored.</summary>
    public override void Push(GameObject item)
    {
        if (item.IsAlive() && item.TryGetComponent<StackItem>(out var stackItem))
        {
            stackFeature.Push(stackItem);
        }
    }

    public override bool TryPop(out GameObject? item)
    {
        bool popped = stackFeature.TryPop(out var stackItem);
        item = popped && stackItem.IsAlive() ? stackItem.gameObject : null;
        return popped;
    }

    public override int GetCount() => stackFeature.GetCount();

    public override void Clear() => stackFeature.Clear();
}
