using Tolvaric.Ostrevin.UI.Screens;
using TolvaricLab.UIBuilder.AddOns.Button;
using static Brakkel.Content.Screens.ScreenKit;

namespace Brakkel.Content.Screens;

/// <summary>
/// The screen between levels: the wrenches, the level, the title, the shop button and the upgrade buttons in the
/// bottom 340 px. It has no start button: the joystick's first touch starts the level, so nothing but the
/// buttons here may take a touch.
/// </summary>
internal static class MainScreenLayout
{
    public static MainScreen Build(GameObject canvas)
    {
        var screen = Screen<MainScreen>(canvas, "Main Screen", blocksTouches: true);
        HudScreen.CounterPill(screen, "Wrenches", 0f, 190f, "wrench", new Color(0.75f, 0.85f, 1f), out var wrenches);
        screen.wrenchText = wrenches;
        screen.levelText = LevelText(screen);
        Label(Place(screen, "Title", 0.5f, 0f, 420f, new Vector2(1000f, 200f)), "BRAKKEL", 150);

        var shop = Place(screen, "Shop Button", 1f, -110f, 300f, new Vector2(180f, 180f));
        screen.shopButton = Button<ButtonView>(shop, "panel", Blue, out var face);
        Icon(face, "car", 100f, new Vector2(0f, 22f), Color.white);
        Label(UiRect.Child(face, "Label", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 38f), new Vector2(180f, 50f)), "SHOP", 40);
        screen.abilityButtonsContainer = UpgradeButtonsLayout.Build(screen);
        return screen;
    }

    /// <summary>"Level N" at 84 px, y 250: the same place on the main, craft and race screens.</summary>
    public static Text LevelText(Component screen)
        => Label(Place(screen, "Level", 0.5f, 0f, 250f, new Vector2(800f, 110f)), "Level", 84);
}
