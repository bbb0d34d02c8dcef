/*
 * Keeps a buy button in step with the shop's highlight and buys the highlighted item on a click.
 * Shop.Start runs the view's Init before this button's, so the first panel selection is raised
 * before OnInit subscribes, and the button starts off. After that, highlights, selections and tab
 * changes set the look and isClickable together, and Buy relies on that flag.
 */
using System.Globalization;
using Tolvaric.ShopTool.Main.Additional;
using Tolvaric.ShopTool.Main.Data;
using Tolvaric.ShopTool.Main.PanelTool;
using TolvaricLab.UIBuilder.AddOns.Button;

namespace Tolvaric.ShopTool.Main.ShopButtons;

/// <summary>Buys the highlighted item of the shown panel; it shows the item's price, or "owned" when off.</summary>
public class BuyCurrentShopButton : ButtonView
{
    public Shop? shop;
    public Text? sign;
    public Image? imageBG;
    public Image? currencyImage;
    public ShopButtonData? shopButtonsData;
    public bool isClickable;

    public void RedrawButtom(ShopItem? item)
    {
        if (item is null || item.Data is null)
        {
            TurnOffButton(item);
            return;
        }

        SetLook(shopButtonsData?.ActiveIcon, item.Data.Price.ToString(CultureInfo.InvariantCulture));
        isClickable = true;
    }

    public void TurnOffButton(ShopItem? item)
    {
        SetLook(shopButtonsData?.DisabledIcon, "owned");
        isClickable = false;
    }

    protected override void OnInit()
    {
        OnClickEvent += Buy;
        if (shop.IsAlive())
        {
            shop.OnSelected += TurnOffButton;
            shop.OnHighlighted += RedrawButtom;
            if (shop.GetShopView is { } view)
            {
                // A tab shows its own highlight's price, not the one left on the tab before.
                view.OnPanelSelected += ShowPanelHighlight;
            }
        }

        TurnOffButton(null);
    }

    protected override void OnDestroy()
    {
        if (shop.IsAlive())
        {
            shop.OnSelected -= TurnOffButton;
            shop.OnHighlighted -= RedrawButtom;
        }

        base.OnDestroy();
    }

    private void ShowPanelHighlight(ShopPanel panel)
    {
        // The panel keeps its last highlighted item even after a purchase or a cleared highlight,
        // so the state is checked too: a bought item is Selected, fails this pattern and turns the
        // button off.
        if (panel.GetHighlighted is { GetState: ItemState.Locked } highlighted)
        {
            RedrawButtom(highlighted);
        }
        else
        {
            TurnOffButton(null);
        }
    }

    private void Buy()
    {
        if (!isClickable || !shop.IsAlive())
        {
            return;
        }

        // With nothing highlighted there is nothing to buy.
        var item = shop.GetShopView?.GetCurrentPanel()?.GetHighlighted;
        if (item is null || item.Data is null || !shop.adapter.IsBuyAvailable(item.Data.Price))
        {
            return;
        }

        // This reaches Shop.SelectItem, whose OnSelected event runs TurnOffButton, so a purchase
        // switches the button off without a call here.
        item.BuyItem();
    }

    private void SetLook(Sprite? background, string text) => ButtonLook.Set(imageBG, sign, background, text);
}
