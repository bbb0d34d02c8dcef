/*
 * Checks which taken items a spawner brings back when an emptied point is refilled, and that a
 * returned item cannot be told from a new copy. Both tests fill a two-point green arena, take
 * items away in different ways and step the headless host past the refill. In the first, the item
 * on point 1 is left alone as the reference that AssertLikeFresh compares with; in the second,
 * both points must end up with other items.
 */
using Tolvaric.SDK.ItemSpawner;
using Tolvaric.SDK.StackFeature;
using static Tolvaric.SDK.ItemSpawner.ItemSpawnerColorType;

namespace Brakkel.Game.Tests.stages.packages;

/// <summary>A taken item that has been put away is what the spawner brings back at the next refill of its template.</summary>
public sealed class RecycledItemTests
{
    [Fact]
    public void A_delivered_item_comes_back_at_the_refill_as_a_new_copy_would()
    {
        using var host = new HeadlessHost();
        var arena = Arena(2);
        arena.Spawner.SpawnItemsAtAllEmptyPoints();
        host.StepSeconds(0.3f);
        var fresh = arena.Spawner.spawnPoints[1].Item!;
        var taken = arena.Spawner.spawnPoints[0].Item!;

        // Carried, then unloaded: the pile's remove animation hides it, still mid-way through its own tweens.
        var pile = StackFixture.Figure(StackColorType.Green, new Vector3(0, 0, 30));
        pile.Push(taken.GetComponent<StackItem>());
        host.StepSeconds(1f);
        Assert.True(pile.TryPop(out _));
        host.StepSeconds(0.15f);
        Assert.True(taken.gameObject.activeSelf);
        host.StepSeconds(1f);
        Assert.False(taken.gameObject.activeSelf);

        // Six seconds after it was taken, its point is refilled.
        host.StepSeconds(4f);

        // The steps since the push add up to 1 + 0.15 + 1 + 4 = 6.15 seconds, just past the
        // refill.
        var back = arena.Spawner.spawnPoints[0].Item!;
        Assert.Same(taken, back);
        // The returned item needs time to finish its spawn animation, because position and scales
        // are compared with settled values.
        host.StepSeconds(2f);
        AssertLikeFresh(back, fresh, arena.Spawner.spawnPoints[0].transform.position);

        // Taken again, it tells its point as a new copy does.
        back.GetComponent<StackItem>()!.OnStacked();
        Assert.False(arena.Spawner.spawnPoints[0].HasItem());
    }

    [Fact]
    public void An_item_still_carried_or_withdrawn_is_not_brought_back()
    {
        using var host = new HeadlessHost();
        var arena = Arena(2);
        arena.Spawner.SpawnItemsAtAllEmptyPoints();
        var carried = arena.Spawner.spawnPoints[0].Item!;
        var withdrawn = arena.Spawner.spawnPoints[1].Item!;
        StackFixture.Figure(StackColorType.Green, new Vector3(0, 0, 30)).Push(carried.GetComponent<StackItem>());
        // Inactive like a put-away item, but by withdrawal: being hidden must not be enough to
        // bring it back.
        withdrawn.Picked();
        withdrawn.Disable();
        withdrawn.gameObject.SetActive(false);

        host.StepSeconds(6.1f);

        Assert.NotSame(carried, arena.Spawner.spawnPoints[0].Item);
        Assert.NotSame(withdrawn, arena.Spawner.spawnPoints[1].Item);
        // Without this the two checks above would also pass on points left empty.
        Assert.Equal([Green, Green], arena.Colours());
        Assert.True(carried.GetComponent<StackItem>()!.Stacked);
    }

    /// <summary>
    /// Position is checked against the point itself, as the two items stand on different points;
    /// the rest must match the fresh copy.
    /// </summary>
    private static void AssertLikeFresh(SpawningItem back, SpawningItem fresh, Vector3 point)
    {
        Assert.True(back.gameObject.activeInHierarchy);
        Assert.Same(fresh.transform.parent, back.transform.parent);
        Assert.Equal(point, back.transform.position);
        Assert.Equal(fresh.transform.rotation, back.transform.rotation);
        Assert.Equal(fresh.transform.localScale, back.transform.localScale);
        Assert.Equal(fresh.transform.GetChild(0).localScale, back.transform.GetChild(0).localScale);
        Assert.Equal(fresh.transform.GetChild(0).localPosition, back.transform.GetChild(0).localPosition);
        Assert.Equal(fresh.ColorType, back.ColorType);
        var pileItem = back.GetComponent<StackItem>()!;
        Assert.False(pileItem.Stacked);
        Assert.Equal(fresh.GetComponent<StackItem>()!.stackPosition, pileItem.stackPosition);
        Assert.True(back.GetComponent<BoxCollider>()!.enabled);
        Assert.True(back.GetComponentInChildren<MeshRenderer>()!.enabled);
        // The query proves that physics finds the collider at the point, which the enabled flag
        // alone does not.
        Assert.Contains(back.GetComponent<BoxCollider>()!, Physics.OverlapSphere(point, 0.4f));
    }

    /// <summary>A row of points for green blocks, each with a look of its own twice its size.</summary>
    private static SpawnerFixture Arena(int points)
    {
        // The look goes onto the template before anything is spawned, so copies carry it as child
        // 0. Its scale of 2 exposes a reset to 1.
        var arena = new SpawnerFixture(points, Green);
        var look = Templates.Create("Look");
        look.transform.SetParent(arena.Spawner.itemPrefabs[0].transform, false);
        look.transform.localScale = new Vector3(2f);
        look.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cube();
        look.AddComponent<MeshRenderer>();
        return arena;
    }
}
