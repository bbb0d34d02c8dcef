/*
 * Resizes a RectTransform along each axis to the minimum or preferred size that LayoutUtility
 * reports for it. The component is registered with the UI system's layout while enabled, and the
 * two SetLayout methods pass their axis and mode to Fit. Fit writes a size only when it differs
 * from the current one.
 */
namespace Brakkel.Engine;

/// <summary>Sizes its own object to the min or preferred size of what is on it (a text, a layout group).</summary>
[RequireComponent(typeof(RectTransform))]
public sealed class ContentSizeFitter : Behaviour, ILayoutSelfController
{
    [SerializeField]
    private FitMode horizontalFitValue = FitMode.Unconstrained;

    [SerializeField]
    private FitMode verticalFitValue = FitMode.Unconstrained;

    /// <summary>What to size an axis to.</summary>
    public enum FitMode
    {
        Unconstrained,
        MinSize,
        PreferredSize,
    }

    public FitMode horizontalFit
    {
        get => horizontalFitValue;
        set => horizontalFitValue = value;
    }

    public FitMode verticalFit
    {
        get => verticalFitValue;
        set => verticalFitValue = value;
    }

    public void SetLayoutHorizontal() => Fit(0, horizontalFitValue);

    public void SetLayoutVertical() => Fit(1, verticalFitValue);

    internal override void OnEngineEnable() => EngineContext.Current.GetSystem<UiSystem>().Layout.AddController(this);

    /// <summary>
    /// Uses FindSystem with a null check, unlike enabling, so disabling still works when there is
    /// no UI system left to unregister from.
    /// </summary>
    internal override void OnEngineDisable() => EngineContext.Current.FindSystem<UiSystem>()?.Layout.RemoveController(this);

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
        {
            return;
        }

        var rt = GetComponent<RectTransform>()!;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        // A size that already matches is not written again, so a settled layout causes no further
        // rect change.
        if (!UiMath.Near(UiMath.Get(rt.rect.size, axis), size))
        {
            rt.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, size);
        }
    }
}
