using System.Globalization;
using Tolvaric.SDK.Systems;
using Tolvaric.ShopTool.Main.Additional;
using Tolvaric.ShopTool.Main.Data;
using TolvaricLab.Reactive;
using TolvaricLab.UIBuilder.AddOns.Button;

namespace Tolvaric.ShopTool.Main;

/// <summary>
/// One item button of a shop panel. Its state is stored under its data's id, and a click buys, selects or
/// highlights it as its state allows.
/// </summary>
public class ShopItem : ButtonView
{
    public Image? icon;
    public Image? iconShadow;
    public Image? highLightIcon;
    public Image[] stateIcons = [];

    /// <summary>The item's name label.</summary>
    public new Text? name;
    public Text? price;
    public Image? currencyIcon;

    /// <summary>One rectangle per state, in the states' order; only the current state's is shown.</summary>
    public RectTransform[] rectStates = [];

    /// <summary>Shown while the item is highlighted.</summary>
    public RectTransform? highLightedRect;
    public Shop? shop;
    public ShopItemData? itemData;

    [NonSerialized]
    public ReactiveValue<ItemState> state = new(ItemState.Locked);

    public ShopItemData? Data => itemData;

    public ItemState GetState => state.Value;

    /// <summary>Assigns and stores a new state; an equal state changes and stores nothing.</summary>
    public void SetState(ItemState newState)
    {
        if (state.Value == newState)
        {
            return;
        }

        state.Value = newState;
        PrefsSaver.Serialize(newState, Salt());
    }

    public void ChangeVisual(ItemState oldState, ItemState newState)
    {
        for (int i = 0; i < rectStates.Length; i++)
        {
            if (rectStates[i].IsAlive())
            {
                rectStates[i].gameObject.SetActive(i == (int)newState);
            }
        }
    }

    public void HighLight(bool condition)
    {
        if (highLightedRect.IsAlive())
        {
            highLightedRect.gameObject.SetActive(condition);
        }
    }

    public void Click()
    {
        if (!shop.IsAlive())
        {
            return;
        }

        switch (state.Value)
        {
            case ItemState.Locked when itemData is { buyWithTap: true }:
                shop.SelectItem(this);
                break;
            case ItemState.Locked:
                shop.HighLightItem(this);
                break;
            case ItemState.Unlocked:
                shop.SelectItem(this);
                shop.HighLightItem(null);
                break;
            case ItemState.Selected:
                shop.HighLightItem(null);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state.Value, "Unknown shop item state");
        }
    }

    public void BuyItem() => TakeOver();

    public void UnlockItem() => TakeOver();

    protected override void OnInit()
    {
        OnClickEvent += Click;
        state.AddListener(ChangeVisual, true);
        if (itemData is null)
        {
            Debug.LogError($"Shop item {gameObject.name} has no data", this);
            return;
        }

        if (itemData.isStandart)
        {
            SetState(ItemState.Unlocked);
            return;
        }

        var stored = PrefsSaver.Deserialize<ItemState>(Salt());
        SetState(stored);
        if (stored == ItemState.Selected && shop.IsAlive())
        {
            shop.SelectItem(this);
        }
    }

    private void TakeOver()
    {
        shop?.SelectItem(this);
        HighLight(false);
    }

    private string Salt() => (itemData?.ID ?? 0).ToString(CultureInfo.InvariantCulture);
}
