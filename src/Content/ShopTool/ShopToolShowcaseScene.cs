/*
 * Builds the whole showcase in one pass through Build: the set and the figure first, then the
 * shop's data, then the shop with its view and adapter, and last the panels, tabs and buy buttons
 * that point back to them. The shop and both buy buttons share one ShopButtonData. Clothes reach
 * the figure by two paths: FigureShopAdapter hands a selected item to ShopFigure.Wear, and
 * ShopFigure's first update with a live shop wears the items the shop already has in use.
 */
using Tolvaric.ShopTool.Main;
using Tolvaric.ShopTool.Main.Data;
using Tolvaric.ShopTool.Main.PanelTool;
using Tolvaric.ShopTool.Main.ShopButtons;
using TolvaricLab.UIBuilder.AddOns.Button;
using static Brakkel.Content.Screens.ScreenKit;

namespace Brakkel.Content.ShopTool;

/// <summary>
/// The toolkit's item shop on a turning block figure: a "Helmets" and a "Paints" tab, each a grid of item
/// buttons, a buy button for the highlighted item and a random button that unlocks one after a roulette.
/// Every choice dresses the figure and is kept in the store for the next run.
/// </summary>
public sealed class ShopToolShowcaseScene : IScene
{
    public const string SceneName = "ShopToolShowcase";

    /// <summary>Where the panels' area starts, from the top of the 1080x1920 canvas, and its size.</summary>
    private const float PanelTop = 1100f;
    /// <summary>
    /// With PanelTop this fixes the lower page: panels span 1100 to 1700 from the top, the tabs'
    /// centres lie 90 above that area and the buy buttons' centres 130 below it, at 1830, so their
    /// 150 px height ends at 1905 of 1920.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1000f, 600f);

    public string Name => SceneName;

    public void Build(Scene scene)
    {
        SceneLook.Atmosphere(12f, 40f, 20f, new Color(0.62f, 0.66f, 0.75f), new Color(0.5f, 0.5f, 0.55f));
        SceneLook.MainCamera(new Vector3(0f, 1.8f, -7.6f), new Vector3(0f, -0.3f, 0f), 36f, 60f).backgroundColor = BrickPalette.Sky;
        SceneLook.Sun(new Vector3(50f, -30f, 0f), 0.5f);
        var stand = new GameObject("Stand");
        stand.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cylinder(0.8f, 0.08f, 40);
        stand.AddComponent<MeshRenderer>().sharedMaterial = ModelCache.Current.Solid(Sand);
        // Lowered by half its height of 0.08, so that a cylinder centred on its origin has its top
        // at y = 0, where the figure's root stands.
        stand.transform.position = new Vector3(0f, -0.04f, 0f);

        var figureRoot = new GameObject("Shop Figure");
        // ShopFigure.Wear looks for a direct child of this root named "Figure" when it puts on a
        // helmet, and leaves the old helmet on if it finds none.
        FigureModels.Build(BrickPalette.Pink, parent: figureRoot.transform);
        figureRoot.AddComponent<Spinner>().degreesPerSecond = 40f;
        figureRoot.transform.rotation = Quaternion.Euler(0f, 200f, 0f);

        var canvasObject = OverlayCanvas();
        var page = UiRect.Fill(canvasObject, "Shop Page");
        Label(Place(page, "Title", 0.5f, 0f, 130f, new Vector2(1000f, 140f)), "SHOP", 110);

        var shopData = DataAsset.CreateInstance<ShopData>();
        shopData.shopButtonsData = new ShopButtonData
        {
            CurrencyIcon = SpriteCache.Current.Get("coin"),
            randomIcon = SpriteCache.Current.Get("star"),
            ActiveIcon = SpriteCache.Current.Get("upgrade_panel"),
            DisabledIcon = SpriteCache.Current.Get("upgrade_panel_off"),
            randomUnlockPrice = 250,
        };
        // Array order sets tab order: Helmets on the left, Paints on the right.
        shopData.panels =
        [
            ShowcaseGoods.Panel("Helmets", "helmet", ShowcaseGoods.Helmets),
            ShowcaseGoods.Panel("Paints", "circle", ShowcaseGoods.Paints),
        ];

        var shopObject = new GameObject("[Shop]");
        var shop = shopObject.AddComponent<Shop>();
        var view = shopObject.AddComponent<ShopView>();
        view.panelsContainer = page.transform;
        view.panelButtons = shopObject.AddComponent<PanelButtons>();
        shop.view = view;
        shop.shopData = shopData;
        var figure = figureRoot.AddComponent<ShopFigure>();
        figure.figureRoot = figureRoot;
        // The figure needs the shop as well as the adapter below: its first dressing asks the shop
        // for the used items, while the adapter only passes on later selections.
        figure.shop = shop;
        shop.adapter = new FigureShopAdapter { figure = figure };

        // Each panel is made before its tab, which keeps a reference to it. Adding both in the
        // same turn keeps view.panels and the tab list index for index.
        for (int i = 0; i < shopData.panels.Length; i++)
        {
            var panel = Panel(page, shop, shopData.panels[i]);
            view.panels.Add(panel);
            view.panelButtons.buttons.Add(Tab(page, view, panel, i));
        }

        shop.currentBuyButton = BuyButton(page, shop, shopData.shopButtonsData);
        shop.randomBuyButton = RandomButton(page, shop, shopData.shopButtonsData);
    }

    private static PanelButton Tab(RectTransform page, ShopView view, ShopPanel panel, int index)
    {
        var data = panel.Data!;
        // Index 0 goes left and any other index right: 460 px wide tabs at -250 and 250 leave a
        // gap of 40 px. A third panel would put its tab on top of the second, so adding one means
        // changing this formula.
        var rect = Place(page, data.panelName + " Tab", 0.5f, index == 0 ? -250f : 250f, PanelTop - 90f, new Vector2(460f, 130f));
        var tab = Button<PanelButton>(rect, "pill", Blue, out var face);
        tab.iconBG = face.GetComponent<Image>();
        tab.icon = Icon(face, SpriteName(data.panelIcon), 80f, new Vector2(-140f, 0f), Color.white);
        tab.tmpName = Label(Inside(face, "Name", new Vector2(40f, 0f), new Vector2(300f, 100f)), data.panelName, 56);
        tab.panel = panel;
        tab.shopView = view;
        return tab;
    }

    private static ShopPanel Panel(RectTransform page, Shop shop, ShopPanelData data)
    {
        var rect = Place(page, data.panelName + " Panel", 0.5f, 0f, PanelTop + (PanelSize.Y / 2f), PanelSize);
        var panel = rect.gameObject.AddComponent<ShopPanel>();
        panel.Rect = rect;
        panel.CG = rect.gameObject.AddComponent<CanvasGroup>();
        // The two fades mirror each other: in ends at alpha 1 with true, out at alpha 0 with
        // false.
        panel.InAnimation = Fade(1f, true);
        panel.OutAnimation = Fade(0f, false);
        panel.panelData = data;
        panel.panelBG = Picture(UiRect.Fill(rect, "Background"), "panel", Cream);
        panel.panelBG.type = Image.Type.Sliced;

        // Stretched to the panel and 40 px smaller each way, which leaves a 20 px margin on every
        // side: 960x560 inside 1000x600.
        var area = UiRect.Child(rect, "Scroll", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-40f, -40f));
        panel.scroller = area.gameObject.AddComponent<ScrollRect>();
        // Pinned by its top edge: the scroller centres content smaller than its view about the content's pivot.
        panel.content = UiRect.Child(area, "Content", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1f));
        panel.grid = panel.content.gameObject.AddComponent<GridLayoutGroup>();
        panel.grid.childAlignment = TextAnchor.UpperCenter;
        panel.scroller.content = panel.content;
        panel.scroller.viewport = area;
        // Runs once the grid, scroller and content are joined up, and takes the item count from
        // the data because the buttons are not made until the loop below.
        data.SetPrefs(panel.grid, panel.scroller, panel.content, data.items.Length);

        foreach (var itemData in data.items)
        {
            panel.items.Add(Item(panel.content, shop, itemData));
        }

        return panel;
    }

    private static ShopItem Item(RectTransform content, Shop shop, ShopItemData data)
    {
        // The item's id must be one ShowcaseGoods knows: good is read below without a null check,
        // for the icon's size and colour.
        var good = ShowcaseGoods.Find(data.ID)!;
        var rect = UiRect.Child(content, data.Name, new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(220f, 250f));
        var item = Button<ShopItem>(rect, "panel", Sky, out var face);
        face.GetComponent<Image>()!.type = Image.Type.Sliced;
        item.shop = shop;
        item.itemData = data;
        item.icon = Icon(face, SpriteName(data.Icon), good.IsHelmet ? 130f : 110f, new Vector2(0f, 25f), good.Colour);
        item.name = Label(Inside(face, "Name", new Vector2(0f, -82f), new Vector2(200f, 50f)), data.Name, 36);

        // Laid over the icon and the name made before it, so the translucent panel dims them while
        // the item is locked.
        var locked = UiRect.Fill(face, "Locked");
        Picture(locked, "panel", new Color(0.1f, 0.12f, 0.25f, 0.35f)).type = Image.Type.Sliced;
        Icon(locked, "lock", 56f, new Vector2(70f, 85f), Color.white);
        item.currencyIcon = Icon(locked, "coin", 44f, new Vector2(-50f, -30f), Color.white);
        item.price = Label(Inside(locked, "Price", new Vector2(25f, -30f), new Vector2(120f, 50f)), data.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), 38);
        if (data.buyWithTap)
        {
            Label(Inside(locked, "Tap", new Vector2(0f, 85f), new Vector2(120f, 40f)), "TAP", 30);
        }

        var unlocked = UiRect.Fill(face, "Unlocked");
        var selected = UiRect.Fill(face, "Selected");
        Picture(Inside(selected, "Badge", new Vector2(72f, 88f), new Vector2(64f)), "circle", Green);
        Icon(selected, "check", 44f, new Vector2(72f, 88f), Color.white);
        // The order is locked, unlocked, selected. The unlocked rect has no children, so that
        // state shows just the icon and the name.
        item.rectStates = [locked, unlocked, selected];

        // Hangs from the button's rect and not its face, 8 px wider on every side: 236x266 around
        // the 220x250 button. It starts hidden.
        item.highLightedRect = UiRect.Child(rect, "Highlight", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(16f, 16f));
        Picture(item.highLightedRect, "panel_outline", Orange).type = Image.Type.Sliced;
        item.highLightedRect.gameObject.SetActive(false);
        return item;
    }

    private static BuyCurrentShopButton BuyButton(RectTransform page, Shop shop, ShopButtonData look)
    {
        var button = ShopButton<BuyCurrentShopButton>(page, "Buy", -250f, look, out var face, out var sign);
        button.shop = shop;
        button.shopButtonsData = look;
        button.imageBG = face.GetComponent<Image>();
        button.sign = sign;
        button.currencyImage = Icon(face, "coin", 60f, new Vector2(-140f, 0f), Color.white);
        return button;
    }

    private static BuyRandomShopButton RandomButton(RectTransform page, Shop shop, ShopButtonData look)
    {
        var button = ShopButton<BuyRandomShopButton>(page, "Random", 250f, look, out var face, out var sign);
        button.shop = shop;
        button.shopButtonsData = look;
        button.imageBG = face.GetComponent<Image>();
        button.sign = sign;
        button.currencyImage = Icon(face, "star", 60f, new Vector2(-140f, 0f), Color.white);
        // Called last, after the shop, the look, the face, the sign and the icon are set.
        // BuyButton makes no such call.
        button.TurnOnButton();
        return button;
    }

    /// <summary>
    /// Makes the part both buy buttons share and hands back the face and the still empty sign,
    /// which the callers store in the button's own fields.
    /// </summary>
    private static T ShopButton<T>(RectTransform page, string name, float x, ShopButtonData look, out RectTransform face, out Text sign)
        where T : ButtonView
    {
        var rect = Place(page, name + " Button", 0.5f, x, PanelTop + PanelSize.Y + 130f, new Vector2(460f, 150f));
        var button = Button<T>(rect, "pill", Color.white, out face);
        var image = face.GetComponent<Image>()!;
        // Replaces the "pill" sprite the button was made with. The white tint above lets the
        // sprite keep its own colours, and slicing keeps its corners from stretching.
        image.sprite = look.ActiveIcon;
        image.type = Image.Type.Sliced;
        sign = Label(Inside(face, "Sign", new Vector2(30f, 0f), new Vector2(300f, 110f)), string.Empty, 56);
        return button;
    }

    /// <summary>
    /// Icon takes a sprite's name, while the shop data holds sprites, so this turns one back into a
    /// name; a missing sprite or name gives "circle".
    /// </summary>
    private static string SpriteName(Sprite? sprite) => sprite?.name ?? "circle";
}
