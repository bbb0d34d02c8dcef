/*
 * Lets code that knows only SpawnerAdapter drive one ItemSpawner: each forwarded call goes
 * straight to the shared spawner field, with no checks or state added here.
 */
namespace Tolvaric.SDK.ItemSpawner;

/// <summary>Forwards the spawner facade to an <see cref="ItemSpawner"/>; starting, stopping and recolouring do nothing.</summary>
public class ItemSpawnerAdapter : SpawnerAdapter
{
    /// <summary>
    /// Must be assigned before any forwarded call, which would otherwise throw a
    /// NullReferenceException; the empty overrides work without it.
    /// </summary>
    public ItemSpawner spawner = null!;

    public override void StartWork()
    {
    }

    public override void StopWork()
    {
    }

    public override List<Vector3> GetItemPointsOf(ItemSpawnerColorType color) => spawner.GetItemPointsOf(color);

    /// <summary>
    /// Hands on the caller's own list without clearing it first.
    /// </summary>
    public override void GetItemPointsOf(ItemSpawnerColorType color, List<Vector3> into) => spawner.GetItemPointsOf(color, into);

    public override void ClearSpawnItemPrefabs() => spawner.ClearSpawnItemPrefabs();

    /// <summary>
    /// Add becomes a set on the spawner, which decides what happens to a prefab given earlier.
    /// </summary>
    public override void AddSpawnItemPrefab(SpawningItem prefab) => spawner.SetSpawnItemPrefab(prefab);

    public override void RemoveItemPrefab(ItemSpawnerColorType color) => spawner.RemoveItemPrefab(color);

    public override void DestroyItemsOfColor(ItemSpawnerColorType color) => spawner.DestroyItemsOfColor(color);

    /// <summary>
    /// Returns without error, so a caller gets no sign that items kept their colour.
    /// </summary>
    public override void ChangeColor(ItemSpawnerColorType from, ItemSpawnerColorType to)
    {
    }

    public override void DisableItemsOfColor(ItemSpawnerColorType color) => spawner.DisableItemsOfColor(color);

    public override void SpawnAtAllEmptyPoints() => spawner.SpawnItemsAtAllEmptyPoints();
}
