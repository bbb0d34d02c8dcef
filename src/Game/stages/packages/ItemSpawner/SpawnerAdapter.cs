namespace Tolvaric.SDK.ItemSpawner;

/// <summary>The facade through which the game talks to an arena's spawner.</summary>
public abstract class SpawnerAdapter : ScriptBehaviour, ISpawner
{
    public abstract void StartWork();

    public abstract void StopWork();

    /// <summary>The world positions of the items of a colour lying in the arena.</summary>
    public abstract List<Vector3> GetItemPointsOf(ItemSpawnerColorType color);

    /// <summary>The same points, written into <paramref name="into"/> (cleared first) instead of a new list.</summary>
    public virtual void GetItemPointsOf(ItemSpawnerColorType color, List<Vector3> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        var points = GetItemPointsOf(color);
        into.Clear();
        into.AddRange(points);
    }

    public abstract void ClearSpawnItemPrefabs();

    public abstract void AddSpawnItemPrefab(SpawningItem prefab);

    public abstract void RemoveItemPrefab(ItemSpawnerColorType color);

    public abstract void DestroyItemsOfColor(ItemSpawnerColorType color);

    public abstract void ChangeColor(ItemSpawnerColorType from, ItemSpawnerColorType to);

    public abstract void DisableItemsOfColor(ItemSpawnerColorType color);

    public abstract void SpawnAtAllEmptyPoints();
}
