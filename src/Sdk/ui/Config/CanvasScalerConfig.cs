/*
 * Holds serialized scaling values that reach a canvas only when SetFor copies them onto its
 * scaler.
 */
namespace TolvaricLab.UIBuilder.Config;

/// <summary>How the UI canvases scale with the screen.</summary>
[Serializable]
public class CanvasScalerConfig
{
    public CanvasScaler.ScaleMode ScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;

    public Vector2 ReferenceResolution = new(1080f, 1920f);

    /// <summary>
    /// With width-or-height matching, 0 follows width and 1 height; at 0.5, a 2160x1920 screen
    /// scales by sqrt(2 * 1), about 1.41.
    /// </summary>
    public float MatchWidthOrHeight = 0.5f;

    public float ReferencePixelsPerUnit = 100f;

    public void SetFor(CanvasScaler scaler)
    {
        scaler.uiScaleMode = ScaleMode;
        scaler.referenceResolution = ReferenceResolution;
        scaler.matchWidthOrHeight = MatchWidthOrHeight;
        scaler.referencePixelsPerUnit = ReferencePixelsPerUnit;
    }
}
