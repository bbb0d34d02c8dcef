namespace TolvaricLab.UIBuilder.AddOns.Bar;

/// <summary>A bar whose fill image stretches to the right by its upper anchor, moving at a set speed in unscaled time.</summary>
public class HorizontalBarView : BarViewBase
{
    public Image? fillImage;

    /// <summary>Anchor units per second.</summary>
    public float fillSpeed = 1f;

    public Ease fillEase = Ease.OutQuad;

    protected Tween? tween;

    public void SetFillSpeed(float speed) => fillSpeed = speed;

    public float GetFillSpeed() => fillSpeed;

    /// <summary>Replaces the running fill tween with one from where the fill is now to the stored amount.</summary>
    public override void Redraw()
    {
        tween?.Kill();
        tween = null;
        if (!fillImage.IsAlive())
        {
            Debug.LogError($"Bar {name} has no fill image", this);
            return;
        }

        var rect = fillImage.rectTransform;
        var target = new Vector2(fillAmount, rect.anchorMax.Y);
        tween = rect.DOAnchorMax(target, fillSpeed).SetSpeedBased().SetUpdate(true).SetEase(fillEase);
    }
}
