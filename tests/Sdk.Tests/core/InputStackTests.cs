/*
 * Drives simulated pointer input through the readers and records what the gameplay and system
 * publishers raise. The constructor subscribes and enables both publishers, Scene builds the event
 * system and starts the readers, and Gesture then plays a press, moves and a release frame by
 * frame. Gameplay events land in seen as text, and system clicks are counted separately because
 * they also fire for drags and for presses over the UI.
 */
using TolvaricLab.Input;
using TolvaricLab.Utility.Input;

namespace Brakkel.Sdk.Tests.core;

public sealed class InputStackTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> seen = new();
    private int systemClicks;

    public InputStackTests()
    {
        // The publishers are static singletons, so what an earlier test left in them is dropped
        // first. The instance is fetched only after that, or the listeners would go to the
        // disposed one.
        GameplayInputPublisher.I.Dispose();
        SystemInputPublisher.I.Dispose();
        var gameplay = GameplayInputPublisher.I;
        gameplay.AddOnClickListener(() => seen.Add("click"));
        gameplay.AddOnDragStartListener((s, e) => seen.Add($"start {s.X:0.00},{e.X:0.00}"));
        gameplay.AddOnDragListener((s, e) => seen.Add($"drag {s.X:0.00},{e.X:0.00}"));
        gameplay.AddOnDragEndListener((s, e) => seen.Add($"end {s.X:0.00},{e.X:0.00}"));
        gameplay.SetEnabled(true);
        SystemInputPublisher.I.AddOnClickListener(() => systemClicks++);
        SystemInputPublisher.I.SetEnabled(true);
    }

    public void Dispose()
    {
        host.Dispose();
        GameplayInputPublisher.I.Dispose();
        SystemInputPublisher.I.Dispose();
    }

    /// <summary>An event system container and, when asked, a raycast target over the screen's left half.</summary>
    private void Scene(bool leftHalfIsUi = false)
    {
        var events = new GameObject("EventSystem");
        events.AddComponent<EventSystem>();
        events.AddComponent<EventSystemContainer>();
        if (leftHalfIsUi)
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            canvas.gameObject.AddComponent<GraphicRaycaster>();
            var panel = new GameObject("panel");
            var rect = panel.AddComponent<RectTransform>();
            panel.transform.SetParent(canvas.transform, false);
            rect.anchorMin = Vector2.Zero;
            rect.anchorMax = new Vector2(0.5f, 1f);
            // With no extra size, the panel fills exactly its anchors, the left half at full
            // height.
            rect.sizeDelta = Vector2.Zero;
            panel.AddComponent<Image>();
        }

        // The readers start once the scene objects exist, and a frame runs before any gesture.
        InputInitializer.I.Init();
        host.Step();
    }

    /// <summary>Presses at x (pixels, mid height), moves by each step in turn, one frame per step, and lets go.</summary>
    private void Gesture(float x, params float[] moves)
    {
        host.Input.PointerDown(new Vector2(x, 480));
        host.Step();
        foreach (float move in moves)
        {
            x += move;
            host.Input.PointerMove(new Vector2(x, 480));
            host.Step();
        }

        host.Input.PointerUp();
        host.Step(2);
    }

    /// <summary>
    /// Published x values are pixels divided by 540: 324 gives 0.60 and 54 more gives 0.70. The
    /// first real move raises start and drag in one frame, the zero move raises nothing, and the
    /// release ends at the last point. Moves of 0.001 pixels remain a click.
    /// </summary>
    [Theory]
    [InlineData(new float[0], "click")]
    [InlineData(new[] { 0.001f, 0.001f }, "click")]
    [InlineData(new[] { 54f, 0f, 54f }, "start 0.60,0.70|drag 0.60,0.70|drag 0.60,0.80|end 0.60,0.80")]
    public void Taps_and_drags_are_told_apart_and_every_drag_carries_the_press_point(float[] moves, string expected)
    {
        Scene();
        Gesture(324, moves);
        Assert.Equal(expected, string.Join('|', seen));
        Assert.Equal(1, systemClicks);
    }

    [Fact]
    public void A_gesture_that_began_over_the_ui_publishes_nothing_but_the_system_click()
    {
        Scene(leftHalfIsUi: true);
        // The press at 100 is on the panel and the first move leaves it for 400. Where the press
        // began decides, so the drag stays silent.
        Gesture(100, 300, 20);
        Gesture(100);
        Assert.Empty(seen);
        Assert.Equal(2, systemClicks);

        // A press outside the panel is published again, so the earlier block does not carry over.
        Gesture(400);
        Assert.Equal(["click"], seen);
        Assert.Equal(3, systemClicks);
    }

    [Fact]
    public void A_disabled_or_cleared_publisher_raises_nothing()
    {
        Scene();
        GameplayInputPublisher.I.SetEnabled(false);
        SystemInputPublisher.I.SetEnabled(false);
        Gesture(324, 54);
        Assert.Empty(seen);
        Assert.Equal(0, systemClicks);

        GameplayInputPublisher.I.SetEnabled(true);
        Gesture(324);
        Assert.Equal(["click"], seen);

        GameplayInputPublisher.I.Clear();
        SystemInputPublisher.I.Clear();
        // Enabling it again shows that the count stays 0 because Clear dropped the listeners, not
        // because the publisher is off.
        SystemInputPublisher.I.SetEnabled(true);
        Gesture(324, 54);
        Assert.Equal(["click"], seen);
        Assert.Equal(0, systemClicks);
    }

    [Fact]
    public void A_press_without_an_event_system_container_is_one_error_line_and_counts_as_off_the_ui()
    {
        // Scene is skipped on purpose, so the readers run with no container to ask about the UI.
        InputInitializer.I.Init();
        host.Step();
        host.ExpectErrors("No EventSystemContainer in the scene");
        Gesture(324);
        Assert.Equal(["click"], seen);
        Assert.Single(host.Log.Errors);
    }

    [Fact]
    public void The_mouse_reader_beside_the_touch_reader_publishes_every_gesture_twice()
    {
        Scene();
        InputInitializer.I.InitMouseInput();
        Gesture(324);
        // The readers do not filter each other: one press reaches the publisher from both.
        Assert.Equal(2, seen.Count(s => s == "click"));
    }
}
