namespace TolvaricLab.UIBuilder.AddOns.Bar;

/// <summary>A bar drawn as a filled image, set at once.</summary>
public class FillableImageBar : BarViewBase
{
    public Image? fillImage;

    public override void Redraw()
    {
        if (!fillImage.IsAlive())
        {
            Debug.LogError($"Bar {name} has no fill image", this);
            return;
        }

        fillImage.fillAmount = fillAmount;
    }
}
