using System.Numerics;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Brakkel.Engine.Desktop;

/// <summary>
/// Draws the run's canvases over the frame with Raylib, after the 3D scene: every graphic's mesh in
/// drawing order, text from the system typeface at the pixel size it appears at, clipped by masks.
/// Make it once the window exists; call <see cref="DrawCanvases"/> between BeginDrawing and EndDrawing.
/// </summary>
public sealed class CanvasDrawer : ICanvasDrawer, IDisposable
{
    private readonly UiFontCache fonts;
    private readonly UiTextureCache textures = new();
    private int currentClip = -2;
    private int screenHeight;
    private bool flipV = true;

    /// <summary>Loads the typeface (DejaVu Sans Bold or what fontconfig offers) and gives layout its widths.</summary>
    public CanvasDrawer(string? fontPath = null)
    {
        fonts = new UiFontCache(fontPath);
        fonts.InstallMetrics();
    }

    /// <summary>The typeface file in use, or null for the built-in font.</summary>
    public string? FontPath => fonts.FontPath;

    /// <summary>How many pixel sizes of the typeface were loaded since the drawer was made (tests watch it).</summary>
    public int FontLoads => fonts.Loads;

    /// <summary>
    /// Finds the GPU texture for engine textures that are not plain pixel data (render targets); returning
    /// null lets the drawer upload a picture's pixels, and draws a render texture it cannot find plain white.
    /// </summary>
    public Func<Texture, uint?>? TextureResolver { get; set; }

    /// <summary>Draws every enabled canvas for a screen of this size (pixels, as the window has them).</summary>
    public void DrawCanvases(int screenWidth, int screenHeight)
    {
        fonts.NewFrame();
        var system = EngineContext.Current.FindSystem<UiSystem>();
        if (system is null)
        {
            return;
        }

        this.screenHeight = screenHeight;
        var list = system.DrawList;
        var items = list.Items;
        var batches = list.Batches;
        currentClip = -2;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        try
        {
            var order = list.Order;
            for (int o = 0; o < order.Count; o++)
            {
                var batch = batches[order[o]];
                for (int i = batch.Start; i < batch.Start + batch.Count; i++)
                {
                    var item = items[i];
                    if (!item.Visible || !item.Graphic.IsAlive() || !item.Graphic.isActiveAndEnabled || item.Graphic.canvasRenderer.cull)
                    {
                        continue;
                    }

                    var tint = item.Graphic.canvasRenderer.GetColor();
                    tint.a *= item.Alpha;
                    if (tint.a <= 0.001f)
                    {
                        continue;
                    }

                    SetClip(item.Clip, list.Clips);
                    var mesh = item.Graphic.GetMesh();
                    DrawTriangles(mesh, item, tint);
                    if (mesh.glyphs.Count > 0)
                    {
                        DrawGlyphs(mesh, item, tint);
                    }
                }
            }
        }
        finally
        {
            SetClip(-1, list.Clips);
            Rlgl.SetTexture(0);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            textures.Purge();
        }
    }

    public void Dispose()
    {
        fonts.Dispose();
        textures.Dispose();
    }

    private void SetClip(int clip, IReadOnlyList<Rect> clips)
    {
        if (clip == currentClip)
        {
            return;
        }

        if (currentClip >= 0)
        {
            Rl.EndScissorMode();
        }

        currentClip = clip;
        if (clip >= 0)
        {
            var r = clips[clip];
            int x0 = (int)MathF.Floor(r.xMin);
            int x1 = (int)MathF.Ceiling(r.xMax);
            int top = screenHeight - (int)MathF.Ceiling(r.yMax);
            int bottom = screenHeight - (int)MathF.Floor(r.yMin);
            Rl.BeginScissorMode(x0, top, Math.Max(0, x1 - x0), Math.Max(0, bottom - top));
        }
    }

    private uint TextureId(Graphic graphic)
    {
        var texture = graphic.mainTexture;
        if (texture is null || !texture.IsAlive())
        {
            return Rlgl.GetTextureIdDefault();
        }

        if (TextureResolver?.Invoke(texture) is { } id)
        {
            return id;
        }

        return texture is Texture2D picture ? textures.Get(picture) : Rlgl.GetTextureIdDefault();
    }

    private void DrawTriangles(UiMesh mesh, in UiDrawItem item, Color tint)
    {
        var verts = mesh.vertices;
        var indices = mesh.indices;
        if (indices.Count < 3 || SeeThrough(verts, tint.a))
        {
            return;
        }

        uint texture = TextureId(item.Graphic);

        // Pictures go up top row first; a framebuffer's rows start at the bottom, as the engine's do.
        flipV = item.Graphic.mainTexture is not RenderTexture;
        var m = item.LocalToScreen;
        Rlgl.SetTexture(texture);
        const int chunk = 3 * 512;
        for (int start = 0; start + 2 < indices.Count; start += chunk)
        {
            int end = Math.Min(indices.Count, start + chunk);
            Rlgl.CheckRenderBatchLimit((end - start) / 3 * 4);

            // Textured drawing goes through quads, as Raylib's own does: a triangle is a quad with its last corner twice.
            Rlgl.Begin(Raylib_cs.DrawMode.Quads);
            for (int i = start; i + 2 < end; i += 3)
            {
                var c = verts[indices[i + 2]];
                Emit(verts[indices[i]], m, tint);
                Emit(verts[indices[i + 1]], m, tint);
                Emit(c, m, tint);
                Emit(c, m, tint);
            }

            Rlgl.End();
        }

        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// True when every corner of a mesh is drawn fully transparent: blending it changes no pixel, and
    /// skipping it spares a software rasteriser a blend over its whole area (a touch catcher covering the
    /// screen is such a mesh).
    /// </summary>
    private static bool SeeThrough(List<UiVertex> verts, float alpha)
    {
        for (int i = 0; i < verts.Count; i++)
        {
            if (Color32.ToByte(verts[i].color.a * alpha) != 0)
            {
                return false;
            }
        }

        return true;
    }

    private void Emit(in UiVertex v, in Matrix3x2 m, Color tint)
    {
        var p = Vector2.Transform(v.position, m);
        Color32 c = v.color * tint;
        Rlgl.Color4ub(c.r, c.g, c.b, c.a);
        Rlgl.TexCoord2f(v.uv.X, flipV ? 1f - v.uv.Y : v.uv.Y);
        Rlgl.Vertex2f(p.X, screenHeight - p.Y);
    }

    private unsafe void DrawGlyphs(UiMesh mesh, in UiDrawItem item, Color tint)
    {
        var m = item.LocalToScreen;
        float scaleX = MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12));
        float scaleY = MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22));
        if (scaleX <= 1e-6f || scaleY <= 1e-6f)
        {
            return;
        }

        // Screen directions (y up) of the text's right and down, one pixel long.
        var right = new Vector2(m.M11, m.M12) / scaleX;
        var down = -new Vector2(m.M21, m.M22) / scaleY;
        bool axisAligned = MathF.Abs(right.Y) < 1e-4f && MathF.Abs(down.X) < 1e-4f;
        uint boundTexture = uint.MaxValue;
        var glyphs = mesh.glyphs;
        for (int g = 0; g < glyphs.Count; g++)
        {
            var glyph = glyphs[g];
            float pixelSize = glyph.size * scaleY;
            if (pixelSize < 1f)
            {
                continue;
            }

            var font = fonts.Get(pixelSize, out float k);
            int index = Rl.GetGlyphIndex(font, glyph.codepoint);
            var rec = font.Recs[index];
            var info = font.Glyphs[index];
            float pad = font.GlyphPadding;
            var pen = Vector2.Transform(glyph.position, m);
            if (axisAligned)
            {
                pen = new Vector2(MathF.Round(pen.X), MathF.Round(pen.Y));
            }

            float ox = (info.OffsetX - pad) * k;
            float oy = (info.OffsetY - pad) * k;
            float w = (rec.Width + (2f * pad)) * k;
            float h = (rec.Height + (2f * pad)) * k;
            if (font.Texture.Id != boundTexture)
            {
                boundTexture = font.Texture.Id;
                Rlgl.SetTexture(boundTexture);
            }

            float tw = font.Texture.Width;
            float th = font.Texture.Height;
            float u0 = (rec.X - pad) / tw;
            float v0 = (rec.Y - pad) / th;
            float u1 = (rec.X + rec.Width + pad) / tw;
            float v1 = (rec.Y + rec.Height + pad) / th;
            Color32 c = glyph.color * tint;
            var topLeft = pen + (right * ox) + (down * oy);
            var topRight = topLeft + (right * w);
            var bottomLeft = topLeft + (down * h);
            var bottomRight = bottomLeft + (right * w);
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(Raylib_cs.DrawMode.Quads);
            Rlgl.Color4ub(c.r, c.g, c.b, c.a);
            Corner(topLeft, u0, v0);
            Corner(bottomLeft, u0, v1);
            Corner(bottomRight, u1, v1);
            Corner(topRight, u1, v0);
            Rlgl.End();
        }

        Rlgl.SetTexture(0);
    }

    private void Corner(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, screenHeight - p.Y);
    }
}
