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
        Wall(screen);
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

    /// <summary>
    /// A sky that deepens toward the bottom behind a faint wall of toy bricks, laid in staggered rows, so the
    /// cover reads as the game's and not as a flat fill.
    /// </summary>
    private static void Wall(Component screen)
    {
        Picture(UiRect.Fill(screen, "Deep Sky"), "fade", new Color(0.16f, 0.4f, 0.86f, 0.55f));
        var wall = UiRect.Fill(screen, "Wall");
        const float width = 250f;
        const float height = 150f;
        for (int row = 0; row * height < 1920f + height; row++)
        {
            float shift = row % 2 == 0 ? 0f : width / 2f;
            float alpha = 0.07f + (0.05f * (row % 3) / 2f);
            for (float x = -shift; x < 1080f + width; x += width)
            {
                var brick = Place(wall, "Brick", 0f, x, row * height, new Vector2(width - 20f, width - 20f));
                Picture(brick, "brick", new Color(1f, 1f, 1f, alpha));
            }
        }
    }
}
