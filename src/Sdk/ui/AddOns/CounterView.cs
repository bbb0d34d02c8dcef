using System.Globalization;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace TolvaricLab.UIBuilder.AddOns;

/// <summary>A number that plays one attention cycle on its attention rectangle each time it is set.</summary>
public class CounterView : View
{
    public RectTransform? attentionRect;

    public Text? text;

    public void UpdateView(int nv)
    {
        if (text.IsAlive())
        {
            text.text = nv.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            Debug.LogError($"Counter {name} has no text", this);
        }

        EnableAttention(1);
    }

    /// <summary>The attention animators act on the view's rectangle, so it is the attention rectangle.</summary>
    protected override void OnInit() => Rect = attentionRect;
}
