namespace Brakkel.Engine;

/// <summary>
/// Sends UI events to the handlers on an object: every enabled component of the object that implements the
/// handler interface is told. The hierarchy forms walk up from an object to the first that handles it.
/// </summary>
public static class ExecuteEvents
{
    private static readonly ListPool<IEventSystemHandler> Pool = new(4);

    /// <summary>Calls one handler with the event.</summary>
    public delegate void EventFunction<in T>(T handler, BaseEventData eventData);

    public static EventFunction<IPointerDownHandler> pointerDownHandler { get; } = static (h, d) => h.OnPointerDown(ValidateEventData<PointerEventData>(d));

    public static EventFunction<IPointerUpHandler> pointerUpHandler { get; } = static (h, d) => h.OnPointerUp(ValidateEventData<PointerEventData>(d));

    public static EventFunction<IPointerClickHandler> pointerClickHandler { get; } = static (h, d) => h.OnPointerClick(ValidateEventData<PointerEventData>(d));

    public static EventFunction<IPointerEnterHandler> pointerEnterHandler { get; } = static (h, d) => h.OnPointerEnter(ValidateEventData<PointerEventData>(d));

    public static EventFunction<IPointerExitHandler> pointerExitHandler { get; } = static (h, d) => h.OnPointerExit(ValidateEventData<PointerEventData>(d));

    public static EventFunction<IInitializePotentialDragHandler> initializePotentialDrag { get; } = static (h, d) => h.OnInitializePotentialDrag(ValidateEventData<PointerEventData>(d));

    public static EventFunction<IBeginDragHandler> beginDragHandler { get; } = static (h, d) => h.OnBeginDrag(ValidateEventData<PointerEventData>(d));

    public static EventFunction<IDragHandler> dragHandler { get; } = static (h, d) => h.OnDrag(ValidateEventData<PointerEventData>(d));

    public static EventFunction<IEndDragHandler> endDragHandler { get; } = static (h, d) => h.OnEndDrag(ValidateEventData<PointerEventData>(d));

    public static EventFunction<IDropHandler> dropHandler { get; } = static (h, d) => h.OnDrop(ValidateEventData<PointerEventData>(d));

    public static EventFunction<IScrollHandler> scrollHandler { get; } = static (h, d) => h.OnScroll(ValidateEventData<PointerEventData>(d));

    public static EventFunction<ISelectHandler> selectHandler { get; } = static (h, d) => h.OnSelect(d);

    public static EventFunction<IDeselectHandler> deselectHandler { get; } = static (h, d) => h.OnDeselect(d);

    public static EventFunction<IMoveHandler> moveHandler { get; } = static (h, d) => h.OnMove(ValidateEventData<AxisEventData>(d));

    public static EventFunction<ISubmitHandler> submitHandler { get; } = static (h, d) => h.OnSubmit(d);

    public static EventFunction<ICancelHandler> cancelHandler { get; } = static (h, d) => h.OnCancel(d);

    public static EventFunction<IUpdateSelectedHandler> updateSelectedHandler { get; } = static (h, d) => h.OnUpdateSelected(d);

    /// <summary>The event data as the type a handler needs; a wrong type is a programming error.</summary>
    public static T ValidateEventData<T>(BaseEventData data)
        where T : class
        => data as T ?? throw new ArgumentException($"Expected event data of type {typeof(T).Name}, got {data?.GetType().Name ?? "null"}.", nameof(data));

    /// <summary>Tells every handler of type <typeparamref name="T"/> on the object; false when there was none.</summary>
    public static bool Execute<T>(GameObject? target, BaseEventData eventData, EventFunction<T> functor)
        where T : IEventSystemHandler
    {
        ArgumentNullException.ThrowIfNull(functor);
        if (!target.IsAlive())
        {
            return false;
        }

        var handlers = Pool.Rent();
        try
        {
            Collect<T>(target, handlers);
            for (int i = 0; i < handlers.Count; i++)
            {
                try
                {
                    functor((T)handlers[i], eventData);
                }
                catch (Exception e)
                {
                    Debug.LogException(e, handlers[i] as Object);
                }
            }

            return handlers.Count > 0;
        }
        finally
        {
            Pool.Return(handlers);
        }
    }

    /// <summary>Sends the event to the first object from <paramref name="root"/> upward that handles it; that object, or null.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, BaseEventData eventData, EventFunction<T> callbackFunction)
        where T : IEventSystemHandler
    {
        var handler = GetEventHandler<T>(root);
        if (handler is not null)
        {
            Execute(handler, eventData, callbackFunction);
        }

        return handler;
    }

    /// <summary>Whether the object has an enabled handler of the type.</summary>
    public static bool CanHandle<T>(GameObject? go)
        where T : IEventSystemHandler
    {
        if (!go.IsAlive())
        {
            return false;
        }

        foreach (var c in go.components)
        {
            if (c is T && ShouldSend(c))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first object from <paramref name="root"/> upward that handles the event, or null.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root)
        where T : IEventSystemHandler
    {
        if (!root.IsAlive())
        {
            return null;
        }

        for (var t = root.transform; t is not null; t = t.parent)
        {
            if (CanHandle<T>(t.gameObject))
            {
                return t.gameObject;
            }
        }

        return null;
    }

    private static void Collect<T>(GameObject go, List<IEventSystemHandler> handlers)
        where T : IEventSystemHandler
    {
        foreach (var c in go.components)
        {
            if (c is T handler && ShouldSend(c))
            {
                handlers.Add(handler);
            }
        }
    }

    private static bool ShouldSend(Component c) => !c.IsDestroyed && (c is Behaviour b ? b.isActiveAndEnabled : c.gameObject.activeInHierarchy);
}
