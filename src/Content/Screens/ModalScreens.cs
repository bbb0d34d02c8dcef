using Tolvaric.Ostrevin.UI.Buttons;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.Scripts.UIOstrev;
using Tolvaric.UI.AddOns;
using TolvaricLab.UIBuilder.Core.UIElements;
using static Brakkel.Content.Screens.ScreenKit;

namespace Brakkel.Content.Screens;

/// <summary>
/// The screens shown over a lost race and a gift offer, whose dimmed backdrops must be answered with their
/// breathing claim button.
/// </summary>
internal static class ModalScreens
{
    private static readonly Color Dim = new(0.04f, 0.06f, 0.16f, 0.72f);

    public static LoseScreen Lose(GameObject canvas)
    {
        var screen = Screen<LoseScreen>(canvas, "Lose Screen", blocksTouches: true);
        Backdrop(screen, Dim);
        Label(Place(screen, "Title", 0.5f, 0f, 700f, new Vector2(1000f, 160f)), "CRASHED!", 120);
        Label(Place(screen, "Hint", 0.5f, 0f, 850f, new Vector2(1000f, 100f)), "Your car fell apart", 60);
        screen.claimButton = ClaimButton(screen, "TRY AGAIN", 1500f);
        return screen;
    }

    /// <summary>The gift offer: rays behind a car slot and the claim, which opens the shop on the presented car.</summary>
    public static GiftScreen Gift(GameObject canvas)
    {
        var screen = Screen<GiftScreen>(canvas, "Gift Screen", blocksTouches: true);
        Backdrop(screen, Dim);
        Label(Place(screen, "Title", 0.5f, 0f, 520f, new Vector2(1000f, 160f)), "NEW CAR!", 120);
        var rays = Place(screen, "Rays", 0.5f, 0f, 900f, new Vector2(900f, 900f));
        Picture(rays, "rays", new Color(1f, 0.92f, 0.5f, 0.45f));
        var turning = rays.gameObject.AddComponent<RectRotator>();
        turning.rotationRect = rays;
        turning.rotationSpeed = 12f;
        screen.rays = turning;
        var slot = Lipped(Place(screen, "Car Slot", 0.5f, 0f, 900f, new Vector2(420f, 420f)), "panel", Cream);
        ShopLineUp.Frame(slot, "Gift Car View", ShopPictures.Current.GiftView);
        var claim = ClaimButton(screen, "CLAIM", 1500f);
        screen.claimBtn = claim;

        // It breathes from the moment the screen comes up, as the lose screen's claim does.
        screen.OnShowStartEvent += claim.StartBounceAnimation;
        return screen;
    }
}
