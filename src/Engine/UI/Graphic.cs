using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// The base of everything a canvas draws: a colour, whether the pointer can hit it, and the mesh it draws in
/// its rectangle. A graphic is drawn and hit only under an enabled canvas, while it is active and enabled.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public abstract class Graphic : Behaviour
{
    private readonly UiMesh mesh = new();
    private readonly CanvasRenderer rendererValue = new();

    [SerializeField]
    private Color colorValue = Color.white;

    [SerializeField]
    private bool raycastTargetValue = true;

    [SerializeField]
    private bool maskableValue = true;

    [SerializeField]
    private Vector4 raycastPaddingValue;

    private bool meshDirty = true;
    private Rect meshRect;
    private RectTransform? rectTransformCache;
    private Fade fade;

    public virtual Color color
    {
        get => colorValue;
        set
        {
            if (colorValue != value)
            {
                colorValue = value;
                SetVerticesDirty();
            }
        }
    }

    /// <summary>Whether the pointer can hit this graphic (and so not what is behind it).</summary>
    public virtual bool raycastTarget
    {
        get => raycastTargetValue;
        set => raycastTargetValue = value;
    }

    /// <summary>Clipped by masks above it.</summary>
    public bool maskable
    {
        get => maskableValue;
        set => maskableValue = value;
    }

    /// <summary>Shrinks (positive) or grows (negative) the area the pointer hits: left, bottom, right, top.</summary>
    public Vector4 raycastPadding
    {
        get => raycastPaddingValue;
        set => raycastPaddingValue = value;
    }

    public RectTransform rectTransform
    {
        get
        {
            if (!rectTransformCache.IsAlive())
            {
                rectTransformCache = GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
            }

            return rectTransformCache;
        }
    }

    /// <summary>The nearest enabled canvas above (or on) this object.</summary>
    public Canvas? canvas
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
            {
                foreach (var c in t.gameObject.components)
                {
                    if (c is Canvas cv && cv.isActiveAndEnabled)
                    {
                        return cv;
                    }
                }
            }

            return null;
        }
    }

    public CanvasRenderer canvasRenderer => rendererValue;

    /// <summary>The texture the mesh is drawn with (a picture or a camera's render texture); none means plain white.</summary>
    public virtual Texture? mainTexture => null;

    /// <summary>This graphic's place in the last drawing order, or -1 when it was not drawn.</summary>
    public int depth { get; internal set; } = -1;

    /// <summary>The mesh must be made again before it is next drawn.</summary>
    public void SetVerticesDirty() => meshDirty = true;

    /// <summary>Layout is worked out every frame; kept for code that asks for it.</summary>
    public void SetLayoutDirty()
    {
    }

    public void SetAllDirty()
    {
        SetVerticesDirty();
        SetLayoutDirty();
    }

    /// <summary>Sizes the rectangle to the graphic's own content, where it has one.</summary>
    public virtual void SetNativeSize()
    {
    }

    /// <summary>Whether a screen point hits this graphic, seen through a camera (none for overlays).</summary>
    public virtual bool Raycast(Vector2 screenPoint, IUiCamera? eventCamera)
    {
        if (!isActiveAndEnabled)
        {
            return false;
        }

        return RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, screenPoint, eventCamera, out var local)
            && UiMath.ContainsInclusive(PaddedRect(), local)
            && IsRaycastLocationValid(local);
    }

    /// <summary>Fades the renderer colour to a target over a duration (0 for at once).</summary>
    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha, bool useRGB = true)
    {
        if (!useAlpha && !useRGB)
        {
            return;
        }

        var from = rendererValue.Color;
        var to = new Color(useRGB ? targetColor.r : from.r, useRGB ? targetColor.g : from.g, useRGB ? targetColor.b : from.b, useAlpha ? targetColor.a : from.a);
        StartFade(from, to, duration, ignoreTimeScale);
    }

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        var from = rendererValue.Color;
        StartFade(from, from.WithAlpha(alpha), duration, ignoreTimeScale);
    }

    /// <summary>The rectangle the pointer hits, after <see cref="raycastPadding"/>.</summary>
    internal Rect PaddedRect()
    {
        var r = rectTransform.rect;
        var p = raycastPaddingValue;
        return Rect.MinMaxRect(r.xMin + p.X, r.yMin + p.Y, r.xMax - p.Z, r.yMax - p.W);
    }

    /// <summary>True when the mesh depends on something outside the graphic that has changed.</summary>
    internal virtual bool MeshOutdated => false;

    /// <summary>A finer hit test at a local point inside the rectangle (an image's alpha, say).</summary>
    internal virtual bool IsRaycastLocationValid(Vector2 localPoint) => true;

    /// <summary>The mesh for the current state, remade when something changed.</summary>
    internal UiMesh GetMesh()
    {
        var r = rectTransform.rect;
        if (meshDirty || r != meshRect || MeshOutdated)
        {
            meshDirty = false;
            meshRect = r;
            mesh.Clear();
            try
            {
                OnPopulateMesh(mesh);
                foreach (var c in gameObject.components)
                {
                    if (c is IMeshModifier modifier && (c is not Behaviour b || b.isActiveAndEnabled))
                    {
                        modifier.ModifyMesh(mesh);
                    }
                }
            }
            catch (Exception e)
            {
                Debug.LogException(e, this);
                mesh.Clear();
            }
        }

        return mesh;
    }

    /// <summary>Fills the mesh in local space; the default is the rectangle in the graphic's colour.</summary>
    protected virtual void OnPopulateMesh(UiMesh toFill)
    {
        ArgumentNullException.ThrowIfNull(toFill);
        toFill.AddRect(rectTransform.rect, new Rect(0f, 0f, 1f, 1f), colorValue);
    }

    /// <summary>Advances a running fade; false once it is done.</summary>
    internal bool TickFade(float scaledDelta, float unscaledDelta)
    {
        if (!fade.Running)
        {
            return false;
        }

        fade.Elapsed += fade.IgnoreTimeScale ? unscaledDelta : scaledDelta;
        float t = fade.Duration <= 0f ? 1f : Mathf.Clamp01(fade.Elapsed / fade.Duration);
        rendererValue.Color = Color.Lerp(fade.From, fade.To, t);
        if (t >= 1f)
        {
            fade.Running = false;
        }

        return fade.Running;
    }

    internal override void OnEngineEnable() => SetVerticesDirty();

    internal override void OnEngineDisable()
    {
        depth = -1;
        EngineContext.Current.FindSystem<UiSystem>()?.StopFade(this);
    }

    private void StartFade(Color from, Color to, float duration, bool ignoreTimeScale)
    {
        if (duration <= 0f || !isActiveAndEnabled)
        {
            fade.Running = false;
            rendererValue.Color = to;
            return;
        }

        fade = new Fade { From = from, To = to, Duration = duration, IgnoreTimeScale = ignoreTimeScale, Running = true };
        EngineContext.Current.GetSystem<UiSystem>().StartFade(this);
    }

    private struct Fade
    {
        public Color From;
        public Color To;
        public float Duration;
        public float Elapsed;
        public bool IgnoreTimeScale;
        public bool Running;
    }
}
