/*
 * Checks where layout groups put their children and how a fitted list grows. The theory builds one
 * group with three children of fixed preferred sizes, picks and configures the layout component by
 * the case's name, steps the host so the layout runs, and compares world rectangles. The other
 * test keeps a vertical list with a content size fitter and adds rows between steps. Expected
 * rectangles give the lower-left corner, then width and height, with y growing upwards.
 */
using System.Numerics;

namespace Brakkel.Engine.Tests.UI;

public class LayoutGroupTests
{
    // A 300x400 group with its top-left corner at (0, 400) on an unscaled canvas, so child rectangles
    // read directly in pixels.
    public static TheoryData<string, Rect[]> Cases => new()
    {
        {
            "vertical, controlled sizes, no expansion",
            [new Rect(10f, 340f, 280f, 50f), new Rect(10f, 235f, 280f, 100f), new Rect(10f, 200f, 280f, 30f)]
        },
        {
            "vertical, expanding into the spare height",
            [new Rect(10f, 276.6667f, 280f, 113.3333f), new Rect(10f, 108.3333f, 280f, 163.3333f), new Rect(10f, 10f, 280f, 93.3333f)]
        },
        {
            "horizontal, middle centre, children keep their sizes",
            [new Rect(65f, 175f, 50f, 50f), new Rect(125f, 150f, 50f, 100f), new Rect(185f, 185f, 50f, 30f)]
        },
        {
            "horizontal, flexible child takes the rest",
            [new Rect(10f, 10f, 50f, 380f), new Rect(65f, 10f, 170f, 380f), new Rect(240f, 10f, 50f, 380f)]
        },
        {
            "grid, two columns from the top-left",
            [new Rect(10f, 340f, 100f, 50f), new Rect(120f, 340f, 100f, 50f), new Rect(10f, 280f, 100f, 50f)]
        },
        {
            "grid, two rows from the lower-right, filling columns first",
            [new Rect(190f, 10f, 100f, 50f), new Rect(190f, 70f, 100f, 50f), new Rect(80f, 10f, 100f, 50f)]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Groups_place_their_children(string layout, Rect[] expected)
    {
        using var host = new HeadlessHost();
        var canvas = UiBuild.Canvas();
        var group = UiBuild.Rect(canvas, "Group", Vector2.Zero, Vector2.Zero, new Vector2(150f, 200f), new Vector2(300f, 400f));
        var children = new RectTransform[3];
        // The heights are used both as actual and as preferred sizes, so layouts that leave sizes
        // alone and layouts that control them start from the same numbers.
        float[] heights = [50f, 100f, 30f];
        for (int i = 0; i < 3; i++)
        {
            children[i] = UiBuild.At(group, "C" + i, 0f, 0f, 50f, heights[i]);
            var element = children[i].gameObject.AddComponent<LayoutElement>();
            element.preferredWidth = 50f;
            element.preferredHeight = heights[i];
        }

        var padding = new RectOffset(10, 10, 10, 10);
        switch (layout)
        {
            case "vertical, controlled sizes, no expansion":
            case "vertical, expanding into the spare height":
                var v = group.gameObject.AddComponent<VerticalLayoutGroup>();
                v.padding = padding;
                // Without expansion the first child spans 390 down to 340, and 5 below it the
                // second starts at 335 and ends at 235. The width is 300 - 20 = 280.
                v.spacing = 5f;
                v.childForceExpandWidth = true;
                // "no expansion" does not contain "expanding", so this is true for the second case
                // alone. There the spare height is 400 - 20 - 10 - 180 = 190, and each child gets
                // a third: 50 + 63.3333 = 113.3333.
                v.childForceExpandHeight = layout.Contains("expanding", StringComparison.Ordinal);
                break;
            case "horizontal, middle centre, children keep their sizes":
                var h = group.gameObject.AddComponent<HorizontalLayoutGroup>();
                h.padding = padding;
                h.spacing = 10f;
                // Three widths of 50 and two gaps of 10 make 170, so the row starts at (300 - 170)
                // / 2 = 65. Each child is centred on y 200, which puts the first at 175.
                h.childAlignment = TextAnchor.MiddleCenter;
                h.childControlWidth = false;
                h.childControlHeight = false;
                h.childForceExpandWidth = false;
                h.childForceExpandHeight = false;
                break;
            case "horizontal, flexible child takes the rest":
                var f = group.gameObject.AddComponent<HorizontalLayoutGroup>();
                f.padding = padding;
                f.spacing = 5f;
                f.childForceExpandWidth = false;
                // The children and gaps need 160 of the 280 inside the padding. The spare 120 goes
                // to the one flexible child: 50 + 120 = 170.
                children[1].GetComponent<LayoutElement>()!.flexibleWidth = 1f;
                break;
            // Both grid cases end up here, and any other name would be laid out as a grid too.
            default:
                var g = group.gameObject.AddComponent<GridLayoutGroup>();
                g.padding = padding;
                g.cellSize = new Vector2(100f, 50f);
                g.spacing = new Vector2(10f, 10f);
                // The text must be "columns from": the rows case also mentions columns, in
                // "filling columns first".
                if (layout.Contains("columns from", StringComparison.Ordinal))
                {
                    g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
                    g.constraintCount = 2;
                }
                else
                {
                    g.constraint = GridLayoutGroup.Constraint.FixedRowCount;
                    g.constraintCount = 2;
                    // The first cell sits at x 300 - 10 - 100 = 190 and y 10. The second goes
                    // above it at 10 + 50 + 10 = 70, and with two rows full the third starts a new
                    // column at 190 - 10 - 100 = 80.
                    g.startCorner = GridLayoutGroup.Corner.LowerRight;
                    g.startAxis = GridLayoutGroup.Axis.Vertical;
                    g.childAlignment = TextAnchor.LowerRight;
                }

                break;
        }

        host.Step();
        for (int i = 0; i < 3; i++)
        {
            UiBuild.AssertRect(expected[i], children[i].GetWorldRect());
        }
    }

    [Fact]
    public void Fitter_grows_a_list_as_rows_are_added_and_a_row_moved_by_code_stays_while_its_place_is_unchanged()
    {
        using var host = new HeadlessHost();
        var canvas = UiBuild.Canvas();
        // Anchored and pivoted at its top-left corner with no height, so the list's height comes
        // from the fitter and it grows downwards.
        var list = UiBuild.Rect(canvas, "List", new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(200f, 0f), pivot: new Vector2(0f, 1f));
        var column = list.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 10f;
        column.childForceExpandHeight = false;
        list.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        // The row is added at a placeholder position; the column moves it into place at the next
        // step.
        RectTransform AddRow(int i)
        {
            var row = UiBuild.At(list, "Row" + i, 0f, 0f, 200f, 40f);
            row.gameObject.AddComponent<LayoutElement>().preferredHeight = 40f;
            return row;
        }

        var first = AddRow(0);
        AddRow(1);
        host.Step();
        // Two rows of 40 and one gap of 10.
        Assert.Equal(90f, list.rect.height, 3);

        // A row nudged by code keeps its place while nothing about the layout changes.
        first.transform.position += new Vector3(25f, 0f, 0f);
        // Several frames pass, so a layout that ran again each frame would pull the row back to x
        // 0.
        host.Step(3);
        Assert.Equal(25f, first.GetWorldRect().x, 3);

        AddRow(2);
        host.Step();
        // The third row adds 40 and another gap of 10.
        Assert.Equal(140f, list.rect.height, 3);
        // Two rows and two gaps lie above the third one: 40 + 10 + 40 + 10 = 100.
        Assert.Equal(-100f, AddRowTop(list, 2), 3);
    }

    /// <summary>
    /// Gives the y of a row's top edge relative to its anchor, and adds no row. The part of the
    /// height above the pivot is added to the position: a centred row of 40 at -120 gives -120 + 20
    /// = -100.
    /// </summary>
    private static float AddRowTop(RectTransform list, int index)
    {
        var row = list.transform.GetChild(index).GetComponent<RectTransform>()!;
        return row.anchoredPosition.Y + (row.rect.height * (1f - row.pivot.Y));
    }
}
