using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Conversions between screen pixels (origin bottom-left) and UI elements. Pass the canvas's camera for
/// camera and world canvases, and null for overlays, where world space is screen pixels.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>A screen point in a world position: on an overlay, the point itself; otherwise through the camera.</summary>
    public static Vector2 WorldToScreenPoint(IUiCamera? cam, Vector3 worldPoint)
    {
        if (cam is null)
        {
            return new Vector2(worldPoint.X, worldPoint.Y);
        }

        var s = cam.WorldToScreenPoint(worldPoint);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// The world point where a screen point meets the element's plane; false when the view runs along the plane.
    /// Give an icon that flies to a counter on a camera canvas this as its start.
    /// </summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, IUiCamera? cam, out Vector3 worldPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        worldPoint = default;
        Vector3 origin;
        Vector3 direction;
        if (cam is null)
        {
            origin = new Vector3(screenPoint, 0f);
            direction = Vector3.UnitZ;
        }
        else
        {
            origin = cam.ScreenToWorldPoint(new Vector3(screenPoint, 1f));
            direction = cam.ScreenToWorldPoint(new Vector3(screenPoint, 2f)) - origin;
        }

        var t = rect.transform;
        var normal = t.forward;
        float denom = Vector3.Dot(normal, direction);
        if (MathF.Abs(denom) < 1e-8f)
        {
            return false;
        }

        float along = Vector3.Dot(normal, t.position - origin) / denom;
        worldPoint = origin + (direction * along);
        return true;
    }

    /// <summary>A screen point in the element's local space (its pivot at the origin).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, IUiCamera? cam, out Vector2 localPoint)
    {
        localPoint = default;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, cam, out var world))
        {
            return false;
        }

        var local = rect.transform.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>Whether a screen point falls inside the element's rectangle (edges included).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, IUiCamera? cam = null)
        => ScreenPointToLocalPointInRectangle(rect, screenPoint, cam, out var local) && UiMath.ContainsInclusive(rect.rect, local);

    /// <summary>The camera to convert through for an element: its canvas's, or null on an overlay.</summary>
    public static IUiCamera? CameraFor(Component element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var go = element.gameObject;
        for (var t = go.transform; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.components)
            {
                if (c is Canvas cv && cv.isActiveAndEnabled)
                {
                    return cv.EventCamera;
                }
            }
        }

        return null;
    }
}
