using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Turns this frame's touches and keys into UI events. A press goes to the topmost raycastable graphic under
/// the finger (or the first object above it that handles presses); moves, drags and the release go to the
/// objects that took the press; a click needs press and release on the same object. Enter and exit follow a
/// pressed finger; the mouse, unpressed, is only tracked for <see cref="IsPointerOver"/>. Navigation steps,
/// submit and cancel go to the selected object.
/// </summary>
internal sealed class UiEvents
{
    // A second press on the same object this soon after the first counts as a repeated click.
    private const float RepeatClickSeconds = 0.3f;

    private readonly UiSystem system;
    private readonly Dictionary<int, PointerEventData> pointers = new();
    private readonly List<RaycastResult> hits = new();
    private readonly AxisEventData axisData = new();
    private readonly BaseEventData baseData = new();
    private GameObject? selected;
    private bool selecting;
    private float nextMoveTime;
    private bool moveHeld;

    public UiEvents(UiSystem system)
    {
        this.system = system;
    }

    public GameObject? Selected => selected.IsAlive() ? selected : null;

    public bool Selecting => selecting;

    public bool IsPointerOver(int pointerId)
    {
        if (pointerId < 0)
        {
            pointerId = 0;
        }

        return pointers.TryGetValue(pointerId, out var data) && data.Live && data.pointerCurrentRaycast.gameObject.IsAlive();
    }

    public PointerEventData? GetPointer(int pointerId) => pointers.TryGetValue(pointerId, out var data) ? data : null;

    public void SetSelected(GameObject? target, BaseEventData? data)
    {
        if (selecting)
        {
            Debug.LogError($"Cannot select {target?.name ?? "nothing"} while a selection is being made.", target);
            return;
        }

        if (target == Selected)
        {
            return;
        }

        selecting = true;
        try
        {
            var d = data ?? Reset(baseData);
            ExecuteEvents.Execute(Selected, d, ExecuteEvents.deselectHandler);
            selected = target;
            ExecuteEvents.Execute(target, d, ExecuteEvents.selectHandler);
        }
        finally
        {
            selecting = false;
        }
    }

    public void Process(EventSystem? settings)
    {
        var touches = Input.State.Touches;
        bool sawPointer0 = false;
        foreach (var data in pointers.Values)
        {
            data.Live = false;
        }

        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            sawPointer0 |= touch.fingerId == 0;
            ProcessTouch(touch, settings);
        }

        if (!sawPointer0)
        {
            ProcessHover();
        }

        ProcessNavigation(settings);
    }

    private void ProcessTouch(Touch touch, EventSystem? settings)
    {
        var data = Pointer(touch.fingerId);
        data.Reset();
        data.Live = true;
        data.button = PointerEventData.InputButton.Left;
        data.delta = touch.phase == TouchPhase.Began ? Vector2.Zero : touch.position - data.position;
        data.position = touch.position;
        data.scrollDelta = Vector2.Zero;
        data.pointerCurrentRaycast = Raycast(touch.position);

        bool released = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
        if (touch.phase == TouchPhase.Began)
        {
            Press(data);
        }

        if (released)
        {
            Release(data);
            return;
        }

        Enter(data, data.pointerCurrentRaycast.gameObject);
        Drag(data, settings?.pixelDragThreshold ?? 10);
    }

    private void ProcessHover()
    {
        var data = Pointer(0);
        var position = Input.State.MousePosition;
        data.delta = position - data.position;
        data.position = position;
        data.Live = Input.IsOnScreen(position);
        data.pointerCurrentRaycast = data.Live ? Raycast(position) : default;
        var scroll = Input.State.MouseScrollDelta;
        data.scrollDelta = scroll;
        if (scroll != Vector2.Zero && data.pointerCurrentRaycast.gameObject is { } over)
        {
            data.Reset();
            ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.scrollHandler);
        }
    }

    private void Press(PointerEventData data)
    {
        var over = data.pointerCurrentRaycast.gameObject;
        data.eligibleForClick = true;
        data.delta = Vector2.Zero;
        data.dragging = false;
        data.useDragThreshold = true;
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;

        // Pressing elsewhere than the selected control drops the selection.
        if (ExecuteEvents.GetEventHandler<ISelectHandler>(over) != Selected)
        {
            SetSelected(null, data);
        }

        Enter(data, over);
        var pressed = ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.pointerDownHandler)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        float now = Time.unscaledTime;
        if (pressed is not null && pressed == data.lastPress && now - data.clickTime < RepeatClickSeconds)
        {
            data.clickCount++;
        }
        else
        {
            data.clickCount = 1;
        }

        data.clickTime = now;
        data.pointerPress = pressed;
        data.rawPointerPress = over;
        data.lastPress = pressed;
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (data.pointerDrag is not null)
        {
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.initializePotentialDrag);
        }
    }

    private void Release(PointerEventData data)
    {
        var over = data.pointerCurrentRaycast.gameObject;
        ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (data.pointerPress is not null && data.pointerPress == clickHandler && data.eligibleForClick)
        {
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerClickHandler);
        }

        if (data.pointerDrag is not null && data.dragging)
        {
            ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.dropHandler);
        }

        data.eligibleForClick = false;
        data.pointerPress = null;
        data.rawPointerPress = null;
        if (data.pointerDrag is not null && data.dragging)
        {
            ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.endDragHandler);
        }

        data.dragging = false;
        data.pointerDrag = null;

        // A lifted finger is over nothing.
        Enter(data, null);
        data.Live = false;
    }

    private static void Drag(PointerEventData data, int threshold)
    {
        if (!data.IsPointerMoving() || !data.pointerDrag.IsAlive())
        {
            return;
        }

        if (!data.dragging)
        {
            float moved = (data.pressPosition - data.position).Length();
            if (!data.useDragThreshold || moved >= threshold)
            {
                ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.beginDragHandler);
                data.dragging = true;
            }
        }

        if (!data.dragging)
        {
            return;
        }

        // A drag taken by something else (a scroll area around a button) ends the press: no click.
        if (data.pointerPress != data.pointerDrag)
        {
            ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.pointerUpHandler);
            data.eligibleForClick = false;
            data.pointerPress = null;
            data.rawPointerPress = null;
        }

        ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.dragHandler);
    }

    /// <summary>Sends exit to what the pointer left and enter to what it came over, up to their common parent.</summary>
    private static void Enter(PointerEventData data, GameObject? target)
    {
        if (target is null || !data.pointerEnter.IsAlive())
        {
            for (int i = 0; i < data.hovered.Count; i++)
            {
                ExecuteEvents.Execute(data.hovered[i], data, ExecuteEvents.pointerExitHandler);
            }

            data.hovered.Clear();
            if (target is null)
            {
                data.pointerEnter = null;
                return;
            }
        }

        if (data.pointerEnter == target)
        {
            return;
        }

        var common = CommonRoot(data.pointerEnter, target);
        if (data.pointerEnter.IsAlive())
        {
            for (var t = data.pointerEnter.transform; t is not null; t = t.parent)
            {
                if (common is not null && t == common.transform)
                {
                    break;
                }

                ExecuteEvents.Execute(t.gameObject, data, ExecuteEvents.pointerExitHandler);
                data.hovered.Remove(t.gameObject);
            }
        }

        data.pointerEnter = target;
        for (var t = target.transform; t is not null && t.gameObject != common; t = t.parent)
        {
            ExecuteEvents.Execute(t.gameObject, data, ExecuteEvents.pointerEnterHandler);
            data.hovered.Add(t.gameObject);
        }
    }

    private static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (!a.IsAlive() || !b.IsAlive())
        {
            return null;
        }

        for (var ta = a.transform; ta is not null; ta = ta.parent)
        {
            for (var tb = b.transform; tb is not null; tb = tb.parent)
            {
                if (ta == tb)
                {
                    return ta.gameObject;
                }
            }
        }

        return null;
    }

    private void ProcessNavigation(EventSystem? settings)
    {
        if (settings is not null && !settings.sendNavigationEvents)
        {
            return;
        }

        var current = Selected;
        if (current is not null && !current.activeInHierarchy)
        {
            current = null;
        }

        if (current is not null)
        {
            ExecuteEvents.Execute(current, Reset(baseData), ExecuteEvents.updateSelectedHandler);
            if (Input.GetButtonDown(settings?.submitButton ?? "Submit"))
            {
                ExecuteEvents.Execute(current, Reset(baseData), ExecuteEvents.submitHandler);
            }

            if (Input.GetButtonDown(settings?.cancelButton ?? "Cancel"))
            {
                ExecuteEvents.Execute(current, Reset(baseData), ExecuteEvents.cancelHandler);
            }
        }

        var move = new Vector2(Input.GetAxisRaw(settings?.horizontalAxis ?? "Horizontal"), Input.GetAxisRaw(settings?.verticalAxis ?? "Vertical"));
        if (move == Vector2.Zero)
        {
            moveHeld = false;
            return;
        }

        float now = Time.unscaledTime;
        if (moveHeld && now < nextMoveTime)
        {
            return;
        }

        float repeatDelay = settings?.repeatDelay ?? 0.5f;
        float perSecond = settings?.inputActionsPerSecond ?? 10f;
        nextMoveTime = now + (moveHeld ? 1f / MathF.Max(perSecond, 0.01f) : repeatDelay);
        moveHeld = true;

        if (current is null)
        {
            var first = settings?.firstSelectedGameObject;
            if (first.IsAlive() && first.activeInHierarchy)
            {
                SetSelected(first, null);
            }

            return;
        }

        axisData.Reset();
        axisData.moveVector = move;
        axisData.moveDir = MathF.Abs(move.X) > MathF.Abs(move.Y)
            ? (move.X > 0f ? MoveDirection.Right : MoveDirection.Left)
            : (move.Y > 0f ? MoveDirection.Up : MoveDirection.Down);
        ExecuteEvents.Execute(current, axisData, ExecuteEvents.moveHandler);
    }

    private RaycastResult Raycast(Vector2 position)
    {
        system.DrawList.RaycastAll(position, hits);
        return hits.Count > 0 ? hits[0] : default;
    }

    private PointerEventData Pointer(int id)
    {
        if (!pointers.TryGetValue(id, out var data))
        {
            data = new PointerEventData { pointerId = id };
            pointers[id] = data;
        }

        return data;
    }

    private static BaseEventData Reset(BaseEventData data)
    {
        data.Reset();
        return data;
    }
}
