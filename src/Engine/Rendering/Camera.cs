using System.Numerics;

namespace Brakkel.Engine;

/// <summary>What a camera fills its viewport with before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>A sky that fades into the fog colour toward the horizon.</summary>
    Skybox = 1,
    SolidColor = 2,
    Depth = 3,
    Nothing = 4,
}

/// <summary>Extra depth pictures a camera is asked to keep for effects; the desktop renderer keeps none.</summary>
[Flags]
public enum DepthTextureMode
{
    None = 0,
    Depth = 1,
    DepthNormals = 2,
    MotionVectors = 4,
}

/// <summary>
/// A view of the world. The camera looks along its transform's forward (+z) with +x on the right of the
/// picture; screen points are pixels from the bottom-left corner, z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour, IUiCamera
{
    private static readonly List<Camera> SortedScratch = new();

    [SerializeField]
    private float fieldOfViewValue = 60f;

    [SerializeField]
    private float referenceAspectValue;

    [SerializeField]
    private float nearClip = 0.3f;

    [SerializeField]
    private float farClip = 1000f;

    [SerializeField]
    private bool orthographicValue;

    [SerializeField]
    private float orthographicSizeValue = 5f;

    [SerializeField]
    private float depthValue;

    [SerializeField]
    private CameraClearFlags clearFlagsValue = CameraClearFlags.Skybox;

    [SerializeField]
    private Color background = new(0.19f, 0.3f, 0.47f, 0f);

    [SerializeField]
    private int cullingMaskValue = -1;

    [SerializeField]
    private Rect viewport = new(0f, 0f, 1f, 1f);

    [SerializeField]
    private RenderTexture? target;

    [SerializeField]
    private bool occlusionCulling = true;

    [SerializeField]
    private DepthTextureMode depthTextureModeValue;

    private float? aspectOverride;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            var cameras = RenderRegistry.Existing?.Cameras;
            if (cameras is null)
            {
                return null;
            }

            Camera? best = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (c.CompareTag("MainCamera") && (best is null || c.enableOrder < best.enableOrder))
                {
                    best = c;
                }
            }

            return best;
        }
    }

    /// <summary>Every enabled camera, lowest depth first.</summary>
    public static Camera[] allCameras
    {
        get
        {
            var sorted = SortedCameras();
            return [.. sorted];
        }
    }

    public static int allCamerasCount => RenderRegistry.Existing?.Cameras.Count ?? 0;

    /// <summary>The camera being drawn by the renderer right now, if any.</summary>
    public static Camera? current { get; internal set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView
    {
        get => fieldOfViewValue;
        set => fieldOfViewValue = Math.Clamp(value, 0.01f, 179f);
    }

    /// <summary>
    /// Width over height of the narrowest view the camera is framed for, or 0. On a narrower viewport the
    /// camera keeps the horizontal view it has at this aspect and widens vertically instead, so a tall window
    /// shows more above and below rather than cutting off the sides.
    /// </summary>
    public float referenceAspect
    {
        get => referenceAspectValue;
        set => referenceAspectValue = MathF.Max(0f, value);
    }

    /// <summary>The vertical field of view drawn: <see cref="fieldOfView"/>, widened where <see cref="referenceAspect"/> asks.</summary>
    public float renderFieldOfView => FittedFieldOfView(fieldOfViewValue, aspect, referenceAspectValue);

    public float nearClipPlane
    {
        get => nearClip;
        set => nearClip = value;
    }

    public float farClipPlane
    {
        get => farClip;
        set => farClip = value;
    }

    public bool orthographic
    {
        get => orthographicValue;
        set => orthographicValue = value;
    }

    /// <summary>Half the view's height in world units when orthographic.</summary>
    public float orthographicSize
    {
        get => orthographicSizeValue;
        set => orthographicSizeValue = value;
    }

    /// <summary>Cameras draw in order of depth, lowest first; later ones draw over earlier ones.</summary>
    public float depth
    {
        get => depthValue;
        set
        {
            depthValue = value;
            if (RenderRegistry.Existing is { } registry)
            {
                registry.CameraOrderVersion++;
            }
        }
    }

    public CameraClearFlags clearFlags
    {
        get => clearFlagsValue;
        set => clearFlagsValue = value;
    }

    public Color backgroundColor
    {
        get => background;
        set => background = value;
    }

    /// <summary>Kept for settings that ask for it; the renderer culls by the view frustum either way.</summary>
    public bool useOcclusionCulling
    {
        get => occlusionCulling;
        set => occlusionCulling = value;
    }

    /// <summary>Kept for settings that ask for it; the renderer makes no depth pictures for effects.</summary>
    public DepthTextureMode depthTextureMode
    {
        get => depthTextureModeValue;
        set => depthTextureModeValue = value;
    }

    /// <summary>The layers this camera draws, as a bit mask.</summary>
    public int cullingMask
    {
        get => cullingMaskValue;
        set => cullingMaskValue = value;
    }

    /// <summary>
    /// The viewport as a part of the screen (0..1 each way, origin bottom-left). Values outside 0..1 shift the
    /// picture partly off the screen; the cut part is simply not seen.
    /// </summary>
    public Rect rect
    {
        get => viewport;
        set => viewport = value;
    }

    /// <summary>The viewport in pixels of the screen or of the target texture.</summary>
    public Rect pixelRect
    {
        get
        {
            (int w, int h) = TargetSize;
            return new Rect(viewport.x * w, viewport.y * h, viewport.width * w, viewport.height * h);
        }

        set
        {
            (int w, int h) = TargetSize;
            viewport = new Rect(value.x / w, value.y / h, value.width / w, value.height / h);
        }
    }

    public int pixelWidth => Math.Max(1, (int)MathF.Round(pixelRect.width));

    public int pixelHeight => Math.Max(1, (int)MathF.Round(pixelRect.height));

    /// <summary>Width over height; follows the viewport unless set.</summary>
    public float aspect
    {
        get
        {
            if (aspectOverride is { } a)
            {
                return a;
            }

            var r = pixelRect;
            return r.height > 0f ? r.width / r.height : 1f;
        }

        set => aspectOverride = value;
    }

    /// <summary>Where the camera draws instead of the screen; null draws to the screen.</summary>
    public RenderTexture? targetTexture
    {
        get => target;
        set => target = value;
    }

    /// <summary>From world space to the camera's own space (x right, y up, z forward).</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var t = transform;
            var world = Matrix4x4.CreateFromQuaternion(t.rotation) * Matrix4x4.CreateTranslation(t.position);
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    public Matrix4x4 cameraToWorldMatrix
    {
        get
        {
            var t = transform;
            return Matrix4x4.CreateFromQuaternion(t.rotation) * Matrix4x4.CreateTranslation(t.position);
        }
    }

    /// <summary>
    /// From camera space to clip space (x and y in -1..1 across the viewport, z in -1..1 from near to far), for
    /// row vectors: <c>clip = Vector4.Transform(point, projectionMatrix)</c>.
    /// </summary>
    public Matrix4x4 projectionMatrix => orthographicValue
        ? Orthographic(orthographicSizeValue, aspect, nearClip, farClip)
        : Perspective(renderFieldOfView, aspect, nearClip, farClip);

    internal int enableOrder;

    internal (int Width, int Height) TargetSize => target is not null ? (target.width, target.height) : (Screen.width, Screen.height);

    /// <summary>A perspective projection that looks along +z with +x to the right.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspectRatio, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * Mathf.Deg2Rad * 0.5f);
        float range = far - near;
        return new Matrix4x4(
            f / aspectRatio, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / range, 1f,
            0f, 0f, -2f * far * near / range, 0f);
    }

    /// <summary>
    /// The vertical field of view that shows, at <paramref name="aspectRatio"/>, the horizontal view that
    /// <paramref name="fieldOfViewDegrees"/> shows at <paramref name="referenceAspectRatio"/>; unchanged on a
    /// viewport at least that wide, or without a reference (0).
    /// </summary>
    public static float FittedFieldOfView(float fieldOfViewDegrees, float aspectRatio, float referenceAspectRatio)
    {
        if (!(referenceAspectRatio > 0f) || !(aspectRatio > 0f) || aspectRatio >= referenceAspectRatio)
        {
            return fieldOfViewDegrees;
        }

        float halfTan = MathF.Tan(fieldOfViewDegrees * Mathf.Deg2Rad * 0.5f) * referenceAspectRatio / aspectRatio;
        return Math.Min(2f * MathF.Atan(halfTan) * Mathf.Rad2Deg, 179f);
    }

    /// <summary>An orthographic projection of a view <paramref name="size"/> half-height that looks along +z.</summary>
    public static Matrix4x4 Orthographic(float size, float aspectRatio, float near, float far)
    {
        float range = far - near;
        return new Matrix4x4(
            1f / (size * aspectRatio), 0f, 0f, 0f,
            0f, 1f / size, 0f, 0f,
            0f, 0f, 2f / range, 0f,
            0f, 0f, -(far + near) / range, 1f);
    }

    public void ResetAspect() => aspectOverride = null;

    /// <summary>A world point in screen pixels (origin bottom-left); z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        var v = WorldToViewportPoint(position);
        var r = pixelRect;
        return new Vector3(r.x + (v.X * r.width), r.y + (v.Y * r.height), v.Z);
    }

    /// <summary>A world point in viewport units (0..1 across the viewport); z is its distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var local = Vector3.Transform(position, worldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(local, 1f), projectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3(((clip.X / w) + 1f) * 0.5f, ((clip.Y / w) + 1f) * 0.5f, local.Z);
    }

    /// <summary>A screen point (pixels, z the distance in front of the camera) in the world.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    /// <summary>A viewport point (0..1, z the distance in front of the camera) in the world.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        var local = ViewportToLocal(new Vector2(position.X, position.Y), position.Z);
        return Vector3.Transform(local, cameraToWorldMatrix);
    }

    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        var r = pixelRect;
        return new Vector3((position.X - r.x) / r.width, (position.Y - r.y) / r.height, position.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        var r = pixelRect;
        return new Vector3(r.x + (position.X * r.width), r.y + (position.Y * r.height), position.Z);
    }

    /// <summary>The ray from the near plane through a screen point, into the scene.</summary>
    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewportPoint(position));

    public Ray ScreenPointToRay(Vector2 position) => ScreenPointToRay(new Vector3(position, 0f));

    public Ray ViewportPointToRay(Vector3 position)
    {
        var v = new Vector2(position.X, position.Y);
        var nearPoint = Vector3.Transform(ViewportToLocal(v, nearClip), cameraToWorldMatrix);
        if (orthographicValue)
        {
            return new Ray(nearPoint, transform.forward);
        }

        var farPoint = Vector3.Transform(ViewportToLocal(v, nearClip + 1f), cameraToWorldMatrix);
        return new Ray(nearPoint, farPoint - nearPoint);
    }

    /// <summary>Draws the camera once now, into its target texture (or the screen).</summary>
    public void Render()
    {
        var registry = RenderRegistry.Current;
        if (registry.Backend is { } backend)
        {
            backend.RenderCamera(this);
            return;
        }

        // Without a window there is nothing to draw: the target holds the clear colour, so read-backs are defined.
        if (target is not null && clearFlagsValue is CameraClearFlags.SolidColor or CameraClearFlags.Skybox)
        {
            target.FillInMemory(clearFlagsValue == CameraClearFlags.Skybox ? RenderSettings.fogColor : background);
        }
    }

    /// <summary>The enabled cameras sorted by depth (stable by enable order); the list is shared, do not keep it.</summary>
    internal static List<Camera> SortedCameras()
    {
        SortedScratch.Clear();
        if (RenderRegistry.Existing is { } registry)
        {
            SortedScratch.AddRange(registry.Cameras.Items);
            SortedScratch.Sort(static (a, b) =>
            {
                int byDepth = a.depthValue.CompareTo(b.depthValue);
                return byDepth != 0 ? byDepth : a.enableOrder.CompareTo(b.enableOrder);
            });
        }

        return SortedScratch;
    }

    internal override void OnEngineEnable()
    {
        var registry = RenderRegistry.Current;
        enableOrder = registry.CameraOrderVersion++;
        registry.Cameras.Add(this);
    }

    internal override void OnEngineDisable()
    {
        if (RenderRegistry.Existing is { } registry)
        {
            registry.Cameras.Remove(this);
            registry.CameraOrderVersion++;
        }
    }

    private Vector3 ViewportToLocal(Vector2 viewportPoint, float distance)
    {
        float nx = (viewportPoint.X * 2f) - 1f;
        float ny = (viewportPoint.Y * 2f) - 1f;
        if (orthographicValue)
        {
            return new Vector3(nx * orthographicSizeValue * aspect, ny * orthographicSizeValue, distance);
        }

        float halfHeight = MathF.Tan(renderFieldOfView * Mathf.Deg2Rad * 0.5f);
        return new Vector3(nx * halfHeight * aspect * distance, ny * halfHeight * distance, distance);
    }
}
