using TolvaricLab.Reactive;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace TolvaricLab.UIBuilder.AddOns.Bar;

/// <summary>A bar showing an amount from 0 to 1, with texts that show a label and a value.</summary>
public abstract class BarViewBase : View
{
    /// <summary>The amount shown, 0 to 1.</summary>
    public float fillAmount;

    public Text?[]? Text;

    /// <summary>Put before the value in every text.</summary>
    public string? standartText;

    public float GetValue() => fillAmount;

    /// <summary>
    /// Stores <paramref name="amount"/> clamped to 0..1; a <paramref name="textValue"/> (empty included) is
    /// shown after <see cref="standartText"/> in every text, none leaves the texts as they are.
    /// </summary>
    public void SetValue(float amount, string? textValue)
    {
        fillAmount = Math.Clamp(amount, 0f, 1f);
        if (textValue is not null && Text is not null)
        {
            string shown = standartText + textValue;
            foreach (var label in Text)
            {
                if (label.IsAlive())
                {
                    label.text = shown;
                }
            }
        }

        Redraw();
    }

    /// <summary>Follows <paramref name="source"/>, showing its current value at once.</summary>
    public void ConnectTo(ReactiveFloat source) => source.AddListener(Follow, true);

    public abstract void Redraw();

    private void Follow(float ov, float nv) => SetValue(nv, null);
}
