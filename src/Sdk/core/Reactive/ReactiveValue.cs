namespace TolvaricLab.Reactive;

/// <summary>
/// An observable box: every assignment, equal values included, raises <see cref="OnChangedEvent"/> with the
/// pair (old, new). The previous value is kept for listeners that join late.
/// </summary>
public class ReactiveValue<T>
{
    private static readonly Action<T, T> Empty = static (_, _) => { };

    private T value = default!;
    private T oldValue = default!;

    public ReactiveValue(T initValue)
    {
        OnChangedEvent = Empty;
        Value = initValue;
    }

    /// <summary>Raised on every assignment with (old, new); never without a handler.</summary>
    public event Action<T, T> OnChangedEvent;

    public T Value
    {
        get => value;
        set
        {
            oldValue = this.value;
            this.value = value;
            OnChangedEvent(oldValue, value);
        }
    }

    public T OldValue => oldValue;

    public static implicit operator T(ReactiveValue<T> reactive) => reactive.value;

    /// <summary>Subscribes; with <paramref name="executeImmediately"/> calls only this callback at once with the stored pair.</summary>
    public void AddListener(Action<T, T> callback, bool executeImmediately)
    {
        OnChangedEvent += callback;
        if (executeImmediately)
        {
            callback(oldValue, value);
        }
    }

    public void RemoveListener(Action<T, T> callback) => OnChangedEvent -= callback;

    /// <summary>Raises the event again with the stored pair, changing nothing.</summary>
    public void Pulse() => OnChangedEvent(oldValue, value);

    /// <summary>Sets the value and the old value alike, raising nothing.</summary>
    public void SetWithoutPulse(T v)
    {
        value = v;
        oldValue = v;
    }

    public override string ToString() => value?.ToString() ?? string.Empty;
}
