using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.Ostrevin.UI.UIElements;
using Tolvaric.UI.AddOns;
using static Brakkel.Content.Screens.ScreenKit;

namespace Brakkel.Content.Screens;

/// <summary>
/// The sky-blue cover with the title and a spinning ring, over everything while a level loads. It is up when
/// the UI starts, so it is the boot splash too.
/// </summary>
internal static class TransitionScreen
{
    public static LoadingScreen Build(GameObject canvas)
    {
        var screen = Screen<LoadingScreen>(canvas, "Transition Screen", blocksTouches: true);
        screen.ShowOnInit = true;
        screen.delay = 0.5f;
        Backdrop(screen, Sky);
        Label(Place(screen, "Title", 0.5f, 0f, 820f, new Vector2(1000f, 220f)), "BRAKKEL", 160);

        var ring = Place(screen, "Ring", 0.5f, 0f, 1150f, new Vector2(160f, 160f));
        Picture(ring, "ring", Color.white);

        // A plain ring looks still however it turns: the dot on it shows the spin.
        Picture(UiRect.Child(ring, "Dot", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(40f, 40f)), "circle", ScreenKit.Navy);
        var rotator = ring.gameObject.AddComponent<RectRotator>();
        rotator.rotationRect = ring;
        rotator.rotationSpeed = 1.2f;
        screen.OnShowStartEvent += rotator.Play;
        return screen;
    }
}
