/*
 * Checks rays, sphere casts and overlap queries against colliders at known places. Many tests
 * share BuildFixture, a row of boxes along z whose faces give the expected distances; others build
 * a single beam, wall or mesh to see when a changed transform, size or enabled flag reaches the
 * queries. Queries are asked without running the host's steps, so changes to transforms are passed
 * on by an explicit sync. Results are often gathered first and asserted at the end.
 */
namespace Brakkel.Engine.Tests;

public class QueryTests
{
    /// <summary>
    /// Layer numbers, not masks: a query needs 1 &lt;&lt; 8 or 1 &lt;&lt; 9 to pick them.
    /// </summary>
    private const int Walls = 8;
    private const int Poles = 9;

    /// <summary>
    /// From the origin the front faces are at 2.5 (trigger), 4.5 (near wall) and 7.5 (far wall). A
    /// sphere's distance is how far its centre travels, so a radius of 0.25 turns 4.5 into 4.25.
    /// The pole's near edge is at x = 0.5, z = 0.9: a sphere of 0.6 touches it when its centre is
    /// sqrt(0.36 - 0.25) = 0.3317 short, at 0.9 - 0.3317 = 0.5683.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, float, int, QueryTriggerInteraction, string?, float, Vector3> Casts => new()
    {
        // name, origin, direction, sphere radius (0 = ray), max distance, mask, triggers, expected collider, distance, normal
        { "nearest hit is the trigger in front", new(0, 0.5f, 0), Vector3.UnitZ, 0f, float.PositiveInfinity, Physics.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, "Trigger", 2.5f, -Vector3.UnitZ },
        { "triggers left out", new(0, 0.5f, 0), Vector3.UnitZ, 0f, float.PositiveInfinity, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, "Near wall", 4.5f, -Vector3.UnitZ },
        { "mask picks the far wall", new(0, 0.5f, 0), Vector3.UnitZ, 0f, float.PositiveInfinity, 1 << Walls, QueryTriggerInteraction.Collide, "Far wall", 7.5f, -Vector3.UnitZ },
        { "mask with nothing on it", new(0, 0.5f, 0), Vector3.UnitZ, 0f, float.PositiveInfinity, 1 << 20, QueryTriggerInteraction.Collide, null, 0f, Vector3.Zero },
        { "too short to reach", new(0, 0.5f, 0), Vector3.UnitZ, 0f, 4f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, null, 0f, Vector3.Zero },
        { "unnormalised direction", new(0, 0.5f, 0), new(0, 0, 10), 0f, float.PositiveInfinity, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, "Near wall", 4.5f, -Vector3.UnitZ },
        { "down onto the ground", new(0, 5f, 0), -Vector3.UnitY, 0f, float.PositiveInfinity, Physics.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, "Ground", 5f, Vector3.UnitY },
        { "from inside the near wall", new(0, 0.5f, 5f), Vector3.UnitZ, 0f, float.PositiveInfinity, Physics.AllLayers, QueryTriggerInteraction.Ignore, "Far wall", 2.5f, -Vector3.UnitZ },
        { "default mask skips Ignore Raycast", new(-3f, 0.5f, 0), Vector3.UnitZ, 0f, float.PositiveInfinity, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, null, 0f, Vector3.Zero },
        { "all layers see Ignore Raycast", new(-3f, 0.5f, 0), Vector3.UnitZ, 0f, float.PositiveInfinity, Physics.AllLayers, QueryTriggerInteraction.Ignore, "Hidden", 1.5f, -Vector3.UnitZ },
        { "ray slips past the pole", new(0, 0.5f, 0), Vector3.UnitZ, 0f, float.PositiveInfinity, 1 << Poles, QueryTriggerInteraction.Ignore, null, 0f, Vector3.Zero },
        { "sphere catches the pole's edge", new(0, 0.5f, 0), Vector3.UnitZ, 0.6f, float.PositiveInfinity, 1 << Poles, QueryTriggerInteraction.Ignore, "Pole", 0.5683f, Vector3.Normalize(new Vector3(-0.5f, 0f, -0.3317f)) },
        { "sphere stops short of the wall", new(0, 0.5f, 0), Vector3.UnitZ, 0.25f, float.PositiveInfinity, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, "Near wall", 4.25f, -Vector3.UnitZ },
        { "sphere meets the trigger", new(0, 0.5f, 0), Vector3.UnitZ, 0.25f, float.PositiveInfinity, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide, "Trigger", 2.25f, -Vector3.UnitZ },
        { "sphere too short to reach", new(0, 0.5f, 0), Vector3.UnitZ, 0.25f, 4f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, null, 0f, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Casts))]
    public void Casts_find_the_expected_collider(string name, Vector3 origin, Vector3 direction, float radius, float maxDistance, int mask, QueryTriggerInteraction triggers, string? expected, float distance, Vector3 normal)
    {
        using var host = new HeadlessHost();
        BuildFixture();

        // A radius of 0 marks a ray; both calls fill the same hit record, so the checks below
        // serve both.
        bool hit = radius > 0f
            ? Physics.SphereCast(origin, radius, direction, out var info, maxDistance, mask, triggers)
            : Physics.Raycast(origin, direction, out info, maxDistance, mask, triggers);

        Assert.True(hit == (expected is not null), $"{name}: hit {info.collider?.name}");
        // For an expected miss there is no collider or distance to compare.
        if (expected is null)
        {
            return;
        }

        Assert.NotNull(info.collider);
        Assert.Equal(expected, info.collider.name);
        Assert.Equal(distance, info.distance, 0.01f);
        Assert.True(Vector3.Distance(normal, info.normal) < 0.02f, $"{name}: normal {info.normal}");
        // Where the sphere's centre is at the hit. The direction is normalised because one case
        // passes a length of 10. The hit point may be up to the radius away from it; for a ray it
        // has to be the centre itself, within the tolerance.
        var centre = origin + (Vector3.Normalize(direction) * info.distance);
        Assert.True(Vector3.Distance(info.point, centre) <= radius + 0.01f, $"{name}: point {info.point} is not on the cast's surface");
        Assert.Same(info.collider.transform, info.transform);
    }

    [Fact]
    public void Global_trigger_setting_decides_when_a_query_does_not()
    {
        using var host = new HeadlessHost();
        BuildFixture();

        // The ray below names no trigger handling, so this setting decides. With it on, the
        // trigger at 2.5 would be hit before the wall.
        Physics.queriesHitTriggers = false;
        Physics.Raycast(new Vector3(0, 0.5f, 0), Vector3.UnitZ, out var hit);

        Assert.Equal("Near wall", hit.collider.name);
    }

    [Fact]
    public void Cast_all_reports_each_collider_once_nearest_first()
    {
        using var host = new HeadlessHost();
        BuildFixture();

        // Starting at z = -1 adds 1 to each distance of the fixture, giving 3.5, 5.5 and 8.5. The
        // pole begins at x = 0.5 and is passed by.
        var rays = Physics.RaycastAll(new Vector3(0, 0.5f, -1f), Vector3.UnitZ, 100f, Physics.AllLayers, QueryTriggerInteraction.Collide);
        // The far wall would need 8.5 - 0.25 = 8.25 of travel, so the length of 8 leaves it out
        // while the near wall at 5.25 is found.
        var spheres = Physics.SphereCastAll(new Vector3(0, 0.5f, -1f), 0.25f, Vector3.UnitZ, 8f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);

        Assert.Equal(["Trigger", "Near wall", "Far wall"], rays.Select(h => h.collider.name));
        Assert.Equal([3.5f, 5.5f, 8.5f], rays.Select(h => MathF.Round(h.distance, 2)));
        Assert.Equal(["Near wall"], spheres.Select(h => h.collider.name));
    }

    [Fact]
    public void Overlaps_find_what_touches_the_shape_with_masks_and_triggers()
    {
        using var host = new HeadlessHost();
        BuildFixture();

        // The sphere reaches down to 0.3, so the ground is not touched and the trigger is the one
        // thing there to find.
        var atTrigger = Physics.OverlapSphere(new Vector3(0, 0.5f, 3f), 0.2f, Physics.AllLayers, QueryTriggerInteraction.Collide);
        var triggersOff = Physics.OverlapSphere(new Vector3(0, 0.5f, 3f), 0.2f, Physics.AllLayers, QueryTriggerInteraction.Ignore);
        // The sizes are half extents: the box spans z from 5 to 8 and so reaches into both walls,
        // which cover 4.5 to 5.5 and 7.5 to 8.5.
        var acrossWalls = Physics.OverlapBox(new Vector3(0, 0.5f, 6.5f), new Vector3(0.2f, 0.2f, 1.5f), Quaternion.Identity, Physics.AllLayers);
        var farWallOnly = Physics.OverlapBox(new Vector3(0, 0.5f, 6.5f), new Vector3(0.2f, 0.2f, 1.5f), Quaternion.Identity, 1 << Walls);
        // A quarter turn swaps the long side from z to x. The box then covers z from 6.3 to 6.7
        // and lies in the gap between the walls.
        var turnedBox = Physics.OverlapBox(new Vector3(0, 0.5f, 6.5f), new Vector3(0.2f, 0.2f, 1.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), Physics.AllLayers);

        Assert.Equal(["Trigger"], atTrigger.Select(c => c.name));
        Assert.Empty(triggersOff);
        // Sorted by name, so the test does not depend on the order in which overlaps are reported.
        Assert.Equal(["Far wall", "Near wall"], acrossWalls.Select(c => c.name).Order());
        Assert.Equal(["Far wall"], farWallOnly.Select(c => c.name));
        Assert.Empty(turnedBox);
        Assert.True(Physics.CheckSphere(new Vector3(0, 0f, 0f), 0.1f));
    }

    [Fact]
    public void Queries_from_a_creation_hook_see_colliders_made_just_before()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        // Awake runs within AddComponent, so the answer is there on the next line with no step
        // run; the step count of 0 confirms it.
        var probe = new GameObject("Probe").AddComponent<GroundFinder>();

        Assert.Equal("Ground", probe.Found);
        Assert.Equal(0, host.Loop.PhysicsStepCount);
    }

    [Fact]
    public void Queries_see_moved_static_colliders_after_a_sync_and_not_disabled_ones()
    {
        using var host = new HeadlessHost();
        var wall = PhysicsScene.Box("Wall", new Vector3(0, 0, 5f));
        var origin = new Vector3(10f, 0, 0);
        // The wall is found without a step or a sync, so a newly made collider is already known to
        // queries.
        bool whereItWas = Physics.Raycast(Vector3.Zero, Vector3.UnitZ);

        // Writing the transform alone does not move the collider for queries: the ray at the new
        // place misses until the sync.
        wall.transform.position = new Vector3(10f, 0, 5f);
        bool beforeSync = Physics.Raycast(origin, Vector3.UnitZ);
        Physics.SyncTransforms();
        bool afterSync = Physics.Raycast(origin, Vector3.UnitZ);
        // Unlike the move, disabling needs no sync before the next ray takes notice.
        wall.GetComponent<BoxCollider>()!.enabled = false;
        bool disabled = Physics.Raycast(origin, Vector3.UnitZ);

        Assert.True(whereItWas);
        Assert.False(beforeSync);
        Assert.True(afterSync);
        Assert.False(disabled);
    }

    /// <summary>
    /// Fixed, kinematic and dynamic colliders are all covered, since each must take up a pose
    /// written to its transform.
    /// </summary>
    public static TheoryData<string, bool, bool, Vector3> TurnedBeams => new()
    {
        // name, held by a rigidbody, kinematic, how far it moves as it turns
        { "static, turned in place", false, false, Vector3.Zero },
        { "static, moved and turned", false, false, new(4f, 0, -3f) },
        { "kinematic body, turned in place", true, true, Vector3.Zero },
        { "dynamic body, moved and turned", true, false, new(-2f, 1f, 6f) },
    };

    /// <summary>A beam along x turned a quarter about the vertical: after a sync it lies along z, wherever it went.</summary>
    [Theory]
    [MemberData(nameof(TurnedBeams))]
    public void A_collider_turned_by_its_transform_is_found_along_its_new_length_after_a_sync(string name, bool body, bool kinematic, Vector3 move)
    {
        using var host = new HeadlessHost();
        var start = new Vector3(1f, 0, 2f);

        // Others in the world, so that rays are sorted by the broad phase's boxes, not sent to the only shape.
        PhysicsScene.Box("East", new Vector3(30f, 0, 0));
        PhysicsScene.Box("West", new Vector3(-30f, 0, 5f));
        var beam = PhysicsScene.Box("Beam", start, new Vector3(6f, 1f, 1f), body);
        // The static rows have no rigidbody and skip this. For the others gravity is turned off,
        // so the pose comes from the transform alone.
        if (beam.GetComponent<Rigidbody>() is { } rb)
        {
            rb.useGravity = false;
            rb.isKinematic = kinematic;
        }

        Physics.SyncTransforms();
        // The beam reaches 3 to each side along x, so a ray dropped 2.5 from its centre hits.
        // After the quarter turn it is just 0.5 wide in x, so the same offset misses and the one
        // along z hits.
        bool alongXBefore = Physics.Raycast(start + new Vector3(2.5f, 5f, 0), -Vector3.UnitY);
        var end = start + move;
        beam.transform.SetPositionAndRotation(end, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        Physics.SyncTransforms();
        bool alongZ = Physics.Raycast(end + new Vector3(0, 5f, 2.5f), -Vector3.UnitY, out var hit);
        bool alongX = Physics.Raycast(end + new Vector3(2.5f, 5f, 0), -Vector3.UnitY);

        Assert.True(alongXBefore, name);
        Assert.True(alongZ, name);
        // The ray starts 5 above the beam's centre and the top face is 0.5 above it, so 5 - 0.5 =
        // 4.5.
        Assert.Equal(4.5f, hit.distance, 0.001f);
        Assert.False(alongX, name);
    }

    [Fact]
    public void A_static_mesh_collider_stops_rays_at_its_front_face_only()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Floor");
        go.transform.position = new Vector3(0, 1f, 0);
        var mesh = go.AddComponent<MeshCollider>();
        // The winding sets the front: for corners 0, 1, 2 the cross product of the edges (0, 0,
        // 10) and (10, 0, 10) points up. The ray from below meets the back and passes through.
        mesh.sharedMesh = new PhysicsMeshData(
            [new(-5, 0, -5), new(-5, 0, 5), new(5, 0, 5), new(5, 0, -5)],
            [0, 1, 2, 0, 2, 3]);

        bool fromAbove = Physics.Raycast(new Vector3(1f, 4f, 2f), -Vector3.UnitY, out var hit);
        bool fromBelow = Physics.Raycast(new Vector3(1f, -4f, 2f), Vector3.UnitY);

        Assert.True(fromAbove);
        Assert.Equal(3f, hit.distance, 0.001f);
        Assert.Equal(Vector3.UnitY, hit.normal);
        // The square is two triangles; either index is accepted.
        Assert.InRange(hit.triangleIndex, 0, 1);
        Assert.False(fromBelow);
        // The corners are given in the object's space, so the bounds must be centred on the object
        // at height 1.
        Assert.Equal(new Vector3(0, 1f, 0), go.GetComponent<MeshCollider>()!.bounds.center);
    }

    /// <summary>
    /// The turned pose matters because corners placed without the object's rotation or position
    /// would leave the floor somewhere else.
    /// </summary>
    public static TheoryData<string, Vector3, float> MeshPoses => new()
    {
        // name, where the floor's object stands, its turn about the vertical
        { "at the origin", Vector3.Zero, 0f },
        { "moved", new(30f, 2f, -12f), 0f },
        { "moved and turned", new(-20f, 1f, 40f), 0.7f },
    };

    /// <summary>A floor of one unit square at the object's origin, facing up, built where the object stands.</summary>
    [Theory]
    [MemberData(nameof(MeshPoses))]
    public void A_static_mesh_collider_is_found_where_its_object_stands_when_built_and_rebuilt(string name, Vector3 position, float turn)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Floor");
        go.transform.SetPositionAndRotation(position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn));
        var mesh = go.AddComponent<MeshCollider>();
        mesh.sharedMesh = Square(0.5f);

        // Asked straight after the mesh is set, with no sync. The offset is about 0.22 from the
        // centre, inside a half width of 0.5 whichever way the square is turned.
        bool built = Physics.Raycast(position + new Vector3(0.2f, 3f, 0.1f), -Vector3.UnitY, out var hit);

        // Moved and made bigger in one frame: the rebuilt triangles must be where the object went.
        var moved = position + new Vector3(10f, 0f, 0f);
        go.transform.position = moved;
        mesh.sharedMesh = Square(2f);
        Physics.SyncTransforms();
        // About 1.56 from the new centre: inside the bigger square at any turn, yet beyond the old
        // one, whose corners reach 0.71. A hit therefore proves the new size as well as the new
        // place.
        bool rebuilt = Physics.Raycast(moved + new Vector3(1.2f, 3f, -1f), -Vector3.UnitY, out var rebuiltHit);
        // The object went 10 away and the bigger square reaches less than 3, so a hit here would
        // mean that the old triangles were left behind.
        bool left = Physics.Raycast(position + new Vector3(0.2f, 3f, 0.1f), -Vector3.UnitY);

        Assert.True(built, name);
        Assert.Equal(3f, hit.distance, 0.001f);
        Assert.True(rebuilt, name);
        Assert.Equal(3f, rebuiltHit.distance, 0.001f);
        Assert.False(left, name);
    }

    /// <summary>
    /// A flat square in the object's own space, with its corners wound so that the front faces up.
    /// The argument is half the side: 0.5 gives the unit square.
    /// </summary>
    private static PhysicsMeshData Square(float half) => new(
        [new(-half, 0, -half), new(-half, 0, half), new(half, 0, half), new(half, 0, -half)],
        [0, 1, 2, 0, 2, 3]);

    /// <summary>
    /// Lines up the trigger, near wall and far wall at x = 0, with their centres at z = 3, 5 and 8.
    /// The pole and the hidden box stand to the side, out of the way of a thin ray along z. Moving
    /// or resizing any of these changes the distances expected in Casts and the other tests.
    /// </summary>
    private static void BuildFixture()
    {
        PhysicsScene.Ground();
        PhysicsScene.Box("Trigger", new Vector3(0, 0.5f, 3f), trigger: true);
        PhysicsScene.Box("Near wall", new Vector3(0, 0.5f, 5f));
        PhysicsScene.Box("Far wall", new Vector3(0, 0.5f, 8f)).layer = Walls;
        PhysicsScene.Box("Pole", new Vector3(0.6f, 0.5f, 1f), new Vector3(0.2f, 3f, 0.2f)).layer = Poles;
        // The layer that the default raycast mask leaves out; a query has to ask for all layers to
        // find this box.
        PhysicsScene.Box("Hidden", new Vector3(-3f, 0.5f, 2f)).layer = 2;
    }

    /// <summary>
    /// Asks its question during creation and keeps the answer, which stays null if the ray finds
    /// nothing.
    /// </summary>
    private sealed class GroundFinder : ScriptBehaviour
    {
        public string? Found { get; private set; }

        protected override void Awake()
        {
            if (Physics.Raycast(new Vector3(0, 10f, 0), -Vector3.UnitY, out var hit))
            {
                Found = hit.collider.name;
            }
        }
    }
}
