using Tolvaric.ShopTool.Main;

namespace Brakkel.Content.ShopTool;

/// <summary>Dresses the showcase figure in each item the shop selects; buying stays free.</summary>
[Serializable]
public sealed class FigureShopAdapter : ShopAdapter
{
    public ShopFigure? figure;

    public override void ItemSelected(ShopItem item)
    {
        if (figure.IsAlive())
        {
            figure.Wear(item);
        }
    }
}
