using TolvaricLab.Utility.Singleton;

namespace TolvaricLab.Helpers.CameraContainer;

/// <summary>A scene singleton that holds one camera for code that needs to find it.</summary>
public abstract class BaseCameraContainer<T> : SingleScript<T>
    where T : BaseCameraContainer<T>
{
    [SerializeField]
    protected Camera? cam;

    public Camera? Cam => cam;

    /// <summary>Authoring: takes the camera on the container's own object.</summary>
    public void Reset() => cam = GetComponent<Camera>();
}
