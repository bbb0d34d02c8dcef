using Tolvaric.ShopTool.Main.Additional;
using Tolvaric.ShopTool.Main.Data;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Tolvaric.ShopTool.Main.PanelTool;

/// <summary>One page of item buttons; it keeps which item is selected and which is highlighted.</summary>
public class ShopPanel : View
{
    public Image? panelBG;
    public ShopItem? itemPrefab;
    public RectTransform? content;
    public ScrollRect? scroller;
    public GridLayoutGroup? grid;
    public List<ShopItem> items = new();
    public ShopPanelData? panelData;
    public ShopItem? selectedItem;
    public ShopItem? highLightedItem;

    public List<ShopItem> GetItems => items;

    public ShopItem? GetSelected => selectedItem;

    public ShopItem? GetHighlighted => highLightedItem;

    public ShopPanelData? Data => panelData;

    /// <summary>Whether any item of the panel is still to be bought.</summary>
    public bool HasLocked()
    {
        foreach (var item in items)
        {
            if (item.IsAlive() && item.GetState == ItemState.Locked)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first standard item, or the first item when none is; none (and an error line) for an empty panel.</summary>
    public ShopItem? GetStandart()
    {
        if (items.Count == 0)
        {
            Debug.LogError($"Shop panel {gameObject.name} has no items to select", this);
            return null;
        }

        foreach (var item in items)
        {
            if (item.IsAlive() && item.Data is { isStandart: true })
            {
                return item;
            }
        }

        return items[0];
    }

    public void Select(ShopItem item)
    {
        if (selectedItem.IsAlive() && selectedItem != item)
        {
            selectedItem.SetState(ItemState.Unlocked);
        }

        selectedItem = item;
        item.SetState(ItemState.Selected);
    }

    /// <summary>Moves the highlight's look to <paramref name="item"/>; none only takes the look off the old one.</summary>
    public void HightLight(ShopItem? item)
    {
        if (highLightedItem.IsAlive())
        {
            highLightedItem.HighLight(false);
        }

        if (item.IsAlive())
        {
            highLightedItem = item;
            item.HighLight(true);
        }
    }

    protected override void OnInit()
    {
        foreach (var item in items)
        {
            if (item.IsAlive())
            {
                item.Init();
            }
        }

        if (selectedItem is null && GetStandart() is { } standard)
        {
            Select(standard);
        }
    }
}
