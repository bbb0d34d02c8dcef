using TolvaricLab.UIBuilder.Core.UIElements;

namespace TolvaricLab.UIBuilder.Core.Animator.InOut;

/// <summary>
/// Scales the view to <see cref="scale"/> itself at a speed, after a delay, while the immediate form sets the
/// initial scale plus <see cref="scale"/>.
/// </summary>
[AssetMenu("UIBuilder/InOut/ScaleAnimator", FileName = "ScaleAnimator", Order = 0)]
public class ScaleAnimator : BaseAnimator
{
    public float delay;

    public float speed = 4f;

    public Vector3 scale;

    public bool blocksRaycasts = true;

    public Ease ease = Ease.OutQuad;

    public override Tween? Animate(View view)
    {
        SetRaycasts(view, blocksRaycasts);
        return AtSpeed(ScaleTween(view.transform), ease, delay);
    }

    public override void AnimateImmediately(View view)
    {
        SetRaycasts(view, blocksRaycasts);
        view.transform.localScale = view.InitLocalScale + scale;
    }

    /// <summary>The bare scale tween, before its speed, delay, ease and clock are set.</summary>
    protected virtual Tween ScaleTween(Transform transform) => transform.DOScale(scale, speed);
}
