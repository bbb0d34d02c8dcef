/*
 * Checks how a spawner chooses colours for its points, fills them, and refills them after an item
 * is taken. SpawnerFixture builds an arena with a row of points and a template per colour; Lay
 * puts down given colours, and Colours reads them back point by point, with null for a point that
 * holds none. Tests fill points through TrySpawnItem or SpawnItemsAtAllEmptyPoints, then step the
 * host through the grow-in, which ends within 0.3 seconds, or through the six-second refill delay.
 * Others cover copies made ahead, the withdrawal of colours, the adapter and the generator that
 * lays out points.
 */
using Tolvaric.SDK.ItemSpawner;
using Tolvaric.SDK.ItemSpawner.PointsGenerator;
using Tolvaric.SDK.StackFeature;
using static Tolvaric.SDK.ItemSpawner.ItemSpawnerColorType;

namespace Brakkel.Game.Tests.stages.packages;

public sealed class ItemSpawnerTests
{
    /// <summary>
    /// The first template whose count is within the tolerance of the lowest count wins. Pink lies 4
    /// times, red and blue twice: at 0 or 1 pink is over the limit of 2 or 3 and red comes next,
    /// while at 2 the limit is 4 and pink passes. Red beats blue on template order.
    /// </summary>
    [Theory]
    [InlineData(0, Red)]
    [InlineData(1, Red)]
    [InlineData(2, Pink)]
    public void The_colour_with_fewest_items_wins_unless_the_tolerance_covers_the_gap(int tolerance, ItemSpawnerColorType expected)
    {
        using var host = new HeadlessHost();
        var arena = new SpawnerFixture(9, Pink, Red, Blue);
        arena.Lay(Pink, Pink, Pink, Pink, Red, Red, Blue, Blue);
        // The tolerance is drawn at random, so the generator is seeded to make the next draw give
        // the row's value.
        Random.InitState(SpawnerFixture.SeedDrawing(tolerance, 3));

        // Lay filled the first eight points, which leaves index 8 as the one empty point.
        Assert.True(arena.Spawner.TrySpawnItem(arena.Spawner.spawnPoints[8], out var item));

        Assert.Equal(expected, item!.ColorType);
    }

    [Fact]
    public void Filling_an_empty_arena_spreads_the_colours_evenly_with_no_tolerance()
    {
        using var host = new HeadlessHost();
        var arena = new SpawnerFixture(7, Pink, Red, Blue);
        // A dispersion of 1 leaves 0 as the tolerance, so the colours follow strictly from the
        // counts and the template order.
        arena.Spawner.preset.dispersion = 1;

        arena.Spawner.SpawnItemsAtAllEmptyPoints();

        Assert.Equal([Pink, Red, Blue, Pink, Red, Blue, Pink], arena.Colours());
        // A point that already holds an item is refused, and so is a missing point; both return
        // false without throwing.
        Assert.False(arena.Spawner.TrySpawnItem(arena.Spawner.spawnPoints[0], out _));
        Assert.False(arena.Spawner.TrySpawnItem(null, out _));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_item_made_ahead_spawns_as_one_made_at_the_moment_does(bool madeAhead)
    {
        using var host = new HeadlessHost();
        var arena = new SpawnerFixture(3, Green, Red);
        arena.Spawner.preset.dispersion = 1;
        var green = arena.Spawner.itemPrefabs[0];
        if (madeAhead)
        {
            // Each template's share of the three points (two), one for the tolerance, one to spare; not more.
            Assert.Equal(8, arena.Spawner.PrepareItems(100));
            // The stock is capped by need and not by the number asked for, so a second call finds
            // nothing left to make.
            Assert.Equal(0, arena.Spawner.PrepareItems(100));
            Assert.Equal(4, arena.Spawner.PreparedCount(green));
            host.Step();

            // Made ahead, the copies sleep: no creation hook has run and none of their colliders is in the world.
            Assert.Empty(Object.FindObjectsOfType<SpawningItem>());
            Assert.Empty(Physics.OverlapSphere(Vector3.Zero, 10f));
        }

        arena.Spawner.SpawnItemsAtAllEmptyPoints();
        // Long enough for the grow-in to end, so the scales compared below are final.
        host.StepSeconds(0.3f);

        // Green takes points 0 and 2, so two of its four copies are used. Made at the moment,
        // nothing was ever in stock.
        Assert.Equal(madeAhead ? 2 : 0, arena.Spawner.PreparedCount(green));
        var items = arena.Spawner.spawnPoints.Select(p => p.Item!).ToList();
        Assert.Equal(["Block Green(Clone)", "Block Red(Clone)", "Block Green(Clone)"], items.Select(i => i.name));
        Assert.Equal(3, Object.FindObjectsOfType<SpawningItem>().Length);
        Assert.All(items, i => Assert.Same(arena.Spawner.view.transform, i.transform.parent));
        Assert.All(items, i => Assert.Equal(Vector3.One, i.transform.localScale));
        for (int i = 0; i < items.Count; i++)
        {
            var point = arena.Spawner.spawnPoints[i].transform.position;
            Assert.Equal(point, items[i].transform.position);
            // Just the item's own collider may answer at its point; a second one would mean that a
            // spare copy had woken there.
            Assert.Equal([items[i].GetComponent<BoxCollider>()!], Physics.OverlapSphere(point, 0.4f));
        }

        // Woken as a new copy is: taking it off its point through its pile item tells the point.
        items[0].GetComponent<StackItem>()!.OnStacked();
        Assert.False(arena.Spawner.spawnPoints[0].HasItem());
    }

    [Fact]
    public void Before_the_first_item_each_frame_makes_a_few_copies_ahead_and_after_it_none()
    {
        using var host = new HeadlessHost();
        var arena = new SpawnerFixture(40, Green, Red);
        var green = arena.Spawner.itemPrefabs[0];
        // No item has been spawned yet, so these frames build up stock. The upper bound of 10
        // keeps the work spread out, well short of what 40 points need.
        host.Step(2);
        int early = arena.Spawner.PreparedCount(green);
        Assert.InRange(early, 1, 10);

        arena.Spawner.TrySpawnItem(arena.Spawner.spawnPoints[0], out _);
        // Read after the spawn, because the spawn itself may take a copy out of the stock.
        int left = arena.Spawner.PreparedCount(green) + arena.Spawner.PreparedCount(arena.Spawner.itemPrefabs[1]);
        host.Step(5);

        Assert.Equal(left, arena.Spawner.PreparedCount(green) + arena.Spawner.PreparedCount(arena.Spawner.itemPrefabs[1]));
    }

    [Fact]
    public void A_new_item_grows_in_and_lies_under_the_view_with_its_burst()
    {
        using var host = new HeadlessHost();
        var arena = new SpawnerFixture(1, Green);
        var burst = Templates.Create("Burst").AddComponent<ParticleSystem>();
        arena.Spawner.preset.itemSpawnParticles = burst;

        arena.Spawner.TrySpawnItem(arena.Spawner.spawnPoints[0], out var item);
        // The item is returned at scale zero and grows in over the following frames, so callers
        // must not take its scale at this moment as final.
        Assert.Equal(Vector3.Zero, item!.transform.localScale);
        host.StepSeconds(0.3f);

        Assert.Equal(Vector3.One, item.transform.localScale);
        Assert.Same(arena.Spawner.view.transform, item.transform.parent);
        Assert.Equal(new Vector3(0, 0.2f, 0), item.transform.position);
        Assert.Single(Object.FindObjectsOfType<ParticleSystem>());
    }

    [Fact]
    public void An_item_with_a_look_of_its_own_grows_the_look_while_its_trigger_stands_whole()
    {
        using var host = new HeadlessHost();
        var arena = new SpawnerFixture(1, Green);
        var template = arena.Spawner.itemPrefabs[0];
        var look = Templates.Create("Look");
        look.transform.SetParent(template.transform, false);
        // A look scaled to 2 tells growing back to its own scale apart from growing to one.
        look.transform.localScale = new Vector3(2f);

        arena.Spawner.TrySpawnItem(arena.Spawner.spawnPoints[0], out var item);
        var shown = item!.transform.GetChild(0);
        // With a child look, the child shrinks and grows while the root keeps its scale, and with
        // it the size of the collider on the root.
        Assert.Equal(Vector3.Zero, shown.localScale);
        Assert.Equal(Vector3.One, item.transform.localScale);
        host.Step();

        // The trigger reaches its full half-width (0.25) from the first frame.
        Assert.Equal([item.GetComponent<BoxCollider>()!], Physics.OverlapSphere(new Vector3(0.22f, 0.2f, 0f), 0.01f));
        host.StepSeconds(0.3f);
        Assert.Equal(new Vector3(2f), shown.localScale);
        Assert.Equal(Vector3.One, item.transform.localScale);
    }

    [Fact]
    public void A_taken_item_is_replaced_six_seconds_later_by_a_colour_still_in_play()
    {
        using var host = new HeadlessHost();
        var arena = new SpawnerFixture(2, Pink, Red);
        arena.Lay(Pink, Red);
        var taken = arena.Spawner.spawnPoints[0].Item!;

        // Taking the block onto a pile counts as taking it.
        var pile = StackFixture.Figure(StackColorType.Pink, new Vector3(0, 0, 30));
        pile.Push(taken.GetComponent<StackItem>());
        // Pink is withdrawn after the block is taken but before the refill is due. The point then
        // gets red, so the colour is chosen when the refill runs and not when it is asked for.
        arena.Spawner.RemoveItemPrefab(Pink);
        Assert.Null(arena.Colours()[0]);

        // The two waits bracket the six seconds: still empty at 5.9, filled at 6.1.
        host.StepSeconds(5.9f);
        Assert.Null(arena.Colours()[0]);
        host.StepSeconds(0.2f);

        Assert.Equal([Red, Red], arena.Colours());
    }

    [Fact]
    public void Points_taken_in_turn_are_each_refilled_their_own_delay_later_on_refills_used_again()
    {
        using var host = new HeadlessHost();
        var arena = new SpawnerFixture(3, Pink);
        arena.Lay(Pink, Pink, Pink);
        host.Step();
        var points = arena.Spawner.spawnPoints;

        // Point 0 is emptied at 0 seconds and point 1 at 2, so they are due at 6 and 8. The check
        // at 6.1 finds the first filled and the second empty, and the check at 8.1 finds both
        // filled.
        points[0].Item!.Picked();
        host.StepSeconds(2f);
        points[1].Item!.Picked();
        host.StepSeconds(4.1f);
        Assert.Equal([Pink, null, Pink], arena.Colours());
        host.StepSeconds(2f);
        Assert.Equal([Pink, Pink, Pink], arena.Colours());

        // The refills that ran are used again: each for its new point only, after the whole delay.
        points[1].Item!.Picked();
        // Counted from the new pick, point 1 is due at 6 seconds and point 2 at 9. The checks fall
        // at 5.9, 6.1 and 9.1, so a leftover target or an old start time would show.
        host.StepSeconds(3f);
        points[2].Item!.Picked();
        host.StepSeconds(2.9f);
        Assert.Equal([Pink, null, null], arena.Colours());
        host.StepSeconds(0.2f);
        Assert.Equal([Pink, Pink, null], arena.Colours());
        host.StepSeconds(3f);
        Assert.Equal([Pink, Pink, Pink], arena.Colours());
    }

    [Fact]
    public void A_withdrawn_colour_stays_lying_colourless_and_its_points_are_never_refilled()
    {
        using var host = new HeadlessHost();
        var arena = new SpawnerFixture(4, Pink, Blue);
        arena.Lay(Pink, Blue, Pink, Blue);
        var lying = arena.Spawner.spawnPoints[0].Item!;
        int disabled = 0;
        lying.ItemDisabled += () => disabled++;

        // Removing the template stops new pink items, and disabling handles those already lying;
        // the two calls do separate jobs.
        arena.Spawner.RemoveItemPrefab(Pink);
        arena.Spawner.DisableItemsOfColor(Pink);
        // Seven seconds is past the refill delay, so a refill wrongly asked for would have run by
        // now.
        host.StepSeconds(7f);

        Assert.Equal([null, Blue, null, Blue], arena.Colours());
        Assert.Equal(None, lying.ColorType);
        Assert.Equal(1, disabled);
        // Withdrawing does not destroy: the object lives on with colour None, while its point
        // reads as having no item.
        Assert.True(lying.IsAlive());
        Assert.Empty(arena.Spawner.GetItemPointsOf(Pink));
        Assert.Empty(arena.Spawner.GetItemPointsOf(None));
        // Points stand two units apart along x, so blue at indices 1 and 3 lies at x = 2 and x =
        // 6.
        Assert.Equal([new Vector3(2, 0.2f, 0), new Vector3(6, 0.2f, 0)], arena.Spawner.GetItemPointsOf(Blue));

        // Written into a list of the caller's, the points replace what it held.
        var into = new List<Vector3> { new(9f, 9f, 9f) };
        arena.Spawner.GetItemPointsOf(Blue, into);
        Assert.Equal([new Vector3(2, 0.2f, 0), new Vector3(6, 0.2f, 0)], into);
        arena.Spawner.GetItemPointsOf(Pink, into);
        Assert.Empty(into);

        // Taking a withdrawn block later asks for no refill either.
        lying.Picked();
        host.StepSeconds(7f);
        Assert.Null(arena.Colours()[0]);
    }

    [Fact]
    public void With_every_colour_withdrawn_emptied_points_stay_empty()
    {
        using var host = new HeadlessHost();
        var arena = new SpawnerFixture(2, Pink);
        arena.Lay(Pink, Pink);

        // The refill is already waiting when the last template goes, so it must cope with having
        // nothing to choose from when it comes due.
        arena.Spawner.spawnPoints[0].Item!.Picked();
        arena.Spawner.RemoveItemPrefab(Pink);
        host.StepSeconds(7f);
        arena.Spawner.SpawnItemsAtAllEmptyPoints();

        // Point 1 keeps its pink item, since removing a template does not touch what already lies
        // there.
        Assert.Equal([null, Pink], arena.Colours());
    }

    [Fact]
    public void Destroying_a_colour_removes_its_items_and_refills_their_points()
    {
        using var host = new HeadlessHost();
        var arena = new SpawnerFixture(2, Pink, Blue);
        arena.Lay(Pink, Blue);
        var pink = arena.Spawner.spawnPoints[0].Item!;

        // Pink is removed first, so that the refills started by the destruction find just blue to
        // choose.
        arena.Spawner.RemoveItemPrefab(Pink);
        arena.Spawner.DestroyItemsOfColor(Pink);
        // The step lets the destruction take effect before the item is checked.
        host.Step();
        Assert.False(pink.IsAlive());
        host.StepSeconds(6.1f);

        Assert.Equal([Blue, Blue], arena.Colours());
    }

    [Fact]
    public void Setting_the_same_item_twice_asks_for_one_refill()
    {
        using var host = new HeadlessHost();
        var arena = new SpawnerFixture(1, Pink);
        arena.Lay(Pink);
        var point = arena.Spawner.spawnPoints[0];
        var item = point.Item!;
        // Lay has already bound this item to the point, so this call repeats the binding and must
        // not add a second listener.
        point.SetItem(item);

        item.Picked();
        host.StepSeconds(6.1f);
        var refill = point.Item;
        refill!.Picked();
        host.StepSeconds(0.1f);

        // A second listener would have refilled again in the meantime; the point is still waiting.
        Assert.False(point.HasItem());
    }

    [Fact]
    public void A_grow_in_made_ahead_serves_one_fill_and_a_later_fill_leaves_the_grown_items_alone()
    {
        using var host = new HeadlessHost();
        var arena = new SpawnerFixture(4, Pink);
        var animator = arena.Spawner.view.spawnAnimator!;
        // Room for four is reserved, but the first fill animates two, so part of the reserve stays
        // unused.
        animator.Reserve(4);
        arena.Lay(Pink, Pink);
        var firstTwo = arena.Spawner.spawnPoints.Take(2).ToList();

        animator.AnimateAll(firstTwo.Select(p => p.Item!.transform).ToList());
        host.StepSeconds(0.3f);
        // The later fill covers points 2 and 3. If the animator still held the first two
        // transforms, they would shrink to zero again, which the check one frame later would
        // catch.
        arena.Spawner.SpawnItemsAtAllEmptyPoints();
        host.Step();

        Assert.All(firstTwo, p => Assert.Equal(Vector3.One, p.Item!.transform.localScale));
        host.StepSeconds(0.3f);
        Assert.All(arena.Spawner.spawnPoints, p => Assert.Equal(Vector3.One, p.Item!.transform.localScale));
    }

    [Fact]
    public void The_adapter_forwards_to_the_spawner()
    {
        using var host = new HeadlessHost();
        // The arena starts without templates, so whatever lies there later came in through the
        // adapter.
        var arena = new SpawnerFixture(3);
        var adapter = arena.Spawner.gameObject.AddComponent<ItemSpawnerAdapter>();
        adapter.spawner = arena.Spawner;
        arena.Spawner.preset.dispersion = 1;

        adapter.AddSpawnItemPrefab(SpawnerFixture.Template(Yellow));
        adapter.SpawnAtAllEmptyPoints();
        Assert.Equal(3, adapter.GetItemPointsOf(Yellow).Count);
        adapter.RemoveItemPrefab(Yellow);
        adapter.DisableItemsOfColor(Yellow);
        Assert.Empty(adapter.GetItemPointsOf(Yellow));
        adapter.AddSpawnItemPrefab(SpawnerFixture.Template(Green));
        // Green is cleared before it is ever used, so the next fill has nothing to spawn and the
        // points stay without a colour.
        adapter.ClearSpawnItemPrefabs();
        adapter.SpawnAtAllEmptyPoints();

        Assert.Empty(arena.Spawner.itemPrefabs);
        Assert.All(arena.Colours(), Assert.Null);
    }

    [Fact]
    public void The_generator_lays_a_grid_from_the_far_corner_and_can_take_it_away()
    {
        using var host = new HeadlessHost();
        var arena = new SpawnerFixture(0);
        var generator = new GameObject("Generator").AddComponent<SpawnPointsGenerator>();
        // The grid is centred on the generator. Two columns over a width of 4 stand at x = 2 and
        // -2; three rows over a length of 2 stand at z = 11, 10 and 9. A column is completed
        // before the next begins, and the spawner's list keeps that order.
        generator.transform.position = new Vector3(0, 0, 10);
        generator.spawner = arena.Spawner;
        generator.countX = 2;
        generator.countY = 3;
        generator.width = 4;
        generator.length = 2;

        generator.GeneratePoints();

        Assert.Equal(
            [new(2, 0, 11), new(2, 0, 10), new(2, 0, 9), new(-2, 0, 11), new(-2, 0, 10), new(-2, 0, 9)],
            arena.Spawner.spawnPoints.Select(p => p.transform.position));
        Assert.Equal("rootSPG", arena.Spawner.spawnPoints[0].transform.parent!.name);
        Assert.Contains(host.Log.Entries, e => e.Message == "SpawnPoints successfully created in rootSPG, and added to spawner if it was connected");

        // Taking the grid away must also empty the spawner's list and remove the root object, so
        // that no dead points stay behind to be filled.
        generator.DestroyAllPoints();

        Assert.Empty(arena.Spawner.spawnPoints);
        Assert.Null(GameObject.Find("rootSPG"));
        Assert.Contains(host.Log.Entries, e => e.Message.StartsWith("All spawn points ever created", StringComparison.Ordinal));
    }
}
