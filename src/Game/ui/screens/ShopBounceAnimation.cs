/*
 * Grows a view to an overshoot scale and settles it at one, with raycast blocking on its canvas
 * group off until the sequence completes. The immediate path sets the same end state without
 * tweens.
 */
using TolvaricLab.UIBuilder.Core.Animator;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Tolvaric.Ostrevin.UI.ShopTool.Main;

/// <summary>Pops a panel in: past its size, then back to 1, ignoring touches until it has settled.</summary>
[AssetMenu("UIBuilder/Shop/ShopBounceInAnimation", FileName = "ShopBounceInAnimation")]
public class ShopBounceAnimation : BaseAnimator
{
    public Vector3 scaleTarget = new(1.1f, 1.1f, 1.1f);

    public float firstScaleTime = 0.15f;

    public float secondScaleTime = 0.1f;

    public override Tween? Animate(View view)
    {
        var group = view.CG;
        if (group.IsAlive())
        {
            group.blocksRaycasts = false;
        }

        // No starting scale is set, so the pop grows from whatever scale the view has. The
        // appended tweens run one after the other, 0.15 + 0.1 = 0.25 seconds by default, in
        // unscaled time.
        return Tweens.Sequence()
            .Append(view.transform.DOScale(scaleTarget, firstScaleTime))
            .Append(view.transform.DOScale(Vector3.One, secondScaleTime))
            .OnComplete(() =>
            {
                if (group.IsAlive())
                {
                    group.blocksRaycasts = true;
                }
            })
            .SetUpdate(true);
    }

    public override void AnimateImmediately(View view)
    {
        if (view.CG.IsAlive())
        {
            view.CG.blocksRaycasts = true;
        }

        view.transform.localScale = Vector3.One;
    }
}
