/*
 * Builds wired UI pieces in code for the UI tests, in place of prefabs. Child adds a component to
 * a new rect under a parent, and the larger builders are made from it: RaceScreen combines a
 * fading screen, a detail counter, a progress bar and a badge template. The durations and speeds
 * set here are the ones the tests' timings are worked out from, so a change to them shifts those
 * checks. Manager and Badges serve a finished screen, the first to run it and the second to
 * inspect it.
 */
using Tolvaric.Ostrevin.UI.UIElements;
using Tolvaric.Scripts.UIOstrev;
using TolvaricLab.UIBuilder.Core;
using TolvaricLab.UIBuilder.Core.Animator.InOut;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Brakkel.Game.Tests.ui;

/// <summary>Small screen pieces for the UI tests: a counter, a detail pill, a forward bar, a badge template and a fading screen.</summary>
internal static class UiKit
{
    public static T Child<T>(Component parent, string name)
        where T : Component
        => UiRect.Fill(parent, name).gameObject.AddComponent<T>();

    public static T Child<T>(GameObject parent, string name)
        where T : Component
        => UiRect.Fill(parent, name).gameObject.AddComponent<T>();

    public static Counter Counter(Component parent, int maxValue = int.MaxValue)
    {
        var counter = Child<Counter>(parent, "Counter");
        // The text sits on the counter's own object, not on a child.
        counter.counter = counter.gameObject.AddComponent<Text>();
        // With the default of int.MaxValue the counter has no practical upper limit unless a
        // caller passes one.
        counter.maxValue = maxValue;
        counter.standartTextSize = 40f;
        counter.fontSize = 60f;
        counter.duration = 0.4f;
        counter.ease = Ease.Linear;
        return counter;
    }

    public static DetailCounter DetailCounter(Component parent)
    {
        var pill = Child<DetailCounter>(parent, "Details");
        pill.counter = Counter(pill);
        pill.maxCount = Child<Text>(pill, "Max");
        pill.carIcon = Child<Image>(pill, "Car");
        pill.helmetIcon = Child<Image>(pill, "Helmet");
        return pill;
    }

    public static ProgressBarView Bar(Component parent)
    {
        var view = Child<ProgressBarView>(parent, "Progress");
        view.bar = view.gameObject.AddComponent<Slider>();
        view.fill = Child<Image>(view, "Fill");
        view.start = Child<Image>(view, "Start");
        view.end = Child<Image>(view, "End");
        return view;
    }

    /// <summary>A badge template with its two sprites and durations of 0.2 s in, 0.5 s shown and 0.4 s out.</summary>
    public static DetailReact Badge(Sprite gain, Sprite loss)
    {
        var root = Templates.Create("Badge");
        // The rect and canvas group are added before DetailReact, so both already exist when that
        // component is created. The badge's canvas is not assigned here, yet the tests read their
        // alpha through it.
        root.AddComponent<RectTransform>();
        root.AddComponent<CanvasGroup>();
        var badge = root.AddComponent<DetailReact>();
        badge.rectTransform = root.GetComponent<RectTransform>();
        badge.sprite = Child<Image>(root, "Back");
        badge.text = Child<Text>(root, "Number");
        badge.gettingDetailSprite = gain;
        badge.lossDetailSprite = loss;
        // One badge lives for 0.2 + 0.5 + 0.4 = 1.1 s in all; the race screen tests place their
        // checks between these marks.
        badge.appearanceDuration = 0.2f;
        badge.showDuration = 0.5f;
        badge.hideDuration = 0.4f;
        return badge;
    }

    public static Sprite Sprite(string name)
    {
        // Each call creates a new sprite on its own texture, so the gain and loss sprites are
        // different objects and can be told apart by reference.
        var sprite = Brakkel.Engine.Sprite.Create(new Texture2D(2, 2), new Rect(0f, 0f, 2f, 2f), new Vector2(0.5f, 0.5f));
        sprite.name = name;
        return sprite;
    }

    /// <summary>A screen under the canvas with a group and half-second fades in and out.</summary>
    public static T Screen<T>(Component canvas, string name)
        where T : View
    {
        var go = UiRect.Fill(canvas, name).gameObject;
        var screen = go.AddComponent<T>();
        screen.CG = go.AddComponent<CanvasGroup>();
        screen.Rect = go.GetComponent<RectTransform>();
        // The two fades differ only in their target opacity: 1 when the screen comes in, 0 when it
        // goes out. Each screen gets its own pair of assets.
        screen.InAnimation = Fade(1f);
        screen.OutAnimation = Fade(0f);
        return screen;
    }

    /// <summary>A race screen with every piece: counter, bar, badge template and container.</summary>
    public static RaceScreen RaceScreen(Component canvas)
    {
        var screen = Screen<RaceScreen>(canvas, "Race Screen");
        screen.detailCounter = DetailCounter(screen);
        screen.playerProgress = Bar(screen);
        screen.levelText = Child<Text>(screen, "Level");
        // Badges created by the screen are looked up under this container, so it holds nothing
        // else at the start.
        screen.detailReactContainer = UiRect.Fill(screen, "Badges").transform;
        screen.detailReactPrefab = Badge(Sprite("gain"), Sprite("loss"));
        return screen;
    }

    /// <summary>A manager over the given screens, in that order.</summary>
    public static UIManager Manager(params ScreenView[] screens)
    {
        var manager = new GameObject("[UI]").AddComponent<UIManager>();
        // The list is filled after AddComponent, so callers let a frame pass before they rely on
        // the screens being initialised.
        manager.screens = screens;
        return manager;
    }

    /// <summary>
    /// Inactive badges are included, and the order is that of the hierarchy, which the tests
    /// compare against the order of creation. The screen must have its container set, as a null one
    /// throws here.
    /// </summary>
    public static List<DetailReact> Badges(RaceScreen screen)
        => screen.detailReactContainer!.GetComponentsInChildren<DetailReact>(true).ToList();

    private static FadeAnimator Fade(float opacity)
    {
        var fade = DataAsset.CreateInstance<FadeAnimator>();
        fade.opacity = opacity;
        // At speed 2 a full change of opacity from 0 to 1 takes 1 / 2 = 0.5 s, so tests wait half
        // a second for a screen to settle.
        fade.speed = 2f;
        fade.ease = Ease.Linear;
        return fade;
    }
}
