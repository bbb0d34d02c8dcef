namespace Brakkel.Engine;

/// <summary>
/// A list of callbacks a control calls (a button's click). Listeners added in code are not copied with the
/// object: a copy starts with none.
/// </summary>
[Serializable]
public class UiEvent
{
    [NonSerialized]
    private List<Action>? listeners;

    [NonSerialized]
    private Action[] snapshot = [];

    [NonSerialized]
    private bool changed;

    /// <summary>How many listeners are attached.</summary>
    public int ListenerCount => listeners?.Count ?? 0;

    public void AddListener(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        (listeners ??= new List<Action>(2)).Add(call);
        changed = true;
    }

    public void RemoveListener(Action call)
    {
        if (listeners is not null && listeners.Remove(call))
        {
            changed = true;
        }
    }

    public void RemoveAllListeners()
    {
        listeners?.Clear();
        changed = true;
    }

    /// <summary>Calls every listener in the order added; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        if (listeners is null || listeners.Count == 0)
        {
            return;
        }

        // Listeners may add or remove listeners; call the list as it stood.
        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }

        foreach (var call in snapshot)
        {
            try
            {
                call();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
