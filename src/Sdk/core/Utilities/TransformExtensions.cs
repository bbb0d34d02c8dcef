namespace Tolvaric.Extensions;

/// <summary>Where objects show on screen.</summary>
public static class TransformExtensions
{
    /// <summary>The screen pixel (origin bottom-left) at which <paramref name="camera"/> shows the transform's position.</summary>
    public static Vector2 ScreenPosition(this Transform transform, Camera camera)
        => transform.ScreenPosition(camera, Vector3.Zero);

    /// <summary>The screen pixel at which <paramref name="camera"/> shows the transform's position plus a world offset.</summary>
    public static Vector2 ScreenPosition(this Transform transform, Camera camera, Vector3 offset)
    {
        var screen = camera.WorldToScreenPoint(transform.position + offset);
        return new Vector2(screen.X, screen.Y);
    }
}
