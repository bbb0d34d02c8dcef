using TolvaricLab.Helpers.CameraContainer;

namespace TolvaricLab.UIBuilder.Config;

/// <summary>How the UI canvases are drawn.</summary>
[Serializable]
public class CanvasConfig
{
    public RenderMode RenderMode = RenderMode.ScreenSpaceCamera;

    public float PlaneDistance = 5f;

    /// <summary>Applies the settings; the canvas is drawn by the camera the UI camera container holds.</summary>
    public void SetFor(Canvas canvas)
    {
        canvas.renderMode = RenderMode;
        canvas.worldCamera = UICameraContainer.I?.Cam;
        canvas.planeDistance = PlaneDistance;
    }
}
