using TolvaricLab.UIBuilder.Core.UIElements;

namespace TolvaricLab.UIBuilder.Core.Animator.Custom.SequenceAnimator;

/// <summary>A pause inside a sequence animator: a tween that changes nothing, <see cref="delay"/> seconds long.</summary>
[AssetMenu("UIBuilder/SequenceAnimatorDelay", FileName = "SequenceAnimatorDelay", Order = -1)]
public class SequenceAnimatorDelay : BaseAnimator
{
    public float delay;

    public override Tween? Animate(View view)
        => Tweens.To(static () => 0f, static _ => { }, 0f, 0f).SetDelay(delay).SetEase(Ease.Linear);

    public override void AnimateImmediately(View view)
    {
    }
}
