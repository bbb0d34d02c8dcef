/*
 * Checks the pile: what a figure picks up, how items are pushed, popped and cleared, and how
 * unloading areas, the custom area, the adapter and the tilt drive it. Each test starts a headless
 * host, builds its objects with StackFixture and then steps time, since pickups, animations and
 * unloading advance only as the host steps. The unloading tests share UnloadingRun, which moves a
 * pile in and out of an area and logs the area's events with their times.
 */
using Tolvaric.SDK.Adapters.Custom;
using Tolvaric.SDK.StackFeature;

namespace Brakkel.Game.Tests.stages.packages;

public sealed class StackTests
{
    [Fact]
    public void A_figure_takes_only_loose_blocks_of_its_own_colour()
    {
        using var host = new HeadlessHost();
        // The figure starts ten units away and is moved in later, so the blocks are already lying
        // there when its pickup area arrives.
        var red = StackFixture.Figure(StackColorType.Red, new Vector3(-10, 1, 0));
        var other = StackFixture.Figure(StackColorType.Red, new Vector3(30, 1, 0), "Other");
        var onOtherPile = StackFixture.Load(other, 1)[0];
        // This block has the right colour and lies in reach, so only its being on another pile can
        // keep it from being taken.
        onOtherPile.transform.position = new Vector3(0, 0.5f, 0);
        var blue = StackFixture.Block(StackColorType.Blue, new Vector3(0, 0.5f, 0), "Blue");
        var none = StackFixture.Block(StackColorType.None, new Vector3(0, 0.5f, 0), "None");
        host.Step(3);

        red.transform.position = new Vector3(0, 1, 0);
        host.Step(5);

        Assert.Equal(0, red.GetCount());
        Assert.False(blue.Stacked);
        Assert.False(none.Stacked);

        // A loose red block on the same spot is taken, which shows that the zero count above came
        // from the blocks and not from a pickup area out of reach.
        var own = StackFixture.Block(StackColorType.Red, new Vector3(0, 0.5f, 0), "Red");
        host.Step(5);
        Assert.Equal(1, red.GetCount());
        Assert.True(own.Stacked);
        Assert.Same(red.stackView.transform, own.transform.parent);
    }

    [Fact]
    public void Pushing_marks_the_item_switches_off_its_collider_and_reports_the_new_count()
    {
        using var host = new HeadlessHost();
        var pile = StackFixture.Figure(StackColorType.Green, Vector3.Zero);
        var counts = new List<int>();
        pile.OnItemAdded += counts.Add;
        // The block is blue and the pile green: a direct Push does not compare colours, unlike the
        // pickup by touch.
        var item = StackFixture.Block(StackColorType.Blue, new Vector3(5, 0, 0));
        int stackedCalls = 0;
        item.OnItemStacked += () => stackedCalls++;

        pile.Push(item);
        // A null push is ignored and raises no event, so the counts read 1, 2 with nothing between
        // them.
        pile.Push(null);
        StackFixture.Load(pile, 1);

        Assert.True(item.Stacked);
        Assert.Equal(1, stackedCalls);
        Assert.False(item.GetComponent<BoxCollider>()!.enabled);
        Assert.Equal([1, 2], counts);
    }

    [Fact]
    public void The_last_item_comes_back_first_and_its_place_is_taken_by_the_next()
    {
        using var host = new HeadlessHost();
        var pile = StackFixture.Figure(StackColorType.Green, Vector3.Zero);
        var items = StackFixture.Load(pile, 3);
        host.StepSeconds(0.5f);

        // No time passes between this pop and the next push, so the new item claims the place
        // while the popped one is still squashing.
        Assert.True(pile.TryPop(out var popped));
        var next = StackFixture.Load(pile, 1)[0];

        Assert.Same(items[2], popped);
        Assert.True(popped!.Stacked);
        // Places rise by 0.3 from zero, so the third item sits at 2 x 0.3 = 0.6. The popped item
        // keeps that value after leaving the pile.
        Assert.Equal(new Vector3(0, 0.6f, 0), items[2].stackPosition);
        Assert.Equal(items[2].stackPosition, next.stackPosition);
        // The place is assigned at the push, but the item has to travel there; half a second is
        // enough for it to land.
        host.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(new Vector3(0, 0.6f, 0), next.transform.localPosition) < 1e-4f);
    }

    [Fact]
    public void An_item_taken_off_squashes_then_vanishes_and_stays_under_the_pile()
    {
        using var host = new HeadlessHost();
        var pile = StackFixture.Figure(StackColorType.Green, Vector3.Zero);
        var item = StackFixture.Load(pile, 1)[0];
        host.StepSeconds(0.5f);

        pile.TryPop(out _);
        // The squash is still running at 0.1 seconds and has hidden the item by 0.25, so a caller
        // must not expect a popped item to vanish at once.
        host.StepSeconds(0.1f);
        Assert.True(item.gameObject.activeSelf);
        host.StepSeconds(0.15f);

        Assert.False(item.gameObject.activeSelf);
        Assert.Same(pile.stackView.transform, item.transform.parent);
        Assert.False(pile.TryPop(out var none));
        Assert.Null(none);
    }

    [Fact]
    public void A_squash_stopped_part_way_leaves_its_item_shown_and_kept_squashes_hide_only_their_own_items()
    {
        using var host = new HeadlessHost();
        var pile = StackFixture.Figure(StackColorType.Green, Vector3.Zero);
        var items = StackFixture.Load(pile, 4);
        host.StepSeconds(0.5f);

        pile.TryPop(out var stopped);
        host.StepSeconds(0.05f);
        // Killing the tweens at 0.05 seconds stops the squash before its end, and it is the end
        // that hides the item. The longer wait afterwards shows that nothing hides it late.
        Tweens.Kill(stopped!.transform);
        host.StepSeconds(0.3f);

        // The next two squash at once on the squashes kept from before, the stopped one's among them.
        pile.TryPop(out var first);
        // Two frames apart, the squashes of items[2] and items[1] overlap, so a reused squash
        // still tied to an earlier item would hide the wrong one.
        host.Step(2);
        pile.TryPop(out var second);
        host.StepSeconds(0.3f);

        Assert.True(stopped.gameObject.activeSelf);
        Assert.False(first!.gameObject.activeSelf);
        Assert.False(second!.gameObject.activeSelf);
        Assert.True(items[0].gameObject.activeSelf);
        // The exact scale shows that the squash ran to its end on its new item.
        Assert.Equal(new Vector3(0.5f, 0.9f, 0.8f), first.transform.localScale);
    }

    [Fact]
    public void Clearing_hands_every_item_to_the_view_bottom_first()
    {
        using var host = new HeadlessHost();
        var pile = StackFixture.Figure(StackColorType.Green, Vector3.Zero);
        StackFixture.Load(pile, 4);

        pile.Clear();
        var next = StackFixture.Load(pile, 1)[0];

        Assert.Equal(1, pile.GetCount());
        // The first push after a clear lands at the bottom place again, so clearing resets the
        // height as well as the count.
        Assert.Equal(Vector3.Zero, next.stackPosition);
    }

    [Fact]
    public void The_unloading_area_takes_one_item_at_once_and_then_one_every_interval()
    {
        using var host = new HeadlessHost();
        var area = new UnloadingRun(3);
        // The pile spends two frames outside first, so that Enter is a real crossing into the
        // area.
        host.Step(2);

        area.Enter();
        host.StepSeconds(1.5f);

        // Items leave from the top, so the last one loaded is the first one out.
        Assert.Equal(["start", "Loaded 2", "Loaded 1", "Loaded 0", "stop"], area.Events);
        Assert.Equal(area.Log[0].At, area.Log[1].At);
        // Compared to one decimal, which leaves room for intervals that end on a frame boundary.
        Assert.Equal(0.3f, area.Log[2].At - area.Log[1].At, 1);
        Assert.Equal(0.3f, area.Log[3].At - area.Log[2].At, 1);
        // The stop waits one more interval after the last item: start and first item at 0, then
        // 0.3, 0.6, and the stop at 0.9.
        Assert.Equal(0.3f, area.Log[4].At - area.Log[3].At, 1);
        Assert.Equal(0, area.Pile.GetCount());
        Assert.All(area.Items, i => Assert.True(i.Stacked));
    }

    [Fact]
    public void Leaving_part_way_stops_quietly_and_coming_back_starts_again()
    {
        using var host = new HeadlessHost();
        var area = new UnloadingRun(5);
        host.Step(2);

        area.Enter();
        // Items leave at 0 and 0.3 seconds, and the third would go at 0.6, so leaving at 0.45
        // means exactly two are out.
        host.StepSeconds(0.45f);
        area.Leave();
        host.StepSeconds(1f);

        Assert.Equal(["start", "Loaded 4", "Loaded 3"], area.Events);
        Assert.Equal(3, area.Pile.GetCount());

        area.Enter();
        // A tenth of a second is shorter than the interval, so the item seen here was taken at
        // once on re-entry, not on a timer left from before.
        host.StepSeconds(0.1f);
        Assert.Equal(["start", "Loaded 4", "Loaded 3", "start", "Loaded 2"], area.Events);
    }

    [Fact]
    public void An_empty_pile_starts_and_stops_at_once()
    {
        using var host = new HeadlessHost();
        var area = new UnloadingRun(0);
        host.Step(2);

        area.Enter();
        host.Step(3);

        Assert.Equal(["start", "stop"], area.Events);
    }

    [Fact]
    public void A_stranger_pile_is_not_unloaded()
    {
        using var host = new HeadlessHost();
        var area = new UnloadingRun(0);
        // The stranger is pink like the area's own pile, so it is the pile reference, not the
        // colour, that keeps it from being unloaded.
        var stranger = StackFixture.Figure(StackColorType.Pink, new Vector3(-10, 1, 10), "Stranger");
        StackFixture.Load(stranger, 2);
        host.Step(2);

        stranger.transform.position = UnloadingRun.Inside;
        host.StepSeconds(1f);

        Assert.Empty(area.Events);
        Assert.Equal(2, stranger.GetCount());
    }

    [Fact]
    public void Switching_the_area_off_delivers_at_most_the_current_item_and_ends_without_a_stop()
    {
        using var host = new HeadlessHost();
        var area = new UnloadingRun(4);
        // The area is switched off from inside its own delivery event, so the first item is
        // already out when the flag changes.
        area.Remover.OnRemove += _ => area.Remover.isActive = false;
        host.Step(2);

        area.Enter();
        host.StepSeconds(1.5f);
        area.Leave();
        host.Step(3);
        // The flag is still off, so coming back neither starts a new run nor removes anything.
        area.Enter();
        host.StepSeconds(0.5f);

        Assert.Equal(["start", "Loaded 3"], area.Events);
        Assert.Equal(3, area.Pile.GetCount());
    }

    [Fact]
    public void A_destroyed_item_on_the_pile_is_skipped_while_unloading()
    {
        using var host = new HeadlessHost();
        var area = new UnloadingRun(3);
        // Items[2] is the top of the pile, the one that would be taken first.
        Object.DestroyImmediate(area.Items[2].gameObject);
        host.Step(2);

        area.Enter();
        // Loaded 1 arrives within 0.1 seconds, so skipping the destroyed item does not cost an
        // interval of 0.3.
        host.StepSeconds(0.1f);

        Assert.Equal(["start", "Loaded 1"], area.Events);
    }

    [Fact]
    public void The_custom_area_makes_as_many_items_as_the_touching_one_is_worth()
    {
        using var host = new HeadlessHost();
        // The pile stands 30 units from the zone, so it grows only through the custom trigger and
        // not through its figure's own pickup area.
        var pile = StackFixture.Figure(StackColorType.Yellow, new Vector3(30, 1, 0));
        var template = StackFixture.Block(StackColorType.Yellow, new Vector3(50, 0, 0), "Template");
        var zone = new GameObject("Custom");
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        var custom = zone.AddComponent<StackCustomTrigger>();
        custom.stackFeature = pile;
        custom.prefabForStack = template;
        custom.addDelay = 0.2f;
        var worth = StackFixture.Block(StackColorType.Gray, new Vector3(0, 20, 0), "Worth");
        worth.detailsCount = 3;
        host.Step(2);

        worth.transform.position = Vector3.Zero;
        host.Step(2);
        Assert.True(worth.Stacked);
        Assert.Equal(1, pile.GetCount());
        // With a delay of 0.2 the items come at about 0, 0.2 and 0.4 seconds, so half a second
        // covers all three that detailsCount asks for.
        host.StepSeconds(0.5f);

        Assert.Equal(3, pile.GetCount());
    }

    [Fact]
    public void The_facade_pushes_and_pops_scene_objects()
    {
        using var host = new HeadlessHost();
        var pile = StackFixture.Figure(StackColorType.Blue, Vector3.Zero);
        var adapter = pile.gameObject.AddComponent<StackFeatureAdapter>();
        adapter.stackFeature = pile;
        var block = StackFixture.Block(StackColorType.Blue, new Vector3(9, 0, 0));

        adapter.Push(block.gameObject);
        // An object without a StackItem is ignored, and the count stays at 1.
        adapter.Push(new GameObject("plain"));

        Assert.Equal(1, adapter.GetCount());
        Assert.True(adapter.TryPop(out var popped));
        Assert.Same(block.gameObject, popped);
        Assert.False(adapter.TryPop(out popped));
        Assert.Null(popped);
    }

    [Fact]
    public void A_moving_figure_leans_its_pile_back_and_a_resting_one_does_not()
    {
        using var host = new HeadlessHost();
        var moving = StackFixture.Figure(StackColorType.Blue, Vector3.Zero);
        var resting = StackFixture.Figure(StackColorType.Blue, new Vector3(10, 0, 0), "Resting");
        foreach (var figure in new[] { moving, resting })
        {
            var tilt = figure.gameObject.AddComponent<StackTilt>();
            tilt.stackTransform = figure.stackView.transform;
        }

        // Three units per second is half the full-lean speed.
        for (int i = 0; i < 90; i++)
        {
            // 3/60 of a unit per frame at sixty frames a second gives the three units per second;
            // ninety frames give the lean 1.5 seconds to settle.
            moving.transform.position += new Vector3(0, 0, 3f / 60f);
            host.Step();
        }

        float lean = moving.stackView.transform.localEulerAngles.X;
        // Half speed gives about 15 degrees; the range allows for smoothing that has not quite
        // arrived.
        Assert.InRange(lean, 14f, 16f);
        Assert.Equal(0f, resting.stackView.transform.localEulerAngles.X, 3);
    }

    /// <summary>
    /// A loaded pink pile beside an unloading area of its own, with every event of the area written down with the
    /// time it came at: the start, each item by name, the stop.
    /// </summary>
    private sealed class UnloadingRun
    {
        /// <summary>
        /// This is also the centre of the area, which reaches one unit each way, so Outside at ten
        /// units is well clear of it.
        /// </summary>
        public static readonly Vector3 Inside = new(0, 1, 0);

        private static readonly Vector3 Outside = new(-10, 1, 0);

        /// <summary>
        /// The pile is loaded while outside, and the handlers are attached before any test can step
        /// the host, so the log holds the run from its first event.
        /// </summary>
        public UnloadingRun(int load)
        {
            Pile = StackFixture.Figure(StackColorType.Pink, Outside);
            Items = StackFixture.Load(Pile, load);
            Remover = StackFixture.Unloader(Pile, Inside);
            Remover.StartRemoving += () => Log.Add(("start", Time.time));
            Remover.OnRemove += i => Log.Add((i.name, Time.time));
            Remover.StopRemoving += () => Log.Add(("stop", Time.time));
        }

        public StackFeature Pile { get; }

        public List<StackItem> Items { get; }

        public StackRemoverTrigger Remover { get; }

        public List<(string What, float At)> Log { get; } = new();

        /// <summary>
        /// Builds a new list from the log at each read, so a list read earlier does not grow with
        /// later events.
        /// </summary>
        public List<string> Events => Log.ConvertAll(l => l.What);

        /// <summary>
        /// Only moves the transform; the area notices on a later host step, so tests must step
        /// after Enter and Leave.
        /// </summary>
        public void Enter() => Pile.transform.position = Inside;

        public void Leave() => Pile.transform.position = Outside;
    }
}
