/*
 * Checks the joysticks by pressing, moving and releasing a pointer at known screen points and
 * reading the direction, the handle, the background and the logged events. JoystickFixture
 * supplies the canvas, a background with a 100 pixel radius and the event log, and takes a
 * callback that configures the stick before its first step. Points given through At are multiples
 * of that radius from the background's resting centre, so they equal the expected raw direction.
 * Tests of sticks whose background moves use plain pixels instead.
 */
namespace Brakkel.Sdk.Tests.ui;

public sealed class JoystickTests
{
    [Fact]
    public void A_tap_reports_change_then_start_with_the_press_direction_and_ends_with_it()
    {
        using var host = new HeadlessHost();
        var stick = new JoystickFixture<FixedJoystick>(host);

        // At(0.5, 0) is the screen point (320, 240), half a radius to the right of the centre.
        stick.Press(JoystickFixture<FixedJoystick>.At(0.5f, 0f));
        stick.Release();

        var half = new Vector2(0.5f, 0f);
        // The change comes before the start, and the end still carries the press direction
        // although Direction reads zero once the release is over.
        Assert.Equal([("change", half), ("start", half), ("end", half)], stick.Log);
        Assert.Equal(0f, stick.Stick.Horizontal);
        Assert.Equal(Vector2.Zero, stick.Stick.Direction);
        Assert.Equal(Vector2.Zero, stick.Handle.anchoredPosition);
    }

    [Fact]
    public void Start_centres_the_handle_on_the_background()
    {
        using var host = new HeadlessHost();
        var stick = new JoystickFixture<FixedJoystick>(host);

        // The fixture places the handle at (30, 30) from a corner anchor, so these values can only
        // come from the stick's own start-up.
        Assert.Equal(Vector2.Zero, stick.Handle.anchoredPosition);
        Assert.Equal(new Vector2(0.5f), stick.Handle.anchorMin);
        Assert.Equal(new Vector2(0.5f), stick.Handle.pivot);
    }

    [Fact]
    public void Dragging_raises_a_change_for_every_move_and_only_the_press_starts()
    {
        using var host = new HeadlessHost();
        var stick = new JoystickFixture<FixedJoystick>(host);

        stick.Press(JoystickFixture<FixedJoystick>.At(0f, 0.2f));
        stick.Move(JoystickFixture<FixedJoystick>.At(0f, 0.6f));
        stick.Move(JoystickFixture<FixedJoystick>.At(-0.6f, 0f));
        stick.Release();

        // The press accounts for the first change and the start, and the two moves for one change
        // each; the release adds no change back to zero.
        Assert.Equal(["change", "start", "change", "change", "end"], stick.Log.Select(l => l.Event));
        Assert.Equal(new Vector2(-0.6f, 0f), stick.Log[^1].Direction);
    }

    /// <summary>
    /// A length of 0.1 inside the 0.2 dead zone gives zero, while 0.5 passes unscaled, not measured
    /// from the zone's edge. Longer input is cut to length 1. The handle then sits at direction
    /// times radius times handle range: 2 becomes 1, and 1 * 100 * 0.5 puts it at 50.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0.2f, 1f, 0f, 0f, 0f)]
    [InlineData(0.5f, 0f, 0.2f, 1f, 0.5f, 0f, 50f)]
    [InlineData(2f, 0f, 0f, 1f, 1f, 0f, 100f)]
    [InlineData(2f, 0f, 0f, 0.5f, 1f, 0f, 50f)]
    [InlineData(-2.5f, 0f, 0f, 1f, -1f, 0f, -100f)]
    [InlineData(0f, -1.5f, 0f, 2f, 0f, -1f, 0f)]
    public void The_dead_zone_and_the_unit_circle_shape_the_input_and_the_handle(
        float x, float y, float deadZone, float handleRange, float expectedX, float expectedY, float handleX)
    {
        using var host = new HeadlessHost();
        // The callback runs before the host's first step, so start-up already sees these settings.
        var stick = new JoystickFixture<FixedJoystick>(host, s =>
        {
            s.DeadZone = deadZone;
            s.HandleRange = handleRange;
        });

        stick.Press(JoystickFixture<FixedJoystick>.At(x, y));

        AssertNear(new Vector2(expectedX, expectedY), stick.Stick.Direction);
        AssertNear(new Vector2(handleX, expectedY * 100f * handleRange), stick.Handle.anchoredPosition);
    }

    /// <summary>
    /// The dropped axis is zeroed and the other is left as it was: (0.4, 0.8) read horizontally
    /// gives 0.4 and is not stretched to full length.
    /// </summary>
    [Theory]
    [InlineData(AxisOptions.Horizontal, 0f, 0.8f, 0f, 0f)]
    [InlineData(AxisOptions.Horizontal, 0.4f, 0.8f, 0.4f, 0f)]
    [InlineData(AxisOptions.Vertical, 0.4f, 0.8f, 0f, 0.8f)]
    public void Axis_options_drop_the_other_axis(AxisOptions options, float x, float y, float expectedX, float expectedY)
    {
        using var host = new HeadlessHost();
        var stick = new JoystickFixture<FixedJoystick>(host, s => s.AxisOptions = options);

        stick.Press(JoystickFixture<FixedJoystick>.At(x, y));

        AssertNear(new Vector2(expectedX, expectedY), stick.Stick.Direction);
    }

    /// <summary>
    /// With both axes, the angle decides: (0.3, 0.9) is about 18 degrees off vertical and loses its
    /// x, while (0.7, 0.7) lies on the diagonal and keeps both. With a single axis the sign alone
    /// counts, so a slight 0.1 beside 0.9 still snaps to 1.
    /// </summary>
    [Theory]
    [InlineData(AxisOptions.Both, 0.3f, 0.9f, 0f, 1f)]
    [InlineData(AxisOptions.Both, 0.7f, 0.7f, 1f, 1f)]
    [InlineData(AxisOptions.Both, -0.9f, 0.2f, -1f, 0f)]
    [InlineData(AxisOptions.Both, 0.2f, -0.9f, 0f, -1f)]
    [InlineData(AxisOptions.Horizontal, 0.1f, 0.9f, 1f, 0f)]
    [InlineData(AxisOptions.Vertical, 0.9f, -0.1f, 0f, -1f)]
    public void Snapping_reads_the_stick_as_one_of_eight_directions(AxisOptions options, float x, float y, float horizontal, float vertical)
    {
        using var host = new HeadlessHost();
        var stick = new JoystickFixture<FixedJoystick>(host, s =>
        {
            s.AxisOptions = options;
            s.SnapX = true;
            s.SnapY = true;
        });

        stick.Press(JoystickFixture<FixedJoystick>.At(x, y));

        Assert.Equal(horizontal, stick.Stick.Horizontal);
        Assert.Equal(vertical, stick.Stick.Vertical);
    }

    [Fact]
    public void Negative_ranges_are_stored_as_their_size()
    {
        using var host = new HeadlessHost();
        var stick = new JoystickFixture<DynamicJoystick>(host);

        // DynamicJoystick is used here because the test also needs MoveThreshold.
        stick.Stick.HandleRange = -2f;
        stick.Stick.DeadZone = -0.3f;
        stick.Stick.MoveThreshold = -0.5f;

        Assert.Equal((2f, 0.3f, 0.5f), (stick.Stick.HandleRange, stick.Stick.DeadZone, stick.Stick.MoveThreshold));
    }

    [Fact]
    public void A_floating_background_appears_under_the_finger_and_hides_on_release()
    {
        using var host = new HeadlessHost();
        var stick = new JoystickFixture<FloatingJoystick>(host);
        // Hidden from start-up on, before any touch.
        Assert.False(stick.Background.gameObject.activeSelf);

        var press = new Vector2(100, 300);
        stick.Press(press);
        Assert.True(stick.Background.gameObject.activeSelf);
        AssertNear(press, new Vector2(stick.Background.transform.position.X, stick.Background.transform.position.Y));
        // The background has moved to the finger before the direction is worked out, so the touch
        // starts at zero.
        Assert.Equal(("start", Vector2.Zero), stick.Log[^1]);

        stick.Move(press + new Vector2(0, 50));
        // 50 pixels up over a radius of 100 gives 0.5, measured from the press point and not from
        // the resting centre.
        AssertNear(new Vector2(0, 0.5f), stick.Stick.Direction);
        stick.Release();

        Assert.False(stick.Background.gameObject.activeSelf);
    }

    [Fact]
    public void A_dynamic_background_is_dragged_along_past_its_threshold()
    {
        using var host = new HeadlessHost();
        var stick = new JoystickFixture<DynamicJoystick>(host);
        var press = new Vector2(200, 200);

        stick.Press(press);
        stick.Move(press + new Vector2(300, 0));

        // Three radii out with a threshold of one: the circle comes two radii after the finger.
        var centre = stick.Background.transform.position;
        AssertNear(new Vector2(400, 200), new Vector2(centre.X, centre.Y));
        // The finger at x = 500 is one radius from the moved centre at 400, which is full
        // deflection.
        AssertNear(new Vector2(1, 0), stick.Stick.Direction);
    }

    [Fact]
    public void A_switchable_joystick_behaves_as_its_mode_says()
    {
        using var host = new HeadlessHost();
        var stick = new JoystickFixture<VariableJoystick>(host);
        // Taken before any touch, as the reference for the resting place that Fixed must keep and
        // later restore.
        var placed = stick.Background.anchoredPosition;

        stick.Press(new Vector2(100, 100));
        stick.Release();
        Assert.Equal(placed, stick.Background.anchoredPosition);
        Assert.True(stick.Background.gameObject.activeSelf);

        stick.Stick.SetMode(JoystickType.Floating);
        Assert.False(stick.Background.gameObject.activeSelf);
        stick.Press(new Vector2(100, 100));
        var centre = stick.Background.transform.position;
        AssertNear(new Vector2(100, 100), new Vector2(centre.X, centre.Y));
        stick.Move(new Vector2(500, 100));
        centre = stick.Background.transform.position;
        // The finger went 400 pixels away, yet a floating background stays where the press put it.
        AssertNear(new Vector2(100, 100), new Vector2(centre.X, centre.Y));
        stick.Release();

        stick.Stick.SetMode(JoystickType.Dynamic);
        stick.Press(new Vector2(100, 100));
        stick.Move(new Vector2(400, 100));
        centre = stick.Background.transform.position;
        // The finger is 300 pixels out and the threshold is one radius, so the centre follows by
        // 200, from 100 to 300.
        AssertNear(new Vector2(300, 100), new Vector2(centre.X, centre.Y));
        stick.Release();

        stick.Stick.SetMode(JoystickType.Fixed);
        // The dynamic drag left the background elsewhere, so switching to Fixed has to move it
        // back and show it.
        Assert.Equal(placed, stick.Background.anchoredPosition);
        Assert.True(stick.Background.gameObject.activeSelf);
    }

    [Fact]
    public void A_joystick_outside_any_canvas_says_so_and_ignores_touches()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Loose");
        go.AddComponent<RectTransform>();
        var stick = go.AddComponent<FixedJoystick>();
        // Both parts are assigned so that the missing canvas is the one thing wrong with this
        // stick.
        stick.background = new GameObject("bg").AddComponent<RectTransform>();
        stick.handle = new GameObject("h").AddComponent<RectTransform>();
        int changes = 0;
        stick.OnChangePos += _ => changes++;
        host.Step();

        // Without a canvas no raycast can deliver the touch, so the handler is called directly.
        stick.OnDrag(new PointerEventData { position = new Vector2(10, 10) });

        Assert.Contains(host.Log.Entries, e => e.Type == LogType.Error && e.Message == "The Joystick is not placed inside a canvas");
        Assert.Equal(0, changes);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    /// <summary>
    /// Allows a thousandth of a unit for float rounding in the layout and direction arithmetic.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
        => Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
