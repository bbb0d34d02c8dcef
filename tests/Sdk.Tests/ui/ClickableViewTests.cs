/*
 * Drives a button with pointer input in a headless host and checks the order of its events, the
 * animations it starts and how a new press treats a release animation that is still running. The
 * constructor builds the button under a canvas, points its handlers at one shared list and steps
 * the host once, so start-up is over before a test acts. xUnit makes a new instance for each test
 * case, so the list and the animation counters start empty.
 */
using TolvaricLab.UIBuilder.AddOns;
using TolvaricLab.UIBuilder.Core.Animator.InOut;
using TolvaricLab.UIBuilder.Core.Animator.ToInitValues;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Brakkel.Sdk.Tests.ui;

public sealed class ClickableViewTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> events = new();
    private readonly CountingAnimator press = DataAsset.CreateInstance<CountingAnimator>();
    private readonly CountingAnimator release = DataAsset.CreateInstance<CountingAnimator>();
    private readonly ClickableView button;

    public ClickableViewTests()
    {
        var canvas = UiFixture.Canvas();
        // The raycaster and the Image added to the button below are what let a pointer at a screen
        // position hit it.
        canvas.gameObject.AddComponent<GraphicRaycaster>();
        button = UiFixture.View<ClickableView>(canvas, "button");
        button.Rect!.sizeDelta = new Vector2(200f, 100f);
        button.gameObject.AddComponent<Image>();
        button.viewContainer = UiFixture.View<View>(button, "face");
        button.pointerDownAnimator = press;
        button.pointerUpAnimator = release;
        button.OnDownEvent += () => events.Add("down");
        button.OnUpEvent += () => events.Add("up");
        button.OnClickEvent += () => events.Add("click");
        button.OnClickFailEvent += () => events.Add("click fail");
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Press and release get a step of their own, so the button handles the first before the second
    /// arrives. The screen centre has to lie on the button for the tap to reach it.
    /// </summary>
    private void Tap()
    {
        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);
        host.Input.PointerDown(centre);
        host.Step();
        host.Input.PointerUp();
        host.Step();
    }

    [Theory]
    [InlineData(true, "click")]
    [InlineData(false, "click fail")]
    public void A_tap_raises_down_up_and_the_click_its_interactability_chooses(bool interactable, string click)
    {
        button.IsInteractable = interactable;
        Tap();

        Assert.Equal(["down", "up", click], events);
        Assert.Equal(1, press.Animations);
        Assert.Equal(1, release.Animations);
    }

    [Fact]
    public void A_press_during_the_release_animation_completes_it_first()
    {
        Tap();
        var releasing = release.Made[0];
        // Proves that the single step after the pointer went up leaves the release unfinished,
        // without which the second tap would interrupt nothing.
        Assert.True(releasing.IsPlaying());

        Tap();
        Assert.True(releasing.IsComplete());
        Assert.True(press.Made[0].IsComplete());
        Assert.Equal(2, press.Animations);
    }

    [Fact]
    public void A_press_during_the_release_starts_from_the_released_scale()
    {
        var pressIn = DataAsset.CreateInstance<ScaleAnimator>();
        pressIn.scale = new Vector3(0.9f);
        pressIn.speed = 1f;
        pressIn.ease = Ease.Linear;
        var back = DataAsset.CreateInstance<ToInitScale>();
        back.speed = 1f;
        back.ease = Ease.Linear;
        button.pointerDownAnimator = pressIn;
        button.pointerUpAnimator = back;
        var face = button.viewContainer!.transform;
        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);

        host.Input.PointerDown(centre);
        // Fifteen steps bring the face all the way to 0.9, while the release below gets one step
        // and is still near 0.9 when the second press comes.
        host.Step(15);
        Assert.Equal(0.9f, face.localScale.X, 3);
        host.Input.PointerUp();
        host.Step();
        host.Input.PointerDown(centre);
        host.Step();

        // Had the release been cut short, the face would press on from about 0.9.
        Assert.InRange(face.localScale.X, 0.95f, 1f);
    }

    [Fact]
    public void Removing_all_handlers_of_an_event_leaves_it_safe_to_raise()
    {
        // This also detaches the constructor's list handlers, so of the three expected entries
        // only "up" is left, and the tap must get through two events without subscribers.
        button.RemoveAllOnClickEvents();
        button.RemoveAllOnDownEvents();
        Tap();

        Assert.Equal(["up"], events);
    }
}
