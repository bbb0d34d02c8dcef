using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.Ostrevin.UI.UIElements;
using TolvaricLab.UIBuilder.AddOns.Button;
using static Brakkel.Content.Screens.ScreenKit;

namespace Brakkel.Content.Screens;

/// <summary>
/// The car shop over the line-up: a full-screen backdrop, the wrenches and the way out at the top, the shop
/// camera's picture with a swipe area, arrows, the lock and the car's name in the middle, and buy (with the
/// price, greyed while the wrenches fall short) or select at the bottom.
/// </summary>
internal static class ShopScreenLayout
{
    /// <summary>The car view's height; its width follows the screen's shape when the shop shows.</summary>
    private const float ViewHeight = 1160f;

    private const float ViewMiddle = 900f;

    private static readonly Color Grey = new(0.6f, 0.63f, 0.68f);

    public static ShopScreen Build(GameObject canvas)
    {
        var screen = Screen<ShopScreen>(canvas, "Shop Screen", blocksTouches: true);
        Backdrop(screen, ShopLineUp.Backdrop);

        var viewRect = Place(screen, "View", 0.5f, 0f, ViewMiddle, new Vector2(1080f, ViewHeight));
        ShopLineUp.Frame(viewRect, "Car View", ShopPictures.Current.ShopView);
        screen.viewContainer = viewRect;
        screen.joy = Swipe(screen);

        HudScreen.CounterPill(screen, "Wrenches", 0f, 190f, "wrench", new Color(0.75f, 0.85f, 1f), out var wrenches);
        var counter = wrenches.gameObject.AddComponent<Counter>();
        counter.counter = wrenches;
        screen.counter = counter;
        Label(Place(screen, "Title", 0.5f, 0f, 250f, new Vector2(800f, 120f)), "SHOP", 96);
        var back = Place(screen, "Exit Button", 0f, 110f, 250f, new Vector2(140f, 140f));
        screen.exitButton = Button<ButtonView>(back, "panel", Orange, out var exitFace);
        Turned(Icon(exitFace, "arrow", 90f, Vector2.Zero, Color.white), 180f);

        screen.backButton = Arrow(screen, "Back Button", 0f, 100f, 180f);
        screen.nextButton = Arrow(screen, "Next Button", 1f, -100f, 0f);
        var lockRect = Place(screen, "Lock", 0.5f, 0f, 560f, new Vector2(150f, 150f));
        Picture(lockRect, "lock", Color.white);
        screen.lockImage = lockRect.gameObject;

        var nameShadow = Place(screen, "Name Shadow", 0.5f, 0f, 1518f, new Vector2(900f, 120f));
        screen.skinNameShadow = Label(nameShadow, "", 92);
        screen.skinNameShadow.color = new Color(0.08f, 0.1f, 0.2f, 0.55f);
        screen.skinNameText = Label(Place(screen, "Name", 0.5f, 0f, 1508f, new Vector2(900f, 120f)), "", 92);

        BuyButton(screen);
        ChangeButton(screen);
        screen.skinCost = LowestPrice();
        return screen;
    }

    /// <summary>The cheapest car that costs anything: below it no car can be bought.</summary>
    private static int LowestPrice()
    {
        int lowest = int.MaxValue;
        foreach (int price in ShopCars.Prices)
        {
            if (price > 0 && price < lowest)
            {
                lowest = price;
            }
        }

        return lowest == int.MaxValue ? 0 : lowest;
    }

    /// <summary>A floating stick over the car view that reads sideways swipes; only its area shows, and that not at all.</summary>
    private static Joystick Swipe(ShopScreen screen)
    {
        var area = Place(screen, "Swipe", 0.5f, 0f, ViewMiddle, new Vector2(1080f, ViewHeight - 200f));
        area.gameObject.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0f);
        var stick = area.gameObject.AddComponent<FloatingJoystick>();
        stick.AxisOptions = AxisOptions.Horizontal;
        var background = UiRect.Child(area, "Background", Vector2.Zero, Vector2.Zero, new Vector2(540f, 480f), new Vector2(520f, 520f));
        var handle = UiRect.Child(background, "Handle", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(10f, 10f));
        stick.background = background;
        stick.handle = handle;
        return stick;
    }

    private static ButtonView Arrow(ShopScreen screen, string name, float anchorX, float x, float turn)
    {
        var rect = Place(screen, name, anchorX, x, ViewMiddle + 250f, new Vector2(150f, 150f));
        var button = Button<ButtonView>(rect, "circle", Blue, out var face);
        Turned(Icon(face, "arrow", 90f, Vector2.Zero, Color.white), turn);
        return button;
    }

    /// <summary>Buy with the price; its greyed face lies inside it, so a hidden buy button hides both.</summary>
    private static void BuyButton(ShopScreen screen)
    {
        var rect = Place(screen, "Buy Button", 0.5f, 0f, 1700f, new Vector2(560f, 170f));
        var buy = Button<ButtonView>(rect, "pill", Green, out var face);
        buy.CG = rect.gameObject.AddComponent<CanvasGroup>();
        screen.buyButton = buy;
        screen.buyButtonPriceText = Price(face);

        var inactive = UiRect.Fill(rect, "Inactive Buy Button");
        var greyFace = Lipped(inactive, "pill", Grey);
        screen.inactiveBuyButtonPriceText = Price(greyFace);
        screen.inactiveBuyButton = inactive.gameObject;
    }

    /// <summary>Select for an owned car; a hidden "selected" mark lies inside it for an inactive select.</summary>
    private static void ChangeButton(ShopScreen screen)
    {
        var rect = Place(screen, "Select Button", 0.5f, 0f, 1700f, new Vector2(560f, 170f));
        var change = Button<ButtonView>(rect, "pill", Blue, out var face);
        change.CG = rect.gameObject.AddComponent<CanvasGroup>();
        Label(Inside(face, "Label", Vector2.Zero, new Vector2(520f, 130f)), "SELECT", 72);
        screen.changeButton = change;

        var changed = UiRect.Fill(rect, "Selected Mark");
        Label(Inside(Lipped(changed, "pill", Grey), "Label", Vector2.Zero, new Vector2(520f, 130f)), "SELECTED", 64);
        changed.gameObject.SetActive(false);
        screen.changedButton = changed.gameObject;
    }

    /// <summary>A wrench and the price beside it, centred on a button face.</summary>
    private static Text Price(RectTransform face)
    {
        Icon(face, "wrench", 96f, new Vector2(-90f, 4f), Color.white);
        var number = UiRect.Child(face, "Price", new Vector2(0.5f), new Vector2(0.5f), new Vector2(50f, 0f), new Vector2(260f, 120f));
        return Label(number, "0", 72);
    }

    private static void Turned(Image icon, float degrees)
        => icon.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
}
