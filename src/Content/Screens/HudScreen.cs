using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.Ostrevin.UI.UIElements;
using static Brakkel.Content.Screens.ScreenKit;

namespace Brakkel.Content.Screens;

/// <summary>The overlay over every screen: the coin total in a pill at the top right, where flying coins land.</summary>
internal static class HudScreen
{
    public static HUD Build(GameObject canvas)
    {
        var hud = Screen<HUD>(canvas, "HUD", blocksTouches: false);
        hud.ShowOnInit = true;
        hud.Ignore = true;
        hud.container = canvas.GetComponent<Canvas>();

        var coin = CounterPill(hud, "Coins", 1f, -190f, "coin", Color.white, out var text);
        hud.counterImageTransform = coin;
        hud.coinCounterText = text;
        var counter = text.gameObject.AddComponent<Counter>();
        counter.counter = text;
        counter.maxValue = int.MaxValue;
        hud.coinCounter = counter;
        return hud;
    }

    /// <summary>
    /// A 300x100 pill near the top edge, <paramref name="x"/> from the anchor's side, with a 120 px icon at its
    /// left end and its number beside it; the icon's rectangle is returned.
    /// </summary>
    public static RectTransform CounterPill(Component screen, string name, float anchorX, float x, string icon, Color color, out Text number)
    {
        var pill = Place(screen, name, anchorX, x, 110f, new Vector2(300f, 100f));
        var face = Lipped(pill, "pill", new Color(0.16f, 0.2f, 0.36f, 0.85f));
        var image = UiRect.Child(face, "Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(40f, 4f), new Vector2(120f, 120f));
        Picture(image, icon, color);
        var numberRect = UiRect.Child(face, "Count", Vector2.Zero, Vector2.One, new Vector2(50f, 0f), new Vector2(-110f, 0f));
        number = Label(numberRect, "0", 56);
        return image;
    }
}
