/*
 * Checks the kart's driving step by running a real kart on flat ground and reading its state back.
 * Each test builds its own rig, whose frame is one 0.02 s physics step, so frame counts convert
 * directly to seconds. Keys held on the rig drive the kart; settings that must be in place before
 * the first step go through the tune callback, which the rig calls before it steps. The limits are
 * ranges where physics adds small errors and exact values where the kart clamps a number.
 */
using Brakkel.Kit;

namespace Brakkel.Content.Tests.Kit;

/// <summary>The driving step on real physics: springs, cap, drift, grip, reverse, walls, the modes and the stuck timer.</summary>
public sealed class KartStepTests
{
    [Fact]
    public void A_kart_settles_on_its_four_springs_at_its_ride_height()
    {
        using var rig = new KartRig();
        rig.Seconds(2f);

        Assert.Equal(4, rig.Car.NumberOfWheelThatTouchGround);
        Assert.InRange(rig.Car.transform.position.Y, KitKarts.RideHeight - 0.01f, KitKarts.RideHeight + 0.01f);
        Assert.InRange(rig.Car.transform.up.Y, 0.999f, 1f);

        // Forces enter at a step's start and gravity over substeps, so a resting kart still reads a little speed.
        Assert.True(rig.Speed < 0.1f, $"resting at {rig.Speed}");
    }

    [Fact]
    public void Full_throttle_reaches_the_cap_and_holds_it()
    {
        using var rig = new KartRig();
        rig.Hold(KeyCode.UpArrow);
        rig.Seconds(1f);
        float afterOne = rig.Speed;
        rig.Seconds(3f);
        // The extremes over 100 frames, two seconds, are kept so that a single frame outside the
        // cap's range fails the test, where an average would hide it.
        float low = float.MaxValue, high = 0f;
        for (int i = 0; i < 100; i++)
        {
            rig.Host.Step();
            low = MathF.Min(low, rig.Speed);
            high = MathF.Max(high, rig.Speed);
        }

        Assert.InRange(afterOne, 3.5f, KitKarts.MaxSpeed + 0.25f);

        // The cap is set inside the step, before the world adds that step's push: the kart reads a little over it.
        Assert.InRange(low, KitKarts.MaxSpeed - 0.05f, KitKarts.MaxSpeed + 0.25f);
        Assert.InRange(high, KitKarts.MaxSpeed - 0.05f, KitKarts.MaxSpeed + 0.25f);
        // The kart starts unrotated, so its nose points along world Z and the dot product is its
        // forward speed.
        Assert.True(Vector3.Dot(rig.Body.velocity, Vector3.UnitZ) > 4.9f, "it drives along its nose");
    }

    /// <summary>
    /// The scale is 220 / 5 = 44 for each metre a second: 2.5 gives 110, while 0.001 would give
    /// 0.044 and has to read exactly 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2.5f, 110f)]
    [InlineData(5f, 220f)]
    [InlineData(0.001f, 0f)]
    public void The_speed_text_scales_5_metres_a_second_to_220(float speed, float shown)
    {
        // The controller is switched off before the first step and gravity is turned off, so the
        // velocity set below is exactly what the text is computed from; no step runs in between.
        using var rig = new KartRig(tune: car => car.enabled = false);
        rig.Body.isKinematic = false;
        rig.Body.useGravity = false;
        rig.Body.velocity = new Vector3(0f, 0f, speed);

        Assert.Equal(shown, rig.Car.Vko_KMH());
    }

    /// <summary>At full lock the drift angle takes 0.2 s to the right and 20/70 s to the left before the grip drops.</summary>
    [Theory]
    [InlineData(KeyCode.RightArrow, 1f, 0.2f)]
    [InlineData(KeyCode.LeftArrow, -1f, 0.2857f)]
    public void Full_lock_drops_the_lateral_grip_after_the_drift_angle_is_reached_and_the_kart_slides(KeyCode key, float side, float lockTime)
    {
        using var rig = new KartRig();
        rig.UpToSpeed();
        rig.Hold(key);
        // The steering input ramps up, so timing starts when it reaches full lock and not at the
        // key press.
        rig.Host.StepUntil("the steering reaches full lock", () => rig.Car.btn_Rotation == side, 200);
        int fullLock = rig.Host.FrameCount;
        // The angle runs to 20 degrees on the steered side: at 100 degrees a second that is 0.2 s,
        // or 10 steps, and at 70 it is 0.2857 s, or just over 14 steps.
        rig.Host.StepUntil("the drift angle is reached", () => rig.Car.tmpAngle[0] == 20f * side, 100);
        float took = (rig.Host.FrameCount - fullLock) * KartRig.Step;
        rig.Host.Step(3);

        // The margin is a little over one step, because a time counted in whole frames can be off
        // by that much.
        Assert.InRange(took, lockTime - 0.021f, lockTime + 0.021f);
        Assert.True(rig.Car.CoeffZ < rig.Car.refCoeffZ_Max, $"grip {rig.Car.CoeffZ}");
        rig.Seconds(0.5f);
        // The grip falls over several steps: below its maximum three frames after the angle is
        // reached, at its minimum half a second later.
        Assert.Equal(rig.Car.refCoeffZ_Min, rig.Car.CoeffZ);
        var sideways = rig.Car.transform.InverseTransformDirection(rig.Body.velocity).X;
        Assert.True(MathF.Abs(sideways) > 0.3f, $"slides at {sideways} across");
    }

    [Fact]
    public void At_full_lock_at_speed_the_kart_circles_at_a_radius_near_three()
    {
        using var rig = new KartRig();
        rig.UpToSpeed();
        rig.Hold(KeyCode.RightArrow);
        // The first second lets the kart settle into the slide, so that the next one measures a
        // steady circle.
        rig.Seconds(1f);
        float yaw = rig.Yaw;
        rig.Seconds(1f);
        float turned = Mathf.DeltaAngle(yaw, rig.Yaw);
        // The turn is measured over one second, so in radians it equals the angular speed, and
        // radius is speed over angular speed. At 5 m/s, a turn of 95 degrees (1.66 rad) gives
        // about 3 m. DeltaAngle handles the wrap at 360, and the accepted radii keep the turn well
        // under 180 degrees.
        float radius = rig.Speed / (turned * Mathf.Deg2Rad);

        Assert.True(turned > 0f, "right turns clockwise seen from above");
        Assert.InRange(radius, 2.5f, 4f);
    }

    [Fact]
    public void Letting_go_of_the_throttle_below_half_a_metre_a_second_raises_the_grip_toward_ten()
    {
        using var rig = new KartRig();
        // Starts from the lowest grip so that the rise is visible; no key is held, so the kart is
        // slow and off the throttle from the first step.
        rig.Car.CoeffZ = rig.Car.refCoeffZ_Min;
        rig.Seconds(0.1f);
        Assert.True(rig.Car.CoeffZ > 4f, $"grip {rig.Car.CoeffZ}");
        rig.Seconds(0.3f);

        Assert.Equal(rig.Car.CoeffZWhenCarIsSlow, rig.Car.CoeffZ);
    }

    [Fact]
    public void Reversing_gives_a_quarter_of_the_power_and_turns_the_other_way()
    {
        using var rig = new KartRig();
        rig.Hold(KeyCode.DownArrow);
        rig.Seconds(2f);
        var local = rig.Car.transform.InverseTransformDirection(rig.Body.velocity);
        Assert.True(local.Z < -0.5f, $"backs at {local.Z}");
        Assert.InRange(rig.Car.tmpmulti, 0.24f, 0.26f);
        Assert.Equal(-1f, rig.Car.DirBackward_);

        float yaw = rig.Yaw;
        rig.Hold(KeyCode.RightArrow);
        rig.Seconds(0.5f);
        // A negative difference is a turn to the left seen from above, the opposite of what the
        // right key does when driving forwards.
        Assert.True(Mathf.DeltaAngle(yaw, rig.Yaw) < -1f, $"turned {Mathf.DeltaAngle(yaw, rig.Yaw)} degrees");
    }

    [Fact]
    public void A_spring_ray_on_a_wall_cancels_the_engine_force()
    {
        using var rig = new KartRig();
        // The road itself is tagged as a wall, so the downward spring rays hit one without any
        // obstacle in the kart's way.
        rig.Ground.tag = "Wall";
        rig.Hold(KeyCode.UpArrow);
        rig.Seconds(1f);

        Assert.True(rig.Car.StopAcceleration);
        Assert.True(MathF.Abs(rig.Body.velocity.Z) < 0.05f, $"moved at {rig.Body.velocity}");
    }

    [Fact]
    public void With_the_sliding_system_on_the_step_never_runs()
    {
        using var rig = new KartRig(tune: car => car.b_UseSlidingSystem = true);
        var start = rig.Car.transform.position;
        rig.Hold(KeyCode.UpArrow, KeyCode.RightArrow);
        rig.Seconds(1f);

        Assert.Equal(0f, rig.Car.Input_Acceleration);
        Assert.Equal(0, rig.Car.NumberOfWheelThatTouchGround);
        var moved = rig.Car.transform.position - start;
        // Height is left out of the comparison, because without the step no springs carry the
        // kart.
        Assert.True(new Vector2(moved.X, moved.Z).Length() < 0.01f, $"moved {moved}");
    }

    [Fact]
    public void Online_the_kart_gets_no_engine_force_nor_turning_and_the_respawn_key_does_nothing()
    {
        using var rig = new KartRig(mode: CarController.OnlineMode);
        rig.Hold(KeyCode.UpArrow, KeyCode.RightArrow, KeyCode.H);
        rig.Seconds(1f);

        Assert.False(rig.Car.b_IsMine);
        // The throttle is still read online; it is the force and the turning that are withheld.
        Assert.Equal(1f, rig.Car.Input_Acceleration);
        Assert.True(rig.Speed < 0.1f, $"moved at {rig.Speed}");
        Assert.InRange(Mathf.DeltaAngle(0f, rig.Yaw), -0.1f, 0.1f);
        Assert.False(rig.Car.b_CarIsRespawning);
        Assert.True(rig.Car.carStarted);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_kart_standing_still_for_three_seconds_asks_to_respawn_only_when_the_ai_drives_it(bool ai, bool asks)
    {
        // The driver is paused so that the kart stands still in both cases, and the two differ
        // only in whether the driver component is enabled.
        using var rig = new KartRig(ai: ai, tune: car => car.GetComponent<KitAiDriver>()!.paused = true);
        rig.Host.AllowErrors();
        rig.Seconds(3.5f);

        Assert.Equal(asks, rig.Host.Log.Entries.Any(e => e.Message == "Car Respawn"));
    }
}
