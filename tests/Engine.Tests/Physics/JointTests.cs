/*
 * Checks how joints hold, break and let go. A test opens a headless host, builds unit-mass boxes
 * with PhysicsScene, adds a joint and steps the simulated time, then reads transforms and the log
 * of a PhysicsProbe on the jointed object. The expected numbers come from free fall and plain
 * kinematics, so they depend on the mass, sizes and times chosen here.
 */
namespace Brakkel.Engine.Tests;

public class JointTests
{
    [Theory]
    [InlineData(5f, true)]
    [InlineData(9f, true)]
    [InlineData(11f, false)]
    [InlineData(float.PositiveInfinity, false)]
    public void A_joint_holding_a_hanging_body_breaks_only_above_its_force(float breakForce, bool breaks)
    {
        using var host = new HeadlessHost();
        var weight = PhysicsScene.Box("Weight", new Vector3(0, 5f, 0), body: true);
        // No connected body is set, so the joint holds the box to the place where it stands; that
        // is why an unbroken one is still at height 5.
        var joint = weight.AddComponent<FixedJoint>();
        joint.breakForce = breakForce;
        var probe = weight.AddComponent<PhysicsProbe>();

        host.StepSeconds(1f);

        // 1 kg under gravity pulls with 9.81 N.
        Assert.Equal(breaks ? 1 : 0, probe.Count("JointBreak"));
        Assert.Equal(!breaks, weight.GetComponent<FixedJoint>() is not null);
        if (breaks)
        {
            // Single also proves that nothing else was reported: the scene has no ground for the
            // falling box to hit. The probe prints the force with one decimal, so 9.81 reads
            // "9.8".
            Assert.Equal("JointBreak 9.8", probe.Calls.Single());
            Assert.True(weight.transform.position.Y < 0.5f);
        }
        else
        {
            Assert.Equal(5f, weight.transform.position.Y, 0.01f);
            Assert.Equal(9.81f, joint.currentForce.Length(), 0.1f);
        }
    }

    [Fact]
    public void A_joint_between_two_bodies_breaks_under_a_blow_and_lets_them_part()
    {
        using var host = new HeadlessHost();
        // Without gravity the blow is what loads the joint, and the bodies keep their height with
        // no ground below.
        Physics.gravity = Vector3.Zero;
        var left = PhysicsScene.Box("Left", new Vector3(0, 0.5f, 0), body: true);
        var right = PhysicsScene.Box("Right", new Vector3(1f, 0.5f, 0), body: true);
        var weak = left.AddComponent<FixedJoint>();
        weak.connectedBody = right.GetComponent<Rigidbody>();
        weak.breakForce = 200f;
        var probe = left.AddComponent<PhysicsProbe>();
        host.StepSeconds(0.5f);
        Assert.Equal(0, probe.Count("JointBreak"));

        right.GetComponent<Rigidbody>()!.AddForce(new Vector3(8f, 0, 0), ForceMode.VelocityChange);
        host.StepSeconds(0.5f);

        Assert.Equal(1, probe.Count("JointBreak"));
        Assert.Null(left.GetComponent<FixedJoint>());

        right.GetComponent<Rigidbody>()!.AddForce(new Vector3(2f, 0, 0), ForceMode.VelocityChange);
        host.StepSeconds(0.5f);

        Assert.Equal(1, probe.Count("JointBreak"));
        // The boxes start 1 apart and the last push adds 2 m/s for 0.5 s, so 1 + 2 * 0.5 = 2. This
        // fits when the blow that broke the joint left both boxes at the same speed.
        Assert.Equal(2f, right.transform.position.X - left.transform.position.X, 0.1f);
    }

    [Fact]
    public void Destroying_a_joint_lets_the_body_fall()
    {
        using var host = new HeadlessHost();
        var weight = PhysicsScene.Box("Weight", new Vector3(0, 5f, 0), body: true);
        var joint = weight.AddComponent<FixedJoint>();
        host.StepSeconds(0.5f);
        // Read before the joint goes, because the transform moves on with the later steps.
        float held = weight.transform.position.Y;

        Object.Destroy(joint);
        host.StepSeconds(0.5f);

        Assert.Equal(5f, held, 0.01f);
        // Half a second of free fall covers a little over 1.2, which takes the box from 5 to below
        // 3.8.
        Assert.True(weight.transform.position.Y < 4f);
    }

    [Fact]
    public void A_hinge_swings_about_its_axis_and_keeps_its_distance_from_the_anchor()
    {
        using var host = new HeadlessHost();
        var door = PhysicsScene.Box("Door", new Vector3(1f, 5f, 0), new Vector3(2f, 0.1f, 0.1f), body: true);
        var hinge = door.AddComponent<HingeJoint>();
        // The anchor is in the door's own space: from the centre at x = 1 it lies at (0, 5, 0) in
        // the world, the left end of the door and the point the distance is measured from below.
        hinge.anchor = new Vector3(-1f, 0, 0);
        hinge.axis = Vector3.UnitZ;

        host.StepSeconds(0.5f);

        var pos = door.transform.position;
        // At a radius of 1, a drop of 0.4 means a swing of more than about 23 degrees.
        Assert.True(pos.Y < 4.6f, $"the door did not swing: {pos}");
        Assert.Equal(0f, pos.Z, 0.01f);
        Assert.Equal(1f, Vector3.Distance(pos, new Vector3(0, 5f, 0)), 0.02f);
        Assert.True(hinge.angle != 0f, $"angle {hinge.angle}");
    }

    [Fact]
    public void Jointed_bodies_do_not_push_each_other_unless_told()
    {
        using var host = new HeadlessHost();
        var a = PhysicsScene.Box("A", new Vector3(0, 5f, 0), body: true);
        // Centres 0.6 apart leave unit boxes 0.4 deep in each other. If the pair collided, the
        // probe would log it and the boxes would be pressed apart.
        var b = PhysicsScene.Box("B", new Vector3(0.6f, 5f, 0), body: true);
        var joint = a.AddComponent<FixedJoint>();
        joint.connectedBody = b.GetComponent<Rigidbody>();
        var probe = a.AddComponent<PhysicsProbe>();

        host.StepSeconds(0.5f);

        Assert.Empty(probe.Calls);
        Assert.Equal(0.6f, b.transform.position.X - a.transform.position.X, 0.02f);
    }
}
