/*
 * Scrolls a content rectangle inside a view by writing the content's anchoredPosition. Drag and
 * wheel handlers move it directly, while the late update, registered with UiSystem as long as the
 * component is enabled, does the gliding, the springing back and the change events. UpdateBounds
 * measures view and content in the view's local space into viewBounds and contentBounds.
 * CalculateOffset and the normalized position work from those two fields, so they must be fresh
 * before use and after each move. During a drag the late update only samples the speed, which then
 * carries the glide once dragging ends.
 */
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// A scroll area: dragging moves its content inside the viewport (itself when none is set); released, the
/// content glides on and slows down (inertia), and springs back inside the bounds (elastic) or stops at
/// them (clamped). Put a <see cref="RectMask2D"/> on the viewport to clip the content to it.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IUiLateUpdate
{
    /// <summary>
    /// Scratch space shared by all scroll areas: UpdateBounds fills it and reads it straight back,
    /// so nothing in it may be relied on between calls.
    /// </summary>
    private static readonly Vector3[] Corners = new Vector3[4];

    [SerializeField]
    private RectTransform? contentValue;

    [SerializeField]
    private RectTransform? viewportValue;

    [SerializeField]
    private bool horizontalValue = true;

    [SerializeField]
    private bool verticalValue = true;

    [SerializeField]
    private MovementType movementTypeValue = MovementType.Elastic;

    [SerializeField]
    private float elasticityValue = 0.1f;

    [SerializeField]
    private bool inertiaValue = true;

    [SerializeField]
    private float decelerationRateValue = 0.135f;

    [SerializeField]
    private float scrollSensitivityValue = 1f;

    [SerializeField]
    private ScrollRectEvent onValueChangedValue = new();

    /// <summary>
    /// Kept per axis. The late update measures it during a drag and spends it afterwards; the
    /// spring also carries its own speed here from frame to frame.
    /// </summary>
    private Vector2 velocityValue;
    private bool dragging;
    /// <summary>
    /// The cursor in the view's local space when the drag began. Together with contentStartPosition
    /// it lets each drag event compute the position from the start, so rounding and edge
    /// corrections don't add up over the drag.
    /// </summary>
    private Vector2 pointerStartLocalCursor;
    private Vector2 contentStartPosition;
    /// <summary>
    /// Both boxes are in the view's local space and hold the state of the last UpdateBounds call,
    /// not necessarily the current layout.
    /// </summary>
    private Rect viewBounds;
    private Rect contentBounds;
    /// <summary>
    /// State at the end of the last late update that saw a change. It serves to detect the next
    /// change and, through prevPosition, to measure the drag speed.
    /// </summary>
    private Rect prevViewBounds;
    private Rect prevContentBounds;
    private Vector2 prevPosition;
    /// <summary>
    /// False until the first late update has recorded a state, so that first pass raises no event.
    /// </summary>
    private bool hasPrev;

    /// <summary>What happens at the content's edges.</summary>
    public enum MovementType
    {
        Unrestricted,
        Elastic,
        Clamped,
    }

    /// <summary>
    /// The rectangle that gets moved. While it is null or destroyed, drags, the wheel and the late
    /// update do nothing.
    /// </summary>
    public RectTransform? content
    {
        get => contentValue;
        set => contentValue = value;
    }

    /// <summary>The visible area; none means the scroll area's own rectangle.</summary>
    public RectTransform? viewport
    {
        get => viewportValue;
        set => viewportValue = value;
    }

    public bool horizontal
    {
        get => horizontalValue;
        set => horizontalValue = value;
    }

    public bool vertical
    {
        get => verticalValue;
        set => verticalValue = value;
    }

    public MovementType movementType
    {
        get => movementTypeValue;
        set => movementTypeValue = value;
    }

    /// <summary>Seconds the content takes to spring back inside its bounds.</summary>
    public float elasticity
    {
        get => elasticityValue;
        set => elasticityValue = value;
    }

    public bool inertia
    {
        get => inertiaValue;
        set => inertiaValue = value;
    }

    /// <summary>The share of its speed the content keeps after one second.</summary>
    public float decelerationRate
    {
        get => decelerationRateValue;
        set => decelerationRateValue = value;
    }

    /// <summary>Canvas units per step of the mouse wheel.</summary>
    public float scrollSensitivity
    {
        get => scrollSensitivityValue;
        set => scrollSensitivityValue = value;
    }

    /// <summary>The content's speed in canvas units per second.</summary>
    public Vector2 velocity
    {
        // A value set here is used by the next late update outside a drag. With inertia off it is
        // reset to zero instead, unless the axis is springing back.
        get => velocityValue;
        set => velocityValue = value;
    }

    public ScrollRectEvent onValueChanged
    {
        get => onValueChangedValue;
        // Null becomes an empty event, so the late update can invoke it without a check.
        set => onValueChangedValue = value ?? new ScrollRectEvent();
    }

    /// <summary>The scroll position, (0, 0) at the bottom-left of the content, (1, 1) at the top-right.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => NormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get => NormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    private RectTransform ViewRect => viewportValue.IsAlive() ? viewportValue : GetComponent<RectTransform>()!;

    /// <summary>Stops the content gliding.</summary>
    public void StopMovement() => velocityValue = Vector2.Zero;

    /// <summary>
    /// Stops a glide but leaves dragging alone, so content outside its bounds still springs back
    /// until a drag really begins.
    /// </summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => velocityValue = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!isActiveAndEnabled || !contentValue.IsAlive())
        {
            return;
        }

        UpdateBounds();
        RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.position, eventData.pressEventCamera, out pointerStartLocalCursor);
        contentStartPosition = contentValue.anchoredPosition;
        dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // The dragging flag is set only by an accepted OnBeginDrag and cleared on disable, so a
        // drag cut short by disabling stays ignored until a new one begins.
        if (!dragging || !isActiveAndEnabled || !contentValue.IsAlive())
        {
            return;
        }

        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.position, eventData.pressEventCamera, out var local))
        {
            return;
        }

        UpdateBounds();
        var position = contentStartPosition + (local - pointerStartLocalCursor);
        // contentBounds was measured at the current position, so the offset is asked for the step
        // from there, not from the drag's start.
        var offset = CalculateOffset(position - contentValue.anchoredPosition);
        position += offset;
        // Adding the offset has put the content exactly at its edge; elastic mode then gives back
        // a damped part of the overshoot. Dragged 100 too far right in a view 200 wide, offset.X
        // is -100 and RubberDelta about -43, so the content ends about 43 past the edge.
        if (movementTypeValue == MovementType.Elastic)
        {
            if (offset.X != 0f)
            {
                position.X -= RubberDelta(offset.X, viewBounds.width);
            }

            if (offset.Y != 0f)
            {
                position.Y -= RubberDelta(offset.Y, viewBounds.height);
            }
        }

        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData) => dragging = false;

    public virtual void OnScroll(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!isActiveAndEnabled || !contentValue.IsAlive())
        {
            return;
        }

        UpdateBounds();

        // The wheel turned up brings the top of the content into view: the content moves down.
        var delta = new Vector2(eventData.scrollDelta.X, -eventData.scrollDelta.Y);
        // With one axis enabled, the larger wheel movement drives it, whichever axis it came from:
        // a delta of (3, 0) on a vertical-only area becomes (0, 3).
        if (verticalValue && !horizontalValue)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
            {
                delta.Y = delta.X;
            }

            delta.X = 0f;
        }
        else if (horizontalValue && !verticalValue)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X))
            {
                delta.X = delta.Y;
            }

            delta.Y = 0f;
        }

        var position = contentValue.anchoredPosition + (delta * scrollSensitivityValue);
        // Only clamped mode corrects here. In elastic mode the wheel may push the content past its
        // edge, and the late update springs it back.
        if (movementTypeValue == MovementType.Clamped)
        {
            position += CalculateOffset(position - contentValue.anchoredPosition);
        }

        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    void IUiLateUpdate.UiLateUpdate()
    {
        if (!contentValue.IsAlive())
        {
            return;
        }

        UpdateBounds();
        float dt = Time.unscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // A drag owns the position, so nothing is simulated meanwhile; content at rest within its
        // bounds is skipped too.
        if (dt > 0f && !dragging && (offset != Vector2.Zero || velocityValue != Vector2.Zero))
        {
            var position = contentValue.anchoredPosition;
            // Each axis is handled alone, so one can spring back while the other still glides.
            for (int axis = 0; axis < 2; axis++)
            {
                float off = UiMath.Get(offset, axis);
                float speed = UiMath.Get(velocityValue, axis);
                float at = UiMath.Get(position, axis);
                if (movementTypeValue == MovementType.Elastic && off != 0f)
                {
                    at = UiMath.SmoothDamp(at, at + off, ref speed, elasticityValue, dt);
                    if (MathF.Abs(speed) < 1f)
                    {
                        speed = 0f;
                    }
                }
                else if (inertiaValue)
                {
                    // Raising the rate to the power of dt makes the slowdown independent of the
                    // frame rate. At 0.135, a speed of 1000 falls to about 367 after half a second
                    // and 135 after a full one, in however many frames. Below 1 unit per second it
                    // is cut to zero so that the glide ends.
                    speed *= MathF.Pow(decelerationRateValue, dt);
                    if (MathF.Abs(speed) < 1f)
                    {
                        speed = 0f;
                    }

                    at += speed * dt;
                }
                else
                {
                    speed = 0f;
                }

                position = UiMath.With(position, axis, at);
                velocityValue = UiMath.With(velocityValue, axis, speed);
            }

            if (movementTypeValue == MovementType.Clamped)
            {
                position += CalculateOffset(position - contentValue.anchoredPosition);
            }

            SetContentAnchoredPosition(position);
        }

        if (dragging && inertiaValue && dt > 0f)
        {
            // Blends towards the speed since the last recorded position, which smooths jitter.
            // With dt 0.02 the weight is 0.2, so from rest a drag at 500 units per second gives
            // 100 after one frame. Holding still before release lets the speed fade, and with it
            // the glide.
            var newVelocity = (contentValue.anchoredPosition - prevPosition) / dt;
            velocityValue = Vector2.Lerp(velocityValue, newVelocity, MathF.Min(1f, dt * 10f));
        }

        // Comparing the boxes as well means that resizing the view or the content also raises the
        // event, not just scrolling.
        if (!hasPrev || viewBounds != prevViewBounds || contentBounds != prevContentBounds || contentValue.anchoredPosition != prevPosition)
        {
            if (hasPrev)
            {
                onValueChangedValue.Invoke(normalizedPosition);
            }

            // Recorded after the callbacks, so a listener that sets the normalized position does
            // not cause another event on the next frame.
            UpdatePrevData();
        }
    }

    internal override void OnEngineEnable() => EngineContext.Current.GetSystem<UiSystem>().AddLateUpdate(this);

    /// <summary>
    /// Uses FindSystem and tolerates a missing UiSystem. Clearing the drag and speed keeps either
    /// from resuming when the component is enabled again.
    /// </summary>
    internal override void OnEngineDisable()
    {
        EngineContext.Current.FindSystem<UiSystem>()?.RemoveLateUpdate(this);
        dragging = false;
        velocityValue = Vector2.Zero;
    }

    /// <summary>
    /// Damps an overshoot: small ones pass at about 0.55 of their length, and large ones approach
    /// the view's size without reaching it. For a view of 200, an overshoot of 100 gives about 43
    /// and one of 400 about 105. The sign is kept, and the lower limit on the divisor avoids
    /// dividing by zero for an empty view.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize)
        => (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / MathF.Max(viewSize, 1e-3f)) + 1f))) * viewSize * MathF.Sign(overStretching);

    private void UpdatePrevData()
    {
        prevPosition = contentValue.IsAlive() ? contentValue.anchoredPosition : Vector2.Zero;
        prevViewBounds = viewBounds;
        prevContentBounds = contentBounds;
        hasPrev = true;
    }

    /// <summary>
    /// The content must be alive, which callers check first. A disabled axis keeps its current
    /// value here, so callers may pass a position that moves both.
    /// </summary>
    private void SetContentAnchoredPosition(Vector2 position)
    {
        var content = contentValue!;
        var current = content.anchoredPosition;
        if (!horizontalValue)
        {
            position.X = current.X;
        }

        if (!verticalValue)
        {
            position.Y = current.Y;
        }

        if (position != current)
        {
            content.anchoredPosition = position;
            UpdateBounds();
        }
    }

    /// <summary>The view and the content's box in the view's local space; content smaller than the view counts as the view's size.</summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        viewBounds = view.rect;
        if (!contentValue.IsAlive())
        {
            contentBounds = default;
            return;
        }

        // Going through world corners takes in the content's own scale and rotation; the result is
        // the upright box around them in view space.
        contentValue.GetWorldCorners(Corners);
        var toView = view.transform.worldToLocalMatrix;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in Corners)
        {
            var p = Vector3.Transform(c, toView);
            x0 = MathF.Min(x0, p.X);
            y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X);
            y1 = MathF.Max(y1, p.Y);
        }

        var size = new Vector2(x1 - x0, y1 - y0);
        var centre = new Vector2((x0 + x1) * 0.5f, (y0 + y1) * 0.5f);
        var pivot = contentValue.pivot;
        // Content smaller than the view is widened around its pivot, which stays where it is. In a
        // view from 0 to 300, content from 200 to 300 with pivot.Y 1 has its centre moved from 250
        // to 150 and so counts as 0 to 300: top-aligned content needs no correction.
        var excess = viewBounds.size - size;
        if (excess.X > 0f)
        {
            centre.X -= excess.X * (pivot.X - 0.5f);
            size.X = viewBounds.width;
        }

        if (excess.Y > 0f)
        {
            centre.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = viewBounds.height;
        }

        contentBounds = new Rect(centre - (size * 0.5f), size);
    }

    /// <summary>How far the content, moved by a delta, must come back to lie within the view's bounds.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (movementTypeValue == MovementType.Unrestricted)
        {
            return offset;
        }

        // UpdateBounds makes the content at least as large as the view, so a gap can open on one
        // side only. With a view from 0 to 200 and content from 0 to 500, a delta of 30 gives -30,
        // and a delta of -320 gives 20. The 0.001 margins keep rounding errors from starting a
        // spring.
        var min = contentBounds.min + delta;
        var max = contentBounds.max + delta;
        if (horizontalValue)
        {
            float maxOffset = viewBounds.xMax - max.X;
            float minOffset = viewBounds.xMin - min.X;
            if (minOffset < -0.001f)
            {
                offset.X = minOffset;
            }
            else if (maxOffset > 0.001f)
            {
                offset.X = maxOffset;
            }
        }

        if (verticalValue)
        {
            float maxOffset = viewBounds.yMax - max.Y;
            float minOffset = viewBounds.yMin - min.Y;
            if (maxOffset > 0.001f)
            {
                offset.Y = maxOffset;
            }
            else if (minOffset < -0.001f)
            {
                offset.Y = minOffset;
            }
        }

        return offset;
    }

    private float NormalizedPosition(int axis)
    {
        UpdateBounds();
        float contentSize = UiMath.Get(contentBounds.size, axis);
        float viewSize = UiMath.Get(viewBounds.size, axis);
        float contentMin = UiMath.Get(contentBounds.min, axis);
        float viewMin = UiMath.Get(viewBounds.min, axis);
        // Nothing is hidden, so there is no range to divide by; the answer is one end or the
        // other.
        if (contentSize <= viewSize + 1e-4f)
        {
            return viewMin > contentMin ? 1f : 0f;
        }

        // The part hidden before the view's lower or left edge over all that is hidden. For a view
        // from 0 to 200 and content from -75 to 425 that is 75 / 300 = 0.25. Content pulled past
        // an edge gives values outside 0 to 1.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (!contentValue.IsAlive())
        {
            return;
        }

        UpdateBounds();
        float hidden = UiMath.Get(contentBounds.size, axis) - UiMath.Get(viewBounds.size, axis);
        // The reverse of NormalizedPosition: with 300 hidden and a view starting at 0, a value of
        // 0.25 puts the content's lower edge at -75. The value is not limited to 0 to 1.
        float targetMin = UiMath.Get(viewBounds.min, axis) - (value * hidden);
        float shift = targetMin - UiMath.Get(contentBounds.min, axis);
        if (MathF.Abs(shift) > 0.01f)
        {
            var ap = contentValue.anchoredPosition;
            // Written directly instead of through SetContentAnchoredPosition, so it also moves an
            // axis on which scrolling is disabled. The speed on this axis is then cleared, or a
            // glide would carry the content away from the place just set.
            contentValue.anchoredPosition = UiMath.With(ap, axis, UiMath.Get(ap, axis) + shift);
            velocityValue = UiMath.With(velocityValue, axis, 0f);
            UpdateBounds();
        }
    }

    /// <summary>The callbacks of a scroll, with the new normalized position.</summary>
    [Serializable]
    public class ScrollRectEvent : UiEvent<Vector2>
    {
    }
}
