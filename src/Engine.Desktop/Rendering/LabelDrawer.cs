using System.Numerics;
using Raylib_cs;
using RlFont = Raylib_cs.Font;

namespace Brakkel.Engine.Desktop;

/// <summary>
/// Draws 3D text labels over the picture: each at its object's screen point for the main camera, sized by
/// distance. The font is a TTF from the system (DejaVu Sans Bold or alike, with Cyrillic) or Raylib's own.
/// </summary>
internal sealed class LabelDrawer : IDisposable
{
    // The same typeface and glyph ranges as the UI, loaded at the sizes labels appear at.
    private readonly UiFontCache fonts = new(null);

    public void Draw(RenderRegistry registry, int screenWidth, int screenHeight)
    {
        fonts.NewFrame();
        var labels = registry.Labels.Items;
        var camera = Camera.main;
        if (labels.Count == 0 || camera is null || camera.targetTexture is not null)
        {
            return;
        }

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
            var font = fonts.Get(height, out _);
            var size = Raylib.MeasureTextEx(font, label.text, height, height * 0.05f);

            // Screen points count from the bottom; Raylib draws from the top-left.
            var topLeft = new Vector2(p.X - (size.X / 2f), screenHeight - p.Y - (size.Y / 2f));
            Raylib.DrawTextEx(font, label.text, topLeft, height, height * 0.05f, RaylibColor.From(label.color));
        }

        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose() => fonts.Dispose();
}
