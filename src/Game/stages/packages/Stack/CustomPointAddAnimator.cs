namespace Tolvaric.SDK.StackFeature;

/// <summary>An item leaps to a fixed point while spinning and swelling, then shrinks and vanishes there.</summary>
public class CustomPointAddAnimator : StackAnimatorBase
{
    public Vector3 localEndPosition;
    public float jumpHeight = 3f;
    public float duration = 1f;
    public float minScale = 0.5f;

    /// <summary>Kept with the animator's data; the animation does not read it.</summary>
    public float maxScale = 1.5f;

    public float toMaxScaleDuration = 0.3f;
    public float sameScaleDuration = 0.4f;
    public float toMinScaleDuration = 0.3f;
    public Vector3 rotateby = new(0f, 360f, 360f);

    /// <summary>Kept with the animator's data; the animation does not read it.</summary>
    public AnimationCurve jumpProgressCurve = new();

    public override Tween? Animate(StackItem item)
    {
        if (!item.IsAlive())
        {
            return null;
        }

        var t = item.transform;
        var restScale = t.localScale;
        var scaleUp = t.DOScale(restScale, toMaxScaleDuration).From(minScale * t.lossyScale);
        scaleUp.OnComplete(() =>
        {
            if (t.IsAlive())
            {
                t.DOScale(minScale * t.lossyScale, toMinScaleDuration).SetDelay(sameScaleDuration);
            }
        });

        return Tweens.Sequence()
            .Insert(0f, t.DOLocalJump(localEndPosition, jumpHeight, 1, duration).SetEase(Ease.Linear))
            .Insert(0f, t.DOLocalRotate(rotateby, duration, RotateMode.FastBeyond360).SetRelative())
            .Insert(0f, scaleUp)
            .SetTarget(t)
            .OnComplete(() => OnAnimateComplete(item.gameObject));
    }

    /// <summary>Hides the given object.</summary>
    public void OnAnimateComplete(GameObject obj)
    {
        if (obj.IsAlive())
        {
            obj.SetActive(false);
        }
    }
}
