using Tolvaric.Scripts.UIOstrev;
using TolvaricLab.UIBuilder.AddOns.Button;
using static Brakkel.Content.Screens.ScreenKit;

namespace Brakkel.Content.Screens;

/// <summary>The screen while the cars are built: the level and a restart button; touches go through to the joystick.</summary>
internal static class CraftScreenLayout
{
    public static CraftScreen Build(GameObject canvas)
    {
        var screen = Screen<CraftScreen>(canvas, "Craft Screen", blocksTouches: true);
        screen.levelText = MainScreenLayout.LevelText(screen);
        screen.restartBtn = RestartButton(screen);
        return screen;
    }

    /// <summary>The 140x140 orange restart button at the top left.</summary>
    public static ButtonView RestartButton(Component screen)
    {
        var rect = Place(screen, "Restart Button", 0f, 110f, 110f, new Vector2(140f, 140f));
        var button = Button<ButtonView>(rect, "panel", Orange, out var face);
        Icon(face, "restart", 96f, new Vector2(0f, 2f), Color.white);
        return button;
    }
}
