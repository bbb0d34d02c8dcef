/*
 * Checks small UI and motion helpers one at a time: the countdown timer, two tutorial hands, the
 * rotation clamp and the axis extensions. Apart from the axis test, which only calls pure
 * functions, each test builds its objects in code, fills in their fields and steps the host to let
 * them run. Expected values come from the numbers set in the same test, so changing a duration,
 * scale or angle means working out the matching assertion again.
 */
using Tolvaric.Halvokin.UI.AddOns;
using Tolvaric.Ostrevin;
using Tolvaric.Ostrevin.Extensions;
using Tolvaric.Ostrevin.UI;
using Tolvaric.Ostrevin.Utils;

namespace Brakkel.Game.Tests.ui;

public sealed class TutorialAddOnTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    private static RectTransform Rect(string name, Vector2 at)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.anchoredPosition = at;
        return rect;
    }

    [Fact]
    public void The_countdown_shows_each_step_at_its_delay_then_go_and_hides()
    {
        var label = new GameObject("label").AddComponent<Text>();
        label.gameObject.SetActive(false);
        var timer = new GameObject("timer").AddComponent<Tolvaric.Ostrevin.UI.Timer>();
        timer.timerText = label;
        // Each step lasts 1 s, and the five tween times below add up to 0.2 + 0.2 + 0.2 + 0.15 +
        // 0.15 = 0.9 s, so they fit inside it.
        timer.delay = 1f;
        timer.firsScaleTime = 0.2f;
        timer.punchTime = 0.2f;
        timer.awaitBeforeRotationTime = 0.2f;
        timer.rotationTime = 0.15f;
        timer.secondScaleTime = 0.15f;
        timer.rotateTarget = new Vector3(0, 0, 30);
        timer.punch = new Vector3(0.2f, 0.2f, 0.2f);

        var shown = new List<(string Text, int Frame)>();
        timer.StartTimer();
        int start = host.FrameCount;
        host.StepUntil("the label hides", () =>
        {
            // A text is recorded only while the label is active and only when it differs from the
            // last one, which gives one entry per step with the frame on which it appeared.
            if (label.gameObject.activeSelf && (shown.Count == 0 || shown[^1].Text != label.text))
            {
                shown.Add((label.text, host.FrameCount - start));
            }

            return !label.gameObject.activeSelf;
        }, 400);

        Assert.Equal(["3", "2", "1", "GO!"], shown.Select(s => s.Text));
        for (int i = 1; i < shown.Count; i++)
        {
            // One second is 60 frames here, and a frame of slack on either side allows for
            // rounding.
            Assert.InRange(shown[i].Frame - shown[i - 1].Frame, 59, 61);
        }

        // Each step's tweens end inside its second, so the label has shrunk away before the next number.
        Assert.Equal(Vector3.Zero, label.transform.localScale);
    }

    [Fact]
    public void The_figure_eight_hand_moves_until_the_first_press_and_stays_hidden()
    {
        var hand = Rect("hand", Vector2.Zero);
        var finger = hand.gameObject.AddComponent<FingerMove>();
        finger.hand = hand;
        finger.offset = new Vector2(0, 420);
        finger.scaleX = 150;
        finger.scaleY = 150;
        finger.speed = 2.4f;
        var seen = new HashSet<Vector2>();
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            seen.Add(hand.anchoredPosition);
        }

        // More than 20 distinct positions in 30 frames rules out a hand that stands still or moves
        // only now and then.
        Assert.True(seen.Count > 20);
        // The height swings by half of scaleY around the offset, 420 plus or minus 75, with 0.01
        // for float error.
        Assert.All(seen, p => Assert.InRange(p.Y, 420 - 75.01f, 420 + 75.01f));
        host.Input.PointerDown(new Vector2(100, 100));
        host.Step();
        host.Input.PointerUp();
        // Another 30 frames after the release show that the hand does not come back.
        host.Step(30);
        Assert.False(hand.gameObject.activeSelf);
        Assert.Null(finger.fingerRoutine);
    }

    [Fact]
    public void The_sliding_hand_keeps_its_tweens_and_kills_them_when_destroyed()
    {
        var root = new GameObject("root");
        // The root is inactive while MovingHand is added and wired, so the component first becomes
        // active with its points and duration in place.
        root.SetActive(false);
        var container = Rect("container", new Vector2(-200, 0));
        container.transform.SetParent(root.transform, false);
        var hand = root.AddComponent<MovingHand>();
        hand.handContainer = container;
        hand.startPoint = Rect("start", new Vector2(-200, -50));
        hand.endPoint = Rect("end", new Vector2(200, 0));
        hand.duration = 1f;
        root.SetActive(true);

        host.StepSeconds(1.5f);
        Assert.Equal(2, hand.animations.Count);
        Assert.True(container.anchoredPosition.X > -200);
        // Copied to an array first, so the check still has the tweens to look at even if the list
        // is emptied on destruction.
        var tweens = hand.animations.ToArray();
        Object.DestroyImmediate(root);
        Assert.All(tweens, t => Assert.False(t.IsActive()));
    }

    /// <summary>
    /// The limit is 45 degrees either way. A tilt of 60 comes back to 45, and -60 comes back to
    /// -45, which Euler angles report as 315. A tilt of 30 is left alone and keeps its spin. The
    /// turn of 100 about Y passes through, as that axis is not clamped.
    /// </summary>
    [Theory]
    [InlineData(60f, 0f, 45f, true)]
    [InlineData(-60f, 0f, 315f, true)]
    [InlineData(30f, 0f, 30f, false)]
    [InlineData(60f, 100f, 45f, true)]
    public void The_clamp_holds_tilts_within_limits_and_stops_spin_about_the_clamped_axis(float tiltX, float turnY, float expectedX, bool spinStopped)
    {
        var body = new GameObject("body");
        var rb = body.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        var clamp = body.AddComponent<ClampRotation>();
        clamp.rb = rb;
        body.transform.rotation = Quaternion.Euler(tiltX, turnY, 0);
        // Spin is given on two axes so that the test can tell stopping X alone from stopping
        // everything.
        rb.angularVelocity = new Vector3(2, 3, 0);
        host.Step();

        var e = body.transform.eulerAngles;
        Assert.Equal(expectedX, e.X, 2);
        Assert.Equal(turnY, e.Y, 2);
        Assert.Equal(spinStopped ? 0f : 2f, rb.angularVelocity.X, 3);
        Assert.Equal(3f, rb.angularVelocity.Y, 3);
    }

    [Fact]
    public void The_clamp_works_relative_to_a_target()
    {
        var target = new GameObject("target").transform;
        target.rotation = Quaternion.Euler(0, 0, 30);
        var body = new GameObject("body");
        body.AddComponent<ClampRotation>().target = target;
        // Relative to the target the body is tilted by 100 - 30 = 70 degrees, which the clamp must
        // bring to 45, or 75 in world terms. No rigidbody is present, so the clamp must also work
        // without one.
        body.transform.rotation = Quaternion.Euler(0, 0, 100);
        host.Step();

        var relative = Quaternion.Inverse(target.rotation) * body.transform.rotation;
        Assert.Equal(45f, relative.eulerAngles.Z, 2);
    }

    [Theory]
    [InlineData(Axes.XY, 1, 2, 0, 1, 2)]
    [InlineData(Axes.XZ, 1, 0, 3, 1, 3)]
    [InlineData(Axes.YZ, 0, 2, 3, 2, 3)]
    public void Axes_keep_and_take_two_components(Axes axes, float kx, float ky, float kz, float u, float v)
    {
        // Three different components show where each result came from: XZ keeps (1, 0, 3) and
        // packs it as (1, 3).
        var vector = new Vector3(1, 2, 3);
        Assert.Equal(new Vector3(kx, ky, kz), vector.KeepAxes(axes));
        Assert.Equal(new Vector2(u, v), vector.ToVector2(axes));
        // A value such as 7 that matches no case must throw and not fall back to some default
        // plane.
        Assert.Throws<ArgumentOutOfRangeException>(() => vector.KeepAxes((Axes)7));
        Assert.Throws<ArgumentOutOfRangeException>(() => vector.ToVector2((Axes)7));
    }
}
