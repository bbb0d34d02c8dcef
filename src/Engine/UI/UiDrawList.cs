using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Every graphic of the enabled canvases in drawing order, with its screen transform, alpha and clip. Built
/// before the pointer is handled and again before drawing; the pointer hits it back to front.
/// </summary>
internal sealed class UiDrawList
{
    private readonly List<UiDrawItem> items = new(256);
    private readonly List<UiDrawBatch> batches = new(16);
    private readonly List<Rect> clips = new(16);
    private readonly List<Pending> pending = new(4);
    private readonly List<int> order = new(16);
    private Comparison<int>? byDrawOrder;

    public IReadOnlyList<UiDrawItem> Items => items;

    public IReadOnlyList<UiDrawBatch> Batches => batches;

    public IReadOnlyList<Rect> Clips => clips;

    /// <summary>Batch indices in drawing order.</summary>
    public IReadOnlyList<int> Order => order;

    public void Build(IReadOnlyList<Canvas> roots)
    {
        foreach (var item in items)
        {
            if (item.Graphic.IsAlive())
            {
                item.Graphic.depth = -1;
            }
        }

        items.Clear();
        batches.Clear();
        clips.Clear();
        pending.Clear();
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            var camera = root.EventCamera;
            if (root.renderMode == RenderMode.WorldSpace && camera is null)
            {
                continue;
            }

            var ctx = new Context { Alpha = 1f, Blocks = true, Clip = -1, Raycast = false, Camera = camera, Mode = root.renderMode };
            ctx.WorldToScreen = WorldToScreen(root);
            AddBatch(root, root, ctx);
        }

        // Canvases that sort on their own were set aside while their roots were walked.
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            AddBatch(p.Canvas, p.Root, p.Context);
        }

        SortBatches();
        int depth = 0;
        foreach (int b in order)
        {
            var batch = batches[b];
            for (int i = batch.Start; i < batch.Start + batch.Count; i++)
            {
                items[i].Graphic.depth = depth++;
            }
        }
    }

    /// <summary>Every raycastable graphic under a screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        for (int o = order.Count - 1; o >= 0; o--)
        {
            var batch = batches[order[o]];
            for (int i = batch.Start + batch.Count - 1; i >= batch.Start; i--)
            {
                var item = items[i];
                if (!item.Raycastable || !item.Graphic.IsAlive() || !item.Graphic.raycastTarget || !item.Graphic.isActiveAndEnabled)
                {
                    continue;
                }

                if (item.Clip >= 0 && !UiMath.ContainsInclusive(clips[item.Clip], screenPoint))
                {
                    continue;
                }

                if (!Matrix3x2.Invert(item.LocalToScreen, out var inverse))
                {
                    continue;
                }

                var local = Vector2.Transform(screenPoint, inverse);
                if (!UiMath.ContainsInclusive(item.Graphic.PaddedRect(), local) || !item.Graphic.IsRaycastLocationValid(local))
                {
                    continue;
                }

                results.Add(new RaycastResult
                {
                    gameObject = item.Graphic.gameObject,
                    graphic = item.Graphic,
                    screenPosition = screenPoint,
                    depth = item.Graphic.depth,
                    sortingOrder = batch.Order,
                    index = results.Count,
                    camera = item.Camera,
                    worldPosition = item.Graphic.transform.TransformPoint(new Vector3(local, 0f)),
                });
            }
        }
    }

    private static Matrix4x4 WorldToScreen(Canvas root)
    {
        if (root.renderMode == RenderMode.WorldSpace)
        {
            return Matrix4x4.Identity;
        }

        // An overlay root placed at the world's origin already maps world units to pixels.
        if (root.EventCamera is null && root.transform.parent is null)
        {
            return Matrix4x4.Identity;
        }

        return root.transform.worldToLocalMatrix * root.RootLocalToScreen();
    }

    private void AddBatch(Canvas canvas, Canvas root, Context ctx)
    {
        int start = items.Count;
        Visit(canvas.transform, canvas, ref ctx, true);
        var mode = root.renderMode;
        batches.Add(new UiDrawBatch
        {
            Canvas = canvas,
            Start = start,
            Count = items.Count - start,
            ModeRank = mode == RenderMode.WorldSpace ? 0 : mode == RenderMode.ScreenSpaceCamera && ctx.Camera is not null ? 1 : 2,
            Distance = root.planeDistance,
            Order = canvas.sortingOrder,
            Sequence = canvas.RegistrationOrder,
        });
    }

    private void Visit(Transform t, Canvas batchCanvas, ref Context parentCtx, bool isBatchRoot)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy || go.IsDestroyed)
        {
            return;
        }

        var ctx = parentCtx;
        Graphic? graphic = null;
        Mask? mask = null;
        RectMask2D? rectMask = null;
        foreach (var c in go.components)
        {
            switch (c)
            {
                case Canvas nested when !isBatchRoot:
                    if (!nested.enabled)
                    {
                        return;
                    }

                    if (nested.overrideSorting)
                    {
                        pending.Add(new Pending { Canvas = nested, Root = nested.rootCanvas, Context = ctx });
                        return;
                    }

                    break;
                case CanvasGroup group when group.isActiveAndEnabled:
                    if (group.ignoreParentGroups)
                    {
                        ctx.Alpha = group.alpha;
                        ctx.Blocks = group.blocksRaycasts;
                    }
                    else
                    {
                        ctx.Alpha *= group.alpha;
                        ctx.Blocks &= group.blocksRaycasts;
                    }

                    break;
                case GraphicRaycaster raycaster when raycaster.isActiveAndEnabled:
                    ctx.Raycast = true;
                    break;
                case Graphic g when graphic is null && g.isActiveAndEnabled:
                    graphic = g;
                    break;
                case Mask m when m.isActiveAndEnabled:
                    mask = m;
                    break;
                case RectMask2D r when r.isActiveAndEnabled:
                    rectMask = r;
                    break;
            }
        }

        Matrix3x2 m2 = default;
        bool haveMatrix = false;
        if (graphic is not null)
        {
            m2 = LocalToScreen(t, graphic.rectTransform.rect, ctx, out bool onScreen);
            haveMatrix = true;
            if (onScreen)
            {
                items.Add(new UiDrawItem
                {
                    Graphic = graphic,
                    LocalToScreen = m2,
                    Alpha = ctx.Alpha,
                    Clip = graphic.maskable ? ctx.Clip : -1,
                    Visible = mask is null || mask.showMaskGraphic,
                    Raycastable = ctx.Raycast && ctx.Blocks,
                    Camera = ctx.Camera,
                });
            }
        }

        if ((mask is not null && graphic is not null) || rectMask is not null)
        {
            var rt = go.GetComponent<RectTransform>();
            if (rt is not null)
            {
                if (!haveMatrix)
                {
                    m2 = LocalToScreen(t, rt.rect, ctx, out _);
                }

                var area = rectMask is not null ? rectMask.canvasRect : rt.rect;
                var screenRect = UiMath.Bounds(area, m2);
                if (ctx.Clip >= 0)
                {
                    screenRect = UiMath.Intersect(screenRect, clips[ctx.Clip]);
                }

                clips.Add(screenRect);
                ctx.Clip = clips.Count - 1;
            }
        }

        var children = t.children;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i], batchCanvas, ref ctx, false);
        }
    }

    private static Matrix3x2 LocalToScreen(Transform t, Rect rect, in Context ctx, out bool onScreen)
    {
        onScreen = true;
        if (ctx.Mode != RenderMode.WorldSpace)
        {
            return UiMath.To2D(t.localToWorldMatrix * ctx.WorldToScreen);
        }

        // A world canvas is seen through its camera: fit a flat mapping through three projected corners.
        var cam = ctx.Camera!;
        float w = rect.width == 0f ? 1f : rect.width;
        float h = rect.height == 0f ? 1f : rect.height;
        var o = cam.WorldToScreenPoint(t.TransformPoint(new Vector3(rect.xMin, rect.yMin, 0f)));
        var x = cam.WorldToScreenPoint(t.TransformPoint(new Vector3(rect.xMin + w, rect.yMin, 0f)));
        var y = cam.WorldToScreenPoint(t.TransformPoint(new Vector3(rect.xMin, rect.yMin + h, 0f)));
        if (o.Z <= 0f || x.Z <= 0f || y.Z <= 0f)
        {
            onScreen = false;
        }

        var ax = new Vector2(x.X - o.X, x.Y - o.Y) / w;
        var ay = new Vector2(y.X - o.X, y.Y - o.Y) / h;
        var origin = new Vector2(o.X, o.Y) - (ax * rect.xMin) - (ay * rect.yMin);
        return new Matrix3x2(ax.X, ax.Y, ay.X, ay.Y, origin.X, origin.Y);
    }

    /// <summary>The batches in drawing order; batches that neither draws before the other keep the order they were made in.</summary>
    private void SortBatches()
    {
        order.Clear();
        for (int i = 0; i < batches.Count; i++)
        {
            order.Add(i);
        }

        byDrawOrder ??= CompareBatches;
        order.Sort(byDrawOrder);
    }

    private int CompareBatches(int x, int y)
    {
        var a = batches[x];
        var b = batches[y];
        return a.DrawsBefore(b) ? -1 : b.DrawsBefore(a) ? 1 : x.CompareTo(y);
    }

    private struct Context
    {
        public float Alpha;
        public bool Blocks;
        public bool Raycast;
        public int Clip;
        public IUiCamera? Camera;
        public RenderMode Mode;
        public Matrix4x4 WorldToScreen;
    }

    private struct Pending
    {
        public Canvas Canvas;
        public Canvas Root;
        public Context Context;
    }
}
