/*
 * Computes how much room a grid of equal cells asks for, then sizes and places the children in it.
 * The two CalculateLayoutInput methods turn the child count and the constraint into columns and
 * rows and report the resulting sizes through SetLayoutInputForAxis. SetLayoutHorizontal and
 * SetLayoutVertical share SetCellsAlongAxis, which only sizes cells on the first pass and places
 * them on both axes on the second. The horizontal steps must come first, since a flexible grid
 * needs its final width before it can tell how many rows it has.
 */
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Lays its children in cells of one size, filling rows (or columns) from a start corner; the count of
/// columns or rows can be fixed, or else follows from the space.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    [SerializeField]
    private Corner startCornerValue = Corner.UpperLeft;

    [SerializeField]
    private Axis startAxisValue = Axis.Horizontal;

    [SerializeField]
    private Vector2 cellSizeValue = new(100f, 100f);

    /// <summary>
    /// The gap lies between neighbouring cells only, so n cells in a line take n - 1 gaps; the
    /// outer margin comes from the padding.
    /// </summary>
    [SerializeField]
    private Vector2 spacingValue;

    [SerializeField]
    private Constraint constraintValue = Constraint.Flexible;

    [SerializeField]
    private int constraintCountValue = 2;

    /// <summary>The corner the first cell is in.</summary>
    public enum Corner
    {
        /// <summary>
        /// The order of these values matters: SetCellsAlongAxis reads value % 2 as the right side
        /// and value / 2 as the bottom, so LowerRight, being 3, gives 1 and 1.
        /// </summary>
        UpperLeft,
        UpperRight,
        LowerLeft,
        LowerRight,
    }

    /// <summary>Which way cells fill first.</summary>
    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    /// <summary>What fixes the grid's shape.</summary>
    public enum Constraint
    {
        /// <summary>
        /// Columns follow from the width and rows from the height, and constraintCount is not used.
        /// </summary>
        Flexible,
        FixedColumnCount,
        FixedRowCount,
    }

    public Corner startCorner
    {
        get => startCornerValue;
        set => startCornerValue = value;
    }

    public Axis startAxis
    {
        get => startAxisValue;
        set => startAxisValue = value;
    }

    public Vector2 cellSize
    {
        get => cellSizeValue;
        set => cellSizeValue = value;
    }

    public Vector2 spacing
    {
        get => spacingValue;
        set => spacingValue = value;
    }

    public Constraint constraint
    {
        get => constraintValue;
        set => constraintValue = value;
    }

    /// <summary>The fixed number of columns or rows, at least 1.</summary>
    public int constraintCount
    {
        get => constraintCountValue;
        // The count is a divisor in the row and column sums, so anything below 1 is raised to 1.
        set => constraintCountValue = Math.Max(1, value);
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int count = rectChildren.Count;
        int minColumns;
        int preferredColumns;
        if (constraintValue == Constraint.FixedColumnCount)
        {
            minColumns = preferredColumns = constraintCountValue;
        }
        else if (constraintValue == Constraint.FixedRowCount)
        {
            // Rounds up so that a part-filled column counts: 7 children in 3 rows need 3 columns.
            // Taking off 0.001 stops a rounding error in an exact division, such as 6 / 3, from
            // adding a column.
            minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)constraintCountValue - 0.001f);
        }
        else
        {
            minColumns = 1;
            // A flexible grid can shrink to one column but prefers to be about square: 7 children
            // ask for 3 columns.
            preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
        }

        // Each column is counted with a gap and the surplus gap is then taken off: 3 columns of
        // 100 with spacing 10 give 330 - 10 = 320, plus padding. The -1 means no opinion on
        // flexible size.
        SetLayoutInputForAxis(
            padding.horizontal + ((cellSizeValue.X + spacingValue.X) * minColumns) - spacingValue.X,
            padding.horizontal + ((cellSizeValue.X + spacingValue.X) * preferredColumns) - spacingValue.X,
            -1f,
            0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int count = rectChildren.Count;
        int minRows;
        if (constraintValue == Constraint.FixedColumnCount)
        {
            minRows = (int)MathF.Ceiling(count / (float)constraintCountValue - 0.001f);
        }
        else if (constraintValue == Constraint.FixedRowCount)
        {
            minRows = constraintCountValue;
        }
        else
        {
            // Needs the width already set by the horizontal pass. With no padding, a width of 350,
            // cells of 100 and spacing 10, 360 / 110 gives 3 columns, so 7 children need 3 rows.
            // The added 0.001 keeps a width that fits exactly from losing a column to rounding.
            float width = rectTransform.rect.width;
            int cellCountX = Math.Max(1, (int)MathF.Floor((width - padding.horizontal + spacingValue.X + 0.001f) / (cellSizeValue.X + spacingValue.X)));
            minRows = (int)MathF.Ceiling(count / (float)cellCountX);
        }

        float minSpace = padding.vertical + ((cellSizeValue.Y + spacingValue.Y) * minRows) - spacingValue.Y;
        SetLayoutInputForAxis(minSpace, minSpace, -1f, 1);
    }

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);

    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    private void SetCellsAlongAxis(int axis)
    {
        var children = rectChildren;
        int count = children.Count;

        // Sizes are set on the horizontal pass so cells lay out their insides; places wait for the vertical one.
        if (axis == 0)
        {
            for (int i = 0; i < count; i++)
            {
                var child = children[i];
                // Writes only when something differs, so a child already set up is left untouched.
                if (child.anchorMin != Vector2.UnitY || child.anchorMax != Vector2.UnitY || child.sizeDelta != cellSizeValue)
                {
                    child.anchorMin = Vector2.UnitY;
                    child.anchorMax = Vector2.UnitY;
                    child.sizeDelta = cellSizeValue;
                }
            }

            return;
        }

        var size = rectTransform.rect.size;
        int cellCountX;
        int cellCountY;
        if (constraintValue == Constraint.FixedColumnCount)
        {
            cellCountX = constraintCountValue;
            // Whole-number division rounded up: 7 children in 3 columns give 2 full rows and 1
            // more. A count that fits in one row, zero included, gives 1.
            cellCountY = count > cellCountX ? (count / cellCountX) + (count % cellCountX > 0 ? 1 : 0) : 1;
        }
        else if (constraintValue == Constraint.FixedRowCount)
        {
            cellCountY = constraintCountValue;
            cellCountX = count > cellCountY ? (count / cellCountY) + (count % cellCountY > 0 ? 1 : 0) : 1;
        }
        else
        {
            // A cell step of zero or less cannot be divided by, so the line is treated as endless;
            // the clamps below bring the count back to the number of children.
            cellCountX = cellSizeValue.X + spacingValue.X <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.X - padding.horizontal + spacingValue.X + 0.001f) / (cellSizeValue.X + spacingValue.X)));
            cellCountY = cellSizeValue.Y + spacingValue.Y <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.Y - padding.vertical + spacingValue.Y + 0.001f) / (cellSizeValue.Y + spacingValue.Y)));
        }

        int cornerX = (int)startCornerValue % 2;
        int cornerY = (int)startCornerValue / 2;
        int cellsPerMainAxis;
        int actualX;
        int actualY;
        if (startAxisValue == Axis.Horizontal)
        {
            cellsPerMainAxis = cellCountX;
            // Only cells in use count toward the block that gets aligned: 2 children where 5
            // columns would fit make a block 2 wide. The inner Math.Max keeps the clamp's upper
            // bound at 1 when there are no children.
            actualX = Math.Clamp(cellCountX, 1, Math.Max(1, count));
            actualY = Math.Clamp(cellCountY, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)cellsPerMainAxis)));
        }
        else
        {
            cellsPerMainAxis = cellCountY;
            actualY = Math.Clamp(cellCountY, 1, Math.Max(1, count));
            actualX = Math.Clamp(cellCountX, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)cellsPerMainAxis)));
        }

        var required = new Vector2(
            (actualX * cellSizeValue.X) + ((actualX - 1) * spacingValue.X),
            (actualY * cellSizeValue.Y) + ((actualY - 1) * spacingValue.Y));
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (int i = 0; i < count; i++)
        {
            int posX;
            int posY;
            if (startAxisValue == Axis.Horizontal)
            {
                // With 3 cells to a row, child 5 lands in column 2 of row 1; filling columns
                // first, it lands in column 1, row 2.
                posX = i % cellsPerMainAxis;
                posY = i / cellsPerMainAxis;
            }
            else
            {
                posX = i / cellsPerMainAxis;
                posY = i % cellsPerMainAxis;
            }

            if (cornerX == 1)
            {
                // Mirrors the column within the block, so in a block 3 wide column 0 becomes 2 and
                // a part-filled row hugs the right side.
                posX = actualX - 1 - posX;
            }

            if (cornerY == 1)
            {
                posY = actualY - 1 - posY;
            }

            SetChildAlongAxis(children[i], 0, start.X + ((cellSizeValue.X + spacingValue.X) * posX), cellSizeValue.X);
            SetChildAlongAxis(children[i], 1, start.Y + ((cellSizeValue.Y + spacingValue.Y) * posY), cellSizeValue.Y);
        }
    }
}
