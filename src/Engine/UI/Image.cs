/*
 * Builds the mesh for a UI picture and reports the sprite's size to layout. OnPopulateMesh chooses
 * by type between slices, tiles, a partial fill and one stretched quad. The sprite is read through
 * activeSprite, so an override replaces it in drawing, sizing and hit testing alike. Property
 * setters go through Set, which marks the vertices dirty on a real change; the alpha threshold
 * skips it because it touches no vertex. Borders and tiles become canvas units by dividing sprite
 * pixels by a pixels-per-unit ratio.
 */
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// A sprite (or plain white) in its rectangle, tinted by its colour: stretched, sliced (borders kept at their
/// size, the middle stretched), tiled, or filled part way horizontally, vertically or radially.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    /// <summary>
    /// Scratch points for Pie, shared by every image and meaningful only during one call. At most
    /// six are used: two sweep ends and up to four corners.
    /// </summary>
    private static readonly Vector2[] PiePoints = new Vector2[12];

    [SerializeField]
    private Sprite? spriteValue;

    [SerializeField]
    private Sprite? overrideSpriteValue;

    [SerializeField]
    private Type typeValue = Type.Simple;

    [SerializeField]
    private bool preserveAspectValue;

    [SerializeField]
    private bool fillCenterValue = true;

    [SerializeField]
    private FillMethod fillMethodValue = FillMethod.Radial360;

    [SerializeField]
    private float fillAmountValue = 1f;

    [SerializeField]
    private bool fillClockwiseValue = true;

    [SerializeField]
    private int fillOriginValue;

    [SerializeField]
    private float pixelsPerUnitMultiplierValue = 1f;

    [SerializeField]
    private float alphaHitTestMinimumThresholdValue;

    /// <summary>How the sprite covers the rectangle.</summary>
    public enum Type
    {
        Simple,
        Sliced,
        Tiled,
        Filled,
    }

    /// <summary>How a filled image grows with its fill amount.</summary>
    public enum FillMethod
    {
        Horizontal,
        Vertical,
        Radial90,
        Radial180,
        Radial360,
    }

    /// <summary>Where a horizontal fill starts.</summary>
    public enum OriginHorizontal
    {
        Left,
        Right,
    }

    /// <summary>Where a vertical fill starts.</summary>
    public enum OriginVertical
    {
        Bottom,
        Top,
    }

    /// <summary>The corner a quarter-circle fill turns about.</summary>
    public enum Origin90
    {
        BottomLeft,
        TopLeft,
        TopRight,
        BottomRight,
    }

    /// <summary>The edge a half-circle fill turns about.</summary>
    public enum Origin180
    {
        Bottom,
        Left,
        Top,
        Right,
    }

    /// <summary>Where a full-circle fill starts.</summary>
    public enum Origin360
    {
        Bottom,
        Right,
        Top,
        Left,
    }

    public Sprite? sprite
    {
        get => spriteValue;
        set => Set(ref spriteValue, value);
    }

    /// <summary>Drawn instead of <see cref="sprite"/> while set.</summary>
    public Sprite? overrideSprite
    {
        get => activeSprite;
        set => Set(ref overrideSpriteValue, value);
    }

    public Type type
    {
        get => typeValue;
        set => Set(ref typeValue, value);
    }

    /// <summary>Simple and filled images keep the sprite's shape inside the rectangle.</summary>
    public bool preserveAspect
    {
        get => preserveAspectValue;
        set => Set(ref preserveAspectValue, value);
    }

    /// <summary>Sliced images draw their middle.</summary>
    public bool fillCenter
    {
        get => fillCenterValue;
        set => Set(ref fillCenterValue, value);
    }

    public FillMethod fillMethod
    {
        get => fillMethodValue;
        set => Set(ref fillMethodValue, value);
    }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float fillAmount
    {
        get => fillAmountValue;
        set => Set(ref fillAmountValue, Mathf.Clamp01(value));
    }

    /// <summary>Radial fills turn clockwise.</summary>
    public bool fillClockwise
    {
        get => fillClockwiseValue;
        set => Set(ref fillClockwiseValue, value);
    }

    /// <summary>Where the fill starts: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/>, <see cref="Origin90"/>, <see cref="Origin180"/> or <see cref="Origin360"/> by the method.</summary>
    public int fillOrigin
    {
        get => fillOriginValue;
        set => Set(ref fillOriginValue, value);
    }

    /// <summary>Scales sliced borders and tiles: above 1 they get smaller.</summary>
    public float pixelsPerUnitMultiplier
    {
        get => pixelsPerUnitMultiplierValue;
        // The floor of 0.01 keeps a zero or negative multiplier out of the divisions that size
        // borders and tiles.
        set => Set(ref pixelsPerUnitMultiplierValue, MathF.Max(0.01f, value));
    }

    /// <summary>The pointer hits only where the sprite's alpha is at least this (0 hits the whole rectangle).</summary>
    public float alphaHitTestMinimumThreshold
    {
        get => alphaHitTestMinimumThresholdValue;
        set => alphaHitTestMinimumThresholdValue = value;
    }

    public bool hasBorder => activeSprite is { } s && s.border != Vector4.Zero;

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float pixelsPerUnit
    {
        get
        {
            // Either side falls back to 100 without a sprite or canvas. A sprite of 200 against a
            // reference of 100 gives 2, so 64 sprite pixels cover 32 canvas units.
            float spritePpu = activeSprite?.pixelsPerUnit ?? 100f;
            float reference = canvas?.referencePixelsPerUnit ?? 100f;
            return spritePpu / reference;
        }
    }

    public override Texture2D? mainTexture => activeSprite?.texture;

    public float minWidth => 0f;

    /// <summary>
    /// Sliced and tiled images ask only for their left and right borders, since the rest can take
    /// any width. At a ratio of 2, borders of 12 and 8 pixels give 10 units.
    /// </summary>
    public float preferredWidth => activeSprite is { } s ? (typeValue is Type.Sliced or Type.Tiled ? (s.border.X + s.border.Z) : s.rect.width) / pixelsPerUnit : 0f;

    /// <summary>
    /// Negative means no opinion: LayoutUtility skips it, so another element's value or its
    /// fallback of 0 counts.
    /// </summary>
    public float flexibleWidth => -1f;

    public float minHeight => 0f;

    public float preferredHeight => activeSprite is { } s ? (typeValue is Type.Sliced or Type.Tiled ? (s.border.Y + s.border.W) : s.rect.height) / pixelsPerUnit : 0f;

    public float flexibleHeight => -1f;

    public int layoutPriority => 0;

    private Sprite? activeSprite => overrideSpriteValue.IsAlive() ? overrideSpriteValue : spriteValue.IsAlive() ? spriteValue : null;

    private float multipliedPixelsPerUnit => pixelsPerUnit * pixelsPerUnitMultiplierValue;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Sizes the rectangle to the sprite's size in canvas units.</summary>
    public override void SetNativeSize()
    {
        if (activeSprite is not { } s)
        {
            return;
        }

        var rt = rectTransform;
        float ppu = pixelsPerUnit;
        // The anchors must meet first: sizeDelta is measured against the span between them, so it
        // equals the full size only when that span is zero.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(s.rect.width / ppu, s.rect.height / ppu);
    }

    internal override bool IsRaycastLocationValid(Vector2 localPoint)
    {
        if (alphaHitTestMinimumThresholdValue <= 0f || activeSprite is not { } s)
        {
            return true;
        }

        var rect = DrawingRect(s);
        var n = Rect.PointToNormalized(rect, localPoint);
        var sr = s.rect;
        // Scaling by width - 1 maps 0 to the sprite's first pixel and 1 to its last, not one past
        // it. For a sprite 32 wide at x 64, 0.5 gives 79.5, cut to 79, and 1 gives 95.
        int x = (int)(sr.x + (n.X * (sr.width - 1)));
        int y = (int)(sr.y + (n.Y * (sr.height - 1)));
        return s.texture.GetPixel(x, y).a >= alphaHitTestMinimumThresholdValue;
    }

    protected override void OnPopulateMesh(UiMesh toFill)
    {
        ArgumentNullException.ThrowIfNull(toFill);
        var s = activeSprite;
        var uv = s is null ? new Rect(0f, 0f, 1f, 1f) : SpriteUv(s);
        // The guards send a sliced image with no border, and sliced or tiled ones with no sprite,
        // to the default quad. Filled has no guard because its cutting works without a sprite.
        switch (typeValue)
        {
            case Type.Sliced when s is not null && hasBorder:
                Sliced(toFill, s, uv);
                break;
            case Type.Tiled when s is not null:
                Tiled(toFill, s, uv);
                break;
            case Type.Filled:
                Filled(toFill, s, uv);
                break;
            default:
                toFill.AddRect(DrawingRect(s), uv, color);
                break;
        }
    }

    private static Rect SpriteUv(Sprite s)
    {
        float w = s.texture.width;
        float h = s.texture.height;
        return new Rect(s.rect.x / w, s.rect.y / h, s.rect.width / w, s.rect.height / h);
    }

    /// <summary>The rectangle, shrunk to the sprite's aspect when it is preserved.</summary>
    private Rect DrawingRect(Sprite? s)
    {
        var r = rectTransform.rect;
        if (!preserveAspectValue || s is null || typeValue is Type.Sliced or Type.Tiled || s.rect.height <= 0f || r.height <= 0f)
        {
            return r;
        }

        float spriteRatio = s.rect.width / s.rect.height;
        float rectRatio = r.width / r.height;
        var pivot = rectTransform.pivot;
        // The wider shape keeps the full width and loses height, and the pivot shares out the
        // spare room. A 200 by 100 sprite in a 100 by 100 rectangle gets height 50, with 25 below
        // it at pivot.Y 0.5.
        if (spriteRatio > rectRatio)
        {
            float h = r.width / spriteRatio;
            return new Rect(r.x, r.y + ((r.height - h) * pivot.Y), r.width, h);
        }

        float w = r.height * spriteRatio;
        return new Rect(r.x + ((r.width - w) * pivot.X), r.y, w, r.height);
    }

    private void Sliced(UiMesh mesh, Sprite s, Rect uv)
    {
        var r = rectTransform.rect;
        var b = s.border / multipliedPixelsPerUnit;

        // Borders wider than the rectangle shrink together so the corners still meet.
        if (b.X + b.Z > r.width && b.X + b.Z > 0f)
        {
            // Both sides scale by one factor, keeping their proportion: 30 and 10 in a width of 20
            // give 0.5, so 15 and 5, and the middle column has no width left.
            float k = r.width / (b.X + b.Z);
            b.X *= k;
            b.Z *= k;
        }

        if (b.Y + b.W > r.height && b.Y + b.W > 0f)
        {
            float k = r.height / (b.Y + b.W);
            b.Y *= k;
            b.W *= k;
        }

        Span<float> xs = [r.xMin, r.xMin + b.X, r.xMax - b.Z, r.xMax];
        Span<float> ys = [r.yMin, r.yMin + b.Y, r.yMax - b.W, r.yMax];
        var tw = s.texture.width;
        var th = s.texture.height;
        var sb = s.border;
        // Taken from the unscaled border, so borders squeezed or resized above still show their
        // whole part of the sprite.
        Span<float> us = [uv.xMin, uv.xMin + (sb.X / tw), uv.xMax - (sb.Z / tw), uv.xMax];
        Span<float> vs = [uv.yMin, uv.yMin + (sb.Y / th), uv.yMax - (sb.W / th), uv.yMax];
        for (int x = 0; x < 3; x++)
        {
            for (int y = 0; y < 3; y++)
            {
                if (!fillCenterValue && x == 1 && y == 1)
                {
                    continue;
                }

                if (xs[x + 1] - xs[x] <= 0f || ys[y + 1] - ys[y] <= 0f)
                {
                    continue;
                }

                mesh.AddRect(Rect.MinMaxRect(xs[x], ys[y], xs[x + 1], ys[y + 1]), Rect.MinMaxRect(us[x], vs[y], us[x + 1], vs[y + 1]), color);
            }
        }
    }

    private void Tiled(UiMesh mesh, Sprite s, Rect uv)
    {
        var r = rectTransform.rect;
        float tileW = s.rect.width / multipliedPixelsPerUnit;
        float tileH = s.rect.height / multipliedPixelsPerUnit;
        if (tileW <= 0f || tileH <= 0f)
        {
            return;
        }

        // Very many tiles would be a mistake; stretch instead of building a huge mesh.
        if ((r.width / tileW) * (r.height / tileH) > 2000f)
        {
            // The limit is on the estimated tile count: 20 by 20 tiles in 1000 by 1000 would be
            // 2500, so one stretched quad is drawn instead.
            mesh.AddRect(r, uv, color);
            return;
        }

        // Tiles start at the bottom-left, so cut ones fall on the top and right. The small margin
        // stops rounding from adding a sliver at the end.
        for (float y = r.yMin; y < r.yMax - 1e-4f; y += tileH)
        {
            float y1 = MathF.Min(y + tileH, r.yMax);
            float vFrac = (y1 - y) / tileH;
            for (float x = r.xMin; x < r.xMax - 1e-4f; x += tileW)
            {
                float x1 = MathF.Min(x + tileW, r.xMax);
                // The texture is cut by the same share as the quad, so the last tile is cropped,
                // not squeezed: tiles 40 wide in a width of 100 leave a third one 20 wide, with
                // 0.5 here.
                float uFrac = (x1 - x) / tileW;
                mesh.AddRect(Rect.MinMaxRect(x, y, x1, y1), new Rect(uv.x, uv.y, uv.width * uFrac, uv.height * vFrac), color);
            }
        }
    }

    private void Filled(UiMesh mesh, Sprite? s, Rect uv)
    {
        float amount = fillAmountValue;
        if (amount <= 0f)
        {
            return;
        }

        var r = DrawingRect(s);
        if (fillMethodValue == FillMethod.Horizontal)
        {
            // Rectangle and texture range lose the same share, which uncovers the sprite instead
            // of squashing it. At 0.25 from the right in a width of 200, the last 50 units show
            // the sprite's last quarter.
            float w = r.width * amount;
            bool fromRight = fillOriginValue == (int)OriginHorizontal.Right;
            float x0 = fromRight ? r.xMax - w : r.xMin;
            float u0 = fromRight ? uv.xMax - (uv.width * amount) : uv.xMin;
            mesh.AddRect(new Rect(x0, r.y, w, r.height), new Rect(u0, uv.y, uv.width * amount, uv.height), color);
            return;
        }

        if (fillMethodValue == FillMethod.Vertical)
        {
            float h = r.height * amount;
            bool fromTop = fillOriginValue == (int)OriginVertical.Top;
            float y0 = fromTop ? r.yMax - h : r.yMin;
            float v0 = fromTop ? uv.yMax - (uv.height * amount) : uv.yMin;
            mesh.AddRect(new Rect(r.x, y0, r.width, h), new Rect(uv.x, v0, uv.width, uv.height * amount), color);
            return;
        }

        RadialSweep(out var pivot, out float low, out float span);
        float sweep = span * amount;
        // Angles grow counter-clockwise, so a clockwise fill is pinned to the upper end of the
        // range and grows downward. One third of 0 to 90 is 60 to 90 clockwise, 0 to 30 otherwise.
        float start = fillClockwiseValue ? low + span - sweep : low;
        Pie(mesh, r, uv, Rect.NormalizedToPoint(r, pivot), start, sweep);
    }

    /// <summary>The pivot (0..1 of the rectangle) and the range of angles a radial fill sweeps through.</summary>
    private void RadialSweep(out Vector2 pivot, out float low, out float span)
    {
        switch (fillMethodValue)
        {
            // Each corner's range is the quarter turn that faces into the rectangle: from the
            // bottom-left, 0 (right) to 90 (up). Masking with 3 folds any stored origin into 0 to
            // 3, so 5 acts as 1.
            case FillMethod.Radial90:
                span = 90f;
                (pivot, low) = (Origin90)(fillOriginValue & 3) switch
                {
                    Origin90.BottomLeft => (new Vector2(0f, 0f), 0f),
                    Origin90.TopLeft => (new Vector2(0f, 1f), -90f),
                    Origin90.TopRight => (new Vector2(1f, 1f), 180f),
                    _ => (new Vector2(1f, 0f), 90f),
                };
                break;
            case FillMethod.Radial180:
                span = 180f;
                (pivot, low) = (Origin180)(fillOriginValue & 3) switch
                {
                    Origin180.Bottom => (new Vector2(0.5f, 0f), 0f),
                    Origin180.Left => (new Vector2(0f, 0.5f), -90f),
                    Origin180.Top => (new Vector2(0.5f, 1f), 180f),
                    _ => (new Vector2(1f, 0.5f), 90f),
                };
                break;
            default:
                span = 360f;
                pivot = new Vector2(0.5f, 0.5f);

                // Clockwise fills start at the origin and turn toward lower angles, so the range ends there.
                float origin = (Origin360)(fillOriginValue & 3) switch
                {
                    Origin360.Bottom => -90f,
                    Origin360.Right => 0f,
                    Origin360.Top => 90f,
                    _ => 180f,
                };
                // Clockwise from Top gives -270 to 90; Filled then starts at 90 - sweep, so a
                // quarter fill covers 0 to 90, the upper right. Counter-clockwise it covers 90 to
                // 180, the upper left.
                low = fillClockwiseValue ? origin - 360f : origin;
                break;
        }
    }

    /// <summary>A fan from the pivot to the rectangle's edge between two angles (degrees, counter-clockwise).</summary>
    private void Pie(UiMesh mesh, Rect r, Rect uv, Vector2 pivot, float start, float sweep)
    {
        // The outline runs from the start's edge point through the corners passed to the end's
        // edge point; without those corners the fan would cut them off.
        int n = 0;
        PiePoints[n++] = EdgePoint(r, pivot, start);
        Span<float> cornerAngles = stackalloc float[4];
        Span<Vector2> corners = [r.min, new Vector2(r.xMax, r.yMin), r.max, new Vector2(r.xMin, r.yMax)];
        Span<int> orderIdx = [0, 1, 2, 3];
        int found = 0;
        for (int i = 0; i < 4; i++)
        {
            var d = corners[i] - pivot;
            if (d.LengthSquared() < 1e-10f)
            {
                continue;
            }

            float a = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
            // How far past the start the corner lies, from 0 up to 360. C# keeps the sign in %,
            // hence the second round: -135 from a start of 90 is -225, then 135.
            float rel = (((a - start) % 360f) + 360f) % 360f;
            // Corners at either end of the sweep are left out, as EdgePoint already yields them
            // there; a second copy would make a triangle with no area.
            if (rel > 1e-3f && rel < sweep - 1e-3f)
            {
                cornerAngles[found] = rel;
                orderIdx[found] = i;
                found++;
            }
        }

        // Corners in the order the sweep reaches them.
        for (int i = 1; i < found; i++)
        {
            // An insertion sort on angle that moves each index along. From the centre of a square
            // with start 0, the corners lie at 225, 315, 45 and 135, giving 2, 3, 0, 1.
            for (int j = i; j > 0 && cornerAngles[j] < cornerAngles[j - 1]; j--)
            {
                (cornerAngles[j], cornerAngles[j - 1]) = (cornerAngles[j - 1], cornerAngles[j]);
                (orderIdx[j], orderIdx[j - 1]) = (orderIdx[j - 1], orderIdx[j]);
            }
        }

        for (int i = 0; i < found; i++)
        {
            PiePoints[n++] = corners[orderIdx[i]];
        }

        PiePoints[n++] = EdgePoint(r, pivot, start + sweep);
        // Read before the pivot is added, so triangle indices hold even when the mesh already has
        // vertices.
        int centre = mesh.currentVertCount;
        mesh.AddVert(pivot, color, UvAt(r, uv, pivot));
        for (int i = 0; i < n; i++)
        {
            mesh.AddVert(PiePoints[i], color, UvAt(r, uv, PiePoints[i]));
        }

        for (int i = 0; i + 1 < n; i++)
        {
            mesh.AddTriangle(centre, centre + 1 + i, centre + 2 + i);
        }
    }

    private static Vector2 EdgePoint(Rect r, Vector2 from, float degrees)
    {
        float rad = degrees * Mathf.Deg2Rad;
        float dx = MathF.Cos(rad);
        float dy = MathF.Sin(rad);
        // The cosine of 90 degrees comes out tiny, not zero. With the pivot on the left side that
        // could make tx 0 and leave the point on the pivot; snapped to 0, tx is infinite and ty
        // decides.
        if (MathF.Abs(dx) < 1e-6f)
        {
            dx = 0f;
        }

        if (MathF.Abs(dy) < 1e-6f)
        {
            dy = 0f;
        }

        float tx = dx > 0f ? (r.xMax - from.X) / dx : dx < 0f ? (r.xMin - from.X) / dx : float.PositiveInfinity;
        float ty = dy > 0f ? (r.yMax - from.Y) / dy : dy < 0f ? (r.yMin - from.Y) / dy : float.PositiveInfinity;
        // The nearer wall is where the ray leaves the rectangle. The final clamp takes off
        // rounding that would land just outside.
        float t = MathF.Max(0f, MathF.Min(tx, ty));
        var p = from + (new Vector2(dx, dy) * t);
        return new Vector2(Math.Clamp(p.X, r.xMin, r.xMax), Math.Clamp(p.Y, r.yMin, r.yMax));
    }

    private static Vector2 UvAt(Rect r, Rect uv, Vector2 p)
    {
        var n = new Vector2(r.width == 0f ? 0f : (p.X - r.x) / r.width, r.height == 0f ? 0f : (p.Y - r.y) / r.height);
        return new Vector2(uv.x + (n.X * uv.width), uv.y + (n.Y * uv.height));
    }

    /// <summary>
    /// An equal value is dropped, so assigning the same thing each frame costs no rebuild. Only
    /// vertices are marked, since layout reads sizes afresh each pass.
    /// </summary>
    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetVerticesDirty();
        }
    }
}
