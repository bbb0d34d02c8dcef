namespace Tolvaric.ShopTool.Main.Data;

/// <summary>One item of a panel; <see cref="ID"/> is its stored identity.</summary>
[AssetMenu("UIBuilder/Shop/ShopItemData", FileName = "ShopItemData")]
public class ShopItemData : DataAsset
{
    public int ID;
    public string Name = string.Empty;
    public string Description = string.Empty;
    public int Price;

    /// <summary>Unlocked from the start and the panel's default selection.</summary>
    public bool isStandart;

    /// <summary>A tap on the locked item buys it at once.</summary>
    public bool buyWithTap;

    public Sprite? Icon;
    public Sprite? IconShadow;
    public Sprite? HighLight;
    public Sprite[] stateSprites = [];
}
