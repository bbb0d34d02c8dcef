namespace Brakkel.Engine;

/// <summary>
/// The listener list behind <see cref="UiEvent"/> and <see cref="UiEvent{T}"/>. Listeners added in code are not
/// copied with the object: a copy starts with none.
/// </summary>
[Serializable]
public abstract class UiEventBase<TCall>
    where TCall : Delegate
{
    [NonSerialized]
    private List<TCall>? listeners;

    [NonSerialized]
    private TCall[] snapshot = [];

    [NonSerialized]
    private bool changed;

    /// <summary>How many listeners are attached.</summary>
    public int ListenerCount => listeners?.Count ?? 0;

    public void AddListener(TCall call)
    {
        ArgumentNullException.ThrowIfNull(call);
        (listeners ??= new List<TCall>(2)).Add(call);
        changed = true;
    }

    public void RemoveListener(TCall call)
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

    /// <summary>The listeners to call now, in the order added; listeners that add or remove listeners change the next call's list, not this one.</summary>
    protected TCall[] Listeners()
    {
        if (listeners is null || listeners.Count == 0)
        {
            return [];
        }

        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }

        return snapshot;
    }
}
