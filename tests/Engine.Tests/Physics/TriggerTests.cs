/*
 * Checks which trigger messages colliders send when they meet, stay together, part or vanish. A
 * typical test sets up a trigger and a second collider, adds a PhysicsProbe before the first step
 * so that no message is missed, then alternates changes with host.StepSeconds, since messages come
 * out of the steps. The probe keeps its calls in order as text such as "TriggerEnter Ball", which
 * lets the tests check order, count and partner together. Build supplies the pairs for the
 * pass-through test, and Thrower supplies a failing callback.
 */
namespace Brakkel.Engine.Tests;

public class TriggerTests
{
    /// <summary>
    /// Says what moves and whether it has a body. In the last case the roles swap: the trigger
    /// travels and the solid box stays put.
    /// </summary>
    public enum Mover
    {
        DynamicBody,
        KinematicBody,
        StaticMovedByTransform,
        TriggerMovedOverStatic,
    }

    /// <summary>
    /// The ways a collider can vanish during an overlap. DestroyObject passes the whole object to
    /// Object.Destroy, while DestroyColliderNow removes just the collider with DestroyImmediate.
    /// </summary>
    public enum Removal
    {
        DisableCollider,
        DeactivateObject,
        DestroyObject,
        DestroyColliderNow,
    }

    [Theory]
    [InlineData(Mover.DynamicBody)]
    [InlineData(Mover.KinematicBody)]
    [InlineData(Mover.StaticMovedByTransform)]
    [InlineData(Mover.TriggerMovedOverStatic)]
    public void Passing_through_a_trigger_sends_enter_stays_and_one_exit_to_both_sides(Mover kind)
    {
        using var host = new HeadlessHost();
        var (zone, mover) = Build(kind);
        var zoneProbe = zone.AddComponent<PhysicsProbe>();
        var moverProbe = mover.AddComponent<PhysicsProbe>();
        // Lets the pair settle apart first: the mover spans -4.5 to -3.5 in x and the zone -1 to
        // 1.
        host.StepSeconds(0.1f);

        mover.transform.position = Vector3.Zero;
        host.StepSeconds(0.2f);
        mover.transform.position = new Vector3(4f, 0f, 0f);
        host.StepSeconds(0.2f);

        // Both objects must tell the same story, each naming the other, whichever of them holds
        // the trigger.
        foreach (var (probe, other) in new[] { (zoneProbe, mover.name), (moverProbe, zone.name) })
        {
            Assert.Equal("TriggerEnter " + other, probe.Calls[0]);
            Assert.Equal("TriggerExit " + other, probe.Calls[^1]);
            Assert.Equal(1, probe.Count("TriggerEnter"));
            Assert.Equal(1, probe.Count("TriggerExit"));
            // The range centres on 10, which is 0.2 s in steps of 0.02 s, and has slack for the
            // steps where the overlap begins and ends.
            Assert.InRange(probe.Count("TriggerStay"), 5, 15);
            Assert.Equal(0, probe.Count("CollisionEnter"));
        }
    }

    [Fact]
    public void A_body_falling_into_a_trigger_is_told_and_passes_through()
    {
        using var host = new HeadlessHost();
        var zone = PhysicsScene.Box("Zone", new Vector3(0, 0, 0), new Vector3(3f, 1f, 3f), trigger: true);
        var ball = PhysicsScene.Sphere("Ball", new Vector3(0, 2f, 0), body: true);
        var probe = zone.AddComponent<PhysicsProbe>();

        host.StepSeconds(1.5f);

        Assert.Equal(1, probe.Count("TriggerEnter"));
        Assert.Equal(1, probe.Count("TriggerExit"));
        // A solid zone would have held the ball above its top at y = 0.5.
        Assert.True(ball.transform.position.Y < -2f);
    }

    [Fact]
    public void Static_colliders_that_never_move_do_not_trigger_each_other()
    {
        using var host = new HeadlessHost();
        var zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var probe = zone.AddComponent<PhysicsProbe>();
        PhysicsScene.Box("Rock", Vector3.Zero);

        host.StepSeconds(0.5f);

        // The two boxes overlap from the start, but neither has a body and neither has moved, so
        // the pair stays silent.
        Assert.Empty(probe.Calls);
    }

    public enum Still
    {
        /// <summary>The trigger was carried onto the rock, then left standing there.</summary>
        TriggerMovedThenStill,

        /// <summary>The rock was carried into the trigger, then left standing there.</summary>
        RockMovedThenStill,
    }

    [Theory]
    [InlineData(Still.TriggerMovedThenStill)]
    [InlineData(Still.RockMovedThenStill)]
    public void Static_colliders_moved_together_then_left_standing_stay_overlapping_until_one_moves_away(Still kind)
    {
        using var host = new HeadlessHost();
        // Whichever object is to be moved starts 4 units away and the other waits at the origin,
        // so the overlap comes from the move and not from the setup.
        var zone = PhysicsScene.Box("Zone", new Vector3(kind == Still.TriggerMovedThenStill ? -4f : 0f, 0f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        var rock = PhysicsScene.Box("Rock", new Vector3(kind == Still.RockMovedThenStill ? 4f : 0f, 0f, 0f));
        var probe = zone.AddComponent<PhysicsProbe>();
        var moved = kind == Still.TriggerMovedThenStill ? zone : rock;
        host.StepSeconds(0.1f);

        moved.transform.position = Vector3.Zero;
        host.StepSeconds(0.5f);

        // Distinct folds the repeated stays into one entry, which the filter then drops. An exit
        // sent while both stand still would remain as an extra entry.
        Assert.Equal(["TriggerEnter Rock"], probe.Calls.Distinct().Where(c => c != "TriggerStay Rock"));
        // Stays must keep coming after the movement has ended: 0.5 s at 0.02 s per step is 25.
        Assert.InRange(probe.Count("TriggerStay"), 20, 30);

        moved.transform.position = new Vector3(6f, 0f, 0f);
        host.StepSeconds(0.1f);

        Assert.Equal("TriggerExit Rock", probe.Calls[^1]);
        Assert.Equal(1, probe.Count("TriggerExit"));
    }

    [Fact]
    public void A_static_collider_that_grows_into_a_trigger_moved_before_enters_it()
    {
        using var host = new HeadlessHost();
        var zone = PhysicsScene.Box("Zone", new Vector3(-4f, 0f, 0f), trigger: true);
        var rock = PhysicsScene.Box("Rock", new Vector3(2f, 0f, 0f));
        var probe = zone.AddComponent<PhysicsProbe>();
        host.StepSeconds(0.1f);
        zone.transform.position = Vector3.Zero;
        host.StepSeconds(0.1f);
        // After its move the zone reaches x = 0.5 and the rock begins at 1.5, so nothing touches
        // yet.
        Assert.Empty(probe.Calls);

        // Grown in place: its pose is the same, its shape is not.
        rock.transform.localScale = new Vector3(4f, 1f, 1f);
        host.StepSeconds(0.1f);

        // Scaled by 4 about its centre at x = 2, the rock now spans 0 to 4 and reaches into the
        // zone.
        Assert.Equal("TriggerEnter Rock", probe.Calls[0]);
    }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DeactivateObject)]
    [InlineData(Removal.DestroyObject)]
    [InlineData(Removal.DestroyColliderNow)]
    public void Removing_a_collider_while_inside_sends_one_exit(Removal removal)
    {
        using var host = new HeadlessHost();
        var zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var probe = zone.AddComponent<PhysicsProbe>();
        var ball = PhysicsScene.Sphere("Ball", Vector3.Zero, body: true);
        // Without gravity the ball stays inside, so removing it is the only thing that can cause
        // an exit.
        ball.GetComponent<Rigidbody>()!.useGravity = false;
        host.StepSeconds(0.1f);
        Assert.Equal(1, probe.Count("TriggerEnter"));

        switch (removal)
        {
            case Removal.DisableCollider:
                ball.GetComponent<SphereCollider>()!.enabled = false;
                break;
            case Removal.DeactivateObject:
                ball.SetActive(false);
                break;
            case Removal.DestroyObject:
                Object.Destroy(ball);
                break;
            case Removal.DestroyColliderNow:
                Object.DestroyImmediate(ball.GetComponent<SphereCollider>());
                break;
        }

        // Several steps run after the removal, so that a second exit would also be caught.
        host.StepSeconds(0.3f);

        Assert.Equal("TriggerExit Ball", probe.Calls[^1]);
        Assert.Equal(1, probe.Count("TriggerExit"));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Disabling_the_trigger_tells_what_was_inside()
    {
        using var host = new HeadlessHost();
        var zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var ball = PhysicsScene.Sphere("Ball", Vector3.Zero, body: true);
        ball.GetComponent<Rigidbody>()!.useGravity = false;
        var probe = ball.AddComponent<PhysicsProbe>();
        host.StepSeconds(0.1f);

        zone.GetComponent<BoxCollider>()!.enabled = false;
        host.StepSeconds(0.1f);

        // Only stays are filtered out, so a repeated enter or exit would fail the comparison. The
        // ball is told even though it was the trigger that went away.
        Assert.Equal(["TriggerEnter Zone", "TriggerExit Zone"], probe.Calls.Where(c => !c.StartsWith("TriggerStay", StringComparison.Ordinal)));
    }

    [Fact]
    public void Destroying_a_collider_from_an_enter_callback_is_safe_for_every_pair_it_was_in()
    {
        using var host = new HeadlessHost();
        // The zones span -1.5 to 0.5 and -0.5 to 1.5, so the ball at the origin is inside both.
        // They overlap each other too, but with no body and no movement they exchange no messages.
        var first = PhysicsScene.Box("First", new Vector3(-0.5f, 0, 0), new Vector3(2f, 2f, 2f), trigger: true);
        var second = PhysicsScene.Box("Second", new Vector3(0.5f, 0, 0), new Vector3(2f, 2f, 2f), trigger: true);
        var firstProbe = first.AddComponent<PhysicsProbe>();
        var secondProbe = second.AddComponent<PhysicsProbe>();
        // Whichever zone is told first destroys the ball in the middle of the delivery, while its
        // pair with the other zone still exists.
        firstProbe.OnTriggerEntered = other => Object.DestroyImmediate(other.gameObject);
        secondProbe.OnTriggerEntered = other => Object.DestroyImmediate(other.gameObject);
        var ball = PhysicsScene.Sphere("Ball", new Vector3(0, 0, 0), body: true);
        var ballProbe = ball.AddComponent<PhysicsProbe>();

        host.StepSeconds(0.3f);

        Assert.False(ball.IsAlive());
        Assert.Empty(host.Log.Errors);
        // Only one zone may hear of the ball, because it is gone before the other's turn. Which
        // one comes first is left open, hence the sum.
        Assert.Equal(1, firstProbe.Count("TriggerEnter") + secondProbe.Count("TriggerEnter"));
        // The zone that got the enter must also get its exit, and the other must have neither.
        Assert.Equal(firstProbe.Count("TriggerEnter"), firstProbe.Count("TriggerExit"));
        Assert.Equal(secondProbe.Count("TriggerEnter"), secondProbe.Count("TriggerExit"));
        Assert.Equal(0, firstProbe.Count("TriggerStay") + secondProbe.Count("TriggerStay"));
        Assert.DoesNotContain(ballProbe.Calls, c => c.StartsWith("TriggerStay", StringComparison.Ordinal));
    }

    [Fact]
    public void An_exception_in_one_callback_is_logged_and_the_others_still_run()
    {
        using var host = new HeadlessHost();
        var zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        // Sits on the same object as the probe, so an exception that cut the delivery short could
        // cost the probe its message.
        zone.AddComponent<Thrower>();
        var probe = zone.AddComponent<PhysicsProbe>();
        var ball = PhysicsScene.Sphere("Ball", Vector3.Zero, body: true);
        ball.GetComponent<Rigidbody>()!.useGravity = false;

        host.StepSeconds(0.1f);

        Assert.Equal(1, probe.Count("TriggerEnter"));
        Assert.Contains(host.Log.Entries, e => e.Type == LogType.Exception && e.Message.Contains("bad trigger", StringComparison.Ordinal));
    }

    [Fact]
    public void Triggers_on_a_child_tell_the_body_object_too_but_not_about_their_own_body()
    {
        using var host = new HeadlessHost();
        var car = PhysicsScene.Box("Car", new Vector3(-4f, 0, 0), body: true);
        car.GetComponent<Rigidbody>()!.useGravity = false;
        var sensor = PhysicsScene.Box("Sensor", new Vector3(-4f, 0, 0), new Vector3(2f, 2f, 2f), trigger: true);
        // The sensor has no body of its own; as a child it belongs to the car's body, which
        // carries it along.
        sensor.transform.SetParent(car.transform);
        var carProbe = car.AddComponent<PhysicsProbe>();
        PhysicsScene.Box("Cone", Vector3.Zero);
        host.StepSeconds(0.1f);

        // At x = 1.2 the car's box begins at 0.7 and clears the cone, which ends at 0.5, while the
        // sensor reaches down to 0.2. The enter can therefore come only from the sensor.
        car.GetComponent<Rigidbody>()!.position = new Vector3(1.2f, 0, 0);
        host.StepSeconds(0.1f);

        Assert.Equal(1, carProbe.Count("TriggerEnter"));
        // The sensor surrounds the car's own box the whole time, and that overlap must stay
        // silent.
        Assert.DoesNotContain(carProbe.Calls, c => c.Contains("Car", StringComparison.Ordinal) || c.Contains("Sensor", StringComparison.Ordinal));
    }

    /// <summary>
    /// Returns the resting object first and the moving one second, with the mover starting clear of
    /// the zone at x = -4.
    /// </summary>
    private static (GameObject Zone, GameObject Mover) Build(Mover kind)
    {
        var start = new Vector3(-4f, 0f, 0f);
        var zoneSize = new Vector3(2f, 2f, 2f);
        if (kind == Mover.TriggerMovedOverStatic)
        {
            return (PhysicsScene.Box("Rock", Vector3.Zero, zoneSize), PhysicsScene.Box("Mover", start, trigger: true));
        }

        var zone = PhysicsScene.Box("Zone", Vector3.Zero, zoneSize, trigger: true);
        var mover = PhysicsScene.Box("Mover", start, body: kind != Mover.StaticMovedByTransform);
        // The static mover was made without a body, so the pattern does not match and the settings
        // are skipped. For the others, turning gravity off keeps them level with the zone.
        if (mover.GetComponent<Rigidbody>() is { } rb)
        {
            rb.useGravity = false;
            rb.isKinematic = kind == Mover.KinematicBody;
        }

        return (zone, mover);
    }

    /// <summary>
    /// Fails on every enter; the test looks for its message text in the log.
    /// </summary>
    private sealed class Thrower : ScriptBehaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("bad trigger");
    }
}
