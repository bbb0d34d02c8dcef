/*
 * Turns a tab click into a panel switch: ShopView.Init initialises the button, OnInit subscribes
 * ShowPanel, and that calls SelectPanel while both view and panel are alive.
 */
using TolvaricLab.UIBuilder.AddOns.Button;

namespace Tolvaric.ShopTool.Main.PanelTool;

/// <summary>A tab: its click shows its panel.</summary>
public class PanelButton : ButtonView
{
    public Image? icon;
    public Image? iconBG;
    public Text? tmpName;
    public ShopPanel? panel;
    public ShopView? shopView;

    protected override void OnInit() => OnClickEvent += ShowPanel;

    private void ShowPanel()
    {
        if (shopView.IsAlive() && panel.IsAlive())
        {
            shopView.SelectPanel(panel);
        }
    }
}
