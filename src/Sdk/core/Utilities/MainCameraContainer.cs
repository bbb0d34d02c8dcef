namespace TolvaricLab.Helpers.CameraContainer;

/// <summary>Holds the main camera; it asks for no depth pictures, which nothing here draws with.</summary>
public class MainCameraContainer : BaseCameraContainer<MainCameraContainer>
{
    protected override void Start()
    {
        if (!cam.IsAlive())
        {
            Debug.LogError($"{name}: the main camera container holds no camera", this);
            return;
        }

        cam!.depthTextureMode = DepthTextureMode.None;
    }
}
