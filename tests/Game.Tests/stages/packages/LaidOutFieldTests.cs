using Tolvaric.SDK.ItemSpawner;
using Tolvaric.SDK.StackFeature;
using static Tolvaric.SDK.ItemSpawner.ItemSpawnerColorType;

namespace Brakkel.Game.Tests.stages.packages;

/// <summary>A field chosen in the spawner's first frame and laid out hidden from then on, then shown when every point is filled.</summary>
public sealed class LaidOutFieldTests
{
    private const int Seed = 7;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_field_laid_out_ahead_fills_as_one_chosen_at_the_moment_does(bool layOut)
    {
        using var host = new HeadlessHost();
        var arena = Arena(6, layOut);
        Random.InitState(Seed);
        host.Step();

        if (layOut)
        {
            // Laid out: awake, in place and bound, but neither seen nor held by a point, so nothing goes for it.
            Assert.Equal(6, arena.Spawner.LaidOutCount);
            Assert.Equal(6, Object.FindObjectsOfType<SpawningItem>().Length);
            Assert.Equal([null, null, null, null, null, null], arena.Colours());
            Assert.Empty(arena.Spawner.GetItemPointsOf(Green));
            Assert.All(Object.FindObjectsOfType<MeshRenderer>(), r => Assert.False(r.enabled));
            Assert.Single(Physics.OverlapSphere(arena.Spawner.spawnPoints[3].transform.position, 0.4f));
        }

        var laid = Object.FindObjectsOfType<SpawningItem>();
        arena.Spawner.SpawnItemsAtAllEmptyPoints();
        host.StepSeconds(0.3f);

        // The same colours point by point as a spawner that chose them only now, from the same draws.
        Assert.Equal(Expected(), arena.Colours());
        Assert.Equal(0, arena.Spawner.LaidOutCount);
        var items = arena.Spawner.spawnPoints.Select(p => p.Item!).ToList();
        Assert.Equal(6, Object.FindObjectsOfType<SpawningItem>().Length);
        Assert.All(laid, i => Assert.Contains(i, items));
        Assert.All(Object.FindObjectsOfType<MeshRenderer>(), r => Assert.True(r.enabled));
        for (int i = 0; i < items.Count; i++)
        {
            Assert.Same(arena.Spawner.view.transform, items[i].transform.parent);
            Assert.Equal(arena.Spawner.spawnPoints[i].transform.position, items[i].transform.position);
            Assert.Equal(new Vector3(2f), items[i].transform.GetChild(0).localScale);
        }

        // A shown item is taken as a new one is: through its pile item, and its point is told.
        items[2].GetComponent<StackItem>()!.OnStacked();
        Assert.False(arena.Spawner.spawnPoints[2].HasItem());
    }

    [Fact]
    public void Filling_one_point_shows_its_laid_out_item_and_leaves_the_rest_hidden()
    {
        using var host = new HeadlessHost();
        var arena = Arena(3, true);
        host.Step();
        var point = arena.Spawner.spawnPoints[1];

        Assert.True(arena.Spawner.TrySpawnItem(point, out var item));

        Assert.Same(item, point.Item);
        Assert.True(item!.GetComponentInChildren<MeshRenderer>()!.enabled);
        Assert.Equal(2, arena.Spawner.LaidOutCount);
        host.StepSeconds(0.3f);
        Assert.Equal(new Vector3(2f), item.transform.GetChild(0).localScale);

        // The rest, laid out at their start scale, grow in from there to their own when the field is filled.
        arena.Spawner.SpawnItemsAtAllEmptyPoints();
        Assert.Equal(3, Object.FindObjectsOfType<SpawningItem>().Length);
        Assert.Equal(0, arena.Spawner.LaidOutCount);
        Assert.Equal(Vector3.Zero, arena.Spawner.spawnPoints[0].Item!.transform.GetChild(0).localScale);
        host.StepSeconds(0.3f);
        AllGrown(arena);
    }

    [Fact]
    public void Changing_the_colours_in_play_drops_the_laid_out_field_and_the_fill_chooses_afresh()
    {
        using var host = new HeadlessHost();
        var arena = Arena(4, true);
        host.Step();
        var laid = Object.FindObjectsOfType<SpawningItem>();
        Assert.Equal(4, laid.Length);

        arena.Spawner.RemoveItemPrefab(Green);
        host.Step(3);
        Assert.All(laid, i => Assert.False(i.IsAlive()));
        Assert.Empty(Physics.OverlapSphere(arena.Spawner.spawnPoints[0].transform.position, 0.4f));
        Assert.Equal(0, arena.Spawner.LaidOutCount);

        arena.Spawner.SpawnItemsAtAllEmptyPoints();
        Assert.Equal([Red, Red, Red, Red], arena.Colours());
        Assert.All(arena.Spawner.spawnPoints, p => Assert.True(p.Item!.GetComponentInChildren<MeshRenderer>()!.enabled));
    }

    [Fact]
    public void A_filled_field_grows_in_frame_by_frame_as_items_spawned_one_by_one_do()
    {
        using var host = new HeadlessHost();
        var together = Arena(3, true);
        var alone = Arena(3, false);
        host.Step();

        together.Spawner.SpawnItemsAtAllEmptyPoints();
        foreach (var point in alone.Spawner.spawnPoints)
        {
            alone.Spawner.TrySpawnItem(point, out _);
        }

        Vector3 Look(SpawnerFixture arena, int i) => arena.Spawner.spawnPoints[i].Item!.transform.GetChild(0).localScale;
        for (int frame = 0; frame < 20; frame++)
        {
            Assert.Equal(Look(alone, 1), Look(together, 1));
            host.Step();
        }

        Assert.All(together.Spawner.spawnPoints, p => Assert.Equal(new Vector3(2f), p.Item!.transform.GetChild(0).localScale));

        // An item gone mid-way leaves the others growing.
        var third = Arena(2, false);
        third.Spawner.SpawnItemsAtAllEmptyPoints();
        Object.DestroyImmediate(third.Spawner.spawnPoints[0].Item!.gameObject);
        host.StepSeconds(0.3f);
        Assert.Equal(new Vector3(2f), Look(third, 1));
    }

    /// <summary>
    /// A field larger than a frame lays out is chosen whole in the first frame and laid out over the next ones; filled
    /// before it is all out (at once, or point by point), the points not yet laid get the colours chosen for them.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(1, false)]
    [InlineData(60, true)]
    public void A_large_field_filled_part_laid_out_takes_the_colours_chosen_at_first(int frames, bool atOnce)
    {
        const int Points = 45;
        using var host = new HeadlessHost();
        var arena = Arena(Points, true);
        Random.InitState(Seed);
        host.Step(frames);
        int laidOut = arena.Spawner.LaidOutCount;
        Assert.InRange(laidOut, frames == 1 ? 1 : Points, frames == 1 ? Points - 1 : Points);
        Assert.Equal(laidOut, Object.FindObjectsOfType<SpawningItem>().Length);

        if (atOnce)
        {
            arena.Spawner.SpawnItemsAtAllEmptyPoints();
        }
        else
        {
            foreach (var point in arena.Spawner.spawnPoints)
            {
                Assert.True(arena.Spawner.TrySpawnItem(point, out _));
            }
        }

        host.Step(30);
        Assert.Equal(Expected(Points), arena.Colours());
        Assert.Equal(Points, Object.FindObjectsOfType<SpawningItem>().Length);
        Assert.Equal(Points, arena.Spawner.spawnPoints.Select(p => p.Item).Distinct().Count());
        Assert.All(Object.FindObjectsOfType<MeshRenderer>(), r => Assert.True(r.enabled));
        Assert.Equal(0, arena.Spawner.LaidOutCount);
        AllGrown(arena);
    }

    [Fact]
    public void A_point_filled_by_other_means_drops_its_laid_out_item_unseen_and_the_rest_grow_in_whole()
    {
        using var host = new HeadlessHost();
        var arena = Arena(4, true);
        host.Step();
        var laid = Object.FindObjectsOfType<SpawningItem>();

        arena.Lay(Green);
        arena.Spawner.SpawnItemsAtAllEmptyPoints();
        host.StepSeconds(0.3f);

        AllGrown(arena);
        Assert.Equal(4, Object.FindObjectsOfType<SpawningItem>().Length);
        Assert.Single(laid, i => !i.IsAlive());
    }

    /// <summary>Every point's item has its look at its own scale again.</summary>
    private static void AllGrown(SpawnerFixture arena)
        => Assert.All(arena.Spawner.spawnPoints, p => Assert.Equal(new Vector3(2f), p.Item!.transform.GetChild(0).localScale));

    /// <summary>The colours a spawner that does not lay out ahead gives the points from the test's seed.</summary>
    private static List<ItemSpawnerColorType?> Expected(int points = 6)
    {
        var plain = Arena(points, false);
        plain.Spawner.gameObject.name = "Plain arena";
        Random.InitState(Seed);
        plain.Spawner.SpawnItemsAtAllEmptyPoints();
        var colours = plain.Colours();
        Object.DestroyImmediate(plain.Spawner.gameObject);
        return colours;
    }

    /// <summary>A row of points for green and red blocks, each block with a look of its own twice its size.</summary>
    private static SpawnerFixture Arena(int points, bool layOut)
    {
        var arena = new SpawnerFixture(points, Green, Red);
        arena.Spawner.preset.dispersion = 2;
        arena.Spawner.layOutAhead = layOut;
        foreach (var template in arena.Spawner.itemPrefabs)
        {
            var look = Templates.Create("Look");
            look.transform.SetParent(template.transform, false);
            look.transform.localScale = new Vector3(2f);
            look.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cube();
            look.AddComponent<MeshRenderer>();
        }

        return arena;
    }
}
