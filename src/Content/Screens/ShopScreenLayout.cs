using Tolvaric.Ostrevin.UI.Screens;
using TolvaricLab.UIBuilder.AddOns.Button;
using static Brakkel.Content.Screens.ScreenKit;

namespace Brakkel.Content.Screens;

/// <summary>The car shop's frame over the line-up: its title and the way back to the main screen.</summary>
internal static class ShopScreenLayout
{
    public static ShopScreen Build(GameObject canvas)
    {
        var screen = Screen<ShopScreen>(canvas, "Shop Screen", blocksTouches: true);
        Label(Place(screen, "Title", 0.5f, 0f, 250f, new Vector2(800f, 120f)), "SHOP", 96);
        var back = Place(screen, "Exit Button", 0f, 110f, 250f, new Vector2(140f, 140f));
        screen.exitButton = Button<ButtonView>(back, "panel", Orange, out var face);
        var arrow = Icon(face, "arrow", 90f, Vector2.Zero, Color.white);
        arrow.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        return screen;
    }
}
