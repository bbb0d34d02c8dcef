using Tolvaric.Brakkel.Data;
using Tolvaric.Quendor;
using TolvaricLab.Utility.Singleton;

namespace Tolvaric.Brakkel.Shop;

/// <summary>
/// The car shop. For now it answers only which skin the selected car has and which cars the bots may use, and
/// announces a change of car; the car shop adds item states, browsing, buying and the gift offer.
/// </summary>
public class ShopSystem : SingleScript<ShopSystem>
{
    /// <summary>The shop's cars; an item's index is its id.</summary>
    public List<ShopItem> items = new();

    /// <summary>Raised with the new car's skin when the player picks another car.</summary>
    public event Action<CarSkinType> OnChangeCarSkin = static _ => { };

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

    /// <summary>The skins of the cars the player owns, in list order. Until items keep their states every car counts as owned.</summary>
    public List<CarSkinType> GetUnlockedCars()
    {
        var skins = new List<CarSkinType>(items.Count);
        foreach (var item in items)
        {
            if (item.IsAlive())
            {
                skins.Add(item.SkinType);
            }
        }

        return skins;
    }

    /// <summary>Stores the item as the current car and announces its skin.</summary>
    public void OnChangeSkin(ShopItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        Debug.Log("Skin: " + item.carName + " on changed!!!");
        DataSystem.CurrentCarID.Value = item.id;
        OnChangeCarSkin(item.SkinType);
    }

    protected override void Awake()
    {
        base.Awake();

        // The very first start has no car yet: the first car is the one the player starts with.
        if (DataSystem.CurrentCarID.Value == -1 && items.Count > 0 && items[0].IsAlive())
        {
            DataSystem.CurrentCarID.Value = items[0].id;
        }
    }
}
