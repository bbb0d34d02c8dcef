using TolvaricLab.UIBuilder.Core.UIElements;

namespace TolvaricLab.UIBuilder.Core.Animator.InOut;

/// <summary>An animator that plays nothing: a view shown or hidden with it starts nothing and raises no events.</summary>
public class FadeScaleAnimator : BaseAnimator
{
    public override Tween? Animate(View view) => null;

    public override void AnimateImmediately(View view)
    {
    }
}
