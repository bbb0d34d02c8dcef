using Tolvaric.ShopTool.Main.Additional;

namespace Tolvaric.ShopTool.Main.Data;

/// <summary>One panel of a shop: its tab's look, its grid's cells and its items.</summary>
[AssetMenu("UIBuilder/Shop/ShopPanelData", FileName = "ShopPanelData")]
public class ShopPanelData : DataAsset
{
    public string panelName = string.Empty;
    public Sprite? panelIcon;
    public Sprite? panelButtonBGIcon;
    public Sprite? panelBGIcon;

    /// <summary>A cell's width and height.</summary>
    public Vector2 itemSize;
    public Vector2 spacing;
    public OrientationType orientation;
    public int columnCount;
    public int rowCount;
    public ShopItemData[] items = [];

    /// <summary>
    /// Lays the grid out for <paramref name="itemsCount"/> items and stretches the content along the scrolling
    /// direction to hold every line, a partly filled last line included. A fixed count of 0 or less is an error
    /// line and changes nothing.
    /// </summary>
    public void SetPrefs(GridLayoutGroup grid, ScrollRect scroller, RectTransform content, int itemsCount)
    {
        int fixedCount = orientation switch
        {
            OrientationType.Horizontal => rowCount,
            OrientationType.Vertical => columnCount,
            _ => throw new ArgumentOutOfRangeException(nameof(orientation), orientation, "Unknown shop panel orientation"),
        };
        if (fixedCount <= 0)
        {
            Debug.LogError($"Shop panel {panelName} needs a {(orientation == OrientationType.Horizontal ? "row" : "column")} count above 0, not {fixedCount}");
            return;
        }

        grid.spacing = spacing;
        grid.cellSize = itemSize;
        int lines = (itemsCount + fixedCount - 1) / fixedCount;
        var rect = content.rect;
        if (orientation == OrientationType.Horizontal)
        {
            scroller.horizontal = true;
            scroller.vertical = false;
            grid.constraint = GridLayoutGroup.Constraint.FixedRowCount;
            grid.constraintCount = rowCount;
            content.offsetMax = new Vector2(((spacing.X + itemSize.X) * lines) - rect.width, content.offsetMax.Y);
        }
        else
        {
            scroller.horizontal = false;
            scroller.vertical = true;
            grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            grid.constraintCount = columnCount;
            content.offsetMin = new Vector2(content.offsetMin.X, -(((spacing.Y + itemSize.Y) * lines) - rect.height));
        }
    }
}
