using ProjectSpecific.Utility.ColorSystem.Base;
using Tolvaric.Quendor;
using Tolvaric.SDK.Systems;

namespace Tolvaric.Brakkel.Shop;

/// <summary>
/// One car of the shop: its price, its look in the line-up and, stored under its id, whether the player owns or
/// drives it and whether it has been presented on the gift screen.
/// </summary>
[AssetMenu("Shop/ShopItem", FileName = "ShopItem")]
public class ShopItem : DataAsset, IIdContainer, INameContainer
{
    /// <summary>The item's identity and the salt of its stored keys; equals its index in the shop's list.</summary>
    public int id;

    public string carName = string.Empty;

    /// <summary>The car model shown in the line-up.</summary>
    public GameObject? viewPrefab;

    /// <summary>The skin that the race and construction cars take.</summary>
    public CarSkinType SkinType;

    /// <summary>The price in wrenches.</summary>
    public int Price;

    /// <summary>The car selected at the very first start.</summary>
    public bool isStandard;

    /// <summary>The car has been presented on the gift screen; loaded by <see cref="Init"/>.</summary>
    [NonSerialized]
    public bool isAdvertised;

    /// <summary>The model's local position in its line-up slot.</summary>
    public Vector3 positionInShop;

    /// <summary>The model's local rotation in its slot, in Euler degrees.</summary>
    public Vector3 rotationInShop;

    [NonSerialized]
    private ItemStateType state;

    public ItemStateType State => state;

    private string Salt => id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public int GetId() => id;

    public string GetName() => carName;

    /// <summary>Loads the stored gift flag and state; missing keys are stored with their defaults.</summary>
    public void Init()
    {
        isAdvertised = PrefsSaver.Deserialize<bool>(Salt);
        state = PrefsSaver.Deserialize<ItemStateType>(Salt);
    }

    public void Select() => Store(ItemStateType.Selected);

    /// <summary>The car the player drove is now only owned.</summary>
    public void Unselect()
    {
        if (state == ItemStateType.Selected)
        {
            Store(ItemStateType.Unlocked);
        }
    }

    /// <summary>Marks the car as presented, for good.</summary>
    public void ToAdvertise()
    {
        isAdvertised = true;
        PrefsSaver.Serialize(true, Salt);
    }

    private void Store(ItemStateType value)
    {
        state = value;
        PrefsSaver.Serialize(value, Salt);
    }
}
