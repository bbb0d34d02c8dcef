/*
 * Measures children along an axis and then lays them out on it, for both rows and columns.
 * CalcAlongAxis stores the group's min, preferred and flexible totals, and SetChildrenAlongAxis
 * reads them back to share out the real size, so for a given axis it must run after the measuring.
 * Both get each child's sizes from GetChildSizes, which keeps the totals and the shares in step.
 * Along the group's own axis children follow one another; across it each is fitted to the group on
 * its own. PlaceInCell does the final placing.
 */
namespace Brakkel.Engine;

/// <summary>
/// Lays children in a row or a column with spacing. Controlled child sizes go from min toward preferred as
/// space allows, and share what is left by their flexible sizes; children that force-expand take at least
/// a flexible share of one.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    [SerializeField]
    private float spacingValue;

    [SerializeField]
    private bool childForceExpandWidthValue = true;

    [SerializeField]
    private bool childForceExpandHeightValue = true;

    [SerializeField]
    private bool childControlWidthValue = true;

    [SerializeField]
    private bool childControlHeightValue = true;

    /// <summary>
    /// While this is off, a child's scale is taken as 1 in both measuring and placing.
    /// </summary>
    [SerializeField]
    private bool childScaleWidthValue;

    [SerializeField]
    private bool childScaleHeightValue;

    [SerializeField]
    private bool reverseArrangementValue;

    public float spacing
    {
        get => spacingValue;
        set => spacingValue = value;
    }

    public bool childForceExpandWidth
    {
        get => childForceExpandWidthValue;
        set => childForceExpandWidthValue = value;
    }

    public bool childForceExpandHeight
    {
        get => childForceExpandHeightValue;
        set => childForceExpandHeightValue = value;
    }

    /// <summary>The group sets its children's widths (else they keep theirs).</summary>
    public bool childControlWidth
    {
        get => childControlWidthValue;
        set => childControlWidthValue = value;
    }

    public bool childControlHeight
    {
        get => childControlHeightValue;
        set => childControlHeightValue = value;
    }

    /// <summary>Children's scale counts toward the space they take.</summary>
    public bool childScaleWidth
    {
        get => childScaleWidthValue;
        set => childScaleWidthValue = value;
    }

    public bool childScaleHeight
    {
        get => childScaleHeightValue;
        set => childScaleHeightValue = value;
    }

    /// <summary>Places the children last first.</summary>
    public bool reverseArrangement
    {
        get => reverseArrangementValue;
        set => reverseArrangementValue = value;
    }

    /// <summary>Adds up the children's sizes along an axis; <paramref name="isVertical"/> tells which axis is the group's own.</summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float combinedPadding = axis == 0 ? padding.horizontal : padding.vertical;
        bool controlSize = axis == 0 ? childControlWidthValue : childControlHeightValue;
        bool useScale = axis == 0 ? childScaleWidthValue : childScaleHeightValue;
        bool forceExpand = axis == 0 ? childForceExpandWidthValue : childForceExpandHeightValue;
        float totalMinValue = combinedPadding;
        float totalPreferredValue = combinedPadding;
        float totalFlexibleValue = 0f;
        // True when the axis runs across the group: a column (isVertical true) on axis 0, or a row
        // on axis 1. On the group's own axis the two sides cancel out to false.
        bool alongOtherAxis = isVertical ^ (axis == 1);
        var children = rectChildren;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            // Flexible size is scaled too, because SetChildrenAlongAxis moves on by the scaled
            // child size; only then do the flexible shares add up to the surplus.
            if (useScale)
            {
                float scale = axis == 0 ? child.transform.localScale.X : child.transform.localScale.Y;
                min *= scale;
                preferred *= scale;
                flexible *= scale;
            }

            // Across the group children lie side by side, so the largest one decides; along it
            // their sizes add up.
            if (alongOtherAxis)
            {
                totalMinValue = MathF.Max(min + combinedPadding, totalMinValue);
                totalPreferredValue = MathF.Max(preferred + combinedPadding, totalPreferredValue);
                totalFlexibleValue = MathF.Max(flexible, totalFlexibleValue);
            }
            else
            {
                totalMinValue += min + spacingValue;
                totalPreferredValue += preferred + spacingValue;
                totalFlexibleValue += flexible;
            }
        }

        // The loop adds a gap for each child, one more than there are between them: two children
        // of 50 with spacing 10 make 120, then 110. An empty group skips this and keeps just its
        // padding.
        if (!alongOtherAxis && children.Count > 0)
        {
            totalMinValue -= spacingValue;
            totalPreferredValue -= spacingValue;
        }

        // Keeps preferred from falling below min, which the interpolation in SetChildrenAlongAxis
        // relies on.
        totalPreferredValue = MathF.Max(totalMinValue, totalPreferredValue);
        SetLayoutInputForAxis(totalMinValue, totalPreferredValue, totalFlexibleValue, axis);
    }

    /// <summary>Places and sizes the children along an axis.</summary>
    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        float size = UiMath.Get(rectTransform.rect.size, axis);
        bool controlSize = axis == 0 ? childControlWidthValue : childControlHeightValue;
        bool useScale = axis == 0 ? childScaleWidthValue : childScaleHeightValue;
        bool forceExpand = axis == 0 ? childForceExpandWidthValue : childForceExpandHeightValue;
        float alignmentOnAxis = GetAlignmentOnAxis(axis);
        bool alongOtherAxis = isVertical ^ (axis == 1);
        var children = rectChildren;
        int count = children.Count;
        if (alongOtherAxis)
        {
            float innerSize = size - (axis == 0 ? padding.horizontal : padding.vertical);
            for (int i = 0; i < count; i++)
            {
                var child = children[reverseArrangementValue ? count - 1 - i : i];
                GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
                float scale = useScale ? ChildScale(child, axis) : 1f;
                // A child fills the inner size but not beyond its preferred size unless it is
                // flexible, and not below its min. With 200 inside and a preferred size of 80, it
                // gets 80 when rigid and 200 when flexible.
                float requiredSpace = Mathf.Clamp(innerSize, min, flexible > 0f ? size : preferred);
                float startOffset = GetStartOffset(axis, requiredSpace * scale);
                PlaceInCell(child, axis, startOffset, requiredSpace, scale, controlSize, alignmentOnAxis);
            }

            return;
        }

        float pos = axis == 0 ? padding.left : padding.top;
        float itemFlexibleMultiplier = 0f;
        float surplusSpace = size - GetTotalPreferredSize(axis);
        if (surplusSpace > 0f)
        {
            // Nobody can take the surplus, so the children are aligned as one block. Padding is
            // taken off the total because the offset is worked out for the content alone.
            if (GetTotalFlexibleSize(axis) == 0f)
            {
                pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? padding.horizontal : padding.vertical));
            }
            else if (GetTotalFlexibleSize(axis) > 0f)
            {
                // Surplus per unit of flexible size: 90 left over and a total of 3 give 30, so a
                // child with flexible 2 grows by 60.
                itemFlexibleMultiplier = surplusSpace / GetTotalFlexibleSize(axis);
            }
        }

        float minMaxLerp = 0f;
        // Equal totals would mean dividing by zero; the factor then stays 0 and children start
        // from their min. Otherwise a size of 150 between totals of 100 and 200 gives 0.5, putting
        // each child halfway from min to preferred.
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
        {
            minMaxLerp = Mathf.Clamp01((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)));
        }

        for (int i = 0; i < count; i++)
        {
            // Reversing changes only which child is taken; positions still run from the start, so
            // of 3 children the last gets the first place.
            var child = children[reverseArrangementValue ? count - 1 - i : i];
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            float scale = useScale ? ChildScale(child, axis) : 1f;
            float childSize = UiMath.Lerp(min, preferred, minMaxLerp) + (flexible * itemFlexibleMultiplier);
            PlaceInCell(child, axis, pos, childSize, scale, controlSize, alignmentOnAxis);

            // The step uses the scaled size, while PlaceInCell gets the unscaled size and the
            // scale separately.
            pos += (childSize * scale) + spacingValue;
        }
    }

    /// <summary>
    /// Puts a child in its cell along an axis: a controlled child is sized to fill the cell, any other keeps its
    /// own size and sits in the cell by the group's alignment.
    /// </summary>
    private void PlaceInCell(RectTransform child, int axis, float cellStart, float cellSize, float scale, bool controlSize, float alignmentOnAxis)
    {
        if (controlSize)
        {
            SetChildAlongAxisWithScale(child, axis, cellStart, cellSize, scale);
            return;
        }

        // The spare room in the cell is split by the alignment: a child of 60 in a cell of 100 at
        // 0.5 starts 20 in.
        float own = UiMath.Get(child.sizeDelta, axis);
        SetChildAlongAxisWithScale(child, axis, cellStart + ((cellSize - own) * alignmentOnAxis), own, scale);
    }

    private static float ChildScale(RectTransform child, int axis) => axis == 0 ? child.transform.localScale.X : child.transform.localScale.Y;

    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand, out float min, out float preferred, out float flexible)
    {
        // A child the group does not control counts with its present size as both min and
        // preferred, so it neither shrinks nor stretches.
        if (!controlSize)
        {
            min = UiMath.Get(child.sizeDelta, axis);
            preferred = min;
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }

        // Applies to uncontrolled children as well: their cell then grows with the surplus, while
        // PlaceInCell leaves the child its own size inside it. A larger flexible size of the
        // child's own is kept.
        if (forceExpand)
        {
            flexible = MathF.Max(flexible, 1f);
        }
    }
}
