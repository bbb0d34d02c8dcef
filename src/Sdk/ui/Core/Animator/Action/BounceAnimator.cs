using TolvaricLab.UIBuilder.Core.UIElements;

namespace TolvaricLab.UIBuilder.Core.Animator.Action;

/// <summary>
/// Punches the view's local scale by <see cref="punch"/> over <see cref="duration"/> seconds (not a speed) with
/// <see cref="vibrato"/> swings, after a delay; the scale comes back to where it started.
/// </summary>
[AssetMenu("UIBuilder/Action/BounceAnimator", FileName = "BounceAnimator", Order = 0)]
public class BounceAnimator : BaseAnimator
{
    public Vector3 punch;

    public float delay;

    public float duration;

    public int vibrato = 10;

    public float elasticity = 1f;

    public Ease ease = Ease.OutQuad;

    public override Tween? Animate(View view)
        => view.transform.DOPunchScale(punch, duration, vibrato, elasticity).SetDelay(delay).SetEase(ease).SetUpdate(true);

    public override void AnimateImmediately(View view) => view.transform.localScale = view.InitLocalScale;
}
