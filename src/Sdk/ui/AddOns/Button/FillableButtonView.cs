using TolvaricLab.Reactive;

namespace TolvaricLab.UIBuilder.AddOns.Button;

/// <summary>
/// A button that fills up from a reactive value and can be clicked only while full; while full it calls for
/// attention without end.
/// </summary>
public class FillableButtonView : ButtonView
{
    public Image? fillImage;

    /// <summary>Fill units per second.</summary>
    public float fillSpeed = 1f;

    public Ease fillEase = Ease.OutQuad;

    protected Tween? fillTween;

    protected bool isFilled;

    /// <summary>Follows <paramref name="source"/>, drawing its current value at once.</summary>
    public void SetFillSource(ReactiveFloat source) => source.AddListener(FillUpdate, true);

    public virtual void FillUpdate(float ov, float nv)
    {
        bool wasFilled = isFilled;
        isFilled = nv >= 1f;

        // A new value takes over from where the fill is now, not from where the last one was heading.
        fillTween?.Kill();
        fillTween = null;
        if (fillImage.IsAlive())
        {
            fillTween = fillImage.DOFillAmount(nv, fillSpeed).SetSpeedBased().SetUpdate(true).SetEase(fillEase);
        }
        else
        {
            Debug.LogError($"Fillable button {name} has no fill image", this);
        }

        IsInteractable = isFilled;
        if (isFilled == wasFilled)
        {
            return;
        }

        if (isFilled)
        {
            EnableAttention(-1);
        }
        else
        {
            DisableAttention();
        }
    }
}
