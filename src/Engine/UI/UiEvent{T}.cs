namespace Brakkel.Engine;

/// <summary>A list of callbacks that take a value (a slider's new value). Listeners are not copied with the object.</summary>
[Serializable]
public class UiEvent<T>
{
    [NonSerialized]
    private List<Action<T>>? listeners;

    [NonSerialized]
    private Action<T>[] snapshot = [];

    [NonSerialized]
    private bool changed;

    public int ListenerCount => listeners?.Count ?? 0;

    public void AddListener(Action<T> call)
    {
        ArgumentNullException.ThrowIfNull(call);
        (listeners ??= new List<Action<T>>(2)).Add(call);
        changed = true;
    }

    public void RemoveListener(Action<T> call)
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

    public void Invoke(T value)
    {
        if (listeners is null || listeners.Count == 0)
        {
            return;
        }

        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }

        foreach (var call in snapshot)
        {
            try
            {
                call(value);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
