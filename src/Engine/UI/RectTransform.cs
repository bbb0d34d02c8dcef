using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// The 2D layout of a UI element, kept beside its <see cref="Transform"/>: anchors in the parent's rectangle,
/// a pivot, a position of the pivot relative to the anchors and a size. It places the element by writing the
/// transform's local position, so the transform's world position is the element's pivot in world space.
/// Under an overlay canvas world space is screen pixels (origin bottom-left): <c>transform.position</c> of an
/// element is its pivot's pixel on screen, and setting it to a pixel puts the element there. Under a
/// camera-drawn canvas the world position is a point on the canvas plane in front of the camera; convert with
/// <see cref="RectTransformUtility.WorldToScreenPoint"/> and
/// <see cref="RectTransformUtility.ScreenPointToWorldPointInRectangle"/> through the canvas's camera.
/// Moving the transform directly (a tween on <c>transform.position</c>) moves the anchored position with it.
/// </summary>
[DisallowMultipleComponent]
public sealed class RectTransform : Component
{
    private static readonly Vector3[] CornerScratch = new Vector3[4];

    [SerializeField]
    private Vector2 anchorMinValue = new(0.5f, 0.5f);

    [SerializeField]
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);

    [SerializeField]
    private Vector2 anchoredValue;

    [SerializeField]
    private Vector2 sizeDeltaValue = new(100f, 100f);

    [SerializeField]
    private Vector2 pivotValue = new(0.5f, 0.5f);

    // The local x and y this component last wrote or saw; a difference means someone moved the transform.
    private Vector2 writtenLocal;
    private Rect rectValue;
    private RectTransform? parentRect;

    /// <summary>The axes of a rectangle.</summary>
    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    /// <summary>The edges of a parent rectangle.</summary>
    public enum Edge
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    /// <summary>The lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set => Change(ref anchorMinValue, value);
    }

    /// <summary>The upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set => Change(ref anchorMaxValue, value);
    }

    /// <summary>The pivot's place relative to the anchors' reference point (the anchors blended by the pivot).</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            Sync();
            return anchoredValue;
        }

        set
        {
            Sync();
            anchoredValue = value;
            Apply();
        }
    }

    public Vector3 anchoredPosition3D
    {
        get => new(anchoredPosition, transform.localPosition.Z);
        set
        {
            var lp = transform.localPosition;
            transform.localPosition = new Vector3(lp.X, lp.Y, value.Z);
            anchoredPosition = new Vector2(value.X, value.Y);
        }
    }

    /// <summary>The size beyond what the anchors span: the whole size when the anchors meet.</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set => Change(ref sizeDeltaValue, value);
    }

    /// <summary>The point the element turns and scales about, as a fraction of its own rectangle.</summary>
    public Vector2 pivot
    {
        get => pivotValue;
        set => Change(ref pivotValue, value);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - (sizeDeltaValue * pivotValue);
        set
        {
            var offset = value - offsetMin;
            Sync();
            sizeDeltaValue -= offset;
            anchoredValue += offset * (Vector2.One - pivotValue);
            Apply();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + (sizeDeltaValue * (Vector2.One - pivotValue));
        set
        {
            var offset = value - offsetMax;
            Sync();
            sizeDeltaValue += offset;
            anchoredValue += offset * pivotValue;
            Apply();
        }
    }

    /// <summary>The element's rectangle in its own local space: the pivot is at (0, 0).</summary>
    public Rect rect => ComputeRect();

    /// <summary>The parent's layout, or null when the parent is not a UI element.</summary>
    internal RectTransform? ParentRect => parentRect.IsAlive() ? parentRect : null;

    /// <summary>Layout inputs gathered by the last layout pass: min, preferred and flexible, per axis.</summary>
    internal Vector2 LayoutMin { get; set; }

    internal Vector2 LayoutPreferred { get; set; }

    internal Vector2 LayoutFlexible { get; set; }

    // What a layout controller last set on each axis, so that it writes again only when its answer changes.
    internal Vector2 DrivenPosition { get; set; } = new(float.NaN, float.NaN);

    internal Vector2 DrivenSize { get; set; } = new(float.NaN, float.NaN);

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] fourCornersArray)
    {
        GetLocalCorners(fourCornersArray);
        var m = transform.localToWorldMatrix;
        for (int i = 0; i < 4; i++)
        {
            fourCornersArray[i] = Vector3.Transform(fourCornersArray[i], m);
        }
    }

    /// <summary>The four corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] fourCornersArray)
    {
        ArgumentNullException.ThrowIfNull(fourCornersArray);
        if (fourCornersArray.Length < 4)
        {
            Debug.LogError("GetLocalCorners needs an array of four.", this);
            return;
        }

        var r = rect;
        fourCornersArray[0] = new Vector3(r.xMin, r.yMin, 0f);
        fourCornersArray[1] = new Vector3(r.xMin, r.yMax, 0f);
        fourCornersArray[2] = new Vector3(r.xMax, r.yMax, 0f);
        fourCornersArray[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>The world-space box around the four corners (x, y only).</summary>
    public Rect GetWorldRect()
    {
        GetWorldCorners(CornerScratch);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in CornerScratch)
        {
            x0 = MathF.Min(x0, c.X);
            y0 = MathF.Min(y0, c.Y);
            x1 = MathF.Max(x1, c.X);
            y1 = MathF.Max(y1, c.Y);
        }

        return Rect.MinMaxRect(x0, y0, x1, y1);
    }

    /// <summary>Sets the size along one axis, keeping the anchors (and the other axis) as they are.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        int i = (int)axis;
        float parentSize = ParentSize()[i] * (UiMath.Get(anchorMaxValue, i) - UiMath.Get(anchorMinValue, i));
        Sync();
        sizeDeltaValue = UiMath.With(sizeDeltaValue, i, size - parentSize);
        Apply();
    }

    /// <summary>Anchors the element to one edge of its parent, <paramref name="inset"/> in from it, with a size.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool end = edge is Edge.Top or Edge.Right;
        float anchorValue = end ? 1f : 0f;
        Sync();
        anchorMinValue = UiMath.With(anchorMinValue, axis, anchorValue);
        anchorMaxValue = UiMath.With(anchorMaxValue, axis, anchorValue);
        sizeDeltaValue = UiMath.With(sizeDeltaValue, axis, size);
        float p = UiMath.Get(pivotValue, axis);
        float pos = end ? -inset - (size * (1f - p)) : inset + (size * p);
        anchoredValue = UiMath.With(anchoredValue, axis, pos);
        Apply();
    }

    /// <summary>Places the element along one axis from its parent's left or top edge (what layout groups do).</summary>
    internal void SetAlongAxisFromStart(int axis, float pos, float size, float scale)
    {
        float p = UiMath.Get(pivotValue, axis);
        float anchor = axis == 0 ? 0f : 1f;
        float position = axis == 0 ? pos + (size * p * scale) : -pos - (size * (1f - p) * scale);
        Sync();
        anchorMinValue = UiMath.With(anchorMinValue, axis, anchor);
        anchorMaxValue = UiMath.With(anchorMaxValue, axis, anchor);
        sizeDeltaValue = UiMath.With(sizeDeltaValue, axis, size);
        anchoredValue = UiMath.With(anchoredValue, axis, position);
        Apply();
    }

    /// <summary>Does nothing: rectangles are kept up to date as they change.</summary>
    public void ForceUpdateRectTransforms()
    {
    }

    /// <summary>Takes over whatever moved the transform directly since this component last placed it.</summary>
    internal void Sync()
    {
        if (owner is null)
        {
            return;
        }

        var lp = transform.localPosition;
        if (lp.X != writtenLocal.X || lp.Y != writtenLocal.Y)
        {
            anchoredValue += new Vector2(lp.X - writtenLocal.X, lp.Y - writtenLocal.Y);
            writtenLocal = new Vector2(lp.X, lp.Y);
        }
    }

    /// <summary>Recomputes the rectangle and local position, and carries a changed rectangle to the children.</summary>
    internal void Apply()
    {
        if (owner is null || IsDestroyed)
        {
            return;
        }

        var newRect = ComputeRect();
        var reference = AnchorReference();
        var lp = transform.localPosition;
        var target = reference + anchoredValue;
        if (lp.X != target.X || lp.Y != target.Y)
        {
            transform.localPosition = new Vector3(target.X, target.Y, lp.Z);
        }

        writtenLocal = target;
        if (newRect != rectValue)
        {
            rectValue = newRect;
            foreach (var child in transform.children)
            {
                var rt = child.gameObject.GetComponent<RectTransform>();
                if (rt is not null)
                {
                    rt.Sync();
                    rt.Apply();
                }
            }
        }
    }

    internal override void OnAttached()
    {
        parentRect = FindParentRect();
        var lp = transform.localPosition;
        writtenLocal = new Vector2(lp.X, lp.Y);
        anchoredValue = writtenLocal - AnchorReference();
        rectValue = ComputeRect();
    }

    internal override void OnCopied(Component source)
    {
        var original = (RectTransform)source;
        original.Sync();
        anchoredValue = original.anchoredValue;
        parentRect = FindParentRect();
        var lp = transform.localPosition;
        writtenLocal = new Vector2(lp.X, lp.Y);
        rectValue = ComputeRect();
    }

    internal override void OnTransformParentChanged()
    {
        var lp = transform.localPosition;
        bool moved = lp.X != writtenLocal.X || lp.Y != writtenLocal.Y;
        parentRect = FindParentRect();

        // Kept in place in the world: the rectangle keeps its size and the anchored position follows.
        // Kept locally: the layout is kept and applied under the new parent.
        if (moved)
        {
            if (!float.IsNaN(rectValue.x))
            {
                sizeDeltaValue = rectValue.size - (ParentSize() * (anchorMaxValue - anchorMinValue));
            }

            anchoredValue = new Vector2(lp.X, lp.Y) - AnchorReference();
            writtenLocal = new Vector2(lp.X, lp.Y);
        }

        rectValue = new Rect(float.NaN, 0f, 0f, 0f);
        Apply();
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        Sync();
        field = value;
        Apply();
    }

    private RectTransform? FindParentRect() => transform.parent?.gameObject.GetComponent<RectTransform>();

    private Vector2 ParentSize() => ParentRect?.rectValue.size ?? Vector2.Zero;

    private Rect ComputeRect()
    {
        var size = (ParentSize() * (anchorMaxValue - anchorMinValue)) + sizeDeltaValue;
        return new Rect(-pivotValue * size, size);
    }

    private Vector2 AnchorReference()
    {
        var p = ParentRect;
        if (p is null)
        {
            return Vector2.Zero;
        }

        var pr = p.rectValue;
        var anchor = UiMath.Lerp(anchorMinValue, anchorMaxValue, pivotValue);
        return pr.min + (anchor * pr.size);
    }
}
