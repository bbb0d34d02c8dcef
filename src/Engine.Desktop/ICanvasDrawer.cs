namespace Brakkel.Engine.Desktop;

/// <summary>Draws the UI canvases over the 3D picture; the desktop host calls it once per frame after the cameras.</summary>
public interface ICanvasDrawer
{
    /// <summary>Draws every canvas into a screen of this size (pixels).</summary>
    void DrawCanvases(int screenWidth, int screenHeight);
}
