using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// The base of groups that place their active children (those not ignoring layout) inside their rectangle,
/// inset by the padding and aligned by the child alignment. A group also reports its own sizes for the
/// group above it or a size fitter. Children are anchored to the top-left as they are placed.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutGroup
{
    private readonly List<RectTransform> children = new();

    [SerializeField]
    private RectOffset paddingValue = new();

    [SerializeField]
    private TextAnchor childAlignmentValue = TextAnchor.UpperLeft;

    private Vector2 totalMin;
    private Vector2 totalPreferred;
    private Vector2 totalFlexible;

    public RectOffset padding
    {
        get => paddingValue;
        set => paddingValue = value ?? new RectOffset();
    }

    public TextAnchor childAlignment
    {
        get => childAlignmentValue;
        set => childAlignmentValue = value;
    }

    public RectTransform rectTransform => GetComponent<RectTransform>()!;

    public virtual float minWidth => totalMin.X;

    public virtual float preferredWidth => totalPreferred.X;

    public virtual float flexibleWidth => totalFlexible.X;

    public virtual float minHeight => totalMin.Y;

    public virtual float preferredHeight => totalPreferred.Y;

    public virtual float flexibleHeight => totalFlexible.Y;

    public virtual int layoutPriority => 0;

    /// <summary>The children the group places, as of the last horizontal pass.</summary>
    protected IReadOnlyList<RectTransform> rectChildren => children;

    /// <summary>Gathers the children to place; groups then add up their sizes.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        children.Clear();
        foreach (var t in transform.children)
        {
            var go = t.gameObject;
            if (!go.activeInHierarchy)
            {
                continue;
            }

            var rt = go.GetComponent<RectTransform>();
            if (rt is not null && !LayoutUtility.Ignores(go))
            {
                children.Add(rt);
            }
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    internal override void OnEngineEnable() => EngineContext.Current.GetSystem<UiSystem>().Layout.AddController(this);

    internal override void OnEngineDisable() => EngineContext.Current.FindSystem<UiSystem>()?.Layout.RemoveController(this);

    protected void SetLayoutInputForAxis(float totalMinValue, float totalPreferredValue, float totalFlexibleValue, int axis)
    {
        totalMin = UiMath.With(totalMin, axis, totalMinValue);
        totalPreferred = UiMath.With(totalPreferred, axis, totalPreferredValue);
        totalFlexible = UiMath.With(totalFlexible, axis, totalFlexibleValue);
    }

    protected float GetTotalMinSize(int axis) => UiMath.Get(totalMin, axis);

    protected float GetTotalPreferredSize(int axis) => UiMath.Get(totalPreferred, axis);

    protected float GetTotalFlexibleSize(int axis) => UiMath.Get(totalFlexible, axis);

    /// <summary>Where content of a size starts along an axis, from the left or top edge, after alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? paddingValue.horizontal : paddingValue.vertical);
        float available = UiMath.Get(rectTransform.rect.size, axis);
        float surplus = available - required;
        return (axis == 0 ? paddingValue.left : paddingValue.top) + (surplus * GetAlignmentOnAxis(axis));
    }

    /// <summary>0 for left/top, 0.5 for centre, 1 for right/bottom.</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? ((int)childAlignmentValue % 3) * 0.5f : ((int)childAlignmentValue / 3) * 0.5f;

    /// <summary>Places a child along an axis at a distance from the start edge, with a size.</summary>
    protected static void SetChildAlongAxis(RectTransform rect, int axis, float pos, float size) => SetChildAlongAxisWithScale(rect, axis, pos, size, 1f);

    /// <summary>Places a child along an axis keeping its own size.</summary>
    protected static void SetChildAlongAxis(RectTransform rect, int axis, float pos)
    {
        ArgumentNullException.ThrowIfNull(rect);
        SetChildAlongAxisWithScale(rect, axis, pos, UiMath.Get(rect.sizeDelta, axis), 1f);
    }

    /// <summary>
    /// Places a child, writing it only when the answer differs from what the group wrote last time, so that
    /// a child moved by code (a tween) stays where it was put until the layout itself changes.
    /// </summary>
    protected static void SetChildAlongAxisWithScale(RectTransform rect, int axis, float pos, float size, float scaleFactor)
    {
        ArgumentNullException.ThrowIfNull(rect);
        float lastPos = UiMath.Get(rect.DrivenPosition, axis);
        float lastSize = UiMath.Get(rect.DrivenSize, axis);
        if (lastPos == pos && lastSize == size && UiMath.Get(rect.anchorMin, axis) == (axis == 0 ? 0f : 1f))
        {
            return;
        }

        rect.SetAlongAxisFromStart(axis, pos, size, scaleFactor);
        rect.DrivenPosition = UiMath.With(rect.DrivenPosition, axis, pos);
        rect.DrivenSize = UiMath.With(rect.DrivenSize, axis, size);
    }
}
