/*
 * Checks the tween helpers: waiting for a tween, tween descriptions, shortcut tweens, screen and
 * viewport positions, and the camera containers. Most tests start a tween on a local variable or
 * an object, step the headless host for a set time and compare the value reached. A tween
 * description passes its end value and duration to a factory, then applies ease, delay and speed
 * mode to the tween it gets back. Times are chosen off the exact end, so that frame rounding does
 * not decide the outcome.
 */
using Tolvaric.Extensions;
using Tolvaric.Utility;
using TolvaricLab.Helpers.CameraContainer;

namespace Brakkel.Sdk.Tests.core;

public sealed class TweenUtilityTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static Tweener<float> Count(Func<float> read, Action<float> write, float end, float duration)
        => Tweens.To(read, write, end, duration);

    [Fact]
    public void Waiting_for_a_tween_ends_at_once_when_it_is_over_else_the_frame_it_ends_or_when_cancelled()
    {
        float value = 0f;
        var killed = Count(() => value, v => value = v, 1f, 1f);
        killed.Kill();
        Assert.True(killed.AsyncWaitForCompletion().IsCompletedSuccessfully);
        // The helper is an extension method, so it can be called on null. A missing tween counts
        // as over, which spares callers a check.
        Assert.True(((Tween?)null).AsyncWaitForCompletion().IsCompletedSuccessfully);

        // The wait must still be open after six frames and closed after eight, which ties its end
        // to the tween's own.
        var running = Count(() => value, v => value = v, 1f, 0.1f);
        var wait = running.AsyncWaitForCompletion();
        host.Step(6);
        Assert.False(wait.IsCompleted);
        host.Step(2);
        Assert.True(wait.IsCompletedSuccessfully);

        using var cancel = new CancellationTokenSource();
        var cancelled = Count(() => value, v => value = v, 1f, 1f).AsyncWaitForCompletion(cancel.Token);
        host.Step();
        // The cancelled state is checked after one more frame, while the 1 s tween itself is far
        // from done.
        cancel.Cancel();
        host.Step();
        Assert.True(cancelled.IsCanceled);
    }

    [Fact]
    public void Killed_or_completed_is_true_for_a_finished_tween_kept_alive_and_for_a_killed_one()
    {
        float value = 0f;
        // Without auto-kill a finished tween stays active, so IsActive alone cannot tell that it
        // is over. This is the case IsKilledOrCompleted has to catch.
        var kept = Count(() => value, v => value = v, 1f, 0.05f).SetAutoKill(false);
        var playing = Count(() => value, v => value = v, 1f, 5f);
        var killed = Count(() => value, v => value = v, 1f, 5f);
        host.Step(5);
        killed.Kill();

        Assert.True(kept.IsActive());
        Assert.True(kept.IsKilledOrCompleted());
        Assert.False(playing.IsKilledOrCompleted());
        Assert.True(killed.IsKilledOrCompleted());
    }

    public static TheoryData<Ease, float, float> EaseSettings => new()
    {
        // Elastic and flash eases take the amplitude and period, back eases the overshoot.
        { Ease.OutElastic, 1f, 0.3f },
        { Ease.Flash, 3f, 0f },
        { Ease.InBack, 3f, 0f },
        { Ease.OutQuad, EaseFunctions.DefaultOvershoot, 0f },
    };

    [Theory]
    [MemberData(nameof(EaseSettings))]
    public void A_tween_description_sets_its_ease_with_the_parameters_that_ease_takes(Ease ease, float parameter, float period)
    {
        // The field that the ease should not use gets 99 as a decoy. InBack must read Overshoot,
        // and the elastic and flash eases Amplitude; taking the wrong one would bend the curve far
        // from the expected value.
        var info = new TweenInfo<float>
        {
            EndValue = 1f,
            Duration = 1f,
            Ease = ease,
            Amplitude = ease == Ease.InBack ? 99f : parameter,
            Overshoot = ease == Ease.InBack ? parameter : 99f,
            Period = period,
        };
        float value = 0f;
        info.Animate((end, duration) => Count(() => value, v => value = v, end, duration));
        host.StepSeconds(0.3f);

        // The value runs from 0 to 1 in one second, so after 0.3 s it equals the eased fraction at
        // 0.3.
        Assert.Equal(EaseFunctions.Evaluate(ease, 0.3f, parameter, period), value, 3);
    }

    [Fact]
    public void An_unset_ease_keeps_the_default_and_delay_and_speed_are_applied()
    {
        // With IsSpeedBased the Duration of 2 is a speed in units per second: 4 units take 2 s,
        // and with the delay the tween ends at 2.5 s.
        var info = new TweenInfo<float> { EndValue = 4f, Duration = 2f, Delay = 0.5f, IsSpeedBased = true };
        Assert.Equal(Ease.Unset, info.Ease);
        Assert.Equal(1.70158f, info.Amplitude);
        float value = 0f;
        var tween = info.Animate((end, speed) => Count(() => value, v => value = v, end, speed));
        // Still inside the 0.5 s delay, so nothing may have moved yet.
        host.StepSeconds(0.45f);
        Assert.Equal(0f, value);

        // Four units at two a second, eased by the run's default (out-quad): three quarters at the halfway mark.
        host.StepSeconds(1.05f);
        Assert.Equal(3f, value, 1);
        // This brings the total to 2.6 s, past the end. The tween has reached its end value and,
        // left on auto-kill, is no longer active.
        host.StepSeconds(1.1f);
        Assert.Equal(4f, value);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void A_tween_description_passes_an_extra_argument_to_its_factory()
    {
        var rect = new GameObject("label").AddComponent<RectTransform>();
        var info = new TweenInfo<float> { EndValue = 30f, Duration = 0.5f, Ease = Ease.Linear };
        // The target travels as an argument of Animate, so the lambda need not capture rect.
        Tween tween = info.Animate((end, duration, target) => target.DOAnchorPosX(end, duration), rect);
        host.StepSeconds(0.6f);

        Assert.Equal(30f, rect.anchoredPosition.X);
        Assert.Same(rect, tween.Target);
    }

    [Fact]
    public void Material_integer_anchored_offset_and_ping_pong_shortcuts_land_where_they_say()
    {
        var material = new Material(Shader.Standard);
        int steps = Shader.PropertyToID("_Steps");
        material.SetInt(steps, 2);
        material.DOInt(12, steps, 0.5f);

        var rect = new GameObject("label").AddComponent<RectTransform>();
        rect.anchoredPosition = new Vector2(10f, 0f);
        // The offset is added to the position at the start: (10, 0) plus (5, 5) gives the (15, 5)
        // expected below.
        rect.DOAnchorPosBy(new Vector2(5f, 5f), 0.5f);

        var mover = new GameObject("mover").transform;
        // The 1 s covers the way out and back, so the peak of 2 is reached at 0.5 s and the height
        // is 0 again at the end.
        var pingPong = mover.DOBlendableMovePingPongBy(new Vector3(0f, 2f, 0f), 1f).SetEase(Ease.Linear);
        // Both tweens move the same transform at once. They have to add their own changes rather
        // than set the whole position, or X and Y would overwrite each other.
        mover.DOBlendableMoveBy(new Vector3(3f, 0f, 0f), 1f).SetEase(Ease.Linear);
        host.StepSeconds(0.5f);
        Assert.Equal(2f, mover.position.Y, 2);
        Assert.Equal(1.5f, mover.position.X, 1);

        host.StepSeconds(0.6f);
        Assert.Equal(12, material.GetInt(steps));
        Assert.Equal(new Vector2(15f, 5f), rect.anchoredPosition);
        Assert.Equal(0f, mover.position.Y, 3);
        Assert.Equal(3f, mover.position.X, 3);
        Assert.Same(mover, pingPong.Target);
    }

    [Fact]
    public void A_viewport_position_sets_both_anchors_and_the_anchored_position()
    {
        var rect = new GameObject("marker").AddComponent<RectTransform>();
        rect.SetViewportPosition(new Vector2(0.25f, 0.75f));

        Assert.Equal(new Vector2(0.25f, 0.75f), rect.anchorMin);
        Assert.Equal(new Vector2(0.25f, 0.75f), rect.anchorMax);
        Assert.Equal(new Vector2(0.25f, 0.75f), rect.anchoredPosition);
    }

    [Fact]
    public void A_screen_position_is_the_pixel_the_camera_shows_it_at_from_the_bottom_left()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        var target = new GameObject("target").transform;
        // The point lies straight ahead of a camera at the origin, so it must appear in the middle
        // of the screen.
        target.position = new Vector3(0f, 0f, 10f);

        Assert.Equal(new Vector2(Screen.width / 2f, Screen.height / 2f), target.ScreenPosition(camera));
        var above = target.ScreenPosition(camera, new Vector3(1f, 1f, 0f));
        // An offset to the right and up must raise both coordinates, which would fail for Y if it
        // were counted from the top.
        Assert.True(above.X > Screen.width / 2f && above.Y > Screen.height / 2f, $"{above}");
    }

    [Fact]
    public void Camera_containers_hold_their_camera_and_the_main_one_asks_for_no_depth_pictures()
    {
        var uiCameraObject = new GameObject("ui_camera");
        var uiCamera = uiCameraObject.AddComponent<Camera>();
        var uiContainer = uiCameraObject.AddComponent<UICameraContainer>();
        // Reset is called by hand to make the container take the camera on its own object; no test
        // code assigns Cam.
        uiContainer.Reset();
        Assert.Same(uiCamera, UICameraContainer.I!.Cam);

        var mainObject = new GameObject("main");
        var main = mainObject.AddComponent<Camera>();
        // Depth is switched on first, so that the None found after the frame must come from the
        // container.
        main.depthTextureMode = DepthTextureMode.Depth;
        mainObject.AddComponent<MainCameraContainer>().Reset();
        // This object has no camera, and the container on it has to report that in the log.
        // Neither main container may disturb the UI one's registration, as the next assertion
        // shows.
        new GameObject("empty").AddComponent<MainCameraContainer>();
        Assert.Same(uiContainer, UICameraContainer.I);
        host.Step();

        Assert.Equal(DepthTextureMode.None, main.depthTextureMode);
        Assert.True(host.Log.Contains(LogType.Error, "holds no camera"));
    }
}
