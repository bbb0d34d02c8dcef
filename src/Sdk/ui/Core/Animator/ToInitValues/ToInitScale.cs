using TolvaricLab.UIBuilder.Core.UIElements;

namespace TolvaricLab.UIBuilder.Core.Animator.ToInitValues;

/// <summary>Scales the view back to the local scale it had when initialised, at a speed in units per second.</summary>
[AssetMenu("UIBuilder/ToInit/Scale", FileName = "ToInitScale", Order = 0)]
public class ToInitScale : BaseAnimator
{
    public float speed = 4f;

    public Ease ease = Ease.OutQuad;

    public override Tween? Animate(View view)
        => AtSpeed(view.transform.DOScale(view.InitLocalScale, speed), ease);

    public override void AnimateImmediately(View view) => view.transform.localScale = view.InitLocalScale;
}
