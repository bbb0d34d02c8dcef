using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;

namespace Brakkel.Engine.Desktop;

/// <summary>
/// Draws 3D text labels over the picture: each at its object's screen point for the main camera, sized by
/// distance. The font is a TTF from the system (DejaVu Sans Bold or alike, with Cyrillic) or Raylib's own.
/// </summary>
internal sealed class LabelDrawer : IDisposable
{
    private static readonly string[] FontPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
    ];

    private RlFont font;
    private bool loaded;
    private bool ownsFont;

    public void Draw(RenderRegistry registry, int screenWidth, int screenHeight)
    {
        var labels = registry.Labels.Items;
        var camera = Camera.main;
        if (labels.Count == 0 || camera is null || camera.targetTexture is not null)
        {
            return;
        }

        EnsureFont();
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        for (int i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (label.text.Length == 0 || (camera.cullingMask & (1 << label.gameObject.layer)) == 0)
            {
                continue;
            }

            float height = label.ScreenHeight(camera);
            if (height < 2f)
            {
                continue;
            }

            var p = camera.WorldToScreenPoint(label.transform.position);
            var size = Raylib.MeasureTextEx(font, label.text, height, height * 0.05f);

            // Screen points count from the bottom; Raylib draws from the top-left.
            var topLeft = new Vector2(p.X - (size.X / 2f), screenHeight - p.Y - (size.Y / 2f));
            var c = label.color;
            Raylib.DrawTextEx(font, label.text, topLeft, height, height * 0.05f, new RlColor(To8(c.r), To8(c.g), To8(c.b), To8(c.a)));
        }

        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        if (loaded && ownsFont)
        {
            Raylib.UnloadFont(font);
        }
    }

    private static byte To8(float v) => (byte)Math.Clamp((int)((v * 255f) + 0.5f), 0, 255);

    private void EnsureFont()
    {
        if (loaded)
        {
            return;
        }

        loaded = true;
        font = Raylib.GetFontDefault();
        foreach (var path in FontPaths)
        {
            if (!File.Exists(path))
            {
                continue;
            }

            // Latin and Cyrillic.
            var codepoints = new List<int>();
            for (int c = 32; c < 127; c++)
            {
                codepoints.Add(c);
            }

            for (int c = 0x400; c < 0x460; c++)
            {
                codepoints.Add(c);
            }

            var loadedFont = Raylib.LoadFontEx(path, 48, [.. codepoints], codepoints.Count);
            if (loadedFont.Texture.Id != 0)
            {
                Raylib.SetTextureFilter(loadedFont.Texture, TextureFilter.Bilinear);
                font = loadedFont;
                ownsFont = true;
            }

            return;
        }
    }
}
