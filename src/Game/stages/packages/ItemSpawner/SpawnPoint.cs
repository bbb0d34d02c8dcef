namespace Tolvaric.SDK.ItemSpawner;

/// <summary>A place in the arena that holds at most one item, and asks for a refill when its item is taken.</summary>
[Serializable]
public class SpawnPoint
{
    public Transform transform = null!;
    public ItemSpawner spawner = null!;
    public SpawningItem? item;

    /// <summary>The listener this point gives its items, made with the point: a field filled at once listens to hundreds.</summary>
    [NonSerialized]
    private readonly Action onTaken;

    public SpawnPoint()
    {
        onTaken = OnItemTake;
    }

    public SpawnPoint(Transform transform, ItemSpawner spawner)
        : this()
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
        item.ItemTaken += onTaken;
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
            item.ItemTaken -= onTaken;
            item = null;
        }
    }
}
