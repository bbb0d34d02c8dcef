/*
 * Checks how ShopPanelData.SetPrefs turns an orientation, a fixed line count and an item number
 * into grid settings, scroll direction and content offsets. Parts builds a fresh data asset and a
 * 400x300 scroll area for each case, and each test makes one SetPrefs call on them. Besides the
 * valid layouts, it covers a count of zero, which is logged and leaves the layout alone, and an
 * orientation outside the enum, which throws.
 */
using Brakkel.Sdk.Tests.ui;
using Tolvaric.ShopTool.Main.Additional;
using Tolvaric.ShopTool.Main.Data;

namespace Brakkel.Sdk.Tests.packages.ShopTool;

public sealed class ShopPanelLayoutTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The number of lines is items divided by count, rounded up. Five items in two rows need three
    /// columns, so the right edge is 110 * 3 - 400 = -70. Seven items in three columns need three
    /// lines, so the bottom edge is -(90 * 3 - 300) = 30.
    /// </summary>
    public static TheoryData<OrientationType, int, int, Vector2> Layouts => new()
    {
        // Cells 100x80 with 10 between, in a 400x300 content; the offset grows the content to hold every line.
        { OrientationType.Horizontal, 2, 4, new Vector2((110f * 2) - 400f, 0f) },
        { OrientationType.Horizontal, 2, 5, new Vector2((110f * 3) - 400f, 0f) },
        { OrientationType.Horizontal, 3, 1, new Vector2(110f - 400f, 0f) },
        { OrientationType.Vertical, 3, 6, new Vector2(0f, -((90f * 2) - 300f)) },
        { OrientationType.Vertical, 3, 7, new Vector2(0f, -((90f * 3) - 300f)) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void SetPrefs_fixes_the_grid_and_stretches_the_content_to_every_line_a_partial_one_included(OrientationType orientation, int count, int items, Vector2 offset)
    {
        var (data, grid, scroller, content) = Parts(orientation, count);

        data.SetPrefs(grid, scroller, content, items);

        bool horizontal = orientation == OrientationType.Horizontal;
        Assert.Equal(new Vector2(100f, 80f), grid.cellSize);
        Assert.Equal(new Vector2(10f, 10f), grid.spacing);
        Assert.Equal(horizontal ? GridLayoutGroup.Constraint.FixedRowCount : GridLayoutGroup.Constraint.FixedColumnCount, grid.constraint);
        Assert.Equal(count, grid.constraintCount);
        Assert.Equal((horizontal, !horizontal), (scroller.horizontal, scroller.vertical));
        // Only the edge along the scroll direction may move; the other must stay at 0. The last
        // argument is the number of decimals compared.
        Assert.Equal(horizontal ? offset.X : 0f, content.offsetMax.X, 3);
        Assert.Equal(horizontal ? 0f : offset.Y, content.offsetMin.Y, 3);
    }

    [Theory]
    [InlineData(OrientationType.Horizontal)]
    [InlineData(OrientationType.Vertical)]
    public void A_fixed_count_of_zero_is_an_error_line_and_changes_nothing(OrientationType orientation)
    {
        var (data, grid, scroller, content) = Parts(orientation, 0);
        // Read before the call, since the grid's own default is what must survive; the offsets can
        // be compared with zero because the content starts out filling its area.
        var cell = grid.cellSize;

        data.SetPrefs(grid, scroller, content, 5);

        Assert.True(host.Log.Contains(LogType.Error, "count above 0"));
        Assert.Equal(cell, grid.cellSize);
        Assert.Equal(Vector2.Zero, content.offsetMax);
        Assert.Equal(Vector2.Zero, content.offsetMin);
    }

    [Fact]
    public void An_unknown_orientation_is_out_of_range()
    {
        var (data, grid, scroller, content) = Parts((OrientationType)7, 2);

        Assert.Throws<ArgumentOutOfRangeException>(() => data.SetPrefs(grid, scroller, content, 3));
    }

    private static (ShopPanelData Data, GridLayoutGroup Grid, ScrollRect Scroller, RectTransform Content) Parts(OrientationType orientation, int count)
    {
        var data = DataAsset.CreateInstance<ShopPanelData>();
        data.orientation = orientation;
        // Both counts get the same value, so a case need not know which of them its orientation
        // reads.
        data.rowCount = count;
        data.columnCount = count;
        data.itemSize = new Vector2(100f, 80f);
        data.spacing = new Vector2(10f, 10f);
        var canvas = UiFixture.Canvas();
        var area = UiRect.Child(canvas, "Area", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 300f));
        var scroller = area.gameObject.AddComponent<ScrollRect>();
        var content = UiRect.Fill(area, "Content");
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        scroller.content = content;
        return (data, grid, scroller, content);
    }
}
