namespace Brakkel.Engine;

/// <summary>A value tween whose arithmetic comes from <typeparamref name="TMath"/>, so the update calls nothing virtual for it.</summary>
internal sealed class ValueTweener<T, TMath> : Tweener<T>
    where T : struct
    where TMath : struct, ITweenMath<T>
{
    private T changeValue;

    /// <summary>When set, the end value is worked out as the tween starts (a look-at point that may have moved).</summary>
    internal Func<T>? endAtStart;

    public ValueTweener(TweenAccess<T> access, T endValue, float duration, Ease defaultEase)
        : base(access, endValue, duration, defaultEase)
    {
    }

    internal override bool Startup()
    {
        if (!hasStartValue)
        {
            startValue = ReadValue();
            hasStartValue = true;
        }

        if (endAtStart is not null && !isFrom)
        {
            endValue = endAtStart();
        }

        ResolveRelativeEnd();

        changeValue = TMath.Change(startValue, endValue);
        if (isSpeedBased)
        {
            duration = DurationAtSpeed(TMath.Distance(startValue, endValue));
        }

        return true;
    }

    internal override void Render(float local, int loopIndex, bool callbacks)
    {
        int increments = loopType == LoopType.Incremental ? loopIndex : 0;
        WriteValue(TMath.Evaluate(startValue, endValue, changeValue, EasedShare(local, loopIndex), increments));
    }

    private protected override T Offset(T value, T by) => TMath.Add(value, by);

    private protected override void ValuesChanged() => changeValue = TMath.Change(startValue, endValue);
}
