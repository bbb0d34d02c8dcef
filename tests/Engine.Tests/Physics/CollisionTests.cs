/*
 * Drives small physics scenes headlessly and checks contacts, triggers, compound bodies, materials
 * and object lifetime by their outcome. A scene is built under a HeadlessHost, stepped for a set
 * time, and then judged by positions, ray hits, the broad phase's pair set or the callbacks a
 * PhysicsProbe has recorded. The private behaviours at the end take part from inside the steps:
 * Pusher moves a body, PeakTracker records a rebound and Landing flags the first contact. Expected
 * numbers rest on the ground's top lying at y = 0 and on default boxes and balls being 1 m across,
 * so one at rest has its centre at 0.5.
 */
using System.Runtime.CompilerServices;

namespace Brakkel.Engine.Tests;

public class CollisionTests
{
    /// <summary>
    /// Selects which of two separate ignore settings a test case uses; the test also checks that
    /// using one leaves the other unset.
    /// </summary>
    public enum Ignoring
    {
        LayerMatrix,
        ColliderPair,
    }

    /// <summary>What happens to a body's material while it falls, before it lands.</summary>
    public enum MidAir
    {
        /// <summary>
        /// The control case: the dull material stays, so no rebound is expected.
        /// </summary>
        Kept,
        /// <summary>
        /// The same material instance gets a new bounciness, with no assignment on the collider to
        /// announce it.
        /// </summary>
        Edited,
        /// <summary>
        /// The collider is given another material instance, and the old one is left unchanged.
        /// </summary>
        Swapped,
    }

    [Fact]
    public void The_broad_phase_keeps_no_pair_of_two_static_colliders_but_keeps_a_body_and_what_it_overlaps()
    {
        using var host = new HeadlessHost();
        // Tiles 1 m wide at a spacing of 0.9 m overlap their neighbours by 0.1 m, so pairs would
        // appear here if static colliders were paired.
        for (int i = 0; i < 8; i++)
        {
            PhysicsScene.Box("Tile " + i, new Vector3(i * 0.9f, 0f, 0f));
        }

        host.Step();
        var tree = PhysicsWorld.Current.Tree;
        Assert.Equal(0, tree.HashSetInfo.Count);

        // A ball lying on two tiles at once: a pair with each of them.
        PhysicsScene.Sphere("Ball", new Vector3(0.45f, 0.95f, 0f), body: true);
        // The ball's bottom is at 0.45, just under the tile tops at 0.5. It spans x from -0.05 to
        // 0.95, which meets the tiles centred at 0 and 0.9 but not the third, which starts at 1.3.
        host.Step();
        Assert.Equal(2, tree.HashSetInfo.Count);
    }

    /// <summary>
    /// A trigger meets others through the trigger pass alone: the broad phase keeps no pair of it, yet the body in
    /// it is told; made solid, it is paired and pushes the body out.
    /// </summary>
    [Fact]
    public void The_broad_phase_keeps_no_pair_of_a_trigger_until_it_is_made_solid()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        var ball = PhysicsScene.Sphere("Ball", new Vector3(0f, 0.5f, 0f), body: true);
        var probe = ball.AddComponent<PhysicsProbe>();
        // The zone's near face is at x = 0.1 and the ball reaches to 0.5, so they overlap from the
        // start and no movement is needed for the trigger to fire.
        var zone = PhysicsScene.Box("Zone", new Vector3(0.6f, 0.5f, 0f), trigger: true).GetComponent<BoxCollider>()!;
        host.StepSeconds(0.1f);
        var tree = PhysicsWorld.Current.Tree;
        // Taken as a number now because the set goes on changing with later steps. The one pair
        // expected is the ball with the ground.
        int whileTrigger = tree.HashSetInfo.Count;

        zone.isTrigger = false;
        host.StepSeconds(0.5f);

        Assert.Equal(1, whileTrigger);
        Assert.Equal(1, probe.Count("TriggerEnter"));
        // Ball with ground and ball with zone. The zone also touches the ground, but both are
        // static and add no pair.
        Assert.Equal(2, tree.HashSetInfo.Count);
        Assert.True(ball.transform.position.X < -0.05f, $"the solid zone left the ball at {ball.transform.position}");
    }

    /// <summary>
    /// Puts a probe on each side of one landing, so that the two reports can be compared: the same
    /// contact must arrive with velocity and normal reversed. The ground has no Rigidbody and must
    /// still be told.
    /// </summary>
    [Fact]
    public void A_landing_reports_its_speed_and_normal_to_both_sides()
    {
        using var host = new HeadlessHost();
        var ground = PhysicsScene.Ground();
        var ball = PhysicsScene.Sphere("Ball", new Vector3(0, 2.5f, 0), body: true);
        var ballProbe = ball.AddComponent<PhysicsProbe>();
        var groundProbe = ground.AddComponent<PhysicsProbe>();

        host.StepSeconds(1.5f);

        // Falling 2 m: sqrt(2 * 9.81 * 2) = 6.26 m/s.
        Assert.Equal(1, ballProbe.Count("CollisionEnter"));
        Assert.Equal("CollisionEnter Ground", ballProbe.Calls[0]);
        var (relative, contacts, normal) = ballProbe.EnterData[0];
        // Positive although the ball falls: the value is the other side's velocity as seen from
        // the ball. The tolerance leaves room for the speed being sampled at whole steps.
        Assert.Equal(6.26f, relative.Y, 0.45f);
        Assert.True(MathF.Abs(relative.X) + MathF.Abs(relative.Z) < 0.01f);
        Assert.True(contacts > 0);
        Assert.True(Vector3.Distance(Vector3.UnitY, normal) < 0.01f, $"normal {normal}");
        var (groundRelative, _, groundNormal) = groundProbe.EnterData[0];
        Assert.Equal(-relative, groundRelative);
        Assert.True(Vector3.Distance(-Vector3.UnitY, groundNormal) < 0.01f);
        var record = ballProbe.Enters[0];
        Assert.Same(ground, record.gameObject);
        // Null because the ground is a bare collider; gameObject still names it.
        Assert.Null(record.rigidbody);
        Assert.Equal(0f, record.GetContact(0).point.Y, 0.05f);
        Assert.InRange(record.GetContact(0).separation, -0.05f, 0.02f);
        // The fall takes about 0.64 s of the 1.5 s, so the rest of the run is spent in contact.
        Assert.True(ballProbe.Count("CollisionStay") > 10);
    }

    [Fact]
    public void Lifting_a_resting_body_off_the_ground_ends_the_contact()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        var box = PhysicsScene.Box("Box", new Vector3(0, 0.5f, 0), body: true);
        var probe = box.AddComponent<PhysicsProbe>();
        host.StepSeconds(0.5f);

        // Moves the box through its transform, not through the body, so the physics side has to
        // pick up the new pose and end the contact by itself.
        box.transform.position = new Vector3(0, 5f, 0);
        // Kept short so that the box cannot land again: in 0.1 s it falls only about 0.05 m from y
        // = 5.
        host.StepSeconds(0.1f);

        Assert.Equal(1, probe.Count("CollisionEnter"));
        Assert.Equal(1, probe.Count("CollisionExit"));
        Assert.Equal("CollisionExit Ground", probe.Calls[^1]);
    }

    [Theory]
    [InlineData(Ignoring.LayerMatrix)]
    [InlineData(Ignoring.ColliderPair)]
    public void Colliders_that_ignore_each_other_never_touch(Ignoring how)
    {
        using var host = new HeadlessHost();
        var ground = PhysicsScene.Ground();
        ground.layer = 9;
        var ball = PhysicsScene.Sphere("Ball", new Vector3(0, 1.5f, 0), body: true);
        ball.layer = 8;
        // A control on the default layer: it must land on the same ground, which shows that only
        // the chosen pair is ignored.
        var other = PhysicsScene.Sphere("Other", new Vector3(3f, 1.5f, 0), body: true);
        var probe = ball.AddComponent<PhysicsProbe>();
        if (how == Ignoring.LayerMatrix)
        {
            Physics.IgnoreLayerCollision(8, 9);
        }
        else
        {
            Physics.IgnoreCollision(ball.GetComponent<Collider>()!, ground.GetComponent<Collider>()!);
        }

        host.StepSeconds(1.5f);

        Assert.Empty(probe.Calls);
        // Free fall for 1.5 s covers about 11 m, so an unhindered ball is far below -3 by now.
        Assert.True(ball.transform.position.Y < -3f, "the ball should have fallen through");
        Assert.InRange(other.transform.position.Y, 0.45f, 0.55f);
        // Both queries pass their arguments in the opposite order to the call that set them, so
        // the settings must be symmetric. The collider case also needs the layer setting to be
        // clear, even when the layer case has run before it.
        Assert.Equal(how == Ignoring.LayerMatrix, Physics.GetIgnoreLayerCollision(9, 8));
        Assert.Equal(how == Ignoring.ColliderPair, Physics.GetIgnoreCollision(ground.GetComponent<Collider>()!, ball.GetComponent<Collider>()!));
    }

    [Fact]
    public void Ignoring_a_layer_pair_while_touching_drops_the_body_through()
    {
        using var host = new HeadlessHost();
        var ground = PhysicsScene.Ground();
        ground.layer = 9;
        var box = PhysicsScene.Box("Box", new Vector3(0, 0.5f, 0), body: true);
        box.layer = 8;
        var probe = box.AddComponent<PhysicsProbe>();
        host.StepSeconds(0.5f);

        Physics.IgnoreLayerCollision(8, 9);
        // A box at rest may have fallen asleep, and a sleeping body would hang in place after its
        // support is gone.
        box.GetComponent<Rigidbody>()!.WakeUp();
        host.StepSeconds(1f);

        Assert.True(box.transform.position.Y < -1f);
        Assert.Equal(1, probe.Count("CollisionExit"));
    }

    /// <summary>
    /// The car has no collider of its own, so support, mass centre and callbacks all have to come
    /// from its two children. Hits and contacts on a child must lead back to the parent's body.
    /// </summary>
    [Fact]
    public void A_compound_body_rests_on_its_child_colliders_and_answers_for_them()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        var car = new GameObject("Car");
        car.transform.position = new Vector3(0, 2f, 0);
        var rb = car.AddComponent<Rigidbody>();
        var left = PhysicsScene.Box("Left", new Vector3(-1f, 2f, 0));
        var right = PhysicsScene.Box("Right", new Vector3(1f, 2f, 0), new Vector3(1f, 1f, 1f));
        // Parenting comes after placing, so the children end up 1 m to either side of the car's
        // centre.
        left.transform.SetParent(car.transform);
        right.transform.SetParent(car.transform);
        var probe = car.AddComponent<PhysicsProbe>();

        host.StepSeconds(3f);

        Assert.InRange(car.transform.position.Y, 0.45f, 0.52f);
        // Equal boxes at x = -1 and x = 1 balance out at the car's own origin.
        Assert.True(Vector3.Distance(Vector3.Zero, rb.centerOfMass) < 0.01f, $"centre {rb.centerOfMass}");
        Assert.True(Physics.Raycast(new Vector3(1f, 5f, 0), -Vector3.UnitY, out var hit));
        Assert.Same(right.GetComponent<Collider>(), hit.collider);
        Assert.Same(rb, hit.rigidbody);
        // The hit's transform is that of the body, while its collider is the child actually
        // struck.
        Assert.Same(car.transform, hit.transform);
        Assert.Same(rb, right.GetComponent<Collider>()!.attachedRigidbody);
        // One enter for each child collider that lands, not one for the whole body.
        Assert.Equal(2, probe.Count("CollisionEnter"));
    }

    [Fact]
    public void Colliders_join_a_body_when_put_under_it_and_stay_behind_as_static_when_it_goes()
    {
        using var host = new HeadlessHost();
        var car = PhysicsScene.Box("Car", new Vector3(0, 10f, 0), body: true);
        var rb = car.GetComponent<Rigidbody>()!;
        // Without gravity the group stays put, so the rays below can rely on the starting heights.
        rb.useGravity = false;
        var brick = PhysicsScene.Box("Brick", new Vector3(0, 11f, 0));
        var group = new GameObject("Group");
        var wheel = PhysicsScene.Box("Wheel", new Vector3(0, 9f, 0));
        wheel.transform.SetParent(group.transform);
        host.StepSeconds(0.1f);
        Assert.Null(brick.GetComponent<Collider>()!.attachedRigidbody);

        brick.transform.SetParent(car.transform);
        // The wheel's own parent does not change here; it comes under the body only because its
        // parent moves. The brick covers the direct case.
        group.transform.SetParent(car.transform);
        host.StepSeconds(0.1f);
        // Cast from above, the ray meets the brick first, as its top at 11.5 is the highest; the
        // one from below meets the wheel at 8.5. Both results are stored before the body is
        // destroyed.
        bool brickJoined = Physics.Raycast(new Vector3(0, 20f, 0), -Vector3.UnitY, out var top) && top.rigidbody == rb;
        bool wheelJoined = Physics.Raycast(new Vector3(0, 0f, 0), Vector3.UnitY, out var bottom) && bottom.rigidbody == rb;

        Object.Destroy(rb);
        host.StepSeconds(0.5f);

        Assert.True(brickJoined);
        Assert.True(wheelJoined);
        Assert.Null(brick.GetComponent<Collider>()!.attachedRigidbody);
        Assert.True(Physics.Raycast(new Vector3(0, 20f, 0), -Vector3.UnitY, out var after));
        // The brick is still found at the top, so losing the body has neither removed its collider
        // nor let it fall.
        Assert.Same(brick.GetComponent<Collider>(), after.collider);
        Assert.Null(after.rigidbody);
    }

    /// <summary>
    /// Detaches a child, gives it a body and pushes it with no step in between. The collider must
    /// change owner before the next step moves anything, or the first step's motion is lost.
    /// </summary>
    [Fact]
    public void A_detail_thrown_off_a_body_flies_from_its_first_step()
    {
        using var host = new HeadlessHost();
        var car = PhysicsScene.Box("Car", new Vector3(0, 10f, 0), body: true);
        car.GetComponent<Rigidbody>()!.useGravity = false;
        var detail = PhysicsScene.Box("Detail", new Vector3(0, 11f, 0));
        detail.transform.SetParent(car.transform);
        host.StepSeconds(0.1f);
        var carBody = car.GetComponent<Rigidbody>()!;
        // Two equal boxes, at local heights 0 and 1, average to 0.5; once the detail is gone the
        // centre returns to 0.
        Assert.Equal(0.5f, carBody.centerOfMass.Y, 0.01f);

        detail.transform.SetParent(null);
        var thrown = detail.AddComponent<Rigidbody>();
        thrown.useGravity = false;
        thrown.AddForce(new Vector3(5f, 0, 0), ForceMode.VelocityChange);
        // With automatic simulation off, the call below is exactly one step: 5 m/s for 0.02 s
        // gives the 0.1 m checked afterwards.
        Physics.autoSimulation = false;
        Physics.Simulate(0.02f);

        Assert.Equal(0.1f, detail.transform.position.X, 0.001f);
        Assert.Equal(5f, thrown.velocity.X, 0.001f);
        Assert.Equal(0f, carBody.centerOfMass.Y, 0.01f);
        Assert.Same(thrown, detail.GetComponent<Collider>()!.attachedRigidbody);
    }

    [Fact]
    public void Move_position_carries_a_dynamic_body_but_a_wall_still_stops_it()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Box("Wall", new Vector3(2f, 0, 0), new Vector3(1f, 4f, 4f));
        var box = PhysicsScene.Box("Box", Vector3.Zero, body: true);
        box.GetComponent<Rigidbody>()!.useGravity = false;
        var pusher = box.AddComponent<Pusher>();
        var probe = box.AddComponent<PhysicsProbe>();

        host.StepSeconds(1f);

        Assert.True(pusher.Steps > 40);
        // The wall's near face is at x = 1.5 and the box is 0.5 deep from its centre, so it stops
        // near 1.0. More than 40 free steps of 0.1 m would have carried it past 4.
        Assert.InRange(box.transform.position.X, 0.9f, 1.05f);
        Assert.Equal(1, probe.Count("CollisionEnter"));
    }

    /// <summary>
    /// The car's front is at x = 1.9 and the brick's face at 2.5, a gap of 0.6 m. A step of 0.1
    /// closes it in six moves and a step of 0.6 in a single one; the slanted cases are still within
    /// the brick's width when they arrive.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.3f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0.2f, 0.1f)]
    [InlineData(0.6f, 0.2f)]
    public void A_body_driven_into_a_resting_kinematic_one_reports_the_touch(float stepLength, float sideways)
    {
        // A car driven at a wall brick, head on or at a slant: the touch is reported once, however hard the drive presses in.
        using var host = new HeadlessHost();
        var brick = PhysicsScene.Box("Brick", new Vector3(3f, 0, 0), new Vector3(1f, 0.6f, 1.4f), body: true);
        brick.GetComponent<Rigidbody>()!.isKinematic = true;
        var car = PhysicsScene.Box("Car", Vector3.Zero, new Vector3(3.8f, 1f, 2.8f), body: true);
        var rb = car.GetComponent<Rigidbody>()!;
        rb.useGravity = false;
        rb.freezeRotation = true;
        rb.drag = 2f;
        var pusher = car.AddComponent<Pusher>();
        pusher.Step = new Vector3(stepLength, 0, sideways);
        var probe = car.AddComponent<PhysicsProbe>();

        host.StepSeconds(1f);

        Assert.Equal(1, probe.Count("CollisionEnter"));
    }

    [Fact]
    public void A_kinematic_body_moved_by_move_position_pushes_a_dynamic_one_and_is_not_pushed()
    {
        using var host = new HeadlessHost();
        var plough = PhysicsScene.Box("Plough", Vector3.Zero, body: true);
        plough.GetComponent<Rigidbody>()!.isKinematic = true;
        var pusher = plough.AddComponent<Pusher>();
        // Held still first so that the plough can fall asleep; the test then shows that
        // MovePosition wakes a sleeping kinematic body.
        pusher.enabled = false;
        var crate = PhysicsScene.Box("Crate", new Vector3(1.5f, 0, 0), body: true);
        crate.GetComponent<Rigidbody>()!.useGravity = false;
        host.StepSeconds(2f);
        bool ploughSlept = plough.GetComponent<Rigidbody>()!.IsSleeping();

        pusher.enabled = true;
        host.StepSeconds(1f);

        float ploughX = plough.transform.position.X;
        Assert.True(ploughSlept);
        // The tolerance is far smaller than one 0.1 m move, so every requested move must have been
        // carried out in full, with nothing lost to the crate.
        Assert.Equal(0.1f * pusher.Steps, ploughX, 0.01f);
        // Centres of two touching 1 m boxes are 1 m apart; 0.95 allows a slight overlap while
        // pushing.
        Assert.True(crate.transform.position.X > ploughX + 0.95f, $"crate at {crate.transform.position.X}, plough at {ploughX}");
    }

    /// <summary>
    /// The share is the part of the landing speed that is kept. Height goes with its square:
    /// bounciness 1 averaged with the ground's 0 gives 0.5, so the ball rises 4 * 0.25 = 1 m, to a
    /// centre height of 1.5.
    /// </summary>
    [Theory]
    [InlineData(1f, PhysicMaterialCombine.Average, 0.5f)]
    [InlineData(1f, PhysicMaterialCombine.Maximum, 1f)]
    [InlineData(0f, PhysicMaterialCombine.Average, 0f)]
    public void A_ball_bounces_as_its_material_and_the_ground_combine(float bounciness, PhysicMaterialCombine combine, float share)
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        var ball = PhysicsScene.Sphere("Ball", new Vector3(0, 4.5f, 0), body: true);
        ball.GetComponent<Rigidbody>()!.angularDrag = 0f;
        var material = ball.GetComponent<Collider>()!.material;
        material.bounciness = bounciness;
        material.bounceCombine = combine;
        var tracker = ball.AddComponent<PeakTracker>();

        // Falling 4 m takes about 0.9 s and a full rebound as long again, so the highest point is
        // reached in time even when no speed is lost.
        host.StepSeconds(2f);

        // Dropped from 4 m above the ground, it rises again by the square of the kept speed.
        Assert.Equal(0.5f + (4f * share * share), tracker.PeakAfterBounce, 0.35f);
    }

    /// <summary>
    /// Without friction the box covers 6 * 1.5 = 9 m. With a coefficient of 1 it would stop after
    /// 36 / (2 * 9.81) = 1.8 m, so the two ranges cannot be confused.
    /// </summary>
    [Theory]
    [InlineData(0f, PhysicMaterialCombine.Minimum, 7f, 20f)]
    [InlineData(1f, PhysicMaterialCombine.Average, 0.5f, 3f)]
    public void A_sliding_box_goes_as_far_as_its_friction_lets_it(float friction, PhysicMaterialCombine combine, float least, float most)
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground(size: 100f);
        var box = PhysicsScene.Box("Box", new Vector3(-20f, 0.5f, 0), body: true);
        var material = new PhysicMaterial { dynamicFriction = friction, frictionCombine = combine };
        box.GetComponent<Collider>()!.sharedMaterial = material;
        // Lets the box settle on the ground before it is given its speed.
        host.StepSeconds(0.2f);

        box.GetComponent<Rigidbody>()!.velocity = new Vector3(6f, 0, 0);
        host.StepSeconds(1.5f);

        Assert.InRange(box.transform.position.X + 20f, least, most);
    }

    [Fact]
    public void A_bouncy_ball_leaves_the_ground_as_it_was_for_a_plain_ball_after_it()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        var bouncy = PhysicsScene.Sphere("Bouncy", new Vector3(-5f, 4.5f, 0), body: true);
        bouncy.GetComponent<Collider>()!.sharedMaterial = new PhysicMaterial { bounciness = 1f, bounceCombine = PhysicMaterialCombine.Maximum };
        var bouncyPeak = bouncy.AddComponent<PeakTracker>();
        host.StepSeconds(2f);
        Object.Destroy(bouncy);
        host.StepSeconds(0.1f);

        // The ground took the bouncy pair's values for that contact, and only for it.
        var plain = PhysicsScene.Sphere("Plain", new Vector3(5f, 4.5f, 0), body: true);
        var plainPeak = plain.AddComponent<PeakTracker>();
        host.StepSeconds(2f);

        // The tracker's value is plain managed state, so it can still be read after its ball has
        // been destroyed.
        Assert.True(bouncyPeak.PeakAfterBounce > 3.5f, $"the bouncy ball rose to {bouncyPeak.PeakAfterBounce}");
        // A ball that does not bounce stays near 0.5; a leftover bounciness of 1 on the ground
        // would send it well above 0.7.
        Assert.InRange(plainPeak.PeakAfterBounce, 0.4f, 0.7f);
    }

    [Theory]
    [InlineData(MidAir.Kept, 0f)]
    [InlineData(MidAir.Edited, 1f)]
    [InlineData(MidAir.Swapped, 1f)]
    public void A_body_lands_with_the_material_its_first_collider_has_at_the_landing(MidAir change, float share)
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();

        // The foot that lands has no material, so the contact takes the body's own values: its first collider's.
        var ball = PhysicsScene.Box("Ball", new Vector3(0, 5.5f, 0), new Vector3(0.5f, 0.5f, 0.5f), body: true);
        ball.GetComponent<Rigidbody>()!.angularDrag = 0f;
        var crown = ball.GetComponent<Collider>()!;
        var dull = new PhysicMaterial { bounciness = 0f };
        crown.sharedMaterial = dull;
        var foot = PhysicsScene.Sphere("Foot", new Vector3(0, 4.5f, 0));
        // Joins after the box, which keeps the box the body's first collider although the foot is
        // the part that touches down.
        foot.transform.SetParent(ball.transform);
        var tracker = ball.AddComponent<PeakTracker>();
        // The foot reaches 1.5 m below the ball's centre, so the centre rests at 1.5 and would
        // never get under the default limit of 0.6.
        tracker.Landing = 1.6f;
        // About 0.2 m of the 4 m fall is done, so the change below comes after the body has been
        // simulated but well before it lands.
        host.StepSeconds(0.2f);

        if (change == MidAir.Edited)
        {
            dull.bounciness = 1f;
        }
        else if (change == MidAir.Swapped)
        {
            crown.sharedMaterial = new PhysicMaterial { bounciness = 1f };
        }

        host.StepSeconds(2f);

        // Dropped from about 4 m above the ground, it rises again by the square of the kept speed.
        Assert.Equal(1.5f + (3.8f * share * share), tracker.PeakAfterBounce, 0.5f);
    }

    [Fact]
    public void The_same_scene_runs_the_same_way_twice()
    {
        // Opens a host of its own for each call, so the second run starts from a fresh scene.
        static Vector3[] Run()
        {
            using var host = new HeadlessHost();
            PhysicsScene.Ground();
            var boxes = new List<GameObject>();
            for (int i = 0; i < 12; i++)
            {
                // Offsets and tilts differ from box to box, so they tumble over one another and
                // small differences in solving order would show. Box 4, for example, starts at
                // (0.3, 5.4, 0).
                var box = PhysicsScene.Box("Box" + i, new Vector3((i % 3) * 0.3f, 1f + (i * 1.1f), (i % 2) * 0.2f), body: true);
                box.transform.rotation = Quaternion.CreateFromYawPitchRoll(i * 0.3f, i * 0.2f, 0f);
                boxes.Add(box);
            }

            host.StepSeconds(3f);
            return boxes.Select(b => b.transform.position).ToArray();
        }

        // Compares element by element with no tolerance: the runs must agree exactly, not just
        // closely.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_destroyed_body_that_touched_the_ground_is_not_kept_by_the_world()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        var ball = DropBall();
        // The lambda captures only the weak reference, so waiting for the landing does not keep
        // the ball alive.
        Assert.True(host.StepUntil(() => Landed(ball), 120), "the ball never landed");

        // The ended pair waits in the world's pool for the next contact: it must not hold the ball meanwhile.
        Destroy(ball);
        host.Step(3);
        // The first collection may leave objects that await their finalizers; the second one,
        // after those have run, frees what they still held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(ball.IsAlive, "the world keeps the destroyed ball");
    }

    /// <summary>In a frame of its own, so that no local of the test keeps the ball.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference DropBall()
    {
        var ball = PhysicsScene.Sphere("Ball", new Vector3(0, 1.5f, 0), body: true);
        ball.AddComponent<Landing>();
        return new WeakReference(ball);
    }

    /// <summary>
    /// Touches the ball only inside its own frame, as inlining could leave a strong reference in
    /// the test method. The target must still be alive, so this is called only before the ball is
    /// destroyed.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool Landed(WeakReference ball) => ((GameObject)ball.Target!).GetComponent<Landing>()!.Landed;

    /// <summary>
    /// Kept out of line for the same reason: the strong reference made by the cast ends with this
    /// call.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Destroy(WeakReference ball) => Object.Destroy((GameObject)ball.Target!);

    /// <summary>
    /// Sits on the ball itself and is looked up through it, so the test needs no reference to this
    /// behaviour that could hold the ball.
    /// </summary>
    private sealed class Landing : ScriptBehaviour
    {
        public bool Landed { get; private set; }

        protected internal override void OnCollisionEnter(Collision collision) => Landed = true;
    }

    /// <summary>
    /// Follows the height of its object in each fixed step, in two phases: it waits until the
    /// centre drops below Landing, then keeps the maximum. Without a landing the peak stays 0.
    /// </summary>
    private sealed class PeakTracker : ScriptBehaviour
    {
        private bool landed;

        /// <summary>The height of the centre below which the ball counts as down on the ground.</summary>
        public float Landing { get; set; } = 0.6f;

        /// <summary>The highest the ball's centre got after it first came down to the ground.</summary>
        public float PeakAfterBounce { get; private set; }

        protected override void FixedUpdate()
        {
            // Latches: once set, it stays set while the ball rises again. The landing step itself
            // counts towards the peak, so a dead ball reports about its resting height, not 0.
            landed |= transform.position.Y < Landing;
            if (landed)
            {
                PeakAfterBounce = MathF.Max(PeakAfterBounce, transform.position.Y);
            }
        }
    }

    /// <summary>
    /// Asks for one move per fixed step while enabled, and counts the requests so that a test can
    /// compare the distance covered with the distance asked for.
    /// </summary>
    private sealed class Pusher : ScriptBehaviour
    {
        public int Steps { get; private set; }

        public Vector3 Step { get; set; } = new(0.1f, 0, 0);

        protected override void FixedUpdate()
        {
            Steps++;
            var rb = GetComponent<Rigidbody>()!;
            // Measured from where the body really is, not from a running target, so a blocked body
            // is never asked to go more than one Step ahead and builds up no backlog.
            rb.MovePosition(rb.position + Step);
        }
    }
}
