using Tolvaric.SDK.StackFeature;

namespace Tolvaric.SDK.ItemSpawner;

/// <summary>
/// An item the spawner lays out. Taking it onto a pile counts as taking it: an item that is also a pile item
/// listens to its own <see cref="StackItem.OnItemStacked"/> from creation.
/// </summary>
public class SpawningItem : ScriptBehaviour
{
    /// <summary>Kept with the item's data; nothing reads it.</summary>
    public Material? defaultMaterial;

    [SerializeField]
    private ItemSpawnerColorType colorType;

    private StackItem? stackItem;

    public event Action? ItemDisabled;

    public event Action? ItemTaken;

    public ItemSpawnerColorType ColorType
    {
        get => colorType;
        set => colorType = value;
    }

    public void Picked() => ItemTaken?.Invoke();

    public void ChangeColor(ItemSpawnerColorType color) => colorType = color;

    /// <summary>Withdraws the item: no colour, and its look is told.</summary>
    public void Disable()
    {
        colorType = ItemSpawnerColorType.None;
        ItemDisabled?.Invoke();
    }

    protected override void Awake()
    {
        // Listeners are not copied with a template, so the item wires itself to its pile item here.
        if (TryGetComponent<StackItem>(out var found))
        {
            stackItem = found;
            found.OnItemStacked += Picked;
        }
    }

    protected override void OnDestroy()
    {
        if (stackItem is not null)
        {
            stackItem.OnItemStacked -= Picked;
        }
    }
}
