/*
 * Builds small brick walls with BuildingFixture and checks how BuildingsManager links them, counts
 * their depth and wakes them, whether by direct call or through a moving BrickPusher. Linking
 * happens as the manager is created, so most tests make the bricks first and read the links
 * without stepping the host. Waking follows those links upward from the brick that was hit. The
 * last tests cover how the manager's instance is found, created, or refused when there are two.
 */
using Tolvaric.ProjectSpecific.Obstacles;
using Tolvaric.SDK.Destruction.Drummeny;

namespace Brakkel.Game.Tests.gameplay.track.Destruction;

/// <summary>Bricks linked by their own rays when the manager is made, and woken from a pushed brick upward.</summary>
public sealed class BuildingTests
{
    [Fact]
    public void The_markers_point_up()
    {
        using var host = new TestHost();
        var brick = BuildingFixture.Brick("Brick", Vector3.Zero);
        // The links depend on rays leaving the markers along their forward axis, so a marker
        // turned the wrong way would find no brick above.
        Assert.Equal(1f, brick.raycastPointLeft!.forward.Y, 4);
    }

    [Fact]
    public void Real_rays_link_each_brick_to_the_two_it_carries_and_give_depths_down_to_the_floor()
    {
        using var host = new TestHost();
        var b = BuildingFixture.Bond(4, 3, 2);
        var manager = BuildingFixture.Manager();

        // Markers sit 0.25 either side of the centre. For the brick at x = 1 the rays rise at 0.75
        // and 1.25, meeting the upper bricks centred on 0.5 and 1.5. The b links lead to the lower
        // x, the f links to the higher.
        Assert.Same(b[1, 0.5f], b[0, 1f].bBrick);
        Assert.Same(b[1, 1.5f], b[0, 1f].fBrick);
        Assert.Same(b[0, 1f], b[1, 0.5f].fBrickBelow);
        Assert.Same(b[0, 0f], b[1, 0.5f].bBrickBelow);

        // Edge bricks reach past the row above on one side and find nothing there.
        Assert.Null(b[0, 0f].bBrick);
        // The right ray of the brick at 3 rises at 3.25, while row 1 ends at 3.
        Assert.Null(b[0, 3f].fBrick);
        Assert.Null(b[2, 1f].fBrick);

        Assert.Equal(2, b[2, 1f].depth);
        Assert.Equal(1, b[1, 2.5f].depth);
        Assert.Equal(9, manager.bricks.Length);
        // Sorted by x because the order of floorBricks is not part of what is checked.
        Assert.Equal([b[0, 0f], b[0, 1f], b[0, 2f], b[0, 3f]], manager.floorBricks.OrderBy(x => x.transform.position.X));
        Assert.All(manager.floorBricks, f => Assert.Equal(0, f.depth));
    }

    [Fact]
    public void A_building_moved_since_the_last_physics_step_is_linked_where_it_now_stands()
    {
        using var host = new TestHost();
        var building = new GameObject("Building").transform;
        var lower = BuildingFixture.Brick("Lower", new Vector3(0f, 0.25f, 0f));
        var upper = BuildingFixture.Brick("Upper", new Vector3(0.5f, 0.75f, 0f));
        lower.transform.SetParent(building, true);
        upper.transform.SetParent(building, true);
        // The stray stands exactly where the upper brick will be once the building has moved by
        // 10. If the rays worked from the positions of the last physics step, they would meet the
        // stray instead.
        var stray = BuildingFixture.Brick("Stray", new Vector3(10.5f, 0.75f, 0f));
        // This step gives the physics scene the old positions; the moves that follow are made
        // without another one.
        host.Step();
        building.position = new Vector3(10f, 0f, 0f);
        stray.transform.position = new Vector3(-20f, 0f, 0f);

        BuildingFixture.Manager();

        Assert.Same(upper, lower.fBrick);
    }

    /// <summary>
    /// One woken support is enough. The brick at (2, 2) also rests on (1, 2.5), which stays asleep,
    /// but wakes because (1, 1.5) does.
    /// </summary>
    public static TheoryData<int, float, (int Row, float X)[]> Pushes => new()
    {
        // A floor brick wakes the pyramid it carries and nothing beside it.
        { 0, 1f, [(0, 1f), (1, 0.5f), (1, 1.5f), (2, 1f), (2, 2f)] },
        // An upper brick wakes neither the brick under it nor its neighbour on the same row.
        { 1, 0.5f, [(1, 0.5f), (2, 1f)] },
        { 2, 2f, [(2, 2f)] },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void A_push_wakes_the_brick_and_everything_resting_on_it_and_nothing_else(int row, float x, (int Row, float X)[] woken)
    {
        using var host = new TestHost();
        var b = BuildingFixture.Bond(4, 3, 2);
        var manager = BuildingFixture.Manager();

        manager.WakeAllUpper(b[row, x]);

        var expected = woken.Select(w => b[w.Row, w.X]).ToHashSet();
        foreach (var brick in b.All)
        {
            // The flag and the body must change together: a woken brick is no longer kinematic,
            // while the others stay held in place.
            Assert.Equal(expected.Contains(brick), brick.awaken);
            Assert.Equal(!expected.Contains(brick), brick.rb!.isKinematic);
        }
    }

    [Fact]
    public void A_brick_already_awake_stops_the_walk_and_extra_upper_bricks_wake_with_their_brick()
    {
        using var host = new TestHost();
        var b = BuildingFixture.Bond(2, 1);
        var loose = BuildingFixture.Brick("Loose", new Vector3(20f, 0.25f, 0f));
        // The loose brick is 20 units away, where no ray finds it, so only this list ties it to
        // the brick.
        b[0, 0f].extraUpperBricks = [loose];
        var manager = BuildingFixture.Manager();
        // Set after the manager exists and without calling Wake, so the first hit meets a brick
        // that counts as awake while those above it still sleep.
        b[0, 0f].awaken = true;

        manager.DoHit(b[0, 0f]);
        Assert.False(b[1, 0.5f].awaken);
        Assert.False(loose.awaken);

        b[0, 0f].awaken = false;
        manager.DoHit(b[0, 0f]);
        Assert.True(b[1, 0.5f].awaken);
        Assert.True(loose.awaken);
    }

    [Fact]
    public void A_ray_that_first_passes_through_its_own_brick_links_the_next_brick_along_it()
    {
        using var host = new TestHost();
        // The marker is at y = 0.25 - 0.4 = -0.15, below the brick's own underside at 0. The ray
        // therefore enters its own brick first, and with length 1 it goes on to 0.85, past the
        // upper brick's underside at 0.5.
        var lower = BuildingFixture.Brick("Lower", new Vector3(0f, 0.25f, 0f), markerY: -0.4f, rayLength: 1f);
        var upper = BuildingFixture.Brick("Upper", new Vector3(0.5f, 0.75f, 0f));
        lower.verbose = true;

        BuildingFixture.Manager();

        Assert.Same(upper, lower.fBrick);
        Assert.True(host.Log.Contains(LogType.Log, "Lower skipped"));
        Assert.True(host.Log.Contains(LogType.Log, "Upper use that"));
        Assert.NotEmpty(lower.gizmosPoints);
    }

    [Fact]
    public void A_loop_of_downward_links_stops_the_depth_count_with_an_error_line()
    {
        using var host = new TestHost();
        host.ExpectErrors("lead back to");
        // The manager is made before the bricks here, so linking has nothing to work on and the
        // loop set by hand stays as written.
        var manager = BuildingFixture.Manager();
        var a = BuildingFixture.Brick("A", new Vector3(0f, 0f, 0f));
        var c = BuildingFixture.Brick("B", new Vector3(5f, 0f, 0f));
        a.bBrickBelow = c;
        c.fBrickBelow = a;

        // The brick under a counts for one, and the link from there back to a adds nothing more.
        Assert.Equal(1, manager.FindDepths(a));
    }

    [Fact]
    public void A_woken_brick_launches_its_destroyer_and_one_without_a_body_is_still_marked_awake()
    {
        using var host = new TestHost();
        var brick = BuildingFixture.Brick("Brick", Vector3.Zero);
        brick.brickDestroyer = brick.gameObject.AddComponent<BrickDestroyer>();
        // This object has no Rigidbody, so Wake has no body to release and must still set the
        // flag.
        var bare = new GameObject("Bare").AddComponent<BrickScript>();

        brick.Wake();
        bare.Wake();

        Assert.True(brick.brickDestroyer.started);
        Assert.True(bare.awaken);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pushing_body_wakes_the_brick_it_runs_into_with_what_rests_on_it_or_that_a_trigger_on_it_reaches(bool byTrigger)
    {
        using var host = new TestHost();
        var b = BuildingFixture.Bond(4, 3, 2);
        BuildingFixture.Manager();
        // The pusher's front face starts at 4.75 and the wall's last floor brick ends at 3.5. That
        // brick carries only (1, 2.5), which in turn carries only (2, 2), so the rest of the wall
        // has to stay asleep.
        var pusher = Pusher(new Vector3(5f, 0.25f, 0f), new Vector3(-6f, 0f, 0f));
        if (byTrigger)
        {
            // A wide trigger ahead of the body reaches the wall first; a loose block wedged there keeps the body off it.
            var reach = new GameObject("Reach");
            reach.transform.SetParent(pusher.transform, false);
            var zone = reach.AddComponent<BoxCollider>();
            zone.isTrigger = true;
            // The zone is 4 wide and centred on the pusher, so it spans x from 3 to 7 and overlaps
            // the brick at once. The wedge's near side is at 4.1, which stops the solid body short
            // of the wall.
            zone.size = new Vector3(4f, 0.4f, 0.4f);
            var wedge = new GameObject("Wedge");
            wedge.transform.position = new Vector3(4f, 0.25f, 0f);
            wedge.AddComponent<Rigidbody>().isKinematic = true;
            wedge.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.4f, 0.4f);
            pusher.GetComponent<Rigidbody>()!.velocity = new Vector3(-6f, 0f, 0f);
        }

        host.StepUntil("the pushed brick wakes", () => b[0, 3f].awaken, 120);

        // The pusher component sets this itself. With a threshold of zero the body does not fall
        // asleep.
        Assert.Equal(0f, pusher.GetComponent<Rigidbody>()!.sleepThreshold);
        Assert.True(b[1, 2.5f].awaken);
        Assert.True(b[2, 2f].awaken);
        Assert.False(b[0, 2f].awaken);
        Assert.False(b[2, 1f].awaken);
    }

    [Fact]
    public void Without_a_manager_the_first_use_makes_one_on_a_new_host_and_keeps_it()
    {
        using var host = new TestHost();
        var first = BuildingsManager.Instance;

        Assert.NotNull(first);
        var made = SingletonHost.Instance;
        Assert.Equal(SingletonHost.HostName, made.name);
        Assert.Same(made.gameObject, first.gameObject);
        // The host lists the manager it made, and the second read below returns that same manager
        // without adding another host.
        Assert.Equal([first], made.singletons);
        Assert.Same(first, BuildingsManager.Instance);
        Assert.Single(Object.FindObjectsOfType<SingletonHost>());
    }

    [Fact]
    public void A_placed_manager_is_the_instance_and_a_destroyed_one_is_looked_up_again()
    {
        using var host = new TestHost();
        var placed = BuildingFixture.Manager();
        Assert.Same(placed, BuildingsManager.Instance);

        // The immediate form is needed because the instance is read again in the same frame, when
        // a deferred Destroy would not yet have removed the old manager.
        Object.DestroyImmediate(placed.gameObject);
        var next = BuildingsManager.Instance;

        Assert.NotNull(next);
        Assert.NotSame(placed, next);
        Assert.Equal([next], SingletonHost.Instance.singletons);
    }

    [Fact]
    public void With_two_managers_there_is_none_and_a_pusher_wakes_nothing()
    {
        using var host = new TestHost();
        host.ExpectErrors("There are 2 BuildingsManager in the scene");
        var brick = BuildingFixture.Brick("Brick", new Vector3(0f, 0.25f, 0f));
        BuildingFixture.Manager();
        BuildingFixture.Manager();

        Assert.Null(BuildingsManager.Instance);
        Pusher(new Vector3(3f, 0.25f, 0f), new Vector3(-6f, 0f, 0f));
        // The gap is 2.25 units and the pusher covers about 6 in a second, so it surely reaches
        // the brick. The brick stays asleep because there is no instance to pass the hit to.
        host.StepSeconds(1f);

        Assert.False(brick.awaken);
        Assert.Empty(Object.FindObjectsOfType<SingletonHost>());
    }

    /// <summary>
    /// Gravity is off because there is no floor under the pusher; it flies level at the height it
    /// was given.
    /// </summary>
    private static BrickPusher Pusher(Vector3 at, Vector3 velocity)
    {
        var go = new GameObject("Pusher");
        go.transform.position = at;
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        go.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.4f, 0.4f);
        var pusher = go.AddComponent<BrickPusher>();
        body.velocity = velocity;
        return pusher;
    }
}
