namespace TolvaricLab.Helpers.CameraContainer;

/// <summary>Holds the camera that draws the UI canvases.</summary>
public class UICameraContainer : BaseCameraContainer<UICameraContainer>
{
}
