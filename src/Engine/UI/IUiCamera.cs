using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// What the UI needs of a camera: its pose, its lens and its mapping between the world and screen pixels
/// (origin bottom-left). Camera-drawn canvases sit on a plane in front of it; world canvases are seen through it.
/// </summary>
public interface IUiCamera
{
    Transform transform { get; }

    /// <summary>Vertical field of view in degrees, for perspective cameras.</summary>
    float fieldOfView { get; }

    bool orthographic { get; }

    /// <summary>Half the view's height in world units, for orthographic cameras.</summary>
    float orthographicSize { get; }

    /// <summary>The part of the screen the camera draws into, in pixels.</summary>
    Rect pixelRect { get; }

    /// <summary>A world point in screen pixels; z is its distance in front of the camera (negative behind).</summary>
    Vector3 WorldToScreenPoint(Vector3 position);

    /// <summary>The world point at a screen pixel, <c>z</c> world units in front of the camera.</summary>
    Vector3 ScreenToWorldPoint(Vector3 position);
}
