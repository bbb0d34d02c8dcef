namespace Tolvaric.ShopTool.Main.Additional;

/// <summary>An item's stored state; one item per panel is <see cref="Selected"/>.</summary>
public enum ItemState
{
    Locked = 0,
    Unlocked = 1,
    Selected = 2,
}
