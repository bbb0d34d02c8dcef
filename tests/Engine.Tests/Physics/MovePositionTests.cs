/*
 * Drives a body by moves given in each fixed step and checks its path and the velocity it is left
 * with. Most tests build a mover through Mover, whose MoveEachStep script applies its own gravity
 * and then asks for the next position; a test steers it by setting Velocity between runs of the
 * host. The pose test instead steps the physics by hand, so that a single move can be measured.
 * Expected values rest on a fixed step of 0.02 s.
 */
namespace Brakkel.Engine.Tests;

/// <summary>How bodies moved by <see cref="Rigidbody.MovePosition"/> travel, and what velocity they keep.</summary>
public class MovePositionTests
{
    /// <summary>
    /// Applied by the script, not by the world. One step of 0.02 s adds -0.4 m/s, the 0.4 in the
    /// free-fall sum below.
    /// </summary>
    private const float Gravity = -20f;

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(5f, 0f)]
    [InlineData(3f, -4f)]
    public void A_body_moved_sideways_with_its_own_gravity_falls_like_a_free_fall_onto_the_ground(float x, float z)
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        var mover = Mover(new Vector3(0, 6f, 0), new Vector3(x, 0, z), Gravity);

        host.StepSeconds(0.5f);
        var inTheAir = mover.transform.position;
        // Taken in mid-air, since landing wipes out the fall velocity that this value has to show.
        float fallVelocity = mover.Body.velocity.Y;
        host.StepSeconds(1.5f);

        // Each step adds its gravity before it moves: 25 steps of 0.02 s drop 0.4 * 0.02 * (1 + ... + 25).
        float freeFall = 0.4f * 0.02f * (25 * 26 / 2);
        // The sum is 0.008 * 325 = 2.6, so the body should be near 3.4. The textbook 0.5 * g * t²
        // gives 2.5, and the tolerance of 0.05 is tight enough to tell the two apart.
        Assert.Equal(6f - freeFall, inTheAir.Y, 0.05f);
        Assert.Equal(Gravity * 0.5f, fallVelocity, 0.05f);
        Assert.Equal(x * 0.5f, inTheAir.X, 0.02f);
        Assert.Equal(z * 0.5f, inTheAir.Z, 0.02f);

        // Landed, it stays on the ground and goes on as it is told (friction takes a little of each move),
        // keeping neither the fall nor the friction against the moves in its velocity.
        var landed = mover.transform.position;
        // The path asked for over the whole two seconds: (3, -4) has length 5, so 10. Friction may
        // take up to a tenth of it.
        float told = 2f * new Vector2(x, z).Length();
        Assert.InRange(landed.Y, 0.45f, 0.52f);
        Assert.True(mover.Body.velocity.Length() < 0.5f, $"kept {mover.Body.velocity}");
        Assert.InRange(new Vector2(landed.X, landed.Z).Length(), (0.9f * told) - 0.01f, told + 0.05f);
        // The cross product of path and direction is zero on the line. It grows with the speed, so
        // at speed 5 the limit of 0.05 allows 0.01 sideways.
        Assert.True(MathF.Abs((landed.X * z) - (landed.Z * x)) < 0.05f, $"went off the line to {landed}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(Gravity)]
    public void A_body_pushed_into_a_wall_by_moves_keeps_no_rebound_once_the_moves_stop(float gravity)
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        // The wall's near face is at x = 2.5 and the mover is 0.5 deep from its centre, so it
        // should stop at 2, well short of the 5 it is told to go.
        PhysicsScene.Box("Wall", new Vector3(3f, 2f, 0), new Vector3(1f, 4f, 4f));
        var mover = Mover(new Vector3(0, 0.5f, 0), new Vector3(5f, 0, 0), gravity);

        host.StepSeconds(1f);
        var pressed = mover.transform.position;
        // Ends the moves but not the script's gravity, so what happens next comes from the
        // velocity the body kept.
        mover.Velocity = Vector3.Zero;
        host.StepSeconds(1f);

        Assert.InRange(pressed.X, 1.9f, 2.05f);
        Assert.True(mover.Body.velocity.Length() < 0.5f, $"kept {mover.Body.velocity}");
        Assert.InRange(mover.transform.position.X, 1.8f, 2.05f);
        Assert.InRange(mover.transform.position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_moved_body_keeps_the_velocity_other_bodies_give_it()
    {
        using var host = new HeadlessHost();
        // The mover goes along z and the ball comes along x, so any x velocity found later was
        // given by the ball. They meet after about 0.2 s: the ball covers 2 of the 3 units before
        // the surfaces touch.
        var mover = Mover(Vector3.Zero, new Vector3(0, 0, 2f), 0f);
        var ball = PhysicsScene.Sphere("Ball", new Vector3(-3f, 0, 0), body: true).GetComponent<Rigidbody>()!;
        ball.useGravity = false;
        ball.velocity = new Vector3(10f, 0, 0);

        host.StepSeconds(0.5f);
        float knocked = mover.Body.velocity.X;
        mover.Velocity = Vector3.Zero;
        float before = mover.transform.position.X;
        host.StepSeconds(0.5f);

        Assert.True(knocked > 1f, $"knocked to {mover.Body.velocity}");
        // With the moves ended and no gravity or ground, the body should coast for 0.5 s at the
        // speed it was knocked to.
        Assert.Equal(knocked * 0.5f, mover.transform.position.X - before, 0.1f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_body_with_no_velocity_of_its_own_lands_on_the_target_pose_and_only_a_kinematic_one_keeps_the_move_speed(bool kinematic, bool frozenRotation)
    {
        using var host = new HeadlessHost();
        var rb = PhysicsScene.Box("Box", Vector3.Zero, body: true).GetComponent<Rigidbody>()!;
        rb.isKinematic = kinematic;
        rb.useGravity = false;

        // A frozen rotation holds against knocks, not against the turn the body is told to make.
        rb.freezeRotation = frozenRotation;
        // The test takes over the stepping, so the move is carried out by exactly one step of
        // known length. The step before it runs with no move asked for.
        Physics.autoSimulation = false;
        Physics.Simulate(0.02f);

        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.2f);
        rb.MovePosition(new Vector3(0.1f, 0, -0.2f));
        rb.MoveRotation(turn);
        Physics.Simulate(0.02f);

        Assert.True(Vector3.Distance(new Vector3(0.1f, 0, -0.2f), rb.transform.position) < 1e-4f, $"at {rb.transform.position}");
        // The dot of two unit quaternions is the cosine of half the angle between them, so this
        // limit allows roughly 0.009 radians.
        Assert.True(Quaternion.Dot(turn, rb.transform.rotation) > 0.99999f, $"rotation {rb.transform.rotation}");
        // Distance over step time: 0.1 / 0.02 = 5 and -0.2 / 0.02 = -10; the turn likewise gives
        // 0.2 / 0.02 = 10 radians per second. A dynamic body reaches the same pose but is left at
        // rest.
        var kept = kinematic ? new Vector3(5f, 0, -10f) : Vector3.Zero;
        var spin = kinematic ? new Vector3(0, 10f, 0) : Vector3.Zero;
        Assert.True(Vector3.Distance(kept, rb.velocity) < 1e-3f, $"velocity {rb.velocity}");
        Assert.True(Vector3.Distance(spin, rb.angularVelocity) < 1e-3f, $"spin {rb.angularVelocity}");
    }

    /// <summary>A unit box that turns no way, moved by the game each step and falling by a gravity of its own.</summary>
    private static MoveEachStep Mover(Vector3 position, Vector3 velocity, float gravity)
    {
        var go = PhysicsScene.Box("Mover", position, body: true);
        var rb = go.GetComponent<Rigidbody>()!;
        // World gravity is off so that it does not add to the script's own. Rotation is frozen so
        // that friction and off-centre contacts cannot tip the box and change its resting height.
        rb.useGravity = false;
        rb.constraints = RigidbodyConstraints.FreezeRotation;
        var mover = go.AddComponent<MoveEachStep>();
        mover.Velocity = velocity;
        mover.Gravity = gravity;
        return mover;
    }

    private sealed class MoveEachStep : ScriptBehaviour
    {
        public Vector3 Velocity { get; set; }

        public float Gravity { get; set; }

        public Rigidbody Body => GetComponent<Rigidbody>()!;

        protected override void FixedUpdate()
        {
            var rb = Body;
            float dt = Time.fixedDeltaTime;
            // A velocity change leaves mass out of it and is taken whole, so the step time has to
            // be multiplied in here.
            rb.AddForce(new Vector3(0, Gravity * dt, 0), ForceMode.VelocityChange);
            // With no velocity set, no move is asked for and the body follows its own velocity,
            // which is what the tests measure after stopping the mover.
            if (Velocity != Vector3.Zero)
            {
                // The target is counted from where the body is now, not from a planned path, so a
                // body held up by a wall does not gather a growing backlog of distance.
                rb.MovePosition(rb.position + (Velocity * dt));
            }
        }
    }
}
