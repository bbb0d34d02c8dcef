using TolvaricLab.UIBuilder.Core.Animator;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Brakkel.Content.Screens;

/// <summary>
/// A show that brings a view in from an offset and a scale to its resting pose while it fades in, in unscaled
/// time: a slide with an offset, a zoom with a start scale. A view shown again while up starts from the offset
/// and scale again, so a second show reads as a fresh pop.
/// </summary>
internal sealed class PanelInAnimator : BaseAnimator
{
    /// <summary>Where the view starts, from its resting place; none leaves its place alone.</summary>
    public Vector3 fromOffset;

    /// <summary>The view's scale at the start, as a share of its resting scale.</summary>
    public float fromScale = 1f;

    /// <summary>The view starts clear rather than from the alpha it has.</summary>
    public bool fromClear;

    public float duration = 0.45f;

    public Ease ease = Ease.OutBack;

    public override Tween? Animate(View view)
    {
        if (GroupOf(view) is not { } group)
        {
            return null;
        }

        group.blocksRaycasts = true;
        if (fromClear)
        {
            group.alpha = 0f;
        }

        var moving = view.transform;
        var sequence = Tweens.Sequence().Append(group.DOFade(1f, duration * 0.6f).SetEase(Ease.OutQuad));
        if (fromOffset != Vector3.Zero)
        {
            moving.localPosition = view.InitLocalPosition + fromOffset;
            sequence.Join(moving.DOLocalMove(view.InitLocalPosition, duration).SetEase(ease));
        }

        if (fromScale != 1f)
        {
            moving.localScale = view.InitLocalScale * fromScale;
            sequence.Join(moving.DOScale(view.InitLocalScale, duration).SetEase(ease));
        }

        return sequence.SetUpdate(true);
    }

    public override void AnimateImmediately(View view)
    {
        if (GroupOf(view) is { } group)
        {
            group.blocksRaycasts = true;
            group.alpha = 1f;
        }

        if (fromOffset != Vector3.Zero)
        {
            view.transform.localPosition = view.InitLocalPosition;
        }

        view.transform.localScale = view.InitLocalScale;
    }
}
