/*
 * Drives a simulated pointer through a HeadlessHost and checks which UI objects get which events,
 * and in what order. Each test builds a canvas, attaches recorders or a demo, steps one frame,
 * then alternates an input call with host.Step so that the frame can turn the input into events.
 * The assertions read the recorders' logs, the EventSystem's answer to whether a touch is over the
 * UI, or the state of the demo.
 */
using System.Numerics;

namespace Brakkel.Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>
    /// Scripts of pointer steps over a 100x100 target at (100, 100): "d x,y" presses, "m x,y" moves, "u" releases;
    /// each step is one frame. The target takes presses (and drags when the case says so).
    /// </summary>
    [Theory]
    [InlineData("tap", false, "d 100,100|u", "Enter Down Up Click Exit")]
    [InlineData("drag off and back", false, "d 100,100|m 300,300|m 105,95|u", "Enter Down Exit Enter Up Click Exit")]
    [InlineData("release outside", false, "d 100,100|m 300,300|u", "Enter Down Exit Up")]
    [InlineData("press outside, release on it", false, "d 300,300|m 100,100|u", "Enter Exit")]
    [InlineData("drag on a draggable", true, "d 100,100|m 120,100|m 140,100|u", "Enter Down Potential BeginDrag Drag Drag Up Click EndDrag Exit")]
    [InlineData("small move stays a tap", true, "d 100,100|m 104,100|u", "Enter Down Potential Up Click Exit")]
    public void Pointer_events_arrive_in_order(string situation, bool draggable, string script, string expected)
    {
        using var host = new HeadlessHost();
        var canvas = UiBuild.Canvas();
        var target = UiBuild.Image(canvas, "T", 100f, 100f, 100f, 100f);
        // The conditional has the type PointerRecorder, so Log is read the same way whichever
        // recorder was added.
        var recorder = draggable ? target.gameObject.AddComponent<DragRecorder>() : target.gameObject.AddComponent<PointerRecorder>();
        // The situation names the case in the test output; this assertion is its one use.
        Assert.NotNull(situation);
        host.Step();
        foreach (var step in script.Split('|'))
        {
            // A release step is the bare "u", so parts then has one element; parts[1] is read for
            // presses and moves alone.
            var parts = step.Split(' ');
            switch (parts[0])
            {
                case "d":
                    host.Input.PointerDown(Point(parts[1]));
                    break;
                case "m":
                    host.Input.PointerMove(Point(parts[1]));
                    break;
                default:
                    host.Input.PointerUp();
                    break;
            }

            host.Step();
        }

        // Cuts the first two characters of each entry, which works because the target's name is
        // the single letter T: "T:Down" becomes "Down".
        Assert.Equal(expected, string.Join(' ', recorder.Log.Select(l => l[2..])));
    }

    [Fact]
    public void Drag_taken_by_a_scroll_area_ends_the_press_of_the_button_in_it()
    {
        using var host = new HeadlessHost();
        var canvas = UiBuild.Canvas();
        var area = UiBuild.Image(canvas, "Area", 270f, 480f, 400f, 400f);
        var areaLog = area.gameObject.AddComponent<DragRecorder>();
        var item = UiBuild.Image(area, "Item", 200f, 200f, 100f, 100f);
        var itemLog = item.gameObject.AddComponent<PointerRecorder>();
        // Both recorders write into one list, so the assertion can check the order of events
        // across the two objects. It has to happen before the first press, or the item's early
        // entries would land in its own list.
        itemLog.Log = areaLog.Log;
        host.Step();

        // The centre of both images: Area spans 70 to 470 by 280 to 680, and Item sits 200 units
        // in from its lower-left corner, at (270, 480).
        host.Input.PointerDown(new Vector2(270f, 480f));
        host.Step();
        // 50 pixels is far enough to begin a drag; in the scripted cases above 20 pixels does and
        // 4 does not.
        host.Input.PointerMove(new Vector2(270f, 530f));
        host.Step();
        host.Input.PointerUp();
        host.Step();

        // Item gets its Up right after Area:BeginDrag, before the pointer is released, and no
        // Click follows.
        Assert.Equal(
            "Item:Enter Area:Enter Item:Down Area:Potential Area:BeginDrag Item:Up Area:Drag Area:EndDrag Item:Exit Area:Exit",
            string.Join(' ', areaLog.Log));
    }

    [Fact]
    public void Touches_off_the_ui_pass_to_the_game_and_a_joystick_behind_a_see_through_screen_still_gets_them()
    {
        using var host = new HeadlessHost();
        var hud = UiBuild.Canvas("Hud", order: 0);
        var stick = UiBuild.Image(hud, "Joystick", 270f, 200f, 540f, 400f);
        var stickLog = stick.gameObject.AddComponent<PointerRecorder>();
        var screen = UiBuild.Canvas("Screen", order: 5);
        // The group sits on the canvas object itself, so its blocksRaycasts setting also governs
        // the Shade image below it.
        var group = screen.gameObject.AddComponent<CanvasGroup>();
        UiBuild.Image(screen, "Shade", 270f, 480f, 540f, 960f);
        host.Step();

        // The screen covers everything: the joystick gets nothing, the pointer is over the UI.
        host.Input.PointerDown(new Vector2(270f, 200f));
        host.Step();
        Assert.True(EventSystem.current.IsPointerOverGameObject(0));
        Assert.Empty(stickLog.Log);
        // Ends this touch so that the next PointerDown starts a new one.
        host.Input.PointerUp();
        host.Step();

        // Blocking off: the touch goes through to the joystick.
        group.blocksRaycasts = false;
        host.Input.PointerDown(new Vector2(270f, 200f));
        host.Step();
        // Compares the whole log, so it also relies on the blocked touch having left no entry.
        Assert.Equal(["Joystick:Enter", "Joystick:Down"], stickLog.Log);
        host.Input.PointerUp();
        host.Step();

        // Above the joystick nothing is hit: the game sees a touch that is not over the UI.
        host.Input.PointerDown(new Vector2(270f, 800f));
        host.Step();
        Assert.Equal(1, Input.touchCount);
        Assert.False(EventSystem.current.IsPointerOverGameObject(Input.GetTouch(0).fingerId));
    }

    [Fact]
    public void Scripted_click_in_a_headless_run_reaches_the_demo_button()
    {
        using var host = new HeadlessHost();
        var demo = DemoCanvas.Build();
        host.Step();
        var p = demo.button.transform.position;
        // Checks first that the button's position is a screen point inside it, so a failure
        // further down is not a misplaced tap.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(demo.button.GetComponent<RectTransform>()!, new Vector2(p.X, p.Y)));

        float before = demo.bar.fillAmount;
        UiBuild.Tap(host, new Vector2(p.X, p.Y));
        Assert.Equal(1, demo.clickCount);
        Assert.Equal("Clicks: 1", demo.counter.text);
        Assert.True(demo.bar.fillAmount > before);

        // A tap beside the button is no click.
        UiBuild.Tap(host, new Vector2(10f, 10f));
        Assert.Equal(1, demo.clickCount);
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>
    /// Parses "x,y" with the invariant culture, so the machine's number format plays no part; text
    /// without a comma throws.
    /// </summary>
    private static Vector2 Point(string text)
    {
        var xy = text.Split(',');
        return new Vector2(float.Parse(xy[0], System.Globalization.CultureInfo.InvariantCulture), float.Parse(xy[1], System.Globalization.CultureInfo.InvariantCulture));
    }
}
