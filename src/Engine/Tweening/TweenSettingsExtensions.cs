namespace Brakkel.Engine;

/// <summary>
/// Chained settings of tweens and sequences: <c>transform.DOMove(p, 1f).SetEase(Ease.InOutSine).SetDelay(0.2f)</c>.
/// Set them before the tween starts; timing settings of a tween already inside a sequence are ignored there.
/// Each callback setter replaces the previous callback of its kind.
/// </summary>
public static class TweenSettingsExtensions
{
    /// <summary>An ease; <see cref="Ease.Unset"/> gives the ease the tween's kind starts with.</summary>
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.ease = ease != Ease.Unset ? ease : tween is Sequence ? Ease.Linear : Tweens.defaultEase;
        tween.easeCurve = null;
        tween.easeFunction = null;
        return tween;
    }

    /// <summary>An ease with its overshoot (back), amplitude (elastic) or flash count (flash).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude)
        where T : Tween
    {
        tween.SetEase(ease).overshoot = overshootOrAmplitude;
        return tween;
    }

    /// <summary>An elastic ease with its amplitude and period (or a flash ease with its count).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float amplitude, float period)
        where T : Tween
    {
        tween.SetEase(ease).overshoot = amplitude;
        tween.period = period;
        return tween;
    }

    /// <summary>Eases by a curve: the tween's progress is laid over the curve's keys from the first to the last.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.easeCurve = curve;
        tween.easeFunction = null;
        return tween;
    }

    /// <summary>Eases by a function of progress in [0, 1].</summary>
    public static T SetEase<T>(this T tween, Func<float, float> ease)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(ease);
        tween.easeFunction = ease;
        tween.easeCurve = null;
        return tween;
    }

    /// <summary>Seconds of the tween's clock before it starts (and reads its start value).</summary>
    public static T SetDelay<T>(this T tween, float delay)
        where T : Tween
    {
        tween.delay = MathF.Max(0f, delay);
        return tween;
    }

    /// <summary>How many times it plays; -1 plays forever.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        tween.loops = loops < 0 ? -1 : Math.Max(loops, 1);
        tween.loopType = loopType;
        return tween;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public static T SetRelative<T>(this T tween, bool isRelative = true)
        where T : Tween
    {
        tween.isRelative = isRelative;
        return tween;
    }

    /// <summary>The duration given is a speed (units, or degrees, per second): the duration is change / speed.</summary>
    public static T SetSpeedBased<T>(this T tween, bool isSpeedBased = true)
        where T : Tween
    {
        tween.isSpeedBased = isSpeedBased;
        return tween;
    }

    /// <summary>Which clock the tween runs on.</summary>
    public static T SetUpdate<T>(this T tween, TweenClock clock)
        where T : Tween
    {
        tween.clock = clock;
        tween.runner?.ClockChanged(tween);
        return tween;
    }

    /// <summary>True runs on unscaled time, false on scaled time.</summary>
    public static T SetUpdate<T>(this T tween, bool isIndependentUpdate)
        where T : Tween
        => tween.SetUpdate(isIndependentUpdate ? TweenClock.Unscaled : TweenClock.Scaled);

    /// <summary>What the tween is about, for <see cref="Tweens.Kill"/>; an engine object that dies stops it.</summary>
    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.target = target;
        tween.engineTarget = target as Object;
        return tween;
    }

    /// <summary>An id to find and kill the tween by.</summary>
    public static T SetId<T>(this T tween, object? id)
        where T : Tween
    {
        tween.id = id;
        return tween;
    }

    /// <summary>With false the tween stays alive once complete, so it can be restarted.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true)
        where T : Tween
    {
        tween.autoKill = autoKill;
        return tween;
    }

    /// <summary>Once, when the tween first starts after its delay.</summary>
    public static T OnStart<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onStart = callback;
        return tween;
    }

    /// <summary>When it starts after its delay and each time it goes on after a pause.</summary>
    public static T OnPlay<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onPlay = callback;
        return tween;
    }

    /// <summary>Every time the tween shows a new value.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }

    /// <summary>At the end of each loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onStepComplete = callback;
        return tween;
    }

    /// <summary>When the tween reaches its end (not when it is killed without completing).</summary>
    public static T OnComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>When the tween is killed, also after completing with auto-kill on.</summary>
    public static T OnKill<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onKill = callback;
        return tween;
    }
}
