/*
 * Drives rigid bodies through short simulated runs and checks how they answer forces, settings and
 * the end of a run. A HeadlessHost has to be opened before the objects are made, and disposing it
 * ends the run. Time advances in one of two ways: host.StepSeconds runs a stretch of it, while
 * tests that need exact numbers turn Physics.autoSimulation off and call Physics.Simulate(0.02f)
 * for one step at a time. Physics is static, so its settings are reached without going through the
 * host.
 */
namespace Brakkel.Engine.Tests;

public class RigidbodyTests
{
    [Fact]
    public void A_box_dropped_on_the_ground_comes_to_rest_on_it()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        var box = PhysicsScene.Box("Box", new Vector3(0f, 3f, 0f), body: true);
        var rb = box.GetComponent<Rigidbody>()!;

        host.StepSeconds(4f);

        // A unit box standing on y = 0 has its centre at 0.5, so the range lets it sink by 0.05 or
        // hover by 0.02.
        Assert.InRange(box.transform.position.Y, 0.45f, 0.52f);
        Assert.True(rb.velocity.Length() < 0.05f, $"still moving at {rb.velocity}");
        Assert.True(rb.IsSleeping());
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>
    /// The push is always 3 along x for one step of 0.02 s. VelocityChange ignores mass and gives
    /// 3; Impulse divides by mass, 3 / 0.5 = 6 and 3 / 10 = 0.3; Force also multiplies by the step,
    /// 3 * 0.02 / 2 = 0.03; Acceleration multiplies by the step but ignores mass, 3 * 0.02 = 0.06.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.VelocityChange, 0.5f, 3f)]
    [InlineData(ForceMode.VelocityChange, 10f, 3f)]
    [InlineData(ForceMode.Impulse, 0.5f, 6f)]
    [InlineData(ForceMode.Impulse, 10f, 0.3f)]
    [InlineData(ForceMode.Force, 2f, 0.03f)]
    [InlineData(ForceMode.Acceleration, 2f, 0.06f)]
    public void A_push_changes_velocity_by_its_mode(ForceMode mode, float mass, float expected)
    {
        using var host = new HeadlessHost();
        var box = PhysicsScene.Box("Box", Vector3.Zero, body: true, mass: mass);
        var rb = box.GetComponent<Rigidbody>()!;
        rb.useGravity = false;
        Physics.autoSimulation = false;

        rb.AddForce(new Vector3(3f, 0, 0), mode);
        Physics.Simulate(0.02f);

        Assert.Equal(expected, rb.velocity.X, 0.0005f);
        // The body started at rest, so moving by expected * 0.02 in the same step shows that
        // velocity is updated before position. A speed of 6 gives 0.12.
        Assert.Equal(expected * 0.02f, box.transform.position.X, 0.0005f);
    }

    [Fact]
    public void A_push_off_the_centre_spins_the_body_and_one_at_the_centre_does_not()
    {
        using var host = new HeadlessHost();
        var spun = PhysicsScene.Box("Spun", Vector3.Zero, body: true).GetComponent<Rigidbody>()!;
        var pushed = PhysicsScene.Box("Pushed", new Vector3(5f, 0, 0), body: true).GetComponent<Rigidbody>()!;
        var turned = PhysicsScene.Box("Turned", new Vector3(10f, 0, 0), body: true).GetComponent<Rigidbody>()!;
        spun.useGravity = pushed.useGravity = turned.useGravity = false;
        // Angular drag would eat into the exact spins of -3 and 2 checked below. The pushed body
        // keeps its drag because it should not spin at all.
        spun.angularDrag = turned.angularDrag = 0f;
        Physics.autoSimulation = false;
        Physics.Simulate(0.02f);

        // The second argument is a point in world space. It lies 0.5 from the centre of this body,
        // while the next call uses (5, 0, 0), which is that body's own centre and leaves no lever
        // arm.
        spun.AddForceAtPosition(new Vector3(0, 0, 1f), new Vector3(0.5f, 0, 0), ForceMode.Impulse);
        pushed.AddForceAtPosition(new Vector3(0, 0, 1f), new Vector3(5f, 0, 0), ForceMode.Impulse);
        // VelocityChange skips the inertia, so the torque of 2 becomes 2 rad/s directly.
        turned.AddTorque(new Vector3(0, 2f, 0), ForceMode.VelocityChange);
        Physics.Simulate(0.02f);

        // A unit cube of 1 kg has an inertia of 1/6; the impulse gives it 0.5 N·m·s about -y.
        Assert.Equal(-3f, spun.angularVelocity.Y, 0.01f);
        Assert.Equal(1f, spun.velocity.Z, 0.001f);
        Assert.True(pushed.angularVelocity.Length() < 1e-4f);
        Assert.Equal(2f, turned.angularVelocity.Y, 0.001f);
    }

    [Fact]
    public void A_centre_of_mass_set_at_run_time_is_where_pushes_do_not_spin()
    {
        using var host = new HeadlessHost();
        var box = PhysicsScene.Box("Box", Vector3.Zero, new Vector3(2f, 1f, 1f), body: true);
        var rb = box.GetComponent<Rigidbody>()!;
        rb.useGravity = false;
        rb.angularDrag = 0f;
        Physics.autoSimulation = false;
        Physics.Simulate(0.02f);

        rb.centerOfMass = new Vector3(0.8f, 0, 0);
        // This step lets the new centre of mass reach the simulated body before the push that
        // relies on it.
        Physics.Simulate(0.02f);
        rb.AddForceAtPosition(new Vector3(0, 0, 1f), new Vector3(0.8f, 0, 0), ForceMode.Impulse);
        Physics.Simulate(0.02f);
        // Read before the second push, which is meant to spin the body and would hide the result
        // of the first.
        var spinAtCentre = rb.angularVelocity;
        // The old centre now lies 0.8 to the -x side of the centre of mass, so a push along +z
        // there turns the body about +y.
        rb.AddForceAtPosition(new Vector3(0, 0, 1f), Vector3.Zero, ForceMode.Impulse);
        Physics.Simulate(0.02f);

        Assert.Equal(new Vector3(0.8f, 0, 0), rb.centerOfMass);
        Assert.True(spinAtCentre.Length() < 1e-4f, $"spun {spinAtCentre}");
        Assert.True(rb.angularVelocity.Y > 0.1f, $"spin {rb.angularVelocity}");
        // Moving the centre of mass must not drag the object along: a mix-up of the two positions
        // would show as a shift of about 0.8.
        Assert.Equal(0f, box.transform.position.X, 0.01f);
    }

    [Fact]
    public void Setting_the_centre_of_mass_it_holds_leaves_the_shapes_alone_and_a_new_one_rebuilds_them()
    {
        using var host = new HeadlessHost();
        var rb = PhysicsScene.Box("Box", Vector3.Zero, body: true).GetComponent<Rigidbody>()!;
        rb.useGravity = false;
        Physics.autoSimulation = false;
        rb.centerOfMass = new Vector3(0, -0.2f, 0.1f);
        // The step rebuilds the shapes for the new centre and clears Dirty, giving the next checks
        // a clean start.
        Physics.Simulate(0.02f);
        Assert.False(rb.body!.Dirty);

        // A separate vector with equal components, so the setter has to compare values to leave
        // Dirty unset.
        rb.centerOfMass = new Vector3(0, -0.2f, 0.1f);
        Assert.False(rb.body.Dirty);

        // Only z differs, from 0.1 to 0, and that is enough to ask for a rebuild.
        rb.centerOfMass = new Vector3(0, -0.2f, 0f);
        Assert.True(rb.body.Dirty);
        Physics.Simulate(0.02f);
        Assert.Equal(new Vector3(0, -0.2f, 0f), rb.centerOfMass);
    }

    [Fact]
    public void Move_rotation_turns_a_kinematic_body_in_one_step()
    {
        using var host = new HeadlessHost();
        var rb = PhysicsScene.Box("Door", Vector3.Zero, body: true).GetComponent<Rigidbody>()!;
        rb.isKinematic = true;
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        Physics.autoSimulation = false;
        Physics.Simulate(0.02f);

        rb.MoveRotation(target);
        Physics.Simulate(0.02f);

        // The dot product is the cosine of half the angle between the two rotations, so this
        // allows an error of roughly 0.009 rad.
        Assert.True(Quaternion.Dot(target, rb.transform.rotation) > 0.99999f, $"rotation {rb.transform.rotation}");
        // Turning 0.5 rad within one step of 0.02 s means 0.5 / 0.02 = 25 rad/s; a kinematic body
        // reports the speed of its move.
        Assert.Equal(25f, rb.angularVelocity.Y, 0.01f);
    }

    [Fact]
    public void Frozen_axes_and_kinematic_bodies_ignore_pushes_along_them()
    {
        using var host = new HeadlessHost();
        var frozen = PhysicsScene.Box("Frozen", Vector3.Zero, body: true).GetComponent<Rigidbody>()!;
        frozen.constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotation;
        var kinematic = PhysicsScene.Box("Kinematic", new Vector3(5f, 0, 0), body: true).GetComponent<Rigidbody>()!;
        kinematic.isKinematic = true;
        frozen.useGravity = false;

        // The push points along x and y together, so the test can tell a blocked axis from an
        // ignored push: x must stay at 0 while y, at about 4 units per second for 0.5 s, must pass
        // 1.
        frozen.AddForce(new Vector3(4f, 4f, 0), ForceMode.VelocityChange);
        frozen.AddTorque(new Vector3(0, 9f, 0), ForceMode.VelocityChange);
        kinematic.AddForce(new Vector3(4f, 0, 0), ForceMode.VelocityChange);
        host.StepSeconds(0.5f);

        Assert.Equal(0f, frozen.transform.position.X, 0.0001f);
        Assert.True(frozen.transform.position.Y > 1f);
        Assert.Equal(Quaternion.Identity, frozen.transform.rotation);
        Assert.Equal(new Vector3(5f, 0, 0), kinematic.transform.position);
    }

    [Fact]
    public void Sleeping_bodies_wake_when_asked_and_a_zero_threshold_keeps_one_awake()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        var sleeper = PhysicsScene.Box("Sleeper", new Vector3(0, 0.5f, 0), body: true).GetComponent<Rigidbody>()!;
        var insomniac = PhysicsScene.Box("Insomniac", new Vector3(3f, 0.5f, 0), body: true).GetComponent<Rigidbody>()!;
        // This box lies as still as the sleeper, so the threshold is the only setting that differs
        // between them.
        insomniac.sleepThreshold = 0f;

        host.StepSeconds(3f);
        // Stored before WakeUp changes the answer. The 0.05 s that follow are too short for the
        // body to doze off again.
        bool slept = sleeper.IsSleeping();
        sleeper.WakeUp();
        host.StepSeconds(0.05f);

        Assert.True(slept);
        Assert.False(sleeper.IsSleeping());
        Assert.False(insomniac.IsSleeping());
    }

    [Fact]
    public void Drag_slows_a_body_and_gravity_can_be_changed()
    {
        using var host = new HeadlessHost();
        var slowed = PhysicsScene.Box("Slowed", Vector3.Zero, body: true).GetComponent<Rigidbody>()!;
        var free = PhysicsScene.Box("Free", new Vector3(0, 0, 5f), body: true).GetComponent<Rigidbody>()!;
        // Switches gravity off for the whole scene instead of per body; the free box staying at y
        // = 0 proves it took effect.
        Physics.gravity = new Vector3(0, 0, 0);
        slowed.drag = 2f;
        slowed.velocity = free.velocity = new Vector3(10f, 0, 0);

        host.StepSeconds(1f);

        Assert.Equal(10f, free.velocity.X, 0.001f);
        // Drag of 2 over one second leaves about 10 * e^-2 = 1.35. The range leaves room for how
        // the steps approximate that curve.
        Assert.InRange(slowed.velocity.X, 1f, 2f);
        Assert.Equal(0f, free.transform.position.Y, 0.0001f);
    }

    [Fact]
    public void A_copy_keeps_the_body_settings_and_runs_on_its_own()
    {
        using var host = new HeadlessHost();
        var original = PhysicsScene.Box("Crate", new Vector3(0, 5f, 0), new Vector3(2f, 1f, 1f), body: true, mass: 3f);
        var source = original.GetComponent<Rigidbody>()!;
        source.useGravity = false;
        source.drag = 0.5f;

        var copy = Object.Instantiate(original, new Vector3(10f, 5f, 0), Quaternion.Identity);
        var rb = copy.GetComponent<Rigidbody>()!;
        // Only the copy gets a speed. With drag 0.5 it sinks about 0.44 in half a second, to
        // roughly 4.56, while the original must stay at 5, which shows that they share no body.
        rb.velocity = new Vector3(0, -1f, 0);
        host.StepSeconds(0.5f);

        Assert.Equal(3f, rb.mass);
        Assert.False(rb.useGravity);
        Assert.Equal(0.5f, rb.drag);
        Assert.Equal(new Vector3(2f, 1f, 1f), copy.GetComponent<BoxCollider>()!.size);
        Assert.True(copy.transform.position.Y < 4.7f);
        Assert.Equal(5f, original.transform.position.Y, 0.0001f);
    }

    [Fact]
    public void Bodies_of_a_finished_run_stay_readable_after_the_next_run_starts()
    {
        // Declared outside the using block so that the reference outlives the first host, which is
        // disposed before the second one opens.
        Rigidbody old;
        using (var first = new HeadlessHost())
        {
            old = PhysicsScene.Box("Old", Vector3.Zero, body: true).GetComponent<Rigidbody>()!;
            old.velocity = new Vector3(1f, 0, 0);
            first.StepSeconds(0.1f);
        }

        using var second = new HeadlessHost();
        PhysicsScene.Box("New", Vector3.Zero, body: true);
        second.StepSeconds(0.1f);

        // The finished run destroyed its objects; the dead body still answers from what it last held.
        Assert.False(old.IsAlive());
        Assert.Equal(1f, old.velocity.X, 0.001f);
        Assert.False(old.IsSleeping());
        // The ray goes down at z = 10, well clear of the new box at the origin.
        Assert.False(Physics.Raycast(new Vector3(0, 5f, 10f), -Vector3.UnitY));
    }

    [Fact]
    public void Bad_values_are_refused_with_an_error_line()
    {
        using var host = new HeadlessHost();
        var rb = PhysicsScene.Box("Box", Vector3.Zero, body: true).GetComponent<Rigidbody>()!;

        // The three bad values go in before a step runs, because a NaN or infinity that got
        // through would spread into the body's state during that step.
        rb.mass = -1f;
        rb.velocity = new Vector3(float.NaN, 0, 0);
        rb.AddForce(new Vector3(float.PositiveInfinity, 0, 0));
        host.StepSeconds(0.1f);

        Assert.Equal(1f, rb.mass);
        // One error for each refused value: the mass, the velocity and the force.
        Assert.Equal(3, host.Log.Errors.Count());
        Assert.True(PhysicsMathIsFinite(rb.velocity));
    }

    private static bool PhysicsMathIsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
