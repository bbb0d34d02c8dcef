using System.Globalization;

namespace Tolvaric.Ostrevin.UI.UIElements;

/// <summary>The race screen's "count/max" pill: a pulsing <see cref="Counter"/>, the maximum and a car or helmet icon.</summary>
public class DetailCounter : ScriptBehaviour
{
    public Counter? counter;

    /// <summary>Shows the maximum.</summary>
    public Text? maxCount;

    public Image? carIcon;

    public Image? helmetIcon;

    private int shownMax = -1;

    public void SetValue(int v)
    {
        if (counter.IsAlive())
        {
            counter.SetValue(v);
        }
    }

    public void SetValueImmediate(int v)
    {
        if (counter.IsAlive())
        {
            counter.SetValueImmediate(v);
        }
    }

    /// <summary>The counter's maximum and its text; the racing controller sets it every frame, so the text is written only on a change.</summary>
    public void SetMaxDetailsValue(int v)
    {
        if (!maxCount.IsAlive())
        {
            return;
        }

        if (counter.IsAlive())
        {
            counter.maxValue = v;
        }

        if (v != shownMax)
        {
            shownMax = v;
            maxCount.text = v.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ShowCar() => ShowIcons(true);

    public void ShowHelmet() => ShowIcons(false);

    private void ShowIcons(bool car)
    {
        if (carIcon.IsAlive())
        {
            carIcon.gameObject.SetActive(car);
        }

        if (helmetIcon.IsAlive())
        {
            helmetIcon.gameObject.SetActive(!car);
        }
    }
}
