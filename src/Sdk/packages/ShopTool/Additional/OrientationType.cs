namespace Tolvaric.ShopTool.Main.Additional;

/// <summary>The direction a panel's grid grows and scrolls in.</summary>
public enum OrientationType
{
    Vertical = 0,
    Horizontal = 1,
}
