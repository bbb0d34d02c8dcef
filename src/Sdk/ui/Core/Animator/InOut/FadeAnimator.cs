using TolvaricLab.UIBuilder.Core.UIElements;

namespace TolvaricLab.UIBuilder.Core.Animator.InOut;

/// <summary>Fades the view's canvas group to <see cref="opacity"/> at a speed in alpha units per second, after a delay.</summary>
[AssetMenu("UIBuilder/InOut/FadeAnimator", FileName = "FadeAnimator", Order = 0)]
public class FadeAnimator : BaseAnimator
{
    public float delay;

    public float speed = 4f;

    public float opacity = 1f;

    public bool blocksRaycasts = true;

    public Ease ease = Ease.OutQuad;

    public override Tween? Animate(View view)
    {
        if (GroupOf(view) is not { } group)
        {
            return null;
        }

        group.blocksRaycasts = blocksRaycasts;
        return AtSpeed(group.DOFade(opacity, speed), ease, delay);
    }

    public override void AnimateImmediately(View view)
    {
        if (GroupOf(view) is { } group)
        {
            group.blocksRaycasts = blocksRaycasts;
            group.alpha = opacity;
        }
    }
}
