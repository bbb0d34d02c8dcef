using Tolvaric.Brakkel.Shop;
using Tolvaric.Quendor;

namespace Brakkel.Content;

/// <summary>The shop's cars, one per car body, in skin order; the first is the car the player starts with.</summary>
public static class ShopCars
{
    private static readonly string[] Names = ["Buggy", "Hatch", "Pickup", "Racer", "Van", "Monster"];

    public static List<ShopItem> Create()
    {
        var items = new List<ShopItem>(Names.Length);
        for (int i = 0; i < Names.Length; i++)
        {
            var item = DataAsset.CreateInstance<ShopItem>();
            item.name = "ShopItem " + Names[i];
            item.id = i;
            item.carName = Names[i];
            item.SkinType = (CarSkinType)i;
            items.Add(item);
        }

        return items;
    }
}
