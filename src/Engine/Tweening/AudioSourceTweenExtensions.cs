namespace Brakkel.Engine;

/// <summary>Tween shortcuts on audio sources; the source is the target.</summary>
public static class AudioSourceTweenExtensions
{
    /// <summary>Tweens the volume (0 to 1).</summary>
    public static Tweener<float> DOFade(this AudioSource source, float endValue, float duration)
        => Tweens.To(() => source.volume, v => source.volume = v, endValue, duration).SetTarget(source);

    public static Tweener<float> DOPitch(this AudioSource source, float endValue, float duration)
        => Tweens.To(() => source.pitch, v => source.pitch = v, endValue, duration).SetTarget(source);
}
