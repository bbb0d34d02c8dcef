/*
 * Covers the path from touch or input to the car's target and speed: input rolls the pivot, the
 * pivot's ray finds the road, and the hit places the target that the car follows. The tests enter
 * this path at different points, from bare angle maths through simulated drags to the speed limit
 * that eases down after a release. Tests that need a road create a RacingFixture first and then a
 * car and a pivot. Cars are kinematic, so physics does not disturb the distances being checked,
 * and time moves only through the host's steps.
 */
using Mover;
using ProjectSpecific.GameplayFramework.Extensions;
using Tolvaric.SDK.GameplayFramework;

namespace Brakkel.Game.Tests.stages.racing;

/// <summary>The steering pivots: roll from input, target placement by the pivot's ray, drag progress, coasting and pacing.</summary>
public sealed class SteeringTests
{
    /// <summary>
    /// Hangs the pivot 3 units above the road at z = 50. At a roll of 45 degrees its ray then lands
    /// 3 units to the side, the number the placement tests expect.
    /// </summary>
    private static PlayerTargetMover Pivot(CarTargetFollower car, float sensitivity = 1.5f)
        => RacingFixture.Pivot(car, new Vector3(0f, 3f, 50f), sensitivity: sensitivity);

    /// <summary>
    /// Euler angles read from 0 to 360, so a roll to one side comes back as 315; wrapping turns
    /// that into -45.
    /// </summary>
    private static float Roll(Transform t) => RotationExtensions.WrapAngle(t.localEulerAngles.Z);

    /// <summary>
    /// The remainder by 360 comes first, then 360 is taken off anything above 180: 730 leaves 10,
    /// and 350 becomes -10. Exactly 180 stays. A negative angle is not folded up, so -190 stays
    /// -190 and results can lie below -180.
    /// </summary>
    [Theory]
    [InlineData(350f, -10f)]
    [InlineData(190f, -170f)]
    [InlineData(180f, 180f)]
    [InlineData(730f, 10f)]
    [InlineData(-190f, -190f)]
    [InlineData(-10f, -10f)]
    public void WrapAngle_reads_past_half_a_turn_as_negative_and_keeps_the_sign_of_the_dividend(float angle, float wrapped)
        => Assert.Equal(wrapped, RotationExtensions.WrapAngle(angle), 3);

    /// <summary>
    /// The remainder by 360 is taken first and 360 is added if it is negative: -370 leaves -10,
    /// which becomes 350.
    /// </summary>
    [Theory]
    [InlineData(-10f, 350f)]
    [InlineData(-370f, 350f)]
    [InlineData(20f, 20f)]
    public void UnwrapAngle_reads_negative_angles_within_one_turn(float angle, float unwrapped)
        => Assert.Equal(unwrapped, RotationExtensions.UnwrapAngle(angle), 3);

    /// <summary>
    /// In negativeOneToOne mode the input, clamped to 0..1, picks a roll between -45 and 45
    /// whatever the roll was before: 0.5 gives 0. In dynamic mode the input turns the present roll,
    /// read as a signed angle, and the sum is clamped: 350 counts as -10, and an input of -6 takes
    /// it to -70, held at -45.
    /// </summary>
    [Theory]
    // mode, starting roll, input, roll after
    [InlineData(TargetRotationType.negativeOneToOne, 0f, 0f, -45f)]
    [InlineData(TargetRotationType.negativeOneToOne, 0f, 0.5f, 0f)]
    [InlineData(TargetRotationType.negativeOneToOne, 20f, 1f, 45f)]
    [InlineData(TargetRotationType.negativeOneToOne, 0f, 1.7f, 45f)]
    [InlineData(TargetRotationType.negativeOneToOne, 0f, -2f, -45f)]
    [InlineData(TargetRotationType.dynamic, 40f, 1f, 45f)]
    [InlineData(TargetRotationType.dynamic, 350f, 0f, -10f)]
    [InlineData(TargetRotationType.dynamic, 350f, -6f, -45f)]
    [InlineData(TargetRotationType.dynamic, 0f, 0.5f, 5f)]
    public void SetInput_rolls_within_the_largest_angle_and_keeps_pitch_and_yaw(TargetRotationType mode, float startRoll, float input, float roll)
    {
        using var host = new TestHost();
        host.Step();
        var pivot = new GameObject("Pivot").AddComponent<PlayerTargetMover>();
        // At 600 degrees a second and sixty frames a second, an input of 1 turns the pivot 10
        // degrees in one call, so 0.5 gives the 5 degrees of the last row.
        pivot.rotateSpeed = 600f;
        pivot.transform.localEulerAngles = new Vector3(10f, 30f, startRoll);

        pivot.SetInput(input, mode);

        // A turning rate is per second of frame time (here one sixtieth).
        Assert.Equal(roll, Roll(pivot.transform), 2);
        Assert.Equal(10f, pivot.transform.localEulerAngles.X, 2);
        Assert.Equal(30f, pivot.transform.localEulerAngles.Y, 2);
    }

    /// <summary>
    /// Progress starts at 0.5 and changes by the drag's share of the width times the sensitivity,
    /// held within 0 and 1. A drag from 0.2 to 0.3667 at 1.5 adds 0.25 and gives 0.75. In the last
    /// row the first touch would reach -0.3 but stops at 0, and the next touch counts from that 0:
    /// 0.45 less 0.4 gives 0.05.
    /// </summary>
    [Theory]
    // drags as shares of the screen width (each a touch: press, moves, release), progress after each touch
    [InlineData(1f, new[] { "0 1" }, new[] { 1f })]
    [InlineData(1.5f, new[] { "0.5 0.8333" }, new[] { 1f })]
    [InlineData(1.5f, new[] { "0.2 0.3667" }, new[] { 0.75f })]
    [InlineData(1.5f, new[] { "0.2 0.3667", "0.9 0.9 0.9", "0.9 0.5667" }, new[] { 0.75f, 0.75f, 0.25f })]
    [InlineData(1f, new[] { "0.9 0.1", "0.4 0.5 0.45" }, new[] { 0f, 0.05f })]
    public void A_drag_steers_relative_to_where_the_last_touch_left_the_progress(float sensitivity, string[] touches, float[] progress)
    {
        using var host = new TestHost();
        // The fixture is created for what it puts into the scene; nothing here needs a reference
        // to it.
        _ = new RacingFixture();
        var pivot = Pivot(RacingFixture.Car(new Vector3(0f, 0f, 40f), kinematic: true), sensitivity);
        float width = Screen.width;
        for (int i = 0; i < touches.Length; i++)
        {
            // The invariant culture keeps the decimal point a decimal point on machines whose own
            // culture uses a comma.
            var xs = touches[i].Split(' ').Select(s => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            // Each pointer event is followed by a step of its own, so the pivot sees press, moves
            // and release in separate frames.
            host.Input.PointerDown(new Vector2(xs[0] * width, 100f));
            host.Step();
            foreach (float x in xs.Skip(1))
            {
                host.Input.PointerMove(new Vector2(x * width, 100f));
                host.Step();
            }

            host.Input.PointerUp();
            host.Step();
            Assert.Equal(progress[i], pivot.currentScreenProgress, 3);

            // Let go, the roll stays where the drag left it and the progress reads 0.
            Assert.Equal(Mathf.Lerp(-45f, 45f, progress[i]), Roll(pivot.transform), 1);
            Assert.Equal(0f, pivot.GetScreenProgress());
        }
    }

    [Fact]
    public void The_pivot_puts_the_target_where_its_rolled_ray_meets_the_road_and_a_miss_leaves_it()
    {
        using var host = new TestHost();
        _ = new RacingFixture();
        var car = RacingFixture.Car(new Vector3(0f, 0f, 40f), kinematic: true);
        var pivot = Pivot(car);
        pivot.SetPlayerInput(1f);
        host.Step();

        // Full right: the ray leaves at 45 degrees from 3 units up.
        Assert.Equal(new Vector3(3f, 0f, 50f), car.target!.position, new Vec3Comparer(0.01f));

        // From 30 units up the same 45 degree ray would have to come down 30 units aside. It finds
        // no road, so the target keeps the place of the last hit.
        pivot.transform.position = new Vector3(0f, 30f, 50f);
        host.Step();
        Assert.Equal(new Vector3(3f, 0f, 50f), car.target.position, new Vec3Comparer(0.01f));
    }

    [Fact]
    public void Start_placements_set_the_target_four_ahead_of_the_ray_hit_and_the_car_four_behind_it()
    {
        using var host = new TestHost();
        _ = new RacingFixture();
        var car = RacingFixture.Car(new Vector3(5f, 0f, 10f), kinematic: true);
        var pivot = Pivot(car);
        // The target is turned so that the yaw check below can tell whether the car takes over the
        // target's rotation.
        car.target!.rotation = Quaternion.Euler(0f, 20f, 0f);

        // An input of -1 rolls the pivot to -45 degrees, so the ray meets the road at x = -3, z =
        // 50. The target goes four units on to z = 54 and the car, four behind it, ends on the hit
        // itself.
        pivot.SetStartPosition(-1f);
        Assert.Equal(new Vector3(-3f, 0f, 54f), car.target.position, new Vec3Comparer(0.01f));
        Assert.Equal(new Vector3(-3f, 0f, 50f), car.transform.position, new Vec3Comparer(0.01f));
        Assert.Equal(20f, car.transform.eulerAngles.Y, 1);

        // The height of the given point is not carried over: y is -10 here, yet the target ends on
        // the road at 0.
        pivot.SetStartPosition(new Vector3(0f, -10f, 50f));
        Assert.Equal(new Vector3(0f, 0f, 54f), car.target.position, new Vec3Comparer(0.01f));

        // The car keeps the target's x and z but takes its height from the road below, so a target
        // at 12 puts it at 0.
        car.target.position = new Vector3(2f, 12f, 60f);
        pivot.MoveCarUnderTarget();
        Assert.Equal(new Vector3(2f, 0f, 60f), car.transform.position, new Vec3Comparer(0.01f));

        // Nothing under the target: the car stays.
        car.target.position = new Vector3(200f, 12f, 60f);
        pivot.MoveCarUnderTarget();
        Assert.Equal(new Vector3(2f, 0f, 60f), car.transform.position, new Vec3Comparer(0.01f));
    }

    [Fact]
    public void Letting_go_after_the_grace_time_eases_the_limit_down_and_a_touch_restores_it_until_a_finish_withdraws_the_effect()
    {
        using var host = new TestHost();
        // The finish reported further down logs this error because the scene has no UIManager, so
        // it is expected here.
        host.ExpectErrors("UIManager is null");
        var manager = new GameObject("Game").AddComponent<GameManager>();
        _ = new RacingFixture();
        var car = RacingFixture.Car(new Vector3(0f, 0f, 40f), kinematic: true);
        car.maxCarSpeed = 28f;
        var pivot = Pivot(car);

        host.StepSeconds(0.9f);
        Assert.Equal(28f, car.SpeedLimit);

        // The grace ends at 1 s, the ease takes 1.5 s.
        host.StepSeconds(0.9f);
        // At 1.8 s the ease has run for 0.8 of its 1.5 s, so the limit must lie strictly between
        // 28 and its floor of 15.4, which is 55 percent of 28.
        Assert.InRange(car.SpeedLimit, 15.5f, 27.5f);
        host.StepSeconds(0.8f);
        Assert.Equal(28f * 0.55f, car.SpeedLimit, 3);

        host.Input.PointerDown(new Vector2(100f, 100f));
        host.Step();
        // A touch brings the full limit back within one frame, without an ease upwards.
        Assert.Equal(28f, car.SpeedLimit);
        host.Input.PointerUp();
        // This wait covers the 1.5 s ease but not another second of grace, so after this release
        // the limit must start to fall at once.
        host.StepSeconds(1.6f);
        Assert.Equal(28f * 0.55f, car.SpeedLimit, 3);

        // The entity that finishes has no tie to this car, yet its finish must lift the limit.
        manager.OnPlayerFinished(new GameObject("Someone").AddComponent<PlayerEntity>());
        Assert.Equal(28f, car.SpeedLimit);
        host.Input.PointerDown(new Vector2(100f, 100f));
        host.Step();
        host.Input.PointerUp();
        // Two seconds after another release would be enough to slow the car again. The limit stays
        // at 28 and the modifier list is empty, so the effect has been removed and not merely
        // paused.
        host.StepSeconds(2f);
        Assert.Equal(28f, car.SpeedLimit);
        Assert.Empty(car.MaxSpeedProcessor.modifiers);
    }

    /// <summary>
    /// Speed times distance is 200 in the first two rows, twice the target speed of 100: 200 / 8
    /// gives 25 and 200 / 12.5 gives 16. A distance of 0 cannot be divided by, so the follower
    /// keeps the 7 it had.
    /// </summary>
    [Theory]
    // car's distance to the target, follow speed after
    [InlineData(8f, 25f)]
    [InlineData(12.5f, 16f)]
    [InlineData(0f, 7f)]
    public void The_dynamic_pace_grows_as_the_car_nears_its_target_and_holds_when_it_is_on_it(float distance, float speed)
    {
        using var host = new TestHost();
        _ = new RacingFixture();
        var car = RacingFixture.Car(new Vector3(0f, 0f, 40f), kinematic: true);
        // Neither the car nor the pivot may act during the step, or the distance set below would
        // change before the pace reads it.
        car.followerEnabled = false;
        var pivot = Pivot(car);
        pivot.enabled = false;
        var follower = new GameObject("Pace").AddComponent<SplineFollower>();
        follower.follow = false;
        follower.followSpeed = 7f;
        var pace = follower.gameObject.AddComponent<CarTargetDynamicSpeed>();
        pace.splineFollower = follower;
        pace.mover = pivot;
        pace.targetSpeed = 100f;
        car.target!.position = car.transform.position + new Vector3(0f, 0f, distance);

        host.Step();

        Assert.Same(car.transform, pace.targetCar);
        Assert.Equal(speed, follower.followSpeed, 3);
    }

    [Fact]
    public void A_car_that_closes_on_its_target_sends_the_pace_no_faster_than_its_cap()
    {
        using var host = new TestHost();
        _ = new RacingFixture();
        var car = RacingFixture.Car(new Vector3(0f, 0f, 40f), kinematic: true);
        car.followerEnabled = false;
        var pivot = Pivot(car);
        pivot.enabled = false;
        var follower = new GameObject("Pace").AddComponent<SplineFollower>();
        follower.follow = false;
        var pace = follower.gameObject.AddComponent<CarTargetDynamicSpeed>();
        pace.splineFollower = follower;
        pace.mover = pivot;
        pace.targetSpeed = 100f;
        pace.maxFollowSpeed = 60f;
        // At a hundredth of a unit the same division would give 20000, so only the cap can account
        // for the 60 asserted below.
        car.target!.position = car.transform.position + new Vector3(0f, 0f, 0.01f);

        host.Step();

        Assert.Equal(60f, follower.followSpeed);
    }

    [Fact]
    public void The_runners_pivot_sets_its_runner_running_and_refuses_to_drive()
    {
        using var host = new TestHost();
        var runner = new GameObject("Runner");
        // The object sleeps until the animator is assigned, because the mover sets the flag as it
        // wakes. Waking happens inside SetActive, so no host step is needed before the check.
        runner.SetActive(false);
        var animator = runner.AddComponent<Animator>();
        var mover = runner.AddComponent<PlayerLegomanMover>();
        mover.animator = animator;
        runner.SetActive(true);

        Assert.True(animator.GetBool("IsRun"));
        Assert.Throws<NotImplementedException>(mover.StartMover);
        Assert.Throws<NotImplementedException>(mover.StopMover);
    }

    /// <summary>
    /// Two points count as equal if they lie within the tolerance of each other, measured as a
    /// distance and not for each axis.
    /// </summary>
    private sealed class Vec3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Points that count as equal must have equal hash codes. With a tolerance no hash of the
        /// coordinates can promise that, so all share one.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
