/*
 * Checks that colliders sit where their settings and object pose put them, and that rebuilding
 * them keeps or replaces physics shapes as intended. Tests open a HeadlessHost, build objects, let
 * the changes through with a step, Physics.SyncTransforms or a query, then probe with rays and
 * overlaps. Build makes the shapes for the ray table, while Rebuild, Fall, Arm and Floor serve the
 * tests that compare shape instances. Bad settings and unusable meshes are expected in the host's
 * error log, not as exceptions.
 */
namespace Brakkel.Engine.Tests;

public class ColliderShapeTests
{
    public enum Shape
    {
        BoxWithCentre,
        BoxOnWideObject,
        SphereOnScaledObject,
        CapsuleAlongX,
        CapsuleAlongZ,
        TurnedChildOfTurnedParent,
        TurnedChildOfStretchedParent,
    }

    /// <summary>
    /// Rows come in pairs that part the right shape from a near miss. The box centred at x = 1
    /// spans 0.5 to 1.5, so -0.2 would hit only if the centre were ignored. The sphere takes the
    /// largest scale, giving radius 1 and a height of sqrt(1 - 0.81) = 0.436 at x = 0.9. A capsule
    /// of height 4 ends at 2 along its own axis and is 0.5 thick across it.
    /// </summary>
    public static TheoryData<Shape, Vector3, Vector3, float?> Rays => new()
    {
        // A ray straight down from (x, 5, z) hits the top of the shape at the given height, or misses.
        { Shape.BoxWithCentre, new(1.4f, 5f, 0), -Vector3.UnitY, 0.5f },
        { Shape.BoxWithCentre, new(-0.2f, 5f, 0), -Vector3.UnitY, null },
        { Shape.BoxOnWideObject, new(0.9f, 5f, 0), -Vector3.UnitY, 0.5f },
        { Shape.BoxOnWideObject, new(1.1f, 5f, 0), -Vector3.UnitY, null },
        { Shape.SphereOnScaledObject, new(0f, 5f, 0), -Vector3.UnitY, 1f },
        { Shape.SphereOnScaledObject, new(0.9f, 5f, 0), -Vector3.UnitY, 0.436f },
        { Shape.CapsuleAlongX, new(1.4f, 5f, 0), -Vector3.UnitY, 0.5f },
        { Shape.CapsuleAlongX, new(2.1f, 5f, 0), -Vector3.UnitY, null },
        { Shape.CapsuleAlongZ, new(0f, 5f, 1.4f), -Vector3.UnitY, 0.5f },
        { Shape.CapsuleAlongZ, new(1.4f, 5f, 0f), -Vector3.UnitY, null },
        { Shape.TurnedChildOfTurnedParent, new(0.69f, 5f, 0), -Vector3.UnitY, 0.5f },
        { Shape.TurnedChildOfTurnedParent, new(0.45f, 5f, 0.45f), -Vector3.UnitY, null },
        { Shape.TurnedChildOfStretchedParent, new(1.3f, 5f, 0), -Vector3.UnitY, 0.5f },
        { Shape.TurnedChildOfStretchedParent, new(1.5f, 5f, 0), -Vector3.UnitY, null },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void Shapes_follow_their_centre_axis_and_the_object_pose(Shape shape, Vector3 origin, Vector3 direction, float? top)
    {
        using var host = new HeadlessHost();
        var collider = Build(shape);

        // No step has run since Build, so the query itself must take in the new collider and its
        // pose.
        bool hit = Physics.Raycast(origin, direction, out var info);

        Assert.Equal(top.HasValue, hit);
        if (top is { } y)
        {
            Assert.Equal(y, info.point.Y, 0.01f);
            Assert.Same(collider, info.collider);
            // The hit lies on the surface, where rounding could put it just outside the bounds, so
            // it is moved in slightly against the normal.
            Assert.True(collider.bounds.Contains(info.point - (info.normal * 0.001f)), $"bounds {collider.bounds} miss {info.point}");
        }
    }

    [Theory]
    [InlineData(0f, 4f, false)]
    [InlineData(0f, 0.25f, false)]
    [InlineData(0.5f, 4f, false)]
    [InlineData(0.5f, 3f, true)]
    public void A_static_trigger_scaled_on_its_object_is_met_at_its_new_size_step_after_step(float centreX, float scale, bool solid)
    {
        using var host = new HeadlessHost();
        var zone = PhysicsScene.Box("Zone", Vector3.Zero, trigger: !solid);
        zone.GetComponent<BoxCollider>()!.center = new Vector3(centreX, 0f, 0f);
        // The shape is built at its first size here, so the scaling below changes an existing
        // shape and not a new one.
        host.Step();

        // Grown (or shrunk) over a few frames, as a block grows in, then the right-hand face is looked for.
        for (int frame = 1; frame <= 3; frame++)
        {
            // Goes in thirds from 1 to the final scale: 2, 3, 4 for a scale of 4, and 0.75, 0.5,
            // 0.25 for 0.25.
            float now = 1f + ((scale - 1f) * frame / 3f);
            zone.transform.localScale = new Vector3(now, 1f, 1f);
            host.Step();
            // Scale moves the centre as well as the size. With centre 0.5 and scale 4 the left
            // face stays at 0 and the right one reaches 4.
            float face = (centreX + 0.5f) * now;
            Assert.True(Physics.Raycast(new Vector3(face + 1f, 0f, 0f), -Vector3.UnitX, out var hit, 5f), $"frame {frame}");
            Assert.Equal(1f, hit.distance, 0.01f);
            // The two spheres reach from 0.1 to 0.3 inside and outside the face, so a box left at
            // an old size fails one of these or the ray.
            Assert.Single(Physics.OverlapSphere(new Vector3(face - 0.2f, 0f, 0f), 0.1f));
            Assert.Empty(Physics.OverlapSphere(new Vector3(face + 0.2f, 0f, 0f), 0.1f));
        }
    }

    /// <summary>
    /// The tops follow from the ray at 1.2 from the object: a box 1 high gives 0.5, and a sphere of
    /// radius 1.5 gives sqrt(2.25 - 1.44) = 0.9.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.5f, false)]
    [InlineData(true, false, 0.9f, false)]
    [InlineData(false, true, 0.5f, false)]
    [InlineData(true, true, 0.9f, false)]
    [InlineData(false, false, 0.5f, true)]
    public void A_collider_switched_off_and_on_keeps_its_shape_at_its_new_size_and_place(bool sphere, bool onBody, float top, bool offCentre)
    {
        using var host = new HeadlessHost();
        var part = sphere ? PhysicsScene.Sphere("Part", new Vector3(1f, 0f, 0f), body: onBody) : PhysicsScene.Box("Part", new Vector3(1f, 0f, 0f), body: onBody);

        // Off its object's centre, a static box is placed in its body by a wrapper, which is kept as well.
        if (offCentre)
        {
            part.GetComponent<BoxCollider>()!.center = new Vector3(0.4f, 0f, 0f);
        }

        var body = part.GetComponent<Rigidbody>();
        if (body is not null)
        {
            // A falling body would change the heights the rays are checked against.
            body.useGravity = false;
        }

        var collider = part.GetComponent<Collider>()!;
        host.StepSeconds(0.1f);
        var shape = Assert.Single(collider.shapes);

        // Off (as the level cleaner puts a far group to sleep), changed, and on again.
        collider.enabled = false;
        // Stepping while the collider is off lets the world drop the shape before the new size and
        // place are set.
        host.StepSeconds(0.1f);
        if (collider is SphereCollider ball)
        {
            ball.radius = 1.5f;
        }
        else
        {
            ((BoxCollider)collider).size = new Vector3(3f, 1f, 1f);
        }

        part.transform.position = new Vector3(4f, 0f, 0f);
        collider.enabled = true;
        host.StepSeconds(0.1f);

        // A ray down 1.2 from the new centre meets the top of the grown shape; where it stood before, nothing.
        Assert.Same(shape, Assert.Single(collider.shapes));
        Assert.True(Physics.Raycast(new Vector3(5.2f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(collider, hit.collider);
        Assert.Equal(top, hit.point.Y, 0.01f);
        // The nearest grown shape starts at x = 2.5, so a hit at x = 1 could only come from a
        // shape left behind.
        Assert.False(Physics.Raycast(new Vector3(1f, 5f, 0f), -Vector3.UnitY, out _));
        // For the static rows both sides are null, so the collider must not have gained a body
        // either.
        Assert.Same(body, collider.attachedRigidbody);
    }

    /// <summary>
    /// A body's one box sits off its object's origin, as a knocked-off part's does: weighed about the origin it
    /// needs a wrapper, in the body about its centre it is bare. Rebuilt again and again (a part shrinking away),
    /// it keeps both shapes, makes nothing new, and its box is where and as big as it now is.
    /// </summary>
    [Fact]
    public void A_body_rebuilt_again_and_again_keeps_its_weighing_and_its_own_shapes_and_makes_nothing_new()
    {
        using var host = new HeadlessHost();
        var part = PhysicsScene.Box("Part", new Vector3(2f, 0f, 0f), body: true);
        part.GetComponent<Rigidbody>()!.useGravity = false;
        var box = part.GetComponent<BoxCollider>()!;
        box.center = new Vector3(0.5f, 0f, 0f);
        Physics.SyncTransforms();
        var own = Assert.Single(box.shapes);
        var weighing = Assert.Single(box.weighingShapes);

        // One rebuild runs before counting, so that what is made only the first time does not
        // count.
        Rebuild(box, 1.1f);
        // Counts this thread alone, so the check covers work done on the calling thread. The loop
        // holds no asserts, since they could allocate too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            // Sizes run from 1 to 1.95 and each differs from the one before, so no pass can be
            // skipped as unchanged.
            Rebuild(box, 1f + (i * 0.05f));
        }

        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        Assert.Same(own, Assert.Single(box.shapes));
        Assert.Same(weighing, Assert.Single(box.weighingShapes));
        // The body's own frame is about its centre of mass, which for a single box is the box's
        // centre, so no offset is left to wrap.
        Assert.IsNotType<Jitter2.Collision.Shapes.TransformedShape>(own);
        Assert.IsType<Jitter2.Collision.Shapes.TransformedShape>(weighing, exactMatch: false);

        // The last size was 1.95 across: its top at 0.975, its far side at 2.5 + 0.975.
        Assert.True(Physics.Raycast(new Vector3(3.4f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal(0.975f, hit.point.Y, 0.001f);
        Assert.False(Physics.Raycast(new Vector3(3.5f, 5f, 0f), -Vector3.UnitY, out _));
    }

    private static void Rebuild(BoxCollider box, float size)
    {
        // The new size is brought into the physics world without a step, so the body stays at x =
        // 2 for the rays.
        box.size = new Vector3(size);
        Physics.SyncTransforms();
    }

    /// <summary>
    /// A body of two boxes, the second turned and set off on a child, so both are placed in the body by wrappers
    /// about their shared centre. Built before the floor, it is rebuilt after it, once from the arm's own shapes
    /// and once from a new arm collider's: it must tumble onto the floor exactly the same way. Jitter orders each
    /// pair's shapes, and so their contacts, by the shapes' ids.
    /// </summary>
    [Fact]
    public void A_body_rebuilt_from_its_own_placed_shapes_falls_exactly_as_one_given_new_ones()
    {
        // The run with a new arm collider is the reference. Its flag must be false, which shows
        // that the two runs really took different ways.
        var anew = Fall(reuse: false, out var madeAnew, out _);
        var reused = Fall(reuse: true, out var kept, out var wrapped);

        Assert.False(madeAnew);
        Assert.True(kept, "the rebuild made new shapes instead of reusing its own");
        Assert.True(wrapped, "the arm's shape was not placed by a wrapper");
        // Compared without tolerance over 90 frames: a different contact order would show up as
        // rounding differences that grow as the body tumbles.
        Assert.Equal(anew, reused);
    }

    /// <summary>
    /// Drops the two-box body on a fresh host and returns its pose after each frame. The flags tell
    /// whether the arm kept its shape instance through the rebuild and whether that shape is a
    /// wrapper.
    /// </summary>
    private static List<(Vector3, Quaternion)> Fall(bool reuse, out bool kept, out bool wrapped)
    {
        using var host = new HeadlessHost();
        var body = new GameObject("Body");
        body.transform.SetPositionAndRotation(new Vector3(0f, 2f, 0f), Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, -0.9f));
        body.AddComponent<BoxCollider>();
        var arm = new GameObject("Arm");
        arm.transform.SetParent(body.transform, false);
        arm.transform.SetLocalPositionAndRotation(new Vector3(1f, 0f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f));
        var armBox = Arm(arm);
        body.AddComponent<Rigidbody>();
        // The body's shapes must exist before the floor's. Built after them, they would not test a
        // body whose new shapes come later than the floor.
        Physics.SyncTransforms();
        var before = armBox.shapes[0];

        Floor();
        Physics.SyncTransforms();
        if (reuse)
        {
            // The size is set to itself, so the setter runs while the geometry stays equal to that
            // of the other run.
            armBox.size = armBox.size;
        }
        else
        {
            // Destroyed at once, so that the old box is gone before its replacement joins the same
            // object.
            Object.DestroyImmediate(armBox);
            armBox = Arm(arm);
        }

        Physics.SyncTransforms();
        // Read only after the sync, which is when the rebuilt shapes are in place.
        kept = ReferenceEquals(before, armBox.shapes[0]);
        wrapped = armBox.shapes[0] is Jitter2.Collision.Shapes.TransformedShape;
        var path = new List<(Vector3, Quaternion)>();
        for (int frame = 0; frame < 90; frame++)
        {
            host.Step();
            path.Add((body.transform.position, body.transform.rotation));
        }

        return path;
    }

    private static BoxCollider Arm(GameObject arm)
    {
        // Both runs take the arm from here, so a new collider differs from the old one in nothing
        // but identity.
        var box = arm.AddComponent<BoxCollider>();
        box.size = new Vector3(1f, 0.5f, 0.5f);
        return box;
    }

    /// <summary>A floor of triangles, as a track's road is.</summary>
    private static void Floor() => new GameObject("Floor").AddComponent<MeshCollider>().sharedMesh = new PhysicsMeshData(
        [new(-10, 0, -10), new(-10, 0, 10), new(10, 0, 10), new(10, 0, -10)],
        [0, 1, 2, 0, 2, 3]);

    /// <summary>
    /// Messages are matched by their start; those for vectors stop after the first component,
    /// whatever the formatting of the rest. The default capsule is 2 high, hence its top at 1.
    /// </summary>
    public static TheoryData<string, string, float> RefusedSettings => new()
    {
        // A refused value leaves the default shape, whose top a ray from above still meets.
        { "box centre", "A box collider's centre must be finite, not <NaN", 0.5f },
        { "box size", "A box collider's size must be finite, not <1", 0.5f },
        { "sphere radius", "A sphere collider's radius must be finite, not NaN", 0.5f },
        { "capsule height", "A capsule collider's height must be finite, not NaN", 1f },
        { "capsule direction", "A capsule collider's direction must be 0, 1 or 2, not 3", 1f },
    };

    [Theory]
    [MemberData(nameof(RefusedSettings))]
    public void A_refused_shape_setting_says_why_and_keeps_the_old_shape(string setting, string message, float top)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Shape");
        switch (setting)
        {
            case "box centre":
                go.AddComponent<BoxCollider>().center = new Vector3(float.NaN, 0f, 0f);
                break;
            case "box size":
                go.AddComponent<BoxCollider>().size = new Vector3(1f, float.PositiveInfinity, 1f);
                break;
            case "sphere radius":
                go.AddComponent<SphereCollider>().radius = float.NaN;
                break;
            case "capsule height":
                go.AddComponent<CapsuleCollider>().height = float.NaN;
                break;
            // Takes the capsule direction row. A new row needs its own case above, or it would end
            // up here.
            default:
                go.AddComponent<CapsuleCollider>().direction = 3;
                break;
        }

        // Exactly one error may be logged: the setter reports the value without throwing, and the
        // later query must not report it again.
        Assert.StartsWith(message, Assert.Single(host.Log.Errors).Message, StringComparison.Ordinal);
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal(top, hit.point.Y, 0.01f);
    }

    [Fact]
    public void A_convex_mesh_body_rests_on_a_triangle_mesh_floor()
    {
        using var host = new HeadlessHost();
        var floor = new GameObject("Floor");
        // The corners are wound so that both triangles face up, towards the falling rock.
        floor.AddComponent<MeshCollider>().sharedMesh = new PhysicsMeshData(
            [new(-5, 0, -5), new(-5, 0, 5), new(5, 0, 5), new(5, 0, -5)],
            [0, 1, 2, 0, 2, 3]);
        var rock = new GameObject("Rock");
        rock.transform.position = new Vector3(0.3f, 2f, -0.2f);
        var hull = rock.AddComponent<MeshCollider>();
        hull.convex = true;
        // The eight corners of a unit cube with no triangles: a convex collider builds its hull
        // from the points alone.
        hull.sharedMesh = new PhysicsMeshData(
            [new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, 0.5f)],
            []);
        rock.AddComponent<Rigidbody>();

        host.StepSeconds(3f);

        // A cube of half height 0.5 rests with its centre near 0.5; the range allows for slight
        // sinking or a small gap. Falling through would leave it far below.
        Assert.InRange(rock.transform.position.Y, 0.45f, 0.53f);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_mesh_collider_without_a_usable_mesh_says_so_and_the_rest_goes_on()
    {
        using var host = new HeadlessHost();
        var rock = new GameObject("Rock");
        var hull = rock.AddComponent<MeshCollider>();
        hull.convex = true;
        // Three points on one line enclose no volume, so no hull can be made of them.
        hull.sharedMesh = new PhysicsMeshData([new(0, 0, 0), new(1, 0, 0), new(2, 0, 0)], []);
        rock.AddComponent<Rigidbody>();
        PhysicsScene.Ground();

        host.StepSeconds(0.2f);

        Assert.Contains(host.Log.Errors, e => e.Message.Contains("mesh collider", StringComparison.Ordinal));
        // The rock stands above the ground at the origin, so hitting the ground shows that it has
        // no shape, while the rest of the scene still works.
        Assert.True(Physics.Raycast(new Vector3(0, 5f, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("Ground", hit.collider.name);
    }

    /// <summary>
    /// Returns the collider, so that the caller can check that the ray met this one.
    /// </summary>
    private static Collider Build(Shape shape)
    {
        var go = new GameObject(shape.ToString());
        switch (shape)
        {
            case Shape.BoxWithCentre:
                go.AddComponent<BoxCollider>().center = new Vector3(1f, 0, 0);
                return go.GetComponent<BoxCollider>()!;
            case Shape.BoxOnWideObject:
                go.transform.localScale = new Vector3(2f, 1f, 1f);
                return go.AddComponent<BoxCollider>();
            case Shape.SphereOnScaledObject:
                // The scale is uneven on purpose: a sphere cannot become an ellipsoid, so its
                // radius must follow one of the axes.
                go.transform.localScale = new Vector3(2f, 2f, 1f);
                return go.AddComponent<SphereCollider>();
            case Shape.CapsuleAlongX:
            case Shape.CapsuleAlongZ:
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.height = 4f;
                // Direction 0 lays the capsule along x and 2 along z.
                capsule.direction = shape == Shape.CapsuleAlongX ? 0 : 2;
                return capsule;
            default:
                // A unit box turned 45 degrees under a parent turned -45 (an axis-aligned box in all),
                // or under a parent stretched along x (a sheared, diamond-shaped prism).
                var parent = new GameObject("Parent");
                if (shape == Shape.TurnedChildOfTurnedParent)
                {
                    // The turns add up to 45 degrees (-45 + 90), so the 1.4 long side points along
                    // (1, 0, -1). The point (0.45, 0.45) lies 0.636 out along the short side, past
                    // its half width of 0.5, and misses. With the turns combined wrongly it could
                    // lie along the long side, within 0.7, and hit.
                    parent.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 4f);
                    go.transform.SetParent(parent.transform);
                    go.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
                    go.transform.localScale = new Vector3(1.4f, 1f, 1f);
                }
                else
                {
                    // The turned unit box reaches 0.707 along x, and the parent's stretch doubles
                    // that to 1.414, between the rays at 1.3 and 1.5. The result is no longer a
                    // box, so scaling its sizes alone would not do.
                    parent.transform.localScale = new Vector3(2f, 1f, 1f);
                    go.transform.SetParent(parent.transform, false);
                    go.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
                }

                return go.AddComponent<BoxCollider>();
        }
    }
}
