namespace Tolvaric.Utility;

/// <summary>
/// A tween described in data: its end value, timing and ease. A shortcut makes the tween from the end value
/// and duration, and <see cref="ProcessTween{TTween}"/> lays the rest of the settings on it.
/// </summary>
[Serializable]
public class TweenInfo<T>
{
    public T EndValue = default!;

    /// <summary>Seconds, or a speed when <see cref="IsSpeedBased"/>.</summary>
    public float Duration;

    public float Delay;

    /// <summary>Unset keeps the ease the tween's kind starts with.</summary>
    public Ease Ease = Ease.Unset;

    /// <summary>The amplitude of elastic eases and the swing count of flash eases.</summary>
    public float Amplitude = EaseFunctions.DefaultOvershoot;

    /// <summary>The overshoot of back eases.</summary>
    public float Overshoot = EaseFunctions.DefaultOvershoot;

    /// <summary>The period of elastic and flash eases (0 lets the ease pick).</summary>
    public float Period;

    public bool IsSpeedBased;

    public bool CanUseAmplitude => IsElasticEase || IsFlashEase;

    public bool CanUseOvershoot => IsBackEase;

    public bool IsElasticEase => Ease is Ease.InElastic or Ease.OutElastic or Ease.InOutElastic;

    public bool IsBackEase => Ease is Ease.InBack or Ease.OutBack or Ease.InOutBack;

    public bool IsFlashEase => Ease is Ease.Flash or Ease.InFlash or Ease.OutFlash or Ease.InOutFlash;

    /// <summary>Makes the tween with <c>func(EndValue, Duration)</c> and applies the settings to it.</summary>
    public Tween Animate(Func<T, float, Tween> func)
    {
        ArgumentNullException.ThrowIfNull(func);
        return ProcessTween(func(EndValue, Duration));
    }

    public Tweener<TValue> Animate<TValue>(Func<T, float, Tweener<TValue>> func)
        where TValue : struct
    {
        ArgumentNullException.ThrowIfNull(func);
        return ProcessTween(func(EndValue, Duration));
    }

    /// <summary>Makes the tween with <c>func(EndValue, Duration, argument)</c> and applies the settings to it.</summary>
    public Tween Animate<TArgument>(Func<T, float, TArgument, Tween> func, TArgument argument)
    {
        ArgumentNullException.ThrowIfNull(func);
        return ProcessTween(func(EndValue, Duration, argument));
    }

    public Tweener<TValue> Animate<TArgument, TValue>(Func<T, float, TArgument, Tweener<TValue>> func, TArgument argument)
        where TValue : struct
    {
        ArgumentNullException.ThrowIfNull(func);
        return ProcessTween(func(EndValue, Duration, argument));
    }

    /// <summary>Sets the ease (with amplitude and period, or overshoot, where the ease has them), the delay and the speed-based flag.</summary>
    public TTween ProcessTween<TTween>(TTween tween)
        where TTween : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.SetEase(Ease).SetDelay(Delay).SetSpeedBased(IsSpeedBased);
        if (CanUseAmplitude)
        {
            tween.SetEase(Ease, Amplitude, Period);
        }
        else if (CanUseOvershoot)
        {
            tween.SetEase(Ease, Overshoot);
        }
        else
        {
            tween.SetEase(Ease);
        }

        return tween;
    }
}
