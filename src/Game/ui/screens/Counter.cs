using System.Globalization;

namespace Tolvaric.Ostrevin.UI.UIElements;

/// <summary>
/// A number label that pulses its font size when the number changes through <see cref="SetValue"/>. The text is
/// written only when the number shown differs, so a caller may set the same number every frame.
/// </summary>
public class Counter : ScriptBehaviour
{
    public Text? counter;

    /// <summary>The highest number <see cref="SetValue"/> shows.</summary>
    public int maxValue = int.MaxValue;

    /// <summary>The font size at the peak of the pulse.</summary>
    public float fontSize = 64f;

    /// <summary>Seconds of the whole pulse, out and back.</summary>
    public float duration = 0.3f;

    /// <summary>The resting font size.</summary>
    public float standartTextSize = 56f;

    public Ease ease = Ease.OutQuad;

    public RectTransform? rectTransform;

    [NonSerialized]
    public Tween? animation;

    private Action<float>? applyFontSize;

    private bool hasShown;

    private int shown;

    public RectTransform? RectTransform => rectTransform;

    /// <summary>Shows <paramref name="v"/> up to <see cref="maxValue"/> and pulses the font size once, in unscaled time.</summary>
    public void SetValue(int v)
    {
        if (!counter.IsAlive())
        {
            return;
        }

        Show(Math.Min(v, maxValue));
        animation?.Kill();
        applyFontSize ??= ApplyFontSize;
        animation = Tweens.Virtual(standartTextSize, fontSize, duration / 2f, applyFontSize)
            .SetEase(ease)
            .SetLoops(2, LoopType.Yoyo)
            .SetUpdate(true);
    }

    /// <summary>Shows <paramref name="v"/> as it is: no clamp, no pulse.</summary>
    public void SetValueImmediate(int v)
    {
        if (counter.IsAlive())
        {
            Show(v);
        }
    }

    public void SetMaxValue(int v) => maxValue = v;

    protected override void Awake() => rectTransform = GetComponent<RectTransform>();

    protected override void OnDestroy() => animation?.Kill();

    private void Show(int value)
    {
        if (hasShown && value == shown)
        {
            return;
        }

        hasShown = true;
        shown = value;
        counter!.text = value.ToString(CultureInfo.InvariantCulture);
    }

    private void ApplyFontSize(float size)
    {
        if (counter.IsAlive())
        {
            counter.fontSize = (int)MathF.Round(size);
        }
    }
}
