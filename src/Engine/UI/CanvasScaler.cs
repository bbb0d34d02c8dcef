using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Sets its canvas's scale factor from the screen size: constant, or so that a reference resolution (the
/// portrait 1080x1920 the game is laid out for) matches the screen's width, height or a blend of both.
/// </summary>
[RequireComponent(typeof(Canvas))]
public sealed class CanvasScaler : Behaviour
{
    [SerializeField]
    private ScaleMode uiScaleModeValue = ScaleMode.ScaleWithScreenSize;

    [SerializeField]
    private Vector2 referenceResolutionValue = new(1080f, 1920f);

    [SerializeField]
    private ScreenMatchMode screenMatchModeValue = ScreenMatchMode.MatchWidthOrHeight;

    [SerializeField]
    private float matchWidthOrHeightValue;

    [SerializeField]
    private float scaleFactorValue = 1f;

    [SerializeField]
    private float referencePixelsPerUnitValue = 100f;

    /// <summary>How the scale factor is chosen.</summary>
    public enum ScaleMode
    {
        ConstantPixelSize,
        ScaleWithScreenSize,
    }

    /// <summary>How the reference resolution is fitted to a screen of another shape.</summary>
    public enum ScreenMatchMode
    {
        /// <summary>Blend between matching the width (0) and the height (1).</summary>
        MatchWidthOrHeight,

        /// <summary>The canvas grows so the whole reference fits: never smaller than the reference.</summary>
        Expand,

        /// <summary>The canvas shrinks so it fits inside the reference.</summary>
        Shrink,
    }

    public ScaleMode uiScaleMode
    {
        get => uiScaleModeValue;
        set => uiScaleModeValue = value;
    }

    public Vector2 referenceResolution
    {
        get => referenceResolutionValue;
        set => referenceResolutionValue = new Vector2(MathF.Max(value.X, 1e-3f), MathF.Max(value.Y, 1e-3f));
    }

    public ScreenMatchMode screenMatchMode
    {
        get => screenMatchModeValue;
        set => screenMatchModeValue = value;
    }

    /// <summary>0 matches the width, 1 the height, between blends them.</summary>
    public float matchWidthOrHeight
    {
        get => matchWidthOrHeightValue;
        set => matchWidthOrHeightValue = Mathf.Clamp01(value);
    }

    /// <summary>The scale factor in constant pixel size mode.</summary>
    public float scaleFactor
    {
        get => scaleFactorValue;
        set => scaleFactorValue = MathF.Max(value, 0.01f);
    }

    public float referencePixelsPerUnit
    {
        get => referencePixelsPerUnitValue;
        set => referencePixelsPerUnitValue = value;
    }

    /// <summary>The scale factor for a screen of this size.</summary>
    public float ScaleFor(Vector2 screenSize)
    {
        if (uiScaleModeValue == ScaleMode.ConstantPixelSize)
        {
            return scaleFactorValue;
        }

        float w = screenSize.X / referenceResolutionValue.X;
        float h = screenSize.Y / referenceResolutionValue.Y;
        return screenMatchModeValue switch
        {
            ScreenMatchMode.Expand => MathF.Min(w, h),
            ScreenMatchMode.Shrink => MathF.Max(w, h),

            // Blending in log space keeps a half-way match symmetric between the two axes.
            _ => MathF.Pow(2f, UiMath.Lerp(MathF.Log2(w), MathF.Log2(h), matchWidthOrHeightValue)),
        };
    }

    /// <summary>Sets the canvas's scale factor for the screen; world canvases keep theirs.</summary>
    internal void Apply(Canvas canvas)
    {
        if (canvas.renderMode == RenderMode.WorldSpace || !canvas.isRootCanvas)
        {
            return;
        }

        var area = canvas.pixelRect;
        canvas.scaleFactor = ScaleFor(area.size);
        canvas.referencePixelsPerUnit = referencePixelsPerUnitValue;
    }
}
