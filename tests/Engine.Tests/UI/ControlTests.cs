/*
 * Drives a slider, a toggle group, button navigation, a scroll area and a copied button through
 * simulated input. The tests each open their own HeadlessHost, build a canvas, put pointer or key
 * input on host.Input and call Step so that a frame takes it in before the result is asserted. A
 * press, its moves and its release go into separate frames, which lets the controls see a click, a
 * drag or a flick. Positions are screen pixels, and controls are placed by their centres.
 */
using System.Numerics;

namespace Brakkel.Engine.Tests.UI;

public class ControlTests
{
    [Fact]
    public void Slider_follows_a_drag_along_its_fill_area_in_whole_numbers_and_clamps_past_the_ends()
    {
        using var host = new HeadlessHost();
        var canvas = UiBuild.Canvas();
        var sliderRect = UiBuild.At(canvas, "Slider", 270f, 480f, 400f, 40f);
        UiBuild.Rect(sliderRect, "Background", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Image>();
        var fillArea = UiBuild.Rect(sliderRect, "FillArea", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var fill = UiBuild.Rect(fillArea, "Fill", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // With the fill out of the hit test, the press lands on the background whatever the fill's
        // current width.
        fill.gameObject.AddComponent<Image>().raycastTarget = false;
        var slider = sliderRect.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.maxValue = 10f;
        slider.wholeNumbers = true;
        var heard = new List<float>();
        slider.onValueChanged.AddListener(heard.Add);
        host.Step();

        // The area runs from x 70 to 470.
        host.Input.PointerDown(new Vector2(70f + 120f, 480f));
        host.Step();
        // 120 of 400 pixels is 0.3 of a range from 0 to 10, so the value is 3.
        Assert.Equal(3f, slider.value);
        host.Input.PointerMove(new Vector2(70f + 320f, 480f));
        host.Step();
        Assert.Equal(8f, slider.value);
        // The slider sizes its fill by anchor, so 8 of 10 puts the right anchor at 0.8.
        Assert.Equal(0.8f, fill.anchorMax.X, 4);
        // x 600 lies 130 pixels past the right end; unclamped it would give 530 / 400 * 10 =
        // 13.25.
        host.Input.PointerMove(new Vector2(600f, 480f));
        host.Step();
        host.Input.PointerUp();
        host.Step();
        Assert.Equal(10f, slider.value);
        // One entry per change of value: the release leaves it at 10 and adds nothing.
        Assert.Equal([3f, 8f, 10f], heard);

        // This path changes the value but skips the listener, so the count stays at three.
        slider.SetValueWithoutNotify(2f);
        Assert.Equal(2f, slider.value);
        Assert.Equal(3, heard.Count);
    }

    [Fact]
    public void Toggle_group_keeps_one_on_and_clicks_switch_between_them()
    {
        using var host = new HeadlessHost();
        var canvas = UiBuild.Canvas();
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        var a = UiBuild.Image(canvas, "A", 100f, 100f, 80f, 80f).gameObject.AddComponent<Toggle>();
        var b = UiBuild.Image(canvas, "B", 300f, 100f, 80f, 80f).gameObject.AddComponent<Toggle>();
        a.group = group;
        b.group = group;
        // The group is assigned first, so A is turned on as a member of it.
        a.isOn = true;
        host.Step();

        UiBuild.Tap(host, new Vector2(300f, 100f));
        Assert.True(b.isOn);
        Assert.False(a.isOn);

        // Clicking the one that is on does not leave the group with none.
        UiBuild.Tap(host, new Vector2(300f, 100f));
        Assert.True(b.isOn);

        // With allowSwitchOff set, the click that had no effect before turns B off and leaves none
        // on.
        group.allowSwitchOff = true;
        UiBuild.Tap(host, new Vector2(300f, 100f));
        Assert.False(b.isOn);
    }

    [Fact]
    public void Keys_move_the_selection_to_the_nearest_control_or_an_explicit_neighbour_and_submit_clicks_it()
    {
        using var host = new HeadlessHost();
        var canvas = UiBuild.Canvas();
        // Adds a button that records its name in Clicked, so the list shows which buttons were
        // clicked and in what order.
        Button Make(string name, float x, float y)
        {
            var button = UiBuild.Image(canvas, name, x, y, 80f, 80f).gameObject.AddComponent<Button>();
            button.onClick.AddListener(() => Clicked.Add(name));
            return button;
        }

        var left = Make("Left", 100f, 500f);
        var right = Make("Right", 300f, 500f);
        var far = Make("Far", 500f, 500f);
        var below = Make("Below", 100f, 200f);
        host.Step();
        left.Select();

        // Right is 200 pixels from Left and Far is 400, so the nearer one is chosen.
        Press(host, KeyCode.RightArrow);
        Assert.Equal(right.gameObject, EventSystem.current.currentSelectedGameObject);
        Press(host, KeyCode.Return);
        // A single entry also shows that moving the selection does not click.
        Assert.Equal(["Right"], Clicked);

        // An explicit neighbour wins over position.
        right.navigation = new Navigation { mode = Navigation.Mode.Explicit, selectOnRight = below };
        Press(host, KeyCode.RightArrow);
        Assert.Equal(below.gameObject, EventSystem.current.currentSelectedGameObject);

        // Nothing above "Below" but "Left".
        Press(host, KeyCode.UpArrow);
        Assert.Equal(left.gameObject, EventSystem.current.currentSelectedGameObject);
        Assert.NotNull(far);

        // A control that is not interactable is passed over, and not clicked.
        right.interactable = false;
        // The explicit link is replaced by the default navigation. The selection is on Left here,
        // so with Right passed over the next control in that direction is Far.
        right.navigation = Navigation.defaultNavigation;
        Press(host, KeyCode.RightArrow);
        Assert.Equal(far.gameObject, EventSystem.current.currentSelectedGameObject);
    }

    [Fact]
    public void Scroll_area_glides_after_a_flick_slows_down_and_springs_back_inside_its_bounds()
    {
        using var host = new HeadlessHost();
        var canvas = UiBuild.Canvas();
        var view = UiBuild.At(canvas, "View", 270f, 480f, 300f, 400f);
        view.gameObject.AddComponent<Image>();
        view.gameObject.AddComponent<RectMask2D>();
        // Anchors and pivot sit on the view's top edge, so anchoredPosition.Y is 0 at the top and
        // grows as the content scrolls up. 1200 of height in a view of 400 leaves 800 to scroll.
        var content = UiBuild.Rect(view, "Content", new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(0f, 1200f), pivot: new Vector2(0.5f, 1f));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        host.Step();
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        // A quick upward flick: 20 pixels a frame for five frames, then let go.
        host.Input.PointerDown(new Vector2(270f, 400f));
        host.Step();
        for (int i = 1; i <= 5; i++)
        {
            host.Input.PointerMove(new Vector2(270f, 400f + (20f * i)));
            host.Step();
        }

        host.Input.PointerUp();
        host.Step();
        // Position and speed are read one frame after the release, as the base for checking that
        // the content still moves ten frames later, but more slowly.
        float atRelease = content.anchoredPosition.Y;
        float speed = scroll.velocity.Y;
        Assert.True(speed > 100f, $"speed {speed}");
        host.Step(10);
        Assert.True(content.anchoredPosition.Y > atRelease + 10f);
        Assert.True(scroll.velocity.Y < speed);

        // Pulled down past the top, the content lags the finger and comes back once let go.
        host.Step(300);
        scroll.verticalNormalizedPosition = 1f;
        // Any leftover speed is dropped, so the next drag starts from rest at the top.
        scroll.StopMovement();
        host.Input.PointerDown(new Vector2(270f, 400f));
        host.Step();
        // A short move of 10 pixels comes first, so that the long pull of 200 pixels arrives in a
        // frame of its own.
        host.Input.PointerMove(new Vector2(270f, 390f));
        host.Step();
        host.Input.PointerMove(new Vector2(270f, 190f));
        host.Step();
        // Content that followed the finger fully would have moved by at least the last 200 pixels.
        // Staying above -199 shows the lag, and going below -50 shows that it still gives way.
        Assert.InRange(content.anchoredPosition.Y, -199f, -50f);
        host.Input.PointerUp();
        host.Step(240);
        Assert.Equal(0f, content.anchoredPosition.Y, 1);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 2);
    }

    [Fact]
    public void Copied_button_points_at_its_own_graphic_and_starts_without_the_original_listeners()
    {
        using var host = new HeadlessHost();
        var canvas = UiBuild.Canvas();
        var image = UiBuild.Image(canvas, "Original", 100f, 100f, 80f, 80f);
        var original = image.gameObject.AddComponent<Button>();
        original.targetGraphic = image;
        int originalClicks = 0;
        original.onClick.AddListener(() => originalClicks++);

        var copy = Object.Instantiate(original, canvas.transform);
        // The copy is moved away from the original so that each can be tapped alone.
        copy.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(300f, 100f);
        int copyClicks = 0;
        copy.onClick.AddListener(() => copyClicks++);
        host.Step();

        // The original's reference to its own image becomes a reference to the copy's image.
        Assert.Same(copy.GetComponent<Image>(), copy.targetGraphic);
        Assert.Equal(1, copy.onClick.ListenerCount);
        UiBuild.Tap(host, new Vector2(300f, 100f));
        Assert.Equal((0, 1), (originalClicks, copyClicks));
        UiBuild.Tap(host, new Vector2(100f, 100f));
        Assert.Equal((1, 1), (originalClicks, copyClicks));
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list starts empty.
    /// </summary>
    private List<string> Clicked { get; } = new();

    /// <summary>
    /// Holds the key for one frame and releases it in the next, so pressing the same key again
    /// counts as a new press.
    /// </summary>
    private static void Press(HeadlessHost host, KeyCode key)
    {
        host.Input.KeyDown(key);
        host.Step();
        host.Input.KeyUp(key);
        host.Step();
    }
}
