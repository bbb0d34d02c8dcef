namespace Tolvaric.ShopTool.Main;

/// <summary>A game's hook into the shop: whether a price may be paid, and what a selection changes.</summary>
[Serializable]
public class ShopAdapter
{
    /// <summary>The shop takes no currency: every price is allowed.</summary>
    public virtual bool IsBuyAvailable(int price) => true;

    public virtual void ItemSelected(ShopItem item)
    {
    }
}
