using Mover;

namespace Brakkel.Game.Tests.stages.racing;

/// <summary>The car mover's physics step: the sideways pull and where it stops, the detail share, gaps, stand-by, slow-downs.</summary>
public sealed class CarTargetFollowerTests
{
    private static float Yaw(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg;
    }

    [Theory]
    // car's place along the track, whether the sideways pull acts there
    [InlineData(0f, false)]
    [InlineData(100f, true)]
    [InlineData(178f, true)]
    [InlineData(185f, false)]
    public void The_sideways_pull_acts_between_the_start_and_the_last_tenth_and_otherwise_the_car_faces_its_target(float z, bool pulled)
    {
        using var host = new TestHost();
        _ = new RacingFixture();
        var car = RacingFixture.Car(new Vector3(0f, 0f, z), kinematic: true);
        car.useCustomGravity = false;
        car.rightStrength = 10f;
        car.maxRightSpeed = 0.5f;
        car.rotationStrength = 1f;
        car.carRotationSpeed = 1000f;
        car.target!.position = new Vector3(3f, 0f, z + 10f);
        var counter = car.gameObject.AddComponent<StepCounter>();

        host.StepSeconds(1f);

        // No speed: the car moves only sideways, at the bound of the pull per second.
        float expectedX = pulled ? 0.5f * counter.Steps * Time.fixedDeltaTime : 0f;
        Assert.Equal(expectedX, car.transform.position.X, 3);
        Assert.Equal(z, car.transform.position.Z, 3);
        float expectedYaw = pulled ? MathF.Atan2(0.5f * Time.fixedDeltaTime, (0.5f * Time.fixedDeltaTime) + 1f) * Mathf.Rad2Deg : MathF.Atan2(3f, 10f) * Mathf.Rad2Deg;
        Assert.Equal(expectedYaw, Yaw(car.transform.rotation), 1);
    }

    [Theory]
    // details, active details, speed per block, distance factor
    [InlineData(10, 5, 1f, 1.5f)]
    [InlineData(10, 10, 0.6f, 1.6f)]
    [InlineData(10, 0, 1f, 1f)]
    [InlineData(48, 12, 0.6f, 1.15f)]
    [InlineData(0, 0, 1f, 1f)]
    public void Each_step_covers_the_speed_times_one_plus_the_detail_share_gain(int details, int active, float perBlock, float factor)
    {
        using var host = new TestHost();

        // A car without details goes at its speed alone, and says so once.
        if (details == 0)
        {
            host.ExpectErrors("no details");
        }

        _ = new RacingFixture();
        var car = RacingFixture.Car(new Vector3(0f, 0f, 20f), details, active, perBlock, kinematic: true);
        car.useCustomGravity = false;
        car.maxCarSpeed = 10f;
        car.CarSpeed = 10f;
        car.target!.position = new Vector3(0f, 0f, 150f);
        var counter = car.gameObject.AddComponent<StepCounter>();

        host.StepSeconds(1f);

        Assert.Equal(20f + (10f * factor * counter.Steps * Time.fixedDeltaTime), car.transform.position.Z, 2);
        Assert.Equal(10f, car.CarSpeed);
        Assert.Equal(details == 0 ? 1 : 0, host.Log.Entries.Count(e => e.Type == LogType.Error));
    }

    [Fact]
    public void Over_a_gap_the_car_keeps_its_heading_and_speed_and_falls_by_the_world_up_term()
    {
        using var host = new TestHost();
        _ = new RacingFixture();
        var car = RacingFixture.Car(new Vector3(100f, 5f, 20f));
        car.gravityForce = -20f;
        car.carAcceleration = 5f;
        car.maxCarSpeed = 20f;
        car.CarSpeed = 5f;
        car.target!.position = new Vector3(90f, 5f, 40f);
        var counter = car.gameObject.AddComponent<StepCounter>();

        host.StepSeconds(0.5f);

        Assert.Equal(5f, car.CarSpeed);
        Assert.Equal(20f + (5f * counter.Steps * Time.fixedDeltaTime), car.transform.position.Z, 2);
        Assert.Equal(100f, car.transform.position.X, 3);
        Assert.InRange(car.rb!.velocity.Y, -20f * counter.Steps * Time.fixedDeltaTime * 1.05f, -20f * counter.Steps * Time.fixedDeltaTime * 0.95f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stopped_or_targetless_mover_keeps_gaining_speed_but_leaves_the_body_standing(bool deadTarget)
    {
        using var host = new TestHost();
        _ = new RacingFixture();
        var car = RacingFixture.Car(new Vector3(0f, 0f, 20f), kinematic: true);
        car.useCustomGravity = false;
        car.maxCarSpeed = 28f;
        car.carAcceleration = 0.1f;
        if (deadTarget)
        {
            Object.DestroyImmediate(car.target!.gameObject);
        }
        else
        {
            car.DisableFollower();
        }

        var counter = car.gameObject.AddComponent<StepCounter>();
        host.StepSeconds(1f);

        Assert.Equal(0.1f * counter.Steps, car.CarSpeed, 3);
        Assert.Equal(new Vector3(0f, 0f, 20f), car.transform.position);

        car.EnableFollower();
        if (deadTarget)
        {
            car.target = new GameObject("New Target").transform;
            car.target.position = new Vector3(0f, 0f, 40f);
        }

        host.StepSeconds(0.2f);
        Assert.True(car.transform.position.Z > 20.5f, "the car sets off at the speed it reached");
    }

    [Fact]
    public void A_target_on_the_car_gives_no_direction_and_no_broken_numbers()
    {
        using var host = new TestHost();
        _ = new RacingFixture();
        var car = RacingFixture.Car(new Vector3(0f, 0f, 20f), kinematic: true);
        car.useCustomGravity = false;
        car.carRotationSpeed = 10f;
        car.maxCarSpeed = 10f;
        car.carAcceleration = 1f;
        car.CarSpeed = 5f;
        car.target!.position = car.transform.position;

        host.StepSeconds(0.2f);

        Assert.Equal(Vector3.Zero, car.DirectionAlongSurface);
        Assert.Equal(new Vector3(0f, 0f, 20f), car.transform.position);
        Assert.Equal(Quaternion.Identity, car.transform.rotation);
        Assert.Equal(Vector3.UnitY, car.SurfaceNormal);
    }

    [Fact]
    public void Custom_and_engine_gravity_together_are_refused_with_one_line()
    {
        using var host = new TestHost();
        host.ExpectErrors("You can't use custom gravity and physics gravity at same time");
        _ = new RacingFixture();
        var car = RacingFixture.Car(new Vector3(0f, 3f, 20f));
        car.rb!.useGravity = true;
        car.gravityForce = 50f;

        host.StepSeconds(0.5f);

        Assert.True(car.rb.velocity.Y < 0f, "only the engine's gravity acts");
        Assert.Single(host.Log.Entries, e => e.Type == LogType.Error);
    }

    [Theory]
    // when a second request comes (seconds after the first), or none
    [InlineData(-1f)]
    [InlineData(0.05f)]
    [InlineData(0.6f)]
    [InlineData(1.6f)]
    public void A_slow_down_cuts_the_limit_after_its_delay_for_its_duration_and_ignores_requests_until_its_immunity_ends(float again)
    {
        using var host = new TestHost();
        _ = new RacingFixture();
        var car = RacingFixture.Car(new Vector3(0f, 0f, 20f), kinematic: true);
        car.useCustomGravity = false;
        car.DisableFollower();
        car.maxCarSpeed = 28f;
        car.CarSpeed = 28f;

        // time, multiplier, still in the window
        (float At, float Multiplier, bool Window)[] timeline = [(0.05f, 1f, true), (0.2f, 0.3f, true), (1.05f, 0.3f, true), (1.15f, 1f, true), (2.05f, 1f, true), (2.15f, 1f, false)];
        float now = 0f;
        bool asked = false;
        car.SlowDown();
        foreach (var (at, multiplier, window) in timeline)
        {
            if (!asked && again >= 0f && again < at)
            {
                host.StepSeconds(again - now);
                now = again;
                car.SlowDown();
                asked = true;
            }

            host.StepSeconds(at - now);
            now = at;
            Assert.Equal(multiplier, car.speedMultiplier, 4);
            Assert.Equal(window, car.slowedDown);
            if (at == 0.2f)
            {
                Assert.Equal(8.4f, car.CarSpeed, 3);
            }
        }

        car.SlowDown();
        host.StepSeconds(0.2f);
        Assert.Equal(0.3f, car.speedMultiplier, 4);
    }

    [Fact]
    public void Stopping_the_run_brings_the_limit_to_zero_over_the_delay()
    {
        using var host = new TestHost();
        var car = new GameObject("Car").AddComponent<CarTargetFollower>();
        car.maxCarSpeed = 28f;
        car.CarSpeed = 28f;

        car.StopRun(0.5f);
        host.StepSeconds(0.25f);
        Assert.InRange(car.maxCarSpeed, 1f, 27f);
        host.StepSeconds(0.3f);

        Assert.Equal(0f, car.maxCarSpeed);
        car.CarSpeed = 5f;
        Assert.Equal(0f, car.CarSpeed);
    }

    [Fact]
    public void A_jump_pushes_the_body_every_physics_step_for_its_duration_only()
    {
        using var host = new TestHost();
        var car = RacingFixture.Car(new Vector3(0f, 10f, 0f));
        car.useCustomGravity = false;
        car.DisableFollower();
        var counter = car.gameObject.AddComponent<StepCounter>();

        car.StartCoroutine(car.Jump(new Vector3(0f, 0f, 10f), 0.3f));
        host.StepSeconds(0.6f);
        float pushed = car.rb!.velocity.Z;
        host.StepSeconds(0.3f);

        // Once at the call and then after each physics step within 0.3 s of unscaled time.
        Assert.InRange(pushed, 10f * 0.3f, 10f * (0.3f + (3f * Time.fixedDeltaTime)));
        Assert.Equal(pushed, car.rb.velocity.Z, 3);
        Assert.True(counter.Steps > 40);
    }

    [Fact]
    public void A_surface_visual_leans_along_its_cars_direction_on_the_ground()
    {
        using var host = new TestHost();
        var car = new GameObject("Car").AddComponent<CarTargetFollower>();
        var visual = new GameObject("Visual").AddComponent<SurfaceDirectionFollower>();
        visual.carTargetFollower = car;
        host.Step();
        Assert.Equal(Quaternion.Identity, visual.transform.rotation);

        car.directionAlongSurface = new Vector3(1f, 0f, 1f);
        car.SurfaceNormal = Vector3.UnitY;
        host.Step();

        Assert.Equal(45f, visual.transform.eulerAngles.Y, 2);
    }
}
