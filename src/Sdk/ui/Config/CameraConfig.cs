using TolvaricLab.UIBuilder.Core;

namespace TolvaricLab.UIBuilder.Config;

/// <summary>How the UI camera is set up.</summary>
[Serializable]
public class CameraConfig
{
    public int depth = -1;

    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;

    public float farClipPlane = 10f;

    public bool orthographic = true;

    public bool OcclusionCulling = true;

    /// <summary>Applies the settings; the camera sees only the UI layer of the manager's configuration.</summary>
    public void SetFor(Camera camera)
    {
        camera.depth = depth;
        camera.clearFlags = clearFlags;
        camera.orthographic = orthographic;
        camera.farClipPlane = farClipPlane;
        if (UIManager.I is { Config: { } config })
        {
            camera.cullingMask = 1 << (config.Layer % 32);
        }
        else
        {
            Debug.LogError("The UI camera's layer comes from the UI manager's configuration, and there is none", camera);
        }

        camera.useOcclusionCulling = OcclusionCulling;
    }
}
