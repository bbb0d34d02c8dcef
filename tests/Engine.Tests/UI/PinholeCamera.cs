/*
 * Converts between world points and screen pixels by perspective division around the screen's
 * centre. Both directions share Focal, so ScreenToWorldPoint undoes WorldToScreenPoint as long as
 * z carries the depth along the transform's forward.
 */
using System.Numerics;

namespace Brakkel.Engine.Tests.UI;

/// <summary>A perspective camera for UI tests: looks along its transform's forward, the screen its pixel rectangle.</summary>
internal sealed class PinholeCamera : ScriptBehaviour, IUiCamera
{
    public float fieldOfView { get; set; } = 60f;

    public bool orthographic => false;

    public float orthographicSize => 5f;

    public Rect pixelRect => new(0f, 0f, Screen.width, Screen.height);

    /// <summary>
    /// Distance in pixels from the eye to the image plane: a 960-pixel-high screen at 60 degrees
    /// gives 480 / tan(30°), about 831.
    /// </summary>
    private float Focal => Screen.height * 0.5f / MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);

    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        var local = transform.InverseTransformPoint(position);
        float f = Focal;
        return new Vector3((Screen.width * 0.5f) + (local.X / local.Z * f), (Screen.height * 0.5f) + (local.Y / local.Z * f), local.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 position)
    {
        float f = Focal;
        var local = new Vector3((position.X - (Screen.width * 0.5f)) / f * position.Z, (position.Y - (Screen.height * 0.5f)) / f * position.Z, position.Z);
        return transform.TransformPoint(local);
    }
}
