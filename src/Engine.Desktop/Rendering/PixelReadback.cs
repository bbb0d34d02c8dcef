using Raylib_cs;

namespace Brakkel.Engine.Desktop;

/// <summary>Reads drawn pixels back from the screen or a render texture, rows counted from the bottom.</summary>
internal sealed unsafe class PixelReadback
{
    private readonly GpuTextureCache textures;

    public PixelReadback(GpuTextureCache textures) => this.textures = textures;

    /// <summary>Reads a block from a render texture or, when null, the back buffer; edges repeat past the picture.</summary>
    public void Read(RenderTexture? source, int x, int y, int width, int height, Span<Color> destination)
    {
        Rlgl.DrawRenderBatchActive();
        if (source is null)
        {
            int sw = Raylib.GetRenderWidth();
            int sh = Raylib.GetRenderHeight();
            byte* screen = Rlgl.ReadScreenPixels(sw, sh);

            // The read comes back top row first; the engine counts rows from the bottom.
            Copy(screen, sw, sh, topFirst: true, x, y, width, height, destination);
            Raylib.MemFree(screen);
            return;
        }

        var target = textures.Target(source);
        var data = (byte*)Rlgl.ReadTexturePixels(target.Texture.Id, source.width, source.height, PixelFormat.UncompressedR8G8B8A8);
        Copy(data, source.width, source.height, topFirst: false, x, y, width, height, destination);
        Raylib.MemFree(data);
    }

    private static void Copy(byte* data, int w, int h, bool topFirst, int x, int y, int width, int height, Span<Color> destination)
    {
        for (int row = 0; row < height; row++)
        {
            int sy = Math.Clamp(y + row, 0, h - 1);
            int line = topFirst ? h - 1 - sy : sy;
            for (int col = 0; col < width; col++)
            {
                int sx = Math.Clamp(x + col, 0, w - 1);
                byte* p = data + (((line * w) + sx) * 4);
                destination[(row * width) + col] = new Color32(p[0], p[1], p[2], p[3]);
            }
        }
    }
}
