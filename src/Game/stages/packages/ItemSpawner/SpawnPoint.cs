namespace Tolvaric.SDK.ItemSpawner;

/// <summary>A place in the arena that holds at most one item, and asks for a refill when its item is taken.</summary>
[Serializable]
public class SpawnPoint
{
    public Transform transform = null!;
    public ItemSpawner spawner = null!;
    public SpawningItem? item;

    // One listener for every item the point holds: a method group made into a delegate anew at each add and each
    // removal cost two delegates an item.
    [NonSerialized]
    private Action? onItemTake;

    public SpawnPoint()
    {
    }

    public SpawnPoint(Transform transform, ItemSpawner spawner)
    {
        this.transform = transform;
        this.spawner = spawner;
    }

    public SpawningItem? Item => item;

    public bool HasItem() => item.IsAlive();

    /// <summary>Holds the item and listens for it being taken (once, even when set twice).</summary>
    public void SetItem(SpawningItem newItem)
    {
        Release();
        item = newItem;
        item.ItemTaken += onItemTake ??= OnItemTake;
    }

    /// <summary>The item was taken: forget it and have the spawner refill the point later.</summary>
    public void OnItemTake()
    {
        var taken = item;
        Release();
        spawner.StartRespawn(this);
        if (taken is not null)
        {
            spawner.NoteTaken(taken);
        }
    }

    /// <summary>Lets the item go without a refill.</summary>
    public void Disable() => Release();

    private void Release()
    {
        if (item is not null)
        {
            item.ItemTaken -= onItemTake;
            item = null;
        }
    }
}
