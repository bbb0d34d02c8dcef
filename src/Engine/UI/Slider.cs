/*
 * Turns presses, drags and key moves into a number and shows it by moving anchors. Every change
 * ends in Set, which clamps, rounds, stores, redraws and then notifies. Pointer input takes the
 * longer way there: OnPointerDown records where the handle was grabbed, UpdateDrag turns the
 * pointer's position into a fraction, and normalizedValue maps that to the range. Selection, state
 * display and navigation come from Selectable, which also handles the moves the slider does not
 * use itself.
 */
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// A value between a min and a max set by pressing or dragging along it. The fill rectangle stretches to the
/// value (or a filled image's amount follows it) and the handle sits at it; <see cref="onValueChanged"/>
/// hears each new value. Whole numbers round the value.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    [SerializeField]
    private RectTransform? fillRectValue;

    [SerializeField]
    private RectTransform? handleRectValue;

    [SerializeField]
    private Direction directionValue = Direction.LeftToRight;

    [SerializeField]
    private float minValueValue;

    [SerializeField]
    private float maxValueValue = 1f;

    [SerializeField]
    private bool wholeNumbersValue;

    [SerializeField]
    private float valueValue;

    [SerializeField]
    private SliderEvent onValueChangedValue = new();

    /// <summary>
    /// Where the handle was grabbed, in the handle's local space; zero when the press landed beside
    /// it. Set on each accepted press and used by UpdateDrag until the next.
    /// </summary>
    private Vector2 offset;

    /// <summary>Which way the value grows.</summary>
    public enum Direction
    {
        LeftToRight,
        RightToLeft,
        BottomToTop,
        TopToBottom,
    }

    public RectTransform? fillRect
    {
        get => fillRectValue;
        set
        {
            fillRectValue = value;
            UpdateVisuals();
        }
    }

    public RectTransform? handleRect
    {
        get => handleRectValue;
        set
        {
            handleRectValue = value;
            UpdateVisuals();
        }
    }

    public Direction direction
    {
        get => directionValue;
        set
        {
            directionValue = value;
            UpdateVisuals();
        }
    }

    public float minValue
    {
        get => minValueValue;
        set
        {
            minValueValue = value;
            Set(valueValue, true);
        }
    }

    public float maxValue
    {
        get => maxValueValue;
        set
        {
            maxValueValue = value;
            Set(valueValue, true);
        }
    }

    public bool wholeNumbers
    {
        get => wholeNumbersValue;
        set
        {
            wholeNumbersValue = value;
            Set(valueValue, true);
        }
    }

    public virtual float value
    {
        get => wholeNumbersValue ? MathF.Round(valueValue) : valueValue;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction from min to max.</summary>
    public float normalizedValue
    {
        // A range of almost no width would divide by zero, so it reads as 0. A reversed range
        // works too: with min 10, max 0 and value 2.5, the result is -7.5 / -10 = 0.75.
        get => UiMath.Near(minValueValue, maxValueValue, 1e-6f) ? 0f : Mathf.Clamp01((value - minValueValue) / (maxValueValue - minValueValue));
        set => this.value = UiMath.Lerp(minValueValue, maxValueValue, Mathf.Clamp01(value));
    }

    public SliderEvent onValueChanged
    {
        get => onValueChangedValue;
        // Null becomes an empty event, so Set can invoke it without a test.
        set => onValueChangedValue = value ?? new SliderEvent();
    }

    /// <summary>
    /// Index of the vector component the slider runs along, 0 for x and 1 for y, as passed to
    /// UiMath.Get and UiMath.With.
    /// </summary>
    private int axis => directionValue is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;

    private bool reverse => directionValue is Direction.RightToLeft or Direction.TopToBottom;

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetValueWithoutNotify(float input) => Set(input, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // Tested before the base call, so a refused press neither selects the slider nor shows it
        // as pressed.
        if (!MayDrag(eventData))
        {
            return;
        }

        base.OnPointerDown(eventData);
        offset = Vector2.Zero;
        var cam = eventData.pressEventCamera;
        if (handleRectValue.IsAlive() && RectTransformUtility.RectangleContainsScreenPoint(handleRectValue, eventData.pointerPressRaycast.screenPosition, cam))
        {
            // Grabbing the handle keeps it under the finger instead of jumping its centre there.
            if (RectTransformUtility.ScreenPointToLocalPointInRectangle(handleRectValue, eventData.pointerPressRaycast.screenPosition, cam, out var local))
            {
                offset = local;
            }
        }
        else
        {
            // A press beside the handle moves the value there at once, with a zero offset.
            UpdateDrag(eventData, cam);
        }
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (MayDrag(eventData))
        {
            UpdateDrag(eventData, eventData.pressEventCamera);
        }
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // Lets a drag start without first passing the threshold distance, so small adjustments are
        // not swallowed.
        eventData.useDragThreshold = false;
    }

    public override void OnMove(AxisEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!isActiveAndEnabled || !IsInteractable())
        {
            base.OnMove(eventData);
            return;
        }

        bool along = axis == 0
            ? eventData.moveDir is MoveDirection.Left or MoveDirection.Right
            : eventData.moveDir is MoveDirection.Up or MoveDirection.Down;
        // Moves across the slider go to navigation. So do moves along it in Explicit mode, where
        // the keys then reach neighbours and do not change the value.
        if (!along || navigation.mode == Navigation.Mode.Explicit)
        {
            base.OnMove(eventData);
            return;
        }

        bool up = eventData.moveDir is MoveDirection.Right or MoveDirection.Up;
        // One unit for whole numbers, otherwise a tenth of the range: 5 for a range of 0 to 50.
        float step = wholeNumbersValue ? 1f : (maxValueValue - minValueValue) * 0.1f;
        // A reversed direction flips the sign. For TopToBottom, Up gives true ^ true = false, so
        // the value falls and the handle still moves up.
        Set(value + ((up ^ reverse) ? step : -step), true);
        eventData.Use();
    }

    internal override void OnEngineEnable()
    {
        base.OnEngineEnable();
        // Brings the stored value into range and rounds it, without notifying listeners, since
        // enabling is not a change by the user.
        Set(valueValue, false);
        // Set returns early when the value was already valid, so the anchors are placed here
        // regardless.
        UpdateVisuals();
    }

    private bool MayDrag(PointerEventData eventData) => isActiveAndEnabled && IsInteractable() && eventData.button == PointerEventData.InputButton.Left;

    private void UpdateDrag(PointerEventData eventData, IUiCamera? cam)
    {
        // The track is the parent of the handle or, failing that, of the fill; with neither,
        // dragging does nothing.
        var clickRect = Container(handleRectValue) ?? Container(fillRectValue);
        if (clickRect is null)
        {
            return;
        }

        var size = clickRect.rect.size;
        float length = UiMath.Get(size, axis);
        // A track without length would make the division below meaningless, and a pointer that
        // cannot be mapped onto it leaves the value alone.
        if (length <= 0f || !RectTransformUtility.ScreenPointToLocalPointInRectangle(clickRect, eventData.position, cam, out var local))
        {
            return;
        }

        // Measures from the rectangle's corner, so that the position along the track runs from 0
        // to its length.
        local -= clickRect.rect.position;
        // On a track 200 long, a pointer at 150 with a grab offset of 10 gives 140 / 200 = 0.7, or
        // 0.3 when reversed. Beyond the ends it stays at 0 or 1.
        float v = Mathf.Clamp01(UiMath.Get(local - offset, axis) / length);
        normalizedValue = reverse ? 1f - v : v;
    }

    private static RectTransform? Container(RectTransform? rect) => rect.IsAlive() ? rect.ParentRect : null;

    private void Set(float input, bool send)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so the two are sorted first
        // and min may be larger than max.
        float lo = MathF.Min(minValueValue, maxValueValue);
        float hi = MathF.Max(minValueValue, maxValueValue);
        float v = Math.Clamp(input, lo, hi);
        if (wholeNumbersValue)
        {
            // Halves round to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
            v = MathF.Round(v);
        }

        // Setting the same value again does not notify, so dragging within one whole step raises
        // no repeated events.
        if (v == valueValue)
        {
            return;
        }

        // Stored and drawn before the callbacks, so a listener that reads the slider sees the new
        // value, and one that sets it again starts from a consistent state.
        valueValue = v;
        UpdateVisuals();
        if (send)
        {
            onValueChangedValue.Invoke(v);
        }
    }

    private void UpdateVisuals()
    {
        float nv = normalizedValue;
        if (fillRectValue.IsAlive())
        {
            var fillImage = fillRectValue.GetComponent<Image>();
            var min = Vector2.Zero;
            var max = Vector2.One;
            // A filled image shows the amount itself, so its anchors span the whole parent.
            // Otherwise the anchors cut it to size: at 0.3 they run from 0 to 0.3 along the axis,
            // or from 0.7 to 1 when reversed.
            if (fillImage is not null && fillImage.type == Image.Type.Filled)
            {
                fillImage.fillAmount = nv;
            }
            else if (reverse)
            {
                min = UiMath.With(min, axis, 1f - nv);
            }
            else
            {
                max = UiMath.With(max, axis, nv);
            }

            fillRectValue.anchorMin = min;
            fillRectValue.anchorMax = max;
        }

        if (handleRectValue.IsAlive())
        {
            float at = reverse ? 1f - nv : nv;
            // Both anchors share one position along the axis, so the handle keeps its length
            // there, while across the axis they span the parent.
            handleRectValue.anchorMin = UiMath.With(Vector2.Zero, axis, at);
            handleRectValue.anchorMax = UiMath.With(Vector2.One, axis, at);
        }
    }

    /// <summary>The callbacks of a change, with the new value.</summary>
    [Serializable]
    public class SliderEvent : UiEvent<float>
    {
    }
}
