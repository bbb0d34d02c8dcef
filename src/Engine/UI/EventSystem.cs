using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// The UI's pointer and navigation settings, and the way to ask about them: what is selected, whether a
/// pointer is over the UI. Pointer events are handled whether or not a scene holds one; <see cref="current"/>
/// makes a lasting one when none is enabled.
/// </summary>
public sealed class EventSystem : Behaviour
{
    [SerializeField]
    private GameObject? firstSelectedGameObjectValue;

    [SerializeField]
    private bool sendNavigationEventsValue = true;

    [SerializeField]
    private int pixelDragThresholdValue = 10;

    [SerializeField]
    private string horizontalAxisValue = "Horizontal";

    [SerializeField]
    private string verticalAxisValue = "Vertical";

    [SerializeField]
    private string submitButtonValue = "Submit";

    [SerializeField]
    private string cancelButtonValue = "Cancel";

    [SerializeField]
    private float inputActionsPerSecondValue = 10f;

    [SerializeField]
    private float repeatDelayValue = 0.5f;

    /// <summary>The enabled event system (the last one enabled); one is made when there is none.</summary>
    public static EventSystem current
    {
        get
        {
            var system = EngineContext.Current.GetSystem<UiSystem>();
            if (system.CurrentEventSystem is { } found)
            {
                return found;
            }

            var go = new GameObject("EventSystem");
            DontDestroyOnLoad(go);
            return go.AddComponent<EventSystem>();
        }

        set => EngineContext.Current.GetSystem<UiSystem>().CurrentEventSystem = value;
    }

    /// <summary>Selected when navigation starts with nothing selected, and when this system is enabled.</summary>
    public GameObject? firstSelectedGameObject
    {
        get => firstSelectedGameObjectValue;
        set => firstSelectedGameObjectValue = value;
    }

    public bool sendNavigationEvents
    {
        get => sendNavigationEventsValue;
        set => sendNavigationEventsValue = value;
    }

    /// <summary>How far, in screen pixels, a pressed pointer moves before a drag begins.</summary>
    public int pixelDragThreshold
    {
        get => pixelDragThresholdValue;
        set => pixelDragThresholdValue = Math.Max(0, value);
    }

    /// <summary>The axis whose steps move the selection left and right.</summary>
    public string horizontalAxis
    {
        get => horizontalAxisValue;
        set => horizontalAxisValue = value ?? string.Empty;
    }

    public string verticalAxis
    {
        get => verticalAxisValue;
        set => verticalAxisValue = value ?? string.Empty;
    }

    /// <summary>The button that submits the selected control.</summary>
    public string submitButton
    {
        get => submitButtonValue;
        set => submitButtonValue = value ?? string.Empty;
    }

    public string cancelButton
    {
        get => cancelButtonValue;
        set => cancelButtonValue = value ?? string.Empty;
    }

    /// <summary>Navigation steps per second while a direction is held, after the first.</summary>
    public float inputActionsPerSecond
    {
        get => inputActionsPerSecondValue;
        set => inputActionsPerSecondValue = value;
    }

    /// <summary>Seconds a direction is held before it repeats.</summary>
    public float repeatDelay
    {
        get => repeatDelayValue;
        set => repeatDelayValue = value;
    }

    public GameObject? currentSelectedGameObject => Events.Selected;

    /// <summary>True while a selection change is telling the old and new objects.</summary>
    public bool alreadySelecting => Events.Selecting;

    public bool isFocused => true;

    private static UiEvents Events => EngineContext.Current.GetSystem<UiSystem>().Events;

    /// <summary>Makes an object the selected one, telling the old one it was deselected.</summary>
    public void SetSelectedGameObject(GameObject? selected, BaseEventData? pointer = null) => Events.SetSelected(selected, pointer);

    /// <summary>Whether the mouse (finger 0) is over a raycastable UI graphic.</summary>
    public bool IsPointerOverGameObject() => Events.IsPointerOver(-1);

    /// <summary>Whether a finger (or -1 for the mouse) is over a raycastable UI graphic this frame.</summary>
    public bool IsPointerOverGameObject(int pointerId) => Events.IsPointerOver(pointerId);

    /// <summary>Every raycastable UI graphic under the event's position, topmost first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        RaycastAll(eventData.position, raycastResults);
    }

    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> raycastResults)
    {
        ArgumentNullException.ThrowIfNull(raycastResults);
        EngineContext.Current.GetSystem<UiSystem>().DrawList.RaycastAll(screenPosition, raycastResults);
    }

    internal override void OnEngineEnable()
    {
        var system = EngineContext.Current.GetSystem<UiSystem>();
        system.AddEventSystem(this);
        if (firstSelectedGameObjectValue.IsAlive() && system.Events.Selected is null)
        {
            system.Events.SetSelected(firstSelectedGameObjectValue, null);
        }
    }

    internal override void OnEngineDisable() => EngineContext.Current.FindSystem<UiSystem>()?.RemoveEventSystem(this);
}
