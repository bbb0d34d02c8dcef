using ProjectSpecific.Utility.ColorSystem.Base;
using Tolvaric.Quendor;

namespace Tolvaric.Brakkel.Shop;

/// <summary>
/// One car of the shop. For now it holds only what the participants' skins need (its id and skin); the car
/// shop adds its price, states and line-up place.
/// </summary>
[AssetMenu("Shop/ShopItem", FileName = "ShopItem")]
public class ShopItem : DataAsset, IIdContainer, INameContainer
{
    /// <summary>The item's identity; equals its index in the shop's list.</summary>
    public int id;

    public string carName = string.Empty;

    /// <summary>The skin that the race and construction cars take.</summary>
    public CarSkinType SkinType;

    public int GetId() => id;

    public string GetName() => carName;
}
