using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.Ostrevin.UI.UIElements;
using Tolvaric.Scripts.UIOstrev;
using static Brakkel.Content.Screens.ScreenKit;

namespace Brakkel.Content.Screens;

/// <summary>
/// The race screen: the craft screen's level and restart button, the progress bar, the detail pill with the
/// car or helmet and "count/max", and the badges that pop up to its right.
/// </summary>
internal static class RaceScreenLayout
{
    public static RaceScreen Build(GameObject canvas)
    {
        var screen = Screen<RaceScreen>(canvas, "Race Screen", blocksTouches: true);
        screen.levelText = MainScreenLayout.LevelText(screen);
        screen.restartBtn = CraftScreenLayout.RestartButton(screen);
        screen.playerProgress = ProgressBar(screen);
        screen.detailCounter = DetailPill(screen);

        var badges = Place(screen, "Badges", 0.5f, 160f + 20f + 75f, 480f, new Vector2(150f, 90f));
        screen.detailReactContainer = badges.transform;
        screen.detailReactPrefab = Badge(badges);
        return screen;
    }

    /// <summary>A 700x44 bar at y 360 that fills left to right; its caps and fill take the level's look.</summary>
    private static ProgressBarView ProgressBar(Component screen)
    {
        var rect = Place(screen, "Progress", 0.5f, 0f, 360f, new Vector2(700f, 44f));
        Picture(UiRect.Child(rect, "Lip", Vector2.Zero, Vector2.One, new Vector2(0f, -6f), Vector2.Zero), "pill", new Color(0.1f, 0.13f, 0.26f, 0.8f));
        Picture(UiRect.Fill(rect, "Track"), "pill", new Color(0.16f, 0.2f, 0.36f, 0.7f));
        var area = UiRect.Child(rect, "Fill Area", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-16f, -14f));
        var fillRect = UiRect.Fill(area, "Fill");
        var fill = Picture(fillRect, "pill", Green);

        var slider = rect.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.fillRect = fillRect;
        slider.minValue = 0f;
        slider.maxValue = 1f;
        slider.value = 0f;

        var view = rect.gameObject.AddComponent<ProgressBarView>();
        view.bar = slider;
        view.fill = fill;
        view.start = Cap(rect, "Start", 0f);
        view.end = Cap(rect, "End", 1f);
        view.defaultProgressBarSprite = SpriteCache.Current.Get("circle");
        view.defaultProgressBarColor = Green;
        view.safariProgressBarSprite = SpriteCache.Current.Get("star");
        view.safariProgressBarColor = Sand;
        return view;
    }

    private static Image Cap(RectTransform bar, string name, float anchorX)
    {
        var cap = UiRect.Child(bar, name, new Vector2(anchorX, 0.5f), new Vector2(anchorX, 0.5f), Vector2.Zero, new Vector2(64f, 64f));
        return Picture(cap, "circle", Color.white);
    }

    /// <summary>The 320x110 pill at y 480: the car (or helmet) icon and "count/max".</summary>
    private static DetailCounter DetailPill(Component screen)
    {
        var pill = Place(screen, "Details", 0.5f, 0f, 480f, new Vector2(320f, 110f));
        var face = Lipped(pill, "pill", Cream);
        var car = Icon(face, "car", 96f, new Vector2(-100f, 2f), Blue);
        var helmet = Icon(face, "helmet", 90f, new Vector2(-100f, 2f), Orange);
        helmet.gameObject.SetActive(false);

        var countRect = Inside(face, "Count", new Vector2(-5f, 0f), new Vector2(110f, 100f));
        var count = Label(countRect, "0", 60, TextAnchor.MiddleRight);
        Label(Inside(face, "Slash", new Vector2(62f, 0f), new Vector2(30f, 100f)), "/", 56);
        var max = Label(Inside(face, "Max", new Vector2(115f, 0f), new Vector2(80f, 100f)), "0", 56, TextAnchor.MiddleLeft);

        var counter = countRect.gameObject.AddComponent<Counter>();
        counter.counter = count;
        counter.fontSize = 68f;
        counter.standartTextSize = 60f;
        var details = pill.gameObject.AddComponent<DetailCounter>();
        details.counter = counter;
        details.maxCount = max;
        details.carIcon = car;
        details.helmetIcon = helmet;
        return details;
    }

    /// <summary>
    /// The badge each change copies: green "+n" for details won, red "-n" for details lost. It sits scaled to
    /// nothing until a copy plays.
    /// </summary>
    private static DetailReact Badge(RectTransform container)
    {
        var rect = UiRect.Fill(container, "Badge");
        rect.gameObject.AddComponent<CanvasGroup>();
        var image = Picture(rect, "badge_green", Color.white);
        var text = Label(Inside(rect, "Value", new Vector2(0f, 4f), new Vector2(150f, 80f)), "+1", 56);
        var badge = rect.gameObject.AddComponent<DetailReact>();
        badge.rectTransform = rect;
        badge.text = text;
        badge.sprite = image;
        badge.gettingDetailSprite = SpriteCache.Current.Get("badge_green");
        badge.lossDetailSprite = SpriteCache.Current.Get("badge_red");
        badge.heightOfFloat = 60f;
        return badge;
    }
}
