using TolvaricLab.UIBuilder.Core.UIElements;

namespace TolvaricLab.UIBuilder.Core.Animator.InOut;

/// <summary>
/// Moves the view to the local position <see cref="offset"/> itself at a speed (not added to the initial
/// position), while the immediate form puts it at the initial position plus the offset.
/// </summary>
[AssetMenu("UIBuilder/InOut/Blendable/TranslateAnimator", FileName = "BlendableTranslateAnimator", Order = 0)]
public class BlendableTranslateAnimator : BaseAnimator
{
    public float speed = 4f;

    public Vector3 offset;

    public bool blocksRaycasts = true;

    public Ease ease = Ease.OutQuad;

    public override Tween? Animate(View view)
    {
        SetRaycasts(view, blocksRaycasts);
        return AtSpeed(view.transform.DOLocalMove(offset, speed), ease);
    }

    public override void AnimateImmediately(View view)
    {
        SetRaycasts(view, blocksRaycasts);
        view.transform.localPosition = view.InitLocalPosition + offset;
    }
}
