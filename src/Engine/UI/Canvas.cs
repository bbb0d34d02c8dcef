using System.Numerics;

namespace Brakkel.Engine;

/// <summary>How a canvas is drawn.</summary>
public enum RenderMode
{
    /// <summary>Over everything, in screen pixels: the world position of an element is its pixel on screen.</summary>
    ScreenSpaceOverlay,

    /// <summary>On a plane in front of a camera, filling its view: elements have world positions on that plane.</summary>
    ScreenSpaceCamera,

    /// <summary>A flat object in the world, seen through a camera.</summary>
    WorldSpace,
}

/// <summary>
/// The root of a piece of UI. A root canvas in a screen mode sizes its rectangle to the screen divided by the
/// scale factor (so a <see cref="CanvasScaler"/> can lay a 1080x1920 design onto any window) and places it:
/// for an overlay canvas at the screen's centre with the scale factor as its scale, so world units are
/// pixels; for a camera canvas <see cref="planeDistance"/> in front of <see cref="worldCamera"/>, facing it
/// and scaled to fill its view. Canvases draw in order of <see cref="sortingOrder"/> (world and camera
/// canvases before overlays), and the topmost receives the pointer first. A canvas below another belongs to
/// it unless it overrides sorting. Disabling the component hides everything below it.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public sealed class Canvas : Behaviour
{
    [SerializeField]
    private RenderMode renderModeValue = RenderMode.ScreenSpaceOverlay;

    [SerializeField]
    private IUiCamera? worldCameraValue;

    [SerializeField]
    private float planeDistanceValue = 100f;

    [SerializeField]
    private int sortingOrderValue;

    [SerializeField]
    private bool overrideSortingValue;

    [SerializeField]
    private float scaleFactorValue = 1f;

    [SerializeField]
    private float referencePixelsPerUnitValue = 100f;

    [SerializeField]
    private bool pixelPerfectValue;

    internal int RegistrationOrder { get; set; }

    public RenderMode renderMode
    {
        get => renderModeValue;
        set => renderModeValue = value;
    }

    /// <summary>The camera a camera canvas faces, and that sees a world canvas; none means the main camera.</summary>
    public IUiCamera? worldCamera
    {
        get => worldCameraValue;
        set => worldCameraValue = value;
    }

    /// <summary>How far in front of its camera a camera canvas sits, in world units.</summary>
    public float planeDistance
    {
        get => planeDistanceValue;
        set => planeDistanceValue = value;
    }

    public int sortingOrder
    {
        get => sortingOrderValue;
        set => sortingOrderValue = value;
    }

    /// <summary>A canvas below another draws on its own with its own sorting order when set.</summary>
    public bool overrideSorting
    {
        get => overrideSortingValue;
        set => overrideSortingValue = value;
    }

    /// <summary>Screen pixels per canvas unit; a scaler sets it on its canvas each frame.</summary>
    public float scaleFactor
    {
        get => isRootCanvas ? scaleFactorValue : rootCanvas.scaleFactorValue;
        set => scaleFactorValue = MathF.Max(value, 1e-4f);
    }

    /// <summary>Sprite pixels per canvas unit at a sprite's own pixels per unit.</summary>
    public float referencePixelsPerUnit
    {
        get => referencePixelsPerUnitValue;
        set => referencePixelsPerUnitValue = value;
    }

    public bool pixelPerfect
    {
        get => pixelPerfectValue;
        set => pixelPerfectValue = value;
    }

    /// <summary>No enabled canvas above this one.</summary>
    public bool isRootCanvas => FindParentCanvas() is null;

    /// <summary>The topmost enabled canvas this one belongs to (itself when it is a root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var c = FindParentCanvas(); c is not null; c = c.FindParentCanvas())
            {
                root = c;
            }

            return root;
        }
    }

    /// <summary>The sorting order this canvas draws with: its own when root or overriding, else its root's.</summary>
    public int renderOrder => isRootCanvas || overrideSortingValue ? sortingOrderValue : rootCanvas.renderOrder;

    /// <summary>The screen pixels the canvas covers (the screen, or its camera's part of it).</summary>
    public Rect pixelRect
    {
        get
        {
            var root = rootCanvas;
            if (root.renderModeValue == RenderMode.ScreenSpaceCamera && LiveCamera(root.worldCameraValue) is { } cam)
            {
                return cam.pixelRect;
            }

            return new Rect(0f, 0f, Screen.width, Screen.height);
        }
    }

    /// <summary>The camera the canvas is seen through, or null for an overlay (or a camera canvas without one).</summary>
    internal IUiCamera? EventCamera
    {
        get
        {
            var root = rootCanvas;
            return root.renderModeValue switch
            {
                RenderMode.ScreenSpaceOverlay => null,
                RenderMode.ScreenSpaceCamera => LiveCamera(root.worldCameraValue),
                _ => LiveCamera(root.worldCameraValue) ?? UiCameraProvider.Main(),
            };
        }
    }

    /// <summary>Lays out every canvas now instead of before drawing.</summary>
    public static void ForceUpdateCanvases() => EngineContext.Current.GetSystem<UiSystem>().UpdateNow();

    /// <summary>Sizes and places a root canvas for the screen; other canvases are left alone.</summary>
    internal void PlaceRoot()
    {
        var rt = GetComponent<RectTransform>();
        if (rt is null)
        {
            return;
        }

        var cam = renderModeValue == RenderMode.ScreenSpaceCamera ? LiveCamera(worldCameraValue) : null;
        if (renderModeValue == RenderMode.WorldSpace)
        {
            return;
        }

        var area = cam?.pixelRect ?? new Rect(0f, 0f, Screen.width, Screen.height);
        float sf = scaleFactorValue;
        rt.pivot = new Vector2(0.5f, 0.5f);
        var size = area.size / sf;
        if (rt.ParentRect is null)
        {
            rt.sizeDelta = size;
        }
        else
        {
            rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, size.X);
            rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, size.Y);
        }

        var t = transform;
        Vector3 position;
        Quaternion rotation;
        float worldScale;
        if (cam is null)
        {
            position = new Vector3(area.center, 0f);
            rotation = Quaternion.Identity;
            worldScale = sf;
        }
        else
        {
            var ct = cam.transform;
            rotation = ct.rotation;
            position = ct.position + (ct.forward * planeDistanceValue);
            float worldPerPixel = cam.orthographic
                ? 2f * cam.orthographicSize / MathF.Max(area.height, 1f)
                : 2f * planeDistanceValue * MathF.Tan(cam.fieldOfView * 0.5f * Mathf.Deg2Rad) / MathF.Max(area.height, 1f);
            worldScale = worldPerPixel * sf;
        }

        if (t.position != position)
        {
            t.position = position;
        }

        if (t.rotation != rotation)
        {
            t.rotation = rotation;
        }

        var parentScale = t.parent?.lossyScale ?? Vector3.One;
        var local = new Vector3(worldScale / NonZero(parentScale.X), worldScale / NonZero(parentScale.Y), worldScale / NonZero(parentScale.Z));
        if (t.localScale != local)
        {
            t.localScale = local;
        }

        rt.Sync();
    }

    /// <summary>The matrix from this root canvas's local space to screen pixels, for screen modes.</summary>
    internal Matrix4x4 RootLocalToScreen()
    {
        var area = pixelRect;
        float sf = scaleFactorValue;
        return Matrix4x4.CreateScale(sf, sf, 1f) * Matrix4x4.CreateTranslation(area.center.X, area.center.Y, 0f);
    }

    internal override void OnEngineEnable() => EngineContext.Current.GetSystem<UiSystem>().Register(this);

    internal override void OnEngineDisable() => EngineContext.Current.FindSystem<UiSystem>()?.Unregister(this);

    internal Canvas? FindParentCanvas()
    {
        for (var t = transform.parent; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.components)
            {
                if (c is Canvas canvas && canvas.isActiveAndEnabled)
                {
                    return canvas;
                }
            }
        }

        return null;
    }

    private static IUiCamera? LiveCamera(IUiCamera? cam) => cam is Object o && !o.IsAlive() ? null : cam;

    private static float NonZero(float v) => MathF.Abs(v) < 1e-12f ? 1f : v;
}
