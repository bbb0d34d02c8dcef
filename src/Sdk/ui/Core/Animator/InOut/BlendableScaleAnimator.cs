using TolvaricLab.UIBuilder.Core.UIElements;

namespace TolvaricLab.UIBuilder.Core.Animator.InOut;

/// <summary>
/// Adds <see cref="scale"/> to the view's local scale at a speed, after a delay; blendable, so scale
/// animations running together on one view add up.
/// </summary>
[AssetMenu("UIBuilder/InOut/Blendable/ScaleAnimator", FileName = "BlendableScaleAnimator", Order = 0)]
public class BlendableScaleAnimator : BaseAnimator
{
    public float delay;

    public float speed = 4f;

    public Vector3 scale;

    public bool blocksRaycasts = true;

    public Ease ease = Ease.OutQuad;

    public override Tween? Animate(View view)
    {
        SetRaycasts(view, blocksRaycasts);
        return view.transform.DOBlendableScaleBy(scale, speed).SetDelay(delay).SetSpeedBased().SetEase(ease).SetUpdate(true);
    }

    public override void AnimateImmediately(View view)
    {
        SetRaycasts(view, blocksRaycasts);
        view.transform.localScale = view.InitLocalScale + scale;
    }
}
