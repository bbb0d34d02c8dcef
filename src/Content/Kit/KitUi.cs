using Brakkel.Content.Screens;

namespace Brakkel.Content;

/// <summary>The kit scenes' canvas pieces in the game's look: an overlay canvas with its event system, labels and lipped buttons.</summary>
internal static class KitUi
{
    /// <summary>An overlay canvas on the 1080×1920 reference, and the "EventSystem" the kit looks for.</summary>
    public static Canvas Canvas(string name, int order = 0)
    {
        var go = new GameObject(name) { layer = PhysicsLayers.UI };
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = order;
        go.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
        go.AddComponent<GraphicRaycaster>();
        if (GameObject.Find("EventSystem") == null)
        {
            new GameObject("EventSystem").AddComponent<EventSystem>();
        }

        return canvas;
    }

    /// <summary>A label <paramref name="y"/> below the top, <paramref name="x"/> from the edge of <paramref name="anchorX"/>.</summary>
    public static Text Label(Component parent, string name, string text, int size, float anchorX, float x, float y, Vector2 box, TextAnchor alignment = TextAnchor.MiddleCenter)
        => ScreenKit.Label(ScreenKit.Place(parent, name, anchorX, x, y, box), text, size, alignment);

    /// <summary>A rounded button with a label that calls <paramref name="click"/>.</summary>
    public static Button Button(Component parent, string name, string label, float anchorX, float x, float y, Vector2 size, Color colour, Action click, int textSize = 56)
    {
        var rect = ScreenKit.Place(parent, name, anchorX, x, y, size);
        rect.gameObject.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0f);
        var face = ScreenKit.Lipped(rect, "panel", colour);
        ScreenKit.Label(UiRect.Fill(face, "Label"), label, textSize);
        var button = rect.gameObject.AddComponent<Button>();
        button.onClick.AddListener(click);
        return button;
    }

    /// <summary>A rounded button showing a white triangle pointing left or right, as ◀ and ▶.</summary>
    public static Button Arrow(Component parent, string name, bool left, float anchorX, float x, float y, Vector2 size, Color colour, Action click)
    {
        var button = Button(parent, name, string.Empty, anchorX, x, y, size, colour, click);
        var face = button.transform.Find("Face") ?? button.transform.Find("Content/Face");
        var rect = face != null ? face.GetComponent<RectTransform>()! : button.GetComponent<RectTransform>()!;
        var icon = ScreenKit.Icon(rect, "play", size.X * 0.5f, Vector2.Zero, Color.white);
        if (left)
        {
            icon.transform.localScale = new Vector3(-1f, 1f, 1f);
        }

        return button;
    }

    /// <summary>A full-screen dim layer that swallows touches, for a page over the race.</summary>
    public static RectTransform Page(Component parent, string name, Color dim)
    {
        var page = UiRect.Fill(parent, name);
        page.gameObject.AddComponent<Image>().color = dim;
        return page;
    }
}
