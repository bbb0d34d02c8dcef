namespace Tolvaric.SDK.StackFeature;

/// <summary>
/// A figure's pile. Pushing takes an item whatever its colour (the pickup areas check colours); popping gives
/// the last item back; both keep holder and view in step.
/// </summary>
public class StackFeature : StackFeatureBase
{
    public StackFeaturePreset preset = null!;

    [SerializeField]
    private StackColorType colorType;

    /// <summary>Raised after an item was pushed, with the pile's new count.</summary>
    public event Action<int>? OnItemAdded;

    public StackFeaturePreset Preset => preset;

    /// <summary>The colour this pile takes, set by its owner.</summary>
    public StackColorType ColorType
    {
        get => colorType;
        set => colorType = value;
    }

    public override int GetCount() => stackHolder.GetCount();

    public override void Push(StackItem? item)
    {
        if (!item.IsAlive())
        {
            return;
        }

        item.OnStacked();

        // An item on a pile must no longer touch pickup areas.
        if (item.TryGetComponent<Collider>(out var itemCollider))
        {
            itemCollider.enabled = false;
        }

        stackHolder.Add(item);
        stackView.Add(item);
        OnItemAdded?.Invoke(stackHolder.GetCount());
    }

    public override bool TryPop(out StackItem? item)
    {
        if (!stackHolder.TryRemove(out item))
        {
            return false;
        }

        stackView.Remove(item!);
        return true;
    }

    public override void Clear()
    {
        foreach (var item in stackHolder.RemoveAll())
        {
            stackView.Remove(item);
        }
    }
}
