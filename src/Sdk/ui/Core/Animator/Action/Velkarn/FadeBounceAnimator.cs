using TolvaricLab.UIBuilder.Core.UIElements;

namespace TolvaricLab.UIBuilder.Core.Animator.Action.Velkarn.UIBuilder.Core.Animator.Action;

/// <summary>
/// Fades the view's canvas group to <see cref="targetFade"/>, waits, and fades back to <see cref="initialFade"/>;
/// each fade takes <see cref="duration"/> seconds after <see cref="fadeDelay"/>. The sequence runs on the
/// default (scaled) clock, and the fades with it.
/// </summary>
[AssetMenu("UIBuilder/Action/FadeAnimator", FileName = "FadeAnimator", Order = 1)]
public class FadeBounceAnimator : BaseAnimator
{
    public float targetFade;

    public float initialFade;

    public float fadeDelay;

    public float waitTime;

    public float duration;

    public Ease ease = Ease.OutQuad;

    public override Tween? Animate(View view)
    {
        if (GroupOf(view) is not { } group)
        {
            return null;
        }

        return Tweens.Sequence()
            .Append(group.DOFade(targetFade, duration).SetDelay(fadeDelay).SetEase(ease).SetUpdate(true))
            .AppendInterval(waitTime)
            .Append(group.DOFade(initialFade, duration).SetDelay(fadeDelay).SetEase(ease).SetUpdate(true));
    }

    public override void AnimateImmediately(View view)
    {
        if (GroupOf(view) is { } group)
        {
            group.alpha = initialFade;
        }
    }
}
