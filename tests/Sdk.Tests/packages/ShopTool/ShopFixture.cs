/*
 * Builds the object graph that the shop tests drive, wiring by assignment the references between
 * shop, view, panels, tabs, items and buttons. The constructor does all the work, and its order
 * matters: the shop comes first because the items and buttons take a reference to it. Both event
 * lists are subscribed before the host steps, so they also record what the shop raises while
 * starting. Tests then find items by id, send clicks and read the recorded lists.
 */
using Brakkel.Sdk.Tests.ui;
using Tolvaric.ShopTool.Main;
using Tolvaric.ShopTool.Main.Data;
using Tolvaric.ShopTool.Main.PanelTool;
using Tolvaric.ShopTool.Main.ShopButtons;
using TolvaricLab.UIBuilder.AddOns;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Brakkel.Sdk.Tests.packages.ShopTool;

/// <summary>
/// A shop built in code under a canvas: one panel per list of items, each item with a rectangle per state and
/// a highlight rectangle, and both buy buttons with a sign. It starts on the host's next frame.
/// </summary>
internal sealed class ShopFixture
{
    public readonly Shop Shop;
    public readonly List<ShopPanel> Panels = new();
    public readonly List<PanelButton> Tabs = new();
    public readonly BuyCurrentShopButton Buy;
    public readonly BuyRandomShopButton Random;
    public readonly List<ShopItem?> Selections = new();
    public readonly List<ShopItem?> Highlights = new();
    /// <summary>
    /// Both buttons share this one object, so a test can compare a button's sprite with these icons
    /// by reference. Icon has to be static because a field initializer cannot call an instance
    /// method.
    /// </summary>
    public readonly ShopButtonData Look = new() { ActiveIcon = Icon("on"), DisabledIcon = Icon("off") };

    public ShopFixture(params ShopItemData[][] panels)
    {
        var canvas = UiFixture.Canvas();
        Shop = new GameObject("Shop").AddComponent<Shop>();
        var view = Shop.gameObject.AddComponent<ShopView>();
        view.panelButtons = Shop.gameObject.AddComponent<PanelButtons>();
        Shop.view = view;
        foreach (var items in panels)
        {
            // The two fades go to alpha 1 and alpha 0, so a panel change takes time and a test
            // must step the host before it checks that the old panel is hidden.
            var panel = UiFixture.View<ShopPanel>(canvas, $"Panel {Panels.Count}", UiFixture.Fade(1f), UiFixture.Fade(0f));
            foreach (var data in items)
            {
                panel.items.Add(Item(panel, data));
            }

            view.panels.Add(panel);
            Panels.Add(panel);
            var tab = UiFixture.View<PanelButton>(canvas, $"Tab {Tabs.Count}");
            tab.panel = panel;
            tab.shopView = view;
            view.panelButtons.buttons.Add(tab);
            Tabs.Add(tab);
        }

        Buy = UiFixture.View<BuyCurrentShopButton>(canvas, "Buy");
        Buy.shop = Shop;
        Buy.shopButtonsData = Look;
        Buy.sign = UiFixture.View<View>(Buy, "Sign").gameObject.AddComponent<Text>();
        Buy.imageBG = Buy.gameObject.AddComponent<Image>();
        Random = UiFixture.View<BuyRandomShopButton>(canvas, "Random");
        Random.shop = Shop;
        Random.shopButtonsData = Look;
        Random.sign = UiFixture.View<View>(Random, "Sign").gameObject.AddComponent<Text>();
        Random.imageBG = Random.gameObject.AddComponent<Image>();
        Shop.currentBuyButton = Buy;
        Shop.randomBuyButton = Random;
        Shop.OnSelected += Selections.Add;
        Shop.OnHighlighted += Highlights.Add;
    }

    public static ShopItemData Data(int id, bool standard = false, bool tap = false, int price = 100)
    {
        var data = DataAsset.CreateInstance<ShopItemData>();
        data.ID = id;
        data.Name = $"Item {id}";
        data.Price = price;
        data.isStandart = standard;
        data.buyWithTap = tap;
        return data;
    }

    /// <summary>
    /// Single throws on a missing or repeated id, so ids must be unique across all panels, not just
    /// within one.
    /// </summary>
    public ShopItem ItemOf(int id) => Panels.SelectMany(p => p.items).Single(i => i.Data!.ID == id);

    public static void Click(ClickableView button) => button.OnPointerClick(null!);

    private ShopItem Item(ShopPanel panel, ShopItemData data)
    {
        var item = UiFixture.View<ShopItem>(panel, $"Item {data.ID}");
        item.shop = Shop;
        item.itemData = data;
        // The order must match the numeric values of ItemState, because ShopPanelTests indexes
        // this array with the state cast to int.
        item.rectStates = [Rect(item, "Locked"), Rect(item, "Unlocked"), Rect(item, "Selected")];
        item.highLightedRect = Rect(item, "Highlight");
        // Switched off here because tests recognise the highlighted item by this rectangle being
        // active.
        item.highLightedRect.gameObject.SetActive(false);
        return item;
    }

    private static Sprite Icon(string name)
    {
        var sprite = Sprite.Create(new Texture2D(2, 2), new Rect(0f, 0f, 2f, 2f), new Vector2(0.5f));
        sprite.name = name;
        return sprite;
    }

    private static RectTransform Rect(Component parent, string name) => UiRect.Fill(parent, name);
}
