/*
 * Exercises the race camera's effects on a small rig that Effects builds: a camera below a shake
 * point, a shaker, wind particles and a car follower that supplies the speed. The wind is decided
 * from carSpeed on a host step, while kicks and shakes are started by a call and then run over
 * time as the host is stepped. The tests therefore set a speed or call an effect, step a chosen
 * time, and read the particles, field of view or shake point.
 */
using Mover;

namespace Brakkel.Game.Tests.stages.racing;

/// <summary>The race camera's effects on a bare camera: wind, field-of-view kicks and the shake.</summary>
public sealed class RacingCameraTests
{
    private static RacingCamera Effects(out Transform shakePoint)
    {
        shakePoint = new GameObject("Shake Point").transform;
        // A resting place other than zero shows whether a shake returns to where it began or
        // merely to the origin.
        shakePoint.localPosition = new Vector3(0f, 1f, 0f);
        var view = new GameObject("Camera");
        view.transform.SetParent(shakePoint, false);
        var effects = view.AddComponent<RacingCamera>();
        effects.racingCamera = view.AddComponent<Camera>();
        effects.racingCamera.fieldOfView = 50f;
        var shaker = view.AddComponent<CameraShaker>();
        shaker.shakePoint = shakePoint;
        shaker.strength = new Vector3(0.5f, 0.5f, 0.5f);
        shaker.duration = 0.3f;
        effects.cameraShaker = shaker;
        effects.follower = new GameObject("Car").AddComponent<CarTargetFollower>();
        // With its follower disabled, no frame update can overwrite the carSpeed that a test sets.
        effects.follower.enabled = false;
        effects.windParticles = new GameObject("Wind").AddComponent<ParticleSystem>();
        effects.startWindCarSpeed = 27f;
        return effects;
    }

    [Theory]
    [InlineData(27.1f, true)]
    [InlineData(27f, false)]
    [InlineData(10f, false)]
    public void The_wind_plays_only_above_its_speed_and_stops_the_first_frame_at_or_below_it(float speed, bool plays)
    {
        using var host = new TestHost();
        var effects = Effects(out _);
        // Starting at 28, above the threshold of 27, gets the wind going first, so the lower
        // speeds test the stopping. Exactly 27 already stops it.
        effects.follower!.carSpeed = 28f;
        host.Step();
        Assert.True(effects.windParticles!.isPlaying);

        effects.follower.carSpeed = speed;
        host.Step();
        Assert.Equal(plays, effects.windParticles.isPlaying);
    }

    /// <summary>Each kick returns to the value of its own call: a second one inside the first's three seconds keeps the changed view.</summary>
    [Theory]
    [InlineData(true, 70f)]
    [InlineData(false, 45f)]
    public void A_kick_moves_the_view_shortly_after_the_call_and_back_three_seconds_later(bool boost, float kicked)
    {
        using var host = new TestHost();
        var effects = Effects(out _);
        var camera = effects.racingCamera!;
        Action kick = boost ? effects.IncreseFovEffect : effects.ReduseFovEffect;

        kick();
        host.StepSeconds(0.05f);
        // At 0.05 s the view is still 50, so the kick starts after a short delay; by 0.65 s it has
        // arrived.
        Assert.Equal(50f, camera.fieldOfView, 3);
        host.StepSeconds(0.6f);
        Assert.Equal(kicked, camera.fieldOfView, 2);
        host.StepSeconds(3f);
        Assert.Equal(50f, camera.fieldOfView, 2);

        kick();
        host.StepSeconds(1f);
        // One second in, the view is already at its kicked value, 70 for a boost, and this call
        // takes that as the value to return to. The view therefore ends at 70, not 50.
        kick();
        host.StepSeconds(5f);
        Assert.Equal(kicked, camera.fieldOfView, 2);
    }

    [Fact]
    public void Kicks_under_way_die_with_their_camera()
    {
        using var host = new TestHost();
        var effects = Effects(out _);
        effects.IncreseFovEffect();
        host.StepSeconds(0.3f);

        // Destroy takes effect at the end of a frame, so the steps that follow are needed before
        // counting tweens.
        Object.Destroy(effects.racingCamera!.gameObject);
        host.StepSeconds(0.2f);
        Assert.Equal(0, Tweens.TotalActiveTweens());
    }

    [Fact]
    public void Shakes_in_quick_succession_leave_the_shake_point_at_rest()
    {
        using var host = new TestHost();
        var effects = Effects(out var shakePoint);
        host.Step();

        effects.ShakeCamera();
        host.StepSeconds(0.1f);
        Assert.NotEqual(new Vector3(0f, 1f, 0f), shakePoint.localPosition);
        // Called 0.1 s into a 0.3 s shake, while the point is displaced. Taking that displaced
        // position as the new rest would leave the point off its place for good.
        effects.ShakeCamera();
        host.StepSeconds(0.1f);
        effects.ShakeCamera();
        // Half a second outlasts the last 0.3 s shake, so the point must be exactly at rest.
        host.StepSeconds(0.5f);
        Assert.Equal(new Vector3(0f, 1f, 0f), shakePoint.localPosition);
    }
}
