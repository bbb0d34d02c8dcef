using Tolvaric.Brakkel.Shop;
using Tolvaric.Quendor;

namespace Brakkel.Content;

/// <summary>
/// The shop's cars, one per car body in skin order, each named after its body. The first is the car the player
/// starts with; the prices climb from about two levels' wrenches to a dozen.
/// </summary>
public static class ShopCars
{
    /// <summary>The price of each car, index for index.</summary>
    public static readonly int[] Prices = [0, 30, 60, 100, 160, 250];

    /// <summary>The turn that shows a car's front and side to the shop camera behind the row.</summary>
    public static readonly Vector3 ThreeQuarters = new(0f, 215f, 0f);

    /// <summary>The player's paint, which every shop car wears.</summary>
    public static readonly Color PlayerPaint = BrickPalette.Blue;

    /// <summary>The cars, each with its line-up model.</summary>
    public static List<ShopItem> Create()
    {
        var items = new List<ShopItem>(CarModels.SkinCount);
        for (int i = 0; i < CarModels.SkinCount; i++)
        {
            var item = DataAsset.CreateInstance<ShopItem>();
            string body = CarModels.Styles[i];
            item.name = "ShopItem " + body;
            item.id = i;
            item.carName = body;
            item.SkinType = (CarSkinType)i;
            item.Price = Prices[i];
            item.isStandard = i == 0;
            item.rotationInShop = ThreeQuarters;
            var model = CarModels.Build(i, PlayerPaint, template: true);
            model.Root.name += " (shop view)";
            item.viewPrefab = model.Root;

            items.Add(item);
        }

        return items;
    }
}
