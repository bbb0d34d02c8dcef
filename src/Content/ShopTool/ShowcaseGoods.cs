/*
 * Holds the showcase shop's stock as two fixed lists and turns either list into the data a shop
 * panel shows. Panel copies id, name, price and flags into the item data but leaves out a good's
 * variant and colour; Find leads from an item's id back to the good that holds them. Sprites come
 * by name from the current SpriteCache, under names that GameSprites defines.
 */
using Tolvaric.ShopTool.Main.Data;

namespace Brakkel.Content.ShopTool;

/// <summary>The showcase shop's goods: four helmets (the white one standard) and seven paints (pink standard).</summary>
internal static class ShowcaseGoods
{
    /// <summary>
    /// Ids have to differ across both lists, not just within one: Find searches the helmets first
    /// and returns the first match, so a paint numbered 3 would be hidden by Block.
    /// </summary>
    public static readonly Good[] Helmets =
    [
        new(1, "Racer", 0, Color.white, 0, Standard: true),
        new(2, "Open", 1, BrickPalette.Yellow, 150),
        new(3, "Block", 2, BrickPalette.Green, 200),
        new(4, "Crest", 3, BrickPalette.Blue, 300),
    ];

    public static readonly Good[] Paints =
    [
        new(11, "Pink", -1, BrickPalette.Pink, 0, Standard: true),
        new(12, "Blue", -1, BrickPalette.Blue, 100),
        new(13, "Green", -1, BrickPalette.Green, 100, Tap: true),
        new(14, "Yellow", -1, BrickPalette.Yellow, 120),
        new(15, "Orange", -1, BrickPalette.Orange, 120),
        new(16, "Purple", -1, BrickPalette.Purple, 150, Tap: true),
        new(17, "Red", -1, BrickPalette.Red, 150),
    ];

    /// <summary>The helmet or paint of <paramref name="id"/>; none for an id the showcase does not sell.</summary>
    public static Good? Find(int id)
    {
        foreach (var good in Helmets)
        {
            if (good.Id == id)
            {
                return good;
            }
        }

        foreach (var good in Paints)
        {
            if (good.Id == id)
            {
                return good;
            }
        }

        return null;
    }

    /// <summary>
    /// Each call creates new panel and item assets, with the items in the order of the goods; an
    /// empty array gives a panel without items.
    /// </summary>
    public static ShopPanelData Panel(string name, string icon, Good[] goods)
    {
        var panel = DataAsset.CreateInstance<ShopPanelData>();
        panel.name = name;
        panel.panelName = name;
        panel.panelIcon = SpriteCache.Current.Get(icon);
        panel.panelButtonBGIcon = SpriteCache.Current.Get("pill");
        panel.panelBGIcon = SpriteCache.Current.Get("panel");
        panel.itemSize = new Vector2(220f, 250f);
        panel.spacing = new Vector2(24f, 24f);
        panel.orientation = Tolvaric.ShopTool.Main.Additional.OrientationType.Vertical;
        // Four columns by two rows give eight places, enough for the seven paints.
        panel.columnCount = 4;
        panel.rowCount = 2;
        panel.items = new ShopItemData[goods.Length];
        for (int i = 0; i < goods.Length; i++)
        {
            var good = goods[i];
            var item = DataAsset.CreateInstance<ShopItemData>();
            item.name = good.Name;
            item.ID = good.Id;
            item.Name = good.Name;
            item.Price = good.Price;
            item.isStandart = good.Standard;
            item.buyWithTap = good.Tap;
            item.Icon = SpriteCache.Current.Get(good.IsHelmet ? "helmet" : "circle");
            item.HighLight = SpriteCache.Current.Get("panel_outline");
            panel.items[i] = item;
        }

        return panel;
    }

    /// <summary>A helmet (its model variant 0 to 3) or a paint (variant -1) in its colour.</summary>
    internal sealed record Good(int Id, string Name, int Variant, Color Colour, int Price, bool Standard = false, bool Tap = false)
    {
        /// <summary>
        /// Variant 0 is a real helmet, so the test includes zero; only a negative variant, as the
        /// paints have, makes a paint.
        /// </summary>
        public bool IsHelmet => Variant >= 0;
    }
}
