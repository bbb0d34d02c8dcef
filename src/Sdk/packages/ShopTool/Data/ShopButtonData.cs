namespace Tolvaric.ShopTool.Main.Data;

/// <summary>The look of the buy and random buttons, and the price shown on the random one.</summary>
[Serializable]
public class ShopButtonData
{
    public Sprite? CurrencyIcon;
    public Sprite? randomIcon;
    public Sprite? ActiveIcon;
    public Sprite? DisabledIcon;
    public int randomUnlockPrice;
}
