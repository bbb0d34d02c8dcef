/*
 * Feeds simulated pointer and finger input through the host and checks the touches, the aimed
 * point and the ball that come out of it. Input is queued on host.Input and takes effect with the
 * next host.Step, so each test queues, steps and then reads. Clicker builds the camera, floor and
 * ProjectionClicker2 shared by the two aiming tests, while VectorTolerance absorbs rounding from
 * rays and physics.
 */
using Tolvaric.SDK.Destruction.Drummeny;

namespace Brakkel.Game.Tests.gameplay.track.Destruction;

/// <summary>The demonstration's input: fingers with the mouse standing in, the aimed point on a surface, the thrown ball.</summary>
public sealed class AimingTests
{
    private const int SurfaceLayer = 9;
    private static readonly Vector2 Mouse = new(100f, 200f);

    public enum Step
    {
        Press,
        Hold,
        Release,
        Idle,
    }

    /// <summary>
    /// A null phase means that no touch is reported at all, as opposed to a touch that has ended.
    /// </summary>
    public static TheoryData<Step, TouchPhase?> MouseSteps => new()
    {
        { Step.Press, TouchPhase.Began },
        { Step.Hold, TouchPhase.Moved },
        { Step.Release, TouchPhase.Ended },
        { Step.Idle, null },
    };

    [Theory]
    [MemberData(nameof(MouseSteps))]
    public void The_mouse_alone_makes_one_finger_whose_phase_follows_its_button(Step step, TouchPhase? phase)
    {
        using var host = new TestHost();
        // The last fake touch is static and would carry over from an earlier test, so it is
        // cleared before the first press.
        InputHelper.lastFakeTouch = null;
        host.Input.PointerDown(Mouse);
        host.Step();
        // This read belongs to the press frame. The hold case moves the pointer by (5, -3) after
        // it and expects exactly that as the delta.
        InputHelper.GetTouches();
        switch (step)
        {
            case Step.Hold:
                host.Input.PointerMove(Mouse + new Vector2(5f, -3f));
                break;
            case Step.Release:
                host.Input.PointerUp();
                break;
            case Step.Idle:
                host.Input.PointerUp();
                // This step uses up the frame of the release, so the shared step further down
                // lands on a frame with no button activity.
                host.Step();
                break;
        }

        if (step != Step.Press)
        {
            host.Step();
        }

        // The press frame was already read above, so the press case makes a fresh one through
        // FirstFrame.
        var touches = step == Step.Press ? FirstFrame(host) : InputHelper.GetTouches();

        if (phase is null)
        {
            Assert.Empty(touches);
            Assert.Null(InputHelper.lastFakeTouch);
            return;
        }

        var touch = Assert.Single(touches);
        Assert.Equal(phase, touch.phase);
        Assert.Equal(0, touch.fingerId);
        Assert.Equal(step == Step.Hold ? new Vector2(5f, -3f) : Vector2.Zero, touch.deltaPosition);
    }

    [Fact]
    public void A_real_touch_is_all_there_is_even_while_a_mouse_button_is_down()
    {
        using var host = new TestHost();
        host.Input.FingerDown(3, new Vector2(300f, 400f));
        host.Input.MouseButton(0, true);
        host.Step();

        var touch = Assert.Single(InputHelper.GetTouches());

        // The finger keeps its own id, 3. A finger made from the mouse would have id 0, and the
        // single touch shows that none was added.
        Assert.Equal(3, touch.fingerId);
        Assert.Equal(new Vector2(300f, 400f), touch.position);
    }

    [Fact]
    public void The_aimed_point_is_the_surface_under_the_finger_in_the_chosen_plane_and_zero_off_it()
    {
        using var host = new TestHost();
        var clicker = Clicker();
        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);
        host.Step();
        Assert.Equal(Vector2.Zero, clicker.cursorTarget);

        host.Input.PointerDown(centre);
        host.Step();
        // The ray falls from (3, 10, 5) to the floor at (3, 0, 5). The XZ plane keeps x and z,
        // giving (3, 5); XY below keeps x and y, giving (3, 0).
        Assert.Equal(new Vector2(3f, 5f), clicker.cursorTarget, new VectorTolerance(0.01f));

        clicker.axis = ProjectionClicker2.Axis.XY;
        host.Step();
        Assert.Equal(new Vector2(3f, 0f), clicker.cursorTarget, new VectorTolerance(0.01f));

        // Aimed at the sky: the ray meets nothing.
        host.Input.PointerMove(new Vector2(centre.X, Screen.height - 1f));
        // Without rotation the camera looks level along z, so a pointer near the top edge sends
        // the ray upward, clear of the floor.
        Camera.main!.transform.rotation = Quaternion.Identity;
        host.Step();
        Assert.Equal(Vector2.Zero, clicker.cursorTarget);
    }

    [Fact]
    public void A_press_throws_a_ball_from_the_shooter_at_the_aimed_point_and_the_finger_s_lift_is_heard()
    {
        using var host = new TestHost();
        var clicker = Clicker();
        int lifted = 0;
        clicker.onEnded += () => lifted++;
        var ball = Templates.Create("Ball");
        // Gravity is off so that the ball's velocity is still the throw's own when it is checked
        // after the step.
        ball.AddComponent<Rigidbody>().useGravity = false;
        ball.AddComponent<SphereCollider>().radius = 0.3f;
        var template = ball.AddComponent<BallScript>();
        var shooterObject = new GameObject("Shooter");
        // The shooter stays inactive until its clicker, speed and prefab are set, so its startup
        // code cannot run with empty fields.
        shooterObject.SetActive(false);
        shooterObject.transform.position = new Vector3(3f, 0f, -5f);
        var shooter = shooterObject.AddComponent<Shooter>();
        shooter.pc = clicker;
        shooter.ballSpeed = 12f;
        shooter.ballPrefab = template;
        shooterObject.SetActive(true);
        host.Step();

        host.Input.PointerDown(new Vector2(Screen.width / 2f, Screen.height / 2f));
        host.Step();

        var thrown = Assert.Single(Object.FindObjectsOfType<BallScript>());
        Assert.Equal(new Vector3(3f, 0f, -5f), thrown.transform.position, new VectorTolerance(0.3f));
        // From (3, 0, -5) to the aimed (3, 0, 5) the direction is straight along z, and at speed
        // 12 that gives (0, 0, 12). The wider tolerance on the position allows for travel within
        // the step.
        Assert.Equal(new Vector3(0f, 0f, 12f), thrown._rb!.velocity, new VectorTolerance(0.05f));
        Assert.Equal(0, lifted);

        host.Input.PointerUp();
        host.Step();
        Assert.Equal(1, lifted);
    }

    /// <summary>
    /// Ends the press in progress, lets a step pass, then presses again, so that the touches
    /// returned belong to the first frame of a press.
    /// </summary>
    private static List<Touch> FirstFrame(TestHost host)
    {
        InputHelper.lastFakeTouch = null;
        host.Input.PointerUp();
        host.Step();
        host.Input.PointerDown(Mouse);
        host.Step();
        return InputHelper.GetTouches();
    }

    /// <summary>A clicker aiming through a camera that looks straight down on a floor, seeing (3, 0, 5) at the centre.</summary>
    private static ProjectionClicker2 Clicker()
    {
        var cameraObject = new GameObject("Camera") { tag = "MainCamera" };
        // A quarter turn about x swings the forward axis from +z to straight down.
        cameraObject.transform.SetPositionAndRotation(new Vector3(3f, 10f, 5f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        cameraObject.AddComponent<Camera>();
        var floor = new GameObject("Floor") { layer = SurfaceLayer };
        floor.AddComponent<BoxCollider>().size = new Vector3(40f, 0.1f, 40f);
        // Lowering the floor by half its thickness of 0.1 puts its top face at y = 0.
        floor.transform.position = new Vector3(0f, -0.05f, 0f);
        var clicker = new GameObject("Clicker").AddComponent<ProjectionClicker2>();
        clicker.axis = ProjectionClicker2.Axis.XZ;
        clicker.planeMask = 1 << SurfaceLayer;
        clicker.distance0 = 0.5f;
        clicker.distanceMax = 50f;
        return clicker;
    }
}

/// <summary>Compares vectors component by component within a tolerance.</summary>
internal sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector2>, IEqualityComparer<Vector3>
{
    /// <summary>
    /// The whole distance is compared, so differences on several axes add up: (0.04, 0.04) is about
    /// 0.057 long and fails a tolerance of 0.05.
    /// </summary>
    public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

    /// <summary>
    /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
    /// guarantees that.
    /// </summary>
    public int GetHashCode(Vector2 obj) => 0;

    public int GetHashCode(Vector3 obj) => 0;
}
