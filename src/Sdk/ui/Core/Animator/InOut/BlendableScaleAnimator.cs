namespace TolvaricLab.UIBuilder.Core.Animator.InOut;

/// <summary>
/// Adds <see cref="ScaleAnimator.scale"/> to the view's local scale at a speed, after a delay; blendable, so
/// scale animations running together on one view add up.
/// </summary>
[AssetMenu("UIBuilder/InOut/Blendable/ScaleAnimator", FileName = "BlendableScaleAnimator", Order = 0)]
public class BlendableScaleAnimator : ScaleAnimator
{
    protected override Tween ScaleTween(Transform transform) => transform.DOBlendableScaleBy(scale, speed);
}
