using TolvaricLab.Character.Attributes.Modifier;

namespace TolvaricLab.Character.Attributes.Attribute;

/// <summary>
/// An observable value computed from a default and three ordered modifier lists (base, turn by turn, final).
/// Every assignment raises <see cref="OnChangedEvent"/>, equal values included.
/// </summary>
[Serializable]
public abstract class AttributeBase<T>
{
    public T defaultValue;

    public T value;

    public T oldValue;

    public List<AttributeBaseModifier> BaseModifiers = new();

    public List<AttributeTakeTurnsModifier> TakeTurnsModifiers = new();

    public List<AttributeFinalModifier> FinalModifiers = new();

    /// <summary>Starts empty so it is raised without a check.</summary>
    public Action<T, T> OnChangedEvent = static (_, _) => { };

    protected AttributeBase(T defaultValue)
    {
        this.defaultValue = defaultValue;
        value = defaultValue;
        oldValue = defaultValue;
    }

    /// <summary>Changing it does not recompute the value.</summary>
    public T DefaultValue
    {
        get => defaultValue;
        set => defaultValue = value;
    }

    public T OldValue => oldValue;

    public T Value
    {
        get => GetValue();
        set => SetValue(value);
    }

    /// <summary>The stored value, without <see cref="GetValue"/>.</summary>
    public static implicit operator T(AttributeBase<T> attribute) => attribute.value;

    /// <summary>Does nothing in every kind.</summary>
    public virtual void ApplyModifier(float v)
    {
    }

    public abstract T RecalculateValue();

    public virtual T GetValue() => value;

    public virtual void SetValue(T v)
    {
        oldValue = value;
        value = v;
        OnChangedEvent(oldValue, v);
    }

    /// <summary>Subscribes; with <paramref name="executeImmediately"/> calls back at once with the last old and the current value.</summary>
    public void AddListener(Action<T, T> callback, bool executeImmediately)
    {
        OnChangedEvent += callback;
        if (executeImmediately)
        {
            callback(OldValue, Value);
        }
    }

    public void OnChangedInvoke(T old, T current) => OnChangedEvent(old, current);

    public void AddModifier(AttributeBaseModifier m) => Change(BaseModifiers, m, true);

    public void AddModifier(AttributeTakeTurnsModifier m) => Change(TakeTurnsModifiers, m, true);

    public void AddModifier(AttributeFinalModifier m) => Change(FinalModifiers, m, true);

    public void RemoveModifier(AttributeBaseModifier m) => Change(BaseModifiers, m, false);

    public void RemoveModifier(AttributeTakeTurnsModifier m) => Change(TakeTurnsModifiers, m, false);

    public void RemoveModifier(AttributeFinalModifier m) => Change(FinalModifiers, m, false);

    public void RemoveAllModifiers()
    {
        BaseModifiers.Clear();
        TakeTurnsModifiers.Clear();
        FinalModifiers.Clear();
        Value = RecalculateValue();
    }

    /// <summary>Does nothing.</summary>
    public void AddDependency<TOther>(AttributeBase<TOther> other)
    {
    }

    private void Change<TModifier>(List<TModifier> list, TModifier m, bool add)
    {
        if (add)
        {
            list.Add(m);
        }
        else
        {
            list.Remove(m);
        }

        Value = RecalculateValue();
    }
}
