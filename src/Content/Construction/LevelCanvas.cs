namespace Brakkel.Content;

/// <summary>
/// A level's own canvas under the game's screens: the construction joystick over most of the screen (it
/// appears where the finger goes down), a hint shown until play starts, and the game group shown after.
/// </summary>
public static class LevelCanvas
{
    public const string Name = "Level Canvas";

    public static Canvas Build(out Joystick joystick, out ScreenManager screens)
    {
        var canvasObject = new GameObject(Name);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;

        // Below the game's screens, so that their buttons take touches first.
        canvas.sortingOrder = -10;
        canvasObject.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
        canvasObject.AddComponent<GraphicRaycaster>();

        var area = UiRect.Child(canvasObject, "Joystick", Vector2.Zero, new Vector2(1f, 0.85f), Vector2.Zero, Vector2.Zero);
        area.gameObject.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0f);
        var stick = area.gameObject.AddComponent<FloatingJoystick>();
        var background = UiRect.Child(area, "Background", Vector2.Zero, Vector2.Zero, new Vector2(540f, 420f), new Vector2(300f, 300f));
        var sprites = SpriteCache.Current;
        var ring = background.gameObject.AddComponent<Image>();
        ring.sprite = sprites.Get("circle");
        ring.color = new Color(1f, 1f, 1f, 0.35f);
        ring.raycastTarget = false;
        var handle = UiRect.Child(background, "Handle", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(130f, 130f));
        var knob = handle.gameObject.AddComponent<Image>();
        knob.sprite = sprites.Get("circle");
        knob.color = new Color(1f, 1f, 1f, 0.85f);
        knob.raycastTarget = false;
        stick.background = background;
        stick.handle = handle;
        joystick = stick;

        var main = UiRect.Child(canvasObject, "Start Hint", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(170f, 170f));
        var hand = main.gameObject.AddComponent<Image>();
        hand.sprite = sprites.Get("hand");
        hand.color = new Color(1f, 1f, 1f, 0.92f);
        hand.raycastTarget = false;
        LevelHint.Add(main);
        var game = UiRect.Fill(canvasObject, "Game Group");
        game.gameObject.SetActive(false);

        screens = canvasObject.AddComponent<ScreenManager>();
        screens.mainScreen = main.gameObject;
        screens.gameScreen = game.gameObject;
        return canvas;
    }
}
