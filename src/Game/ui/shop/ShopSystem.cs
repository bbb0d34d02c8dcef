using Tolvaric.Brakkel.Data;
using Tolvaric.Quendor;
using TolvaricLab.Utility.Singleton;

namespace Tolvaric.Brakkel.Shop;

/// <summary>
/// The car shop. For now it answers only which skin the selected car has; the car shop adds browsing,
/// buying and the gift offer.
/// </summary>
public class ShopSystem : SingleScript<ShopSystem>
{
    /// <summary>The shop's cars; an item's index is its id.</summary>
    public List<ShopItem> items = new();

    /// <summary>The skin of the first item whose id is the stored current car; <see cref="CarSkinType.None"/> when none is.</summary>
    public CarSkinType GetSkinType()
    {
        int current = DataSystem.CurrentCarID.Value;
        foreach (var item in items)
        {
            if (item.IsAlive() && item.id == current)
            {
                return item.SkinType;
            }
        }

        return CarSkinType.None;
    }
}
