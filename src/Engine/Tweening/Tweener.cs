namespace Brakkel.Engine;

/// <summary>
/// A tween of one value read through a getter and written through a setter. The start value is read when the
/// tween starts (after its delay) unless <see cref="From(bool)"/> or <see cref="ChangeStartValue"/> set one.
/// </summary>
public abstract class Tweener<T> : Tween
    where T : struct
{
    private TweenAccess<T> access;
    internal T startValue;
    internal T endValue;
    internal bool hasStartValue;
    internal bool isFrom;

    private protected Tweener(TweenAccess<T> access, T endValue, float duration, Ease defaultEase)
        : base(defaultEase)
    {
        this.access = access;
        this.endValue = endValue;
        this.duration = duration;
    }

    /// <summary>The value it starts from (known once it started, or after From).</summary>
    public T StartValue => startValue;

    /// <summary>The value it ends on (for relative tweens, known once it started).</summary>
    public T EndValue => endValue;

    /// <summary>
    /// Turns the tween around: it goes from its end value (an offset from the current value when
    /// <paramref name="isRelative"/>) back to the current value, which is set at once.
    /// </summary>
    public Tweener<T> From(bool isRelative = false)
    {
        if (!CanChangeValues())
        {
            return this;
        }

        T current = ReadValue();
        startValue = isRelative ? Offset(current, endValue) : endValue;
        endValue = current;
        hasStartValue = true;
        isFrom = true;
        WriteValue(startValue);
        return this;
    }

    /// <summary>Starts from a given value (an offset from the current one when <paramref name="isRelative"/>) instead of the current one.</summary>
    public Tweener<T> From(T fromValue, bool setImmediately = true, bool isRelative = false)
    {
        if (!CanChangeValues())
        {
            return this;
        }

        startValue = isRelative ? Offset(ReadValue(), fromValue) : fromValue;
        if (this.isRelative)
        {
            // The end was meant as an offset from where the tween begins: that is now the from value.
            endValue = Offset(startValue, endValue);
            this.isRelative = false;
        }

        hasStartValue = true;
        isFrom = true;
        if (setImmediately)
        {
            WriteValue(startValue);
        }

        return this;
    }

    /// <summary>A new end value; with <paramref name="snapStartValue"/> the start is read again from the target.</summary>
    public Tweener<T> ChangeEndValue(T newEndValue, bool snapStartValue = false)
    {
        endValue = newEndValue;
        if (snapStartValue)
        {
            startValue = ReadValue();
            hasStartValue = true;
        }

        if (started)
        {
            isRelative = false;
            ValuesChanged();
        }

        return this;
    }

    public Tweener<T> ChangeStartValue(T newStartValue)
    {
        startValue = newStartValue;
        hasStartValue = true;
        if (started)
        {
            ValuesChanged();
        }

        return this;
    }

    public Tweener<T> ChangeValues(T newStartValue, T newEndValue)
    {
        startValue = newStartValue;
        hasStartValue = true;
        endValue = newEndValue;
        if (started)
        {
            isRelative = false;
            ValuesChanged();
        }

        return this;
    }

    /// <summary>
    /// Makes this tween again with a new end and duration, for an owner that keeps it and plays it per event: it
    /// stands as a new tween of the same kind on the same target would (see <see cref="Tween"/>), played from the
    /// value it finds when it starts, and its settings and callbacks are set again after this; what its kind was made
    /// with besides (a jump's height and count, a turn's mode) stays. A tween still playing is stopped first without
    /// its callbacks. A part of a live sequence is left alone: the sequence is reused first.
    /// </summary>
    public Tweener<T> Reuse(T endValue, float duration)
    {
        if (Renew())
        {
            this.endValue = endValue;
            this.duration = MathF.Max(0f, duration);
        }

        return this;
    }

    private protected override void RenewKind()
    {
        startValue = default;
        hasStartValue = false;
        isFrom = false;
    }

    internal override void Rebind(object from, object to)
    {
        base.Rebind(from, to);
        access = access.Rebound(from, to);
    }

    /// <summary>The value as it stands on the target.</summary>
    private protected virtual T ReadValue() => access.Get();

    /// <summary>Puts a value on the target.</summary>
    private protected virtual void WriteValue(T value) => access.Set(value);

    /// <summary>A value moved by an offset, as relative tweens add up.</summary>
    private protected abstract T Offset(T value, T by);

    /// <summary>Start or end changed after the start: derived values follow (most tweens derive none).</summary>
    private protected virtual void ValuesChanged()
    {
    }

    /// <summary>A relative end was meant as an offset from where the tween began: it becomes that point.</summary>
    private protected void ResolveRelativeEnd()
    {
        if (isRelative && !isFrom)
        {
            endValue = Offset(startValue, endValue);
        }
    }

    /// <summary>Shortcuts whose values are not a plain start and end (shakes, punches) refuse From.</summary>
    private protected virtual bool SupportsFrom => true;

    private bool CanChangeValues()
    {
        if (!SupportsFrom)
        {
            Debug.LogWarning($"{GetType().Name} cannot be turned into a from tween.", engineTarget);
            return false;
        }

        if (started)
        {
            Debug.LogWarning("A tween that has started cannot be turned into a from tween.", engineTarget);
            return false;
        }

        return true;
    }
}
