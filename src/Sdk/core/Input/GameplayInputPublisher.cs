/*
 * Holds four gesture delegates and one shared switch that gates them. Callers subscribe through
 * the Add methods, and a publish call runs the matching delegate synchronously when the switch is
 * on. The switch starts off, so gestures published before it is set are dropped, not queued.
 * Turning it off keeps the subscriptions.
 */
using TolvaricLab.Utility.Singleton;

namespace TolvaricLab.Utility.Input;

/// <summary>Raises gameplay gestures (click, drag start, drag, drag end) only while enabled; it lives for the process.</summary>
public class GameplayInputPublisher : NSSingleton<GameplayInputPublisher>
{
    public Action? onClick = static () => { };

    /// <summary>The drag's start and its current end, as screen fractions.</summary>
    public Action<Vector3, Vector3>? onDragStart = static (_, _) => { };

    public Action<Vector3, Vector3>? onDrag = static (_, _) => { };

    public Action<Vector3, Vector3>? onDragEnd = static (_, _) => { };

    /// <summary>
    /// False on a new instance; read at each publish, so a change made by one listener affects the
    /// next gesture, not the one being raised.
    /// </summary>
    public bool enable;

    public void SetEnabled(bool value) => enable = value;

    public void AddOnClickListener(Action listener) => onClick += listener;

    public void RemoveOnClickListener(Action listener) => onClick -= listener;

    public void AddOnDragStartListener(Action<Vector3, Vector3> listener) => onDragStart += listener;

    public void RemoveOnDragStartListener(Action<Vector3, Vector3> listener) => onDragStart -= listener;

    public void AddOnDragListener(Action<Vector3, Vector3> listener) => onDrag += listener;

    public void RemoveOnDragListener(Action<Vector3, Vector3> listener) => onDrag -= listener;

    public void AddOnDragEndListener(Action<Vector3, Vector3> listener) => onDragEnd += listener;

    public void RemoveOnDragEndListener(Action<Vector3, Vector3> listener) => onDragEnd -= listener;

    public void PublishClick()
    {
        if (enable)
        {
            onClick?.Invoke();
        }
    }

    public void PublishDragStart(Vector3 start, Vector3 end) => Publish(onDragStart, start, end);

    public void PublishDrag(Vector3 start, Vector3 end) => Publish(onDrag, start, end);

    public void PublishDragEnd(Vector3 start, Vector3 end) => Publish(onDragEnd, start, end);

    /// <summary>Drops every listener of all four events.</summary>
    public void Clear()
    {
        // Fresh empty handlers replace the listeners, while the enable flag keeps its value.
        onClick = static () => { };
        onDragStart = static (_, _) => { };
        onDrag = static (_, _) => { };
        onDragEnd = static (_, _) => { };
    }

    /// <summary>
    /// The delegate arrives by value, so a listener added or removed while a gesture is being
    /// raised counts only from the next one.
    /// </summary>
    private void Publish(Action<Vector3, Vector3>? gesture, Vector3 start, Vector3 end)
    {
        if (enable)
        {
            gesture?.Invoke(start, end);
        }
    }
}
