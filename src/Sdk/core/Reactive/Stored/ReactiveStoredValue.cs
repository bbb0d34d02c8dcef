namespace TolvaricLab.Reactive.ReactiveStored;

/// <summary>
/// A value that lives in the key-value store under its key: every read goes to the store, every assignment
/// stores (without flushing) and raises (old, new). Two objects over one key share the entry but not the
/// event. A missing key gets the default written when the object is made.
/// </summary>
public abstract class ReactiveStoredValue<T>
{
    private static readonly Action<T, T> Empty = static (_, _) => { };

    protected ReactiveStoredValue(T defaultValue, string valueName)
    {
        OnChangedEvent = Empty;
        DefaultValue = defaultValue;
        ValueName = valueName;
        if (!KeyValueStore.HasKey(valueName))
        {
            Write(defaultValue);
        }
    }

    public event Action<T, T> OnChangedEvent;

    /// <summary>The value that stands for a missing key.</summary>
    public T DefaultValue { get; }

    /// <summary>The key in the store, used as it stands.</summary>
    public string ValueName { get; }

    /// <summary>The stored value just before the last assignment through this object.</summary>
    public T OldValue { get; protected set; } = default!;

    public T Value
    {
        get => Read();
        set
        {
            OldValue = Read();
            Write(value);
            OnChangedEvent(OldValue, value);
        }
    }

    public void AddListener(Action<T, T> callback, bool executeImmediately)
    {
        OnChangedEvent += callback;
        if (executeImmediately)
        {
            callback(OldValue, Value);
        }
    }

    public void RemoveListener(Action<T, T> callback) => OnChangedEvent -= callback;

    public void RemoveAllListeners() => OnChangedEvent = Empty;

    public abstract T Read();

    public abstract void Write(T value);
}
