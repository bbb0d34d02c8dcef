using TolvaricLab.UIBuilder.Core.UIElements;

namespace TolvaricLab.UIBuilder.Core.Animator.ToInitValues;

/// <summary>Moves the view back to the local position it had when initialised, at a speed in units per second.</summary>
[AssetMenu("UIBuilder/ToInit/Position", FileName = "ToInitPosition", Order = 0)]
public class ToInitPosition : BaseAnimator
{
    public float speed = 4f;

    public Ease ease = Ease.OutQuad;

    public override Tween? Animate(View view)
        => AtSpeed(view.transform.DOLocalMove(view.InitLocalPosition, speed), ease);

    public override void AnimateImmediately(View view) => view.transform.localPosition = view.InitLocalPosition;
}
