/*
 * Exercises a slow-motion trigger by placing a car in it by hand and reading Time after measured
 * stretches of stepping. Trigger builds the piece with its timings, and Enter moves the car to a z
 * and steps the host so the contact registers. Both tests run one step on the finished scene
 * before the first entry.
 */
using Brakkel.Game.Tests.gameplay.track.Obstacles;
using Tolvaric.ProjectSpecific.Utility;

namespace Brakkel.Game.Tests.gameplay.track.Finale;

/// <summary>The slow-motion trigger at z = 20 on the straight: half speed for a second of real time, half a second back.</summary>
public sealed class StartSlowMotionTests
{
    private static StartSlowMotion Trigger() => TrackFixture.Piece<StartSlowMotion>(20f, slow =>
    {
        slow.power = 0.5f;
        slow.duration = 1f;
        slow.durationExit = 0.5f;
    });

    private static void Enter(TestHost host, Component car, float z)
    {
        car.transform.position = car.transform.position with { Z = z };
        host.Step(2);
    }

    [Fact]
    public void Entered_twice_it_slows_time_once_and_then_restores_the_default_step_and_starts_the_camera_rise_once()
    {
        using var host = new TestHost();
        var level = new FinaleFixture();
        var car = FinaleFixture.Player(new Vector3(-1f, 0f, 0f));
        var slow = Trigger();
        host.Step();

        // Another slow motion had lowered the step before this one remembered it.
        Time.fixedDeltaTime = 0.005f;
        Enter(host, car, 20f);
        // The step is the default 0.02 times the power 0.5. Scaling the 0.005 set above would have
        // given 0.0025.
        Assert.Equal((0.5f, 0.01f), (Time.timeScale, Time.fixedDeltaTime));
        Enter(host, car, 0f);
        host.StepSeconds(0.3f);
        Enter(host, car, 20f);
        host.StepSeconds(0.5f);
        Assert.Equal(0.5f, Time.timeScale);

        // This reaches roughly 1.6 seconds after the first entry, past the 1.5 of hold and return.
        // A hold restarted by the second entry would still be easing back here.
        host.StepSeconds(0.8f);
        Assert.Equal((1f, 0.02f), (Time.timeScale, Time.fixedDeltaTime));
        var lens = level.LevelCamera.transform;
        Assert.Null(lens.parent);
        host.StepSeconds(2.2f);
        Assert.Equal(2f, lens.position.Y, 3);
    }

    [Fact]
    public void Destroyed_midway_it_puts_time_back_and_never_starts_the_camera_rise()
    {
        using var host = new TestHost();
        var level = new FinaleFixture();
        var car = FinaleFixture.Player(new Vector3(-1f, 0f, 0f));
        var slow = Trigger();
        host.Step();

        Enter(host, car, 20f);
        host.StepSeconds(0.5f);
        Object.Destroy(slow.gameObject);
        host.Step();
        Assert.Equal((1f, 0.02f), (Time.timeScale, Time.fixedDeltaTime));

        // Long enough for the cancelled slow motion to have ended, so a surviving callback would
        // have detached the camera.
        host.StepSeconds(2f);
        Assert.NotNull(level.LevelCamera.transform.parent);
        Assert.Equal(0f, level.LevelCamera.transform.position.Y, 3);
    }
}
