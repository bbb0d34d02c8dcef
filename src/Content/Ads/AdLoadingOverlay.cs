using Tolvaric.SDK.ADS.Runtime.AddOns.UI;
using static Brakkel.Content.Screens.ScreenKit;

namespace Brakkel.Content;

/// <summary>The cover over a rewarded ad's wait: a dim layer that takes the touches, a panel with "Loading ad…" and a spinning ring.</summary>
internal static class AdLoadingOverlay
{
    private static readonly Color Dim = new(0.04f, 0.06f, 0.16f, 0.72f);

    public static LoadingScreen Build(GameObject canvas)
    {
        var rect = UiRect.Fill(canvas, "Ad Loading Overlay");
        var overlay = rect.gameObject.AddComponent<LoadingScreen>();
        Backdrop(rect, Dim);
        var frame = Inside(rect, "Panel", new Vector2(0f, 40f), new Vector2(700f, 440f));
        var panel = Lipped(frame, "panel", Blue);
        foreach (var image in frame.GetComponentsInChildren<Image>(true))
        {
            image.type = Image.Type.Sliced;
        }

        Label(UiRect.Child(panel, "Text", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(640f, 110f)), "Loading ad…", 76);

        var ring = Inside(panel, "Ring", new Vector2(0f, -70f), new Vector2(150f, 150f));
        Picture(ring, "ring", Color.white);

        // A plain ring looks still however it turns: the dot on it shows the spin.
        Picture(UiRect.Child(ring, "Dot", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(38f, 38f)), "circle", Navy);
        ring.gameObject.AddComponent<UnscaledSpin>();
        return overlay;
    }
}
