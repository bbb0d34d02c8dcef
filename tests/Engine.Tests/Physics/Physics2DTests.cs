/*
 * Checks the callbacks and shape tests of flat colliders. A PhysicsProbe sits on a fixed collider
 * while a second object with a Rigidbody2D is set down inside or outside it by writing its
 * transform; short runs of the host in between let the world notice the change. The order and
 * number of logged calls then show when an overlap began and ended.
 */
namespace Brakkel.Engine.Tests;

public class Physics2DTests
{
    [Theory]
    [InlineData(true, "TriggerEnter2D", "TriggerExit2D")]
    [InlineData(false, "CollisionEnter2D", "CollisionExit2D")]
    public void A_flat_body_passing_a_box_sends_enter_and_exit(bool trigger, string enter, string exit)
    {
        using var host = new HeadlessHost();
        var gate = new GameObject("Gate");
        var box = gate.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2f, 2f);
        box.isTrigger = trigger;
        var probe = gate.AddComponent<PhysicsProbe>();
        var runner = new GameObject("Runner");
        runner.transform.position = new Vector3(-5f, 0, 0);
        runner.AddComponent<BoxCollider2D>();
        runner.AddComponent<Rigidbody2D>();
        // Runs once with the runner far outside, so an enter sent too early would show in the log.
        host.StepSeconds(0.1f);

        // The depth of 3 must make no difference: flat shapes meet in x and y alone.
        runner.transform.position = new Vector3(0.5f, 0.5f, 3f);
        host.StepSeconds(0.1f);
        runner.transform.position = new Vector3(5f, 0, 0);
        host.StepSeconds(0.1f);

        // Stays may come in between, so the ends of the log are checked by position and the enter
        // and exit by their count.
        Assert.Equal(enter + " Runner", probe.Calls[0]);
        Assert.Equal(exit + " Runner", probe.Calls[^1]);
        Assert.Equal(1, probe.Count(enter));
        Assert.Equal(1, probe.Count(exit));
    }

    [Fact]
    public void Turned_boxes_touch_only_where_their_shapes_meet()
    {
        using var host = new HeadlessHost();
        var diamond = new GameObject("Diamond");
        diamond.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        diamond.AddComponent<BoxCollider2D>().isTrigger = true;
        var probe = diamond.AddComponent<PhysicsProbe>();
        var corner = new GameObject("Corner");
        corner.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 0.2f);
        corner.AddComponent<Rigidbody2D>();

        // Inside the diamond's bounding box but outside the diamond itself.
        corner.transform.position = new Vector3(0.6f, 0.6f, 0);
        host.StepSeconds(0.1f);
        // Noted now, because the log grows once the box is moved inside.
        bool touchedAtCorner = probe.Calls.Count > 0;
        corner.transform.position = new Vector3(0.3f, 0.3f, 0);
        host.StepSeconds(0.1f);

        Assert.False(touchedAtCorner);
        Assert.Equal("TriggerEnter2D Corner", probe.Calls[0]);
        // At 0.6 along x the point lies within the turned box but would be outside an unturned
        // one, which ends at 0.5.
        Assert.True(diamond.GetComponent<BoxCollider2D>()!.OverlapPoint(new Vector2(0.6f, 0f)));
        Assert.False(diamond.GetComponent<BoxCollider2D>()!.OverlapPoint(new Vector2(0.6f, 0.6f)));
    }

    [Fact]
    public void Disabling_a_flat_collider_inside_sends_the_exit()
    {
        using var host = new HeadlessHost();
        var zone = new GameObject("Zone");
        zone.AddComponent<BoxCollider2D>().isTrigger = true;
        var probe = zone.AddComponent<PhysicsProbe>();
        var runner = new GameObject("Runner");
        var runnerBox = runner.AddComponent<BoxCollider2D>();
        runner.AddComponent<Rigidbody2D>();
        host.StepSeconds(0.1f);

        // Both objects stand at the origin and have overlapped since the first steps. The runner
        // stays alive and in place, so the exit must come from the disabling alone.
        runnerBox.enabled = false;
        host.StepSeconds(0.1f);

        Assert.Equal("TriggerExit2D Runner", probe.Calls[^1]);
        Assert.Equal(1, probe.Count("TriggerExit2D"));
    }
}
