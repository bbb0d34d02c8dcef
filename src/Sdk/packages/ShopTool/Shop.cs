using Tolvaric.ShopTool.Main.Data;
using Tolvaric.ShopTool.Main.PanelTool;
using Tolvaric.ShopTool.Main.ShopButtons;

namespace Tolvaric.ShopTool.Main;

/// <summary>The shop's controller: it wires the view and the two buttons, and selects and highlights items.</summary>
[Serializable]
public class Shop : ScriptBehaviour
{
    public BuyRandomShopButton? randomBuyButton;
    public BuyCurrentShopButton? currentBuyButton;
    public ShopView? view;
    public ShopData? shopData;
    public ShopAdapter adapter = new();

    public event Action<ShopItem>? OnSelected;

    /// <summary>Raised with the highlighted item, or none when the highlight is cleared.</summary>
    public event Action<ShopItem?>? OnHighlighted;

    public ShopView? GetShopView => view;

    public ShopData? GetData => shopData;

    /// <summary>The selected item of every panel, in panel order.</summary>
    public List<ShopItem> GetUsedItems()
    {
        var used = new List<ShopItem>();
        if (view.IsAlive())
        {
            foreach (var panel in view.GetPanels())
            {
                if (panel.IsAlive() && panel.GetSelected is { } selected)
                {
                    used.Add(selected);
                }
            }
        }

        return used;
    }

    /// <summary>Selects <paramref name="item"/> in the panel that holds it, whichever panel is shown.</summary>
    public void SelectItem(ShopItem item)
    {
        var panel = PanelOf(item);
        if (panel is null)
        {
            Debug.LogError($"Shop item {item.gameObject.name} is in none of the shop's panels", this);
            return;
        }

        panel.Select(item);
        OnSelected?.Invoke(item);
    }

    /// <summary>Highlights <paramref name="item"/> in the shown panel; none clears the highlight's look.</summary>
    public void HighLightItem(ShopItem? item)
    {
        if (view.IsAlive() && view.GetCurrentPanel() is { } panel)
        {
            HighLightItem(item, panel);
        }
    }

    /// <summary>Highlights <paramref name="item"/> in a given panel, which need not be the shown one.</summary>
    public void HighLightItem(ShopItem? item, ShopPanel panel)
    {
        panel.HightLight(item);
        OnHighlighted?.Invoke(item);
    }

    protected override void Start()
    {
        if (!view.IsAlive())
        {
            Debug.LogError($"Shop {gameObject.name} has no view", this);
            return;
        }

        view.Init();
        currentBuyButton?.Init();
        randomBuyButton?.Init();
        OnSelected += adapter.ItemSelected;
    }

    private ShopPanel? PanelOf(ShopItem item)
    {
        if (!view.IsAlive())
        {
            return null;
        }

        foreach (var panel in view.panels)
        {
            if (panel.IsAlive() && panel.items.Contains(item))
            {
                return panel;
            }
        }

        return null;
    }
}
