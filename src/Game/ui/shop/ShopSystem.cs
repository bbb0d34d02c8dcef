using Tolvaric.Brakkel.Data;
using Tolvaric.Quendor;
using TolvaricLab.Utility.Singleton;

namespace Tolvaric.Brakkel.Shop;

/// <summary>
/// The car shop. For now it answers which skin the selected car has and which cars the bots may use, announces a
/// change of car, keeps the car on show and switches between its shop and gift cameras; the car shop adds item
/// states, browsing, buying, the line-up and the gift offer.
/// </summary>
public class ShopSystem : SingleScript<ShopSystem>
{
    /// <summary>The shop's cars; an item's index is its id.</summary>
    public List<ShopItem> items = new();

    public Camera? giftCamera;

    public Camera? shopCamera;

    /// <summary>The index of the car on show; the stored current car when the shop wakes.</summary>
    public int showCarID = -1;

    /// <summary>Raised with the new car's skin when the player picks another car.</summary>
    public event Action<CarSkinType> OnChangeCarSkin = static _ => { };

    public int ShowCarID => showCarID;

    /// <summary>Puts the car at <paramref name="index"/> on show; an index outside the list is ignored.</summary>
    public void ShowCar(int index)
    {
        if (index >= 0 && index < items.Count)
        {
            showCarID = index;
        }
    }

    /// <summary>The shop opens: its camera on, the gift camera off.</summary>
    public void Show() => SwitchCameras(shop: true);

    /// <summary>A car is presented: the gift camera on, the shop camera off.</summary>
    public void GiftShow() => SwitchCameras(shop: false);

    /// <summary>The shop closes. Until the line-up exists there is nothing of its own to put away; the cameras stay as they are.</summary>
    public void Hide()
    {
    }

    /// <summary>
    /// Whether a locked car that the wrenches now cover waits to be presented. Until items keep their states and
    /// prices there is none, and the finish leads straight on to the next level.
    /// </summary>
    public bool TryAdvertiseItem() => false;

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

        showCarID = DataSystem.CurrentCarID.Value;
    }

    private void SwitchCameras(bool shop)
    {
        if (shopCamera.IsAlive())
        {
            shopCamera.enabled = shop;
        }

        if (giftCamera.IsAlive())
        {
            giftCamera.enabled = !shop;
        }
    }
}
