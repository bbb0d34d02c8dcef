using TolvaricLab.UIBuilder.AddOns.Button;

namespace Tolvaric.Ostrevin.UI.Buttons;

/// <summary>A claim button that breathes: it scales in and out without end, in unscaled time.</summary>
public class BounceButtonView : ButtonView
{
    public float bounceScale = 1.08f;

    /// <summary>Seconds of one full in-and-out.</summary>
    public float bounceDuration = 1f;

    public Ease animationType = Ease.InOutSine;

    [NonSerialized]
    public Tween? animation;

    public void StartBounceAnimation()
    {
        animation?.Kill();
        transform.localScale = Vector3.One;
        animation = transform.DOScale(bounceScale, bounceDuration / 2f)
            .SetEase(animationType)
            .SetLoops(-1, LoopType.Yoyo)
            .SetUpdate(true);
    }

    protected override void OnDestroy() => animation?.Kill();
}
