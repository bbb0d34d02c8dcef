using Tolvaric.SDK.ItemSpawner;
using Tolvaric.SDK.StackFeature;

namespace Brakkel.Game.Tests.stages.packages;

/// <summary>An arena spawner with a row of points, and block templates that are both pile items and spawned items.</summary>
internal sealed class SpawnerFixture
{
    public SpawnerFixture(int points, params ItemSpawnerColorType[] colours)
    {
        var arena = new GameObject("Arena");
        Spawner = arena.AddComponent<ItemSpawner>();
        Spawner.preset = DataAsset.CreateInstance<ItemSpawnerPreset>();
        Spawner.view = arena.AddComponent<ItemSpawnerView>();
        Spawner.view.spawnAnimator = arena.AddComponent<SpawnAnimator>();
        var transforms = new List<Transform>();
        for (int i = 0; i < points; i++)
        {
            var point = new GameObject("point " + i);
            point.transform.position = new Vector3(i * 2f, 0.2f, 0f);
            transforms.Add(point.transform);
        }

        Spawner.SetSpawnPoints(transforms);
        foreach (var colour in colours)
        {
            Spawner.SetSpawnItemPrefab(Template(colour));
        }
    }

    public ItemSpawner Spawner { get; }

    public static SpawningItem Template(ItemSpawnerColorType colour)
    {
        var block = Templates.Create("Block " + colour);
        var box = block.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(0.5f, 0.3f, 0.5f);
        block.AddComponent<StackItem>().ColorType = (StackColorType)colour;
        var item = block.AddComponent<SpawningItem>();
        item.ColorType = colour;
        return item;
    }

    /// <summary>Lays items of the given colours on the first points, one a point, without the spawner's choice.</summary>
    public void Lay(params ItemSpawnerColorType[] colours)
    {
        for (int i = 0; i < colours.Length; i++)
        {
            var template = Spawner.itemPrefabs.First(p => p.ColorType == colours[i]);
            var item = Object.Instantiate(template, Spawner.spawnPoints[i].transform.position, Quaternion.Identity);
            Spawner.spawnPoints[i].SetItem(item);
        }
    }

    public List<ItemSpawnerColorType?> Colours()
        => Spawner.spawnPoints.Select(p => p.HasItem() ? p.Item!.ColorType : (ItemSpawnerColorType?)null).ToList();

    /// <summary>A seed after which the first draw of a tolerance below <paramref name="dispersion"/> is <paramref name="tolerance"/>.</summary>
    public static int SeedDrawing(int tolerance, int dispersion)
    {
        for (int seed = 1; ; seed++)
        {
            Random.InitState(seed);
            if (Random.Range(0, dispersion) == tolerance)
            {
                return seed;
            }
        }
    }
}
