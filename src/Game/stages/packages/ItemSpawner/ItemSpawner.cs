using System.Collections;

namespace Tolvaric.SDK.ItemSpawner;

/// <summary>
/// Keeps an arena's points stocked with items of the colours in play, one item a point. A new item takes the
/// colour with the fewest items lying out, within a random tolerance; a taken item's point is refilled after
/// a delay. A withdrawn colour's items are left lying, colourless, and their points stay empty.
/// </summary>
public class ItemSpawner : ScriptBehaviour
{
    public ItemSpawnerPreset preset = null!;
    public ItemSpawnerView view = null!;
    public List<SpawnPoint> spawnPoints = new();

    /// <summary>One template per colour in play, in the order they were added.</summary>
    public List<SpawningItem> itemPrefabs = new();

    private readonly List<int> colourCounts = new();

    public ItemSpawnerPreset Preset => preset;

    public void ClearSpawnItemPrefabs() => itemPrefabs = new List<SpawningItem>();

    public void SetSpawnItemPrefab(SpawningItem template) => itemPrefabs.Add(template);

    public void RemoveItemPrefab(ItemSpawnerColorType color) => itemPrefabs.RemoveAll(p => p.ColorType == color);

    /// <summary>A fresh list of the world positions of the points holding an item of the colour, in point order.</summary>
    public List<Vector3> GetItemPointsOf(ItemSpawnerColorType color)
    {
        var points = new List<Vector3>();
        foreach (var point in spawnPoints)
        {
            if (point.HasItem() && point.item!.ColorType == color)
            {
                points.Add(point.transform.position);
            }
        }

        return points;
    }

    public void SpawnItemsAtAllEmptyPoints()
    {
        foreach (var point in spawnPoints)
        {
            TrySpawnItem(point, out _);
        }
    }

    /// <summary>Fills an empty point; false when the point is missing or full, or no colour is in play.</summary>
    public bool TrySpawnItem(SpawnPoint? point, out SpawningItem? item)
    {
        item = null;
        if (point is null || point.HasItem() || itemPrefabs.Count == 0)
        {
            return false;
        }

        item = SpawnItem(GetRandomPrefab(), point.transform.position);
        point.SetItem(item);
        return true;
    }

    /// <summary>Withdraws the colour's items lying out: they stay where they are, colourless, and are not replaced.</summary>
    public void DisableItemsOfColor(ItemSpawnerColorType color)
    {
        foreach (var point in spawnPoints)
        {
            if (point.HasItem() && point.item!.ColorType == color)
            {
                var item = point.item;
                point.Disable();
                item.Disable();
            }
        }
    }

    /// <summary>Destroys the colour's items lying out; their points are refilled as if taken.</summary>
    public void DestroyItemsOfColor(ItemSpawnerColorType color)
    {
        foreach (var point in spawnPoints)
        {
            if (point.HasItem() && point.item!.ColorType == color)
            {
                var item = point.item;
                point.OnItemTake();
                Destroy(item.gameObject);
            }
        }
    }

    /// <summary>Replaces the points by one per transform, in order.</summary>
    public void SetSpawnPoints(List<Transform> points)
    {
        spawnPoints = new List<SpawnPoint>(points.Count);
        foreach (var t in points)
        {
            spawnPoints.Add(new SpawnPoint(t, this));
        }
    }

    /// <summary>Refills the point after the preset's delay, if a colour is still in play then.</summary>
    public void StartRespawn(SpawnPoint point) => StartCoroutine(RespawnWaiter(point));

    private IEnumerator RespawnWaiter(SpawnPoint point)
    {
        yield return new WaitForSeconds(preset.delayBetweenSpawning);
        TrySpawnItem(point, out _);
    }

    private SpawningItem SpawnItem(SpawningItem template, Vector3 position)
    {
        var item = Instantiate(template, position, Quaternion.Identity);
        if (view.IsAlive())
        {
            view.spawnAnimator?.Animate(item.transform);
            item.transform.SetParent(view.transform, true);
        }

        // A particle system's own IsAlive asks about its particles, so liveness is read from the flag.
        if (preset.itemSpawnParticles is { IsDestroyed: false } particles)
        {
            Instantiate(particles, position, Quaternion.Identity);
        }

        return item;
    }

    /// <summary>
    /// The template of the colour with the fewest items lying out: a later colour wins only when its count plus a
    /// random tolerance in [0, dispersion) is below the best so far.
    /// </summary>
    private SpawningItem GetRandomPrefab()
    {
        colourCounts.Clear();
        foreach (var template in itemPrefabs)
        {
            int count = 0;
            foreach (var point in spawnPoints)
            {
                if (point.HasItem() && point.item!.ColorType == template.ColorType)
                {
                    count++;
                }
            }

            colourCounts.Add(count);
        }

        int tolerance = Random.Range(0, preset.dispersion);
        int choice = 0;
        int best = colourCounts[0];
        for (int i = 1; i < colourCounts.Count; i++)
        {
            if (colourCounts[i] + tolerance < best)
            {
                choice = i;
                best = colourCounts[i];
            }
        }

        return itemPrefabs[choice];
    }
}
