using Mover;
using Tolvaric.SDK.GameplayFramework;

namespace Brakkel.Game.Tests.stages.racing;

/// <summary>The race camera rig on the straight: its start from the arena camera, swing, following and finish.</summary>
public sealed class CameraRigTests
{
    /// <summary>Where the swing ends: the follow offset from the track start, in the track's frame (straight along +z).</summary>
    private static readonly Vector3 SwingEnd = new(0f, 6f, -10f);

    [Fact]
    public void The_rig_starts_where_the_arena_camera_stands_before_its_own_camera_becomes_the_level_camera()
    {
        using var host = new TestHost();
        var level = new CameraRigFixture();
        level.Rig.switchDelay = 10f;
        level.StartRig(host);

        Assert.True(Vector3.Distance(CameraRigFixture.ArenaPosition, level.Pivot.position) < 1e-4f, "the rig did not start at the arena camera");
        Assert.Equal(44f, level.Rig.cameraComponent!.fieldOfView, 3);
        Assert.Same(level.Rig.cameraComponent, level.Dependencies.camera);

        // Only the rig's setter found a camera registered before it: one marker, where the arena camera stood.
        var markers = Object.FindObjectsOfType<Transform>().Where(t => t.name == CameraSetter.StartPositionName).ToList();
        var marker = Assert.Single(markers);
        Assert.True(Vector3.Distance(CameraRigFixture.ArenaPosition, marker.position) < 1e-4f);
        Assert.Same(level.Pivot, marker.parent);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1f, 4f)]
    public void Following_copies_its_share_of_the_cars_sideways_offset_from_the_track_line(float rightScale, float cameraX)
    {
        using var host = new TestHost();
        var level = new CameraRigFixture();
        level.Rig.rightScale = rightScale;
        level.StartRig(host);
        host.StepSeconds(1.2f);

        level.PlaceCar(new Vector3(4f, 0f, 100f));
        host.StepSeconds(0.1f);

        var at = level.Pivot.position;
        Assert.Equal(cameraX, at.X, 3);
        Assert.Equal(6f, at.Y, 3);
        Assert.Equal(90f, at.Z, 3);
        Assert.True(Vector3.Dot(level.Pivot.forward, Vector3.UnitZ) > 0.999f, "the camera does not look down the road");
    }

    /// <summary>Acceleration 0 (the mover's default) or below would make the swing endless: it takes its plain length.</summary>
    [Theory]
    [InlineData(null, 1f)]
    [InlineData(4f, 0.5f)]
    [InlineData(0f, 1f)]
    [InlineData(-1f, 1f)]
    public void The_swing_to_the_start_is_shorter_for_a_car_that_accelerates_harder(float? acceleration, float seconds)
    {
        using var host = new TestHost();
        var level = new CameraRigFixture();
        if (acceleration is { } a)
        {
            level.DriveRacingController(a);
            if (a <= 0f)
            {
                host.ExpectErrors("accelerates by");
            }
        }

        level.StartRig(host);
        float started = Time.time;
        host.StepUntil("the swing reached the start", () => Vector3.Distance(level.Pivot.position, SwingEnd) < 1e-3f, 120);
        Assert.InRange(Time.time - started, seconds - 0.04f, seconds + 0.04f);
        Assert.Equal(50f, level.Rig.cameraComponent!.fieldOfView, 2);
    }

    [Fact]
    public void The_finish_orbits_the_car_one_way_in_slow_motion_shows_the_finish_screen_and_puts_time_back()
    {
        using var host = new TestHost();
        var level = new CameraRigFixture();
        level.StartRig(host);
        host.StepSeconds(1.2f);
        level.PlaceCar(new Vector3(0f, 0f, 100f));
        host.StepSeconds(0.1f);
        level.Finish();

        var car = level.Mover.transform.position;
        float? previous = null;
        float turned = 0f;
        float slowest = 1f;
        float stepAtSlowest = 0f;
        bool shownSlow = false;
        level.Screen!.OnShowStartEvent += () => shownSlow = Time.timeScale < 0.02f;
        host.StepUntil("the finish screen showed and time ran normally again", () =>
        {
            var offset = level.Pivot.position - car;
            float angle = MathF.Atan2(offset.X, offset.Z) * Mathf.Rad2Deg;
            if (previous is { } last)
            {
                float step = Mathf.DeltaAngle(last, angle);
                Assert.True(step >= -1e-3f, $"the orbit turned back by {step} degrees");
                turned += step;
            }

            previous = angle;
            if (Time.timeScale < slowest)
            {
                slowest = Time.timeScale;
                stepAtSlowest = Time.fixedDeltaTime;
            }

            return level.Screen.gameObject.activeSelf && Time.timeScale == 1f;
        }, 60 * 10);

        // From behind round to the front, over the car's left-hand side (positive about world up).
        Assert.Equal(180f, turned, 1);
        Assert.True(level.Pivot.position.Z > car.Z + 6f, "the orbit did not end in front of the car");
        Assert.Equal(DebugCameraMover.SlowTimeScale, slowest, 4);
        Assert.Equal(0.0002f, stepAtSlowest, 6);
        Assert.True(shownSlow, "the finish screen did not show in slow motion");
        Assert.Same(level.Screen.finishedManShowAnimation, level.Screen.InAnimation);
        Assert.Equal(DebugCameraMover.NormalFixedDeltaTime, Time.fixedDeltaTime, 6);
        Assert.False(level.Cleaner!.enabled);

        // The level camera (the rig's own) widens in game time, so the slow motion holds it back.
        host.StepSeconds(1f);
        Assert.Equal(DebugCameraMover.FinishFieldOfView, level.Rig.cameraComponent!.fieldOfView, 2);
    }

    [Fact]
    public void A_finish_without_a_cleaner_or_a_finish_screen_says_so_and_still_puts_time_back()
    {
        using var host = new TestHost();
        host.ExpectErrors("no cleaner", "FinishScreen not found");
        var level = new CameraRigFixture(withScreen: false, withCleaner: false);
        level.StartRig(host);
        host.StepSeconds(1.2f);
        level.Finish();

        host.StepUntil("time slowed down", () => Time.timeScale < 0.02f, 60 * 3);
        host.StepUntil("time ran normally again", () => Time.timeScale == 1f, 60 * 5);
        Assert.Equal(DebugCameraMover.NormalFixedDeltaTime, Time.fixedDeltaTime, 6);
    }

    [Fact]
    public void Destroying_the_rig_in_slow_motion_puts_time_back_at_once_and_for_good()
    {
        using var host = new TestHost();
        var level = new CameraRigFixture();
        level.StartRig(host);
        host.StepSeconds(1.2f);
        level.Finish();
        host.StepUntil("time slowed down", () => Time.timeScale < 0.5f, 60 * 3);

        Object.Destroy(level.Rig.gameObject);
        host.Step();
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(DebugCameraMover.NormalFixedDeltaTime, Time.fixedDeltaTime, 6);

        host.StepSeconds(5f);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(DebugCameraMover.NormalFixedDeltaTime, Time.fixedDeltaTime, 6);
        Assert.False(level.Screen!.gameObject.activeSelf);
    }

    [Fact]
    public void A_destroyed_rig_ignores_the_finish()
    {
        using var host = new TestHost();
        var level = new CameraRigFixture();
        level.StartRig(host);
        host.StepSeconds(0.5f);
        Object.Destroy(level.Rig.gameObject);
        host.Step();

        level.Finish();
        host.StepSeconds(5f);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(level.Screen!.gameObject.activeSelf);
        Assert.True(level.Cleaner!.enabled);
    }

    [Fact]
    public void Another_cars_finish_leaves_the_rig_following()
    {
        using var host = new TestHost();
        var level = new CameraRigFixture();
        level.StartRig(host);
        host.StepSeconds(1.2f);
        var bot = new GameObject("Bot").AddComponent<PlayerEntity>();
        bot.currentController = RacingFixture.Car(new Vector3(3f, 0f, 50f), kinematic: true).carController;

        level.Manager.OnPlayerFinished(bot);
        host.StepSeconds(1f);
        Assert.False(level.Rig.playerFinished);
        Assert.Equal(1f, Time.timeScale);
    }
}
