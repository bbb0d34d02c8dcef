namespace Brakkel.Engine;

/// <summary>
/// A picture in memory: RGBA pixels, row 0 at the bottom. Change pixels, then <see cref="Apply"/> so that the
/// renderer uploads the new version.
/// </summary>
public class Texture2D : Texture
{
    private static Texture2D? white;
    private static Texture2D? black;
    private Color[] pixels;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture must have a size, not {width}x{height}.");
        }

        this.width = width;
        this.height = height;
        pixels = new Color[width * height];
    }

    /// <summary>Counts <see cref="Apply"/> calls, so a renderer knows when to upload again.</summary>
    public int Version { get; private set; }

    public bool isReadable => true;

    /// <summary>A 4x4 white texture, the stand-in for "no texture".</summary>
    public static Texture2D whiteTexture => Solid(ref white, Color.white, "white");

    public static Texture2D blackTexture => Solid(ref black, Color.black, "black");

    public Color GetPixel(int x, int y) => pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color color) => pixels[Index(x, y)] = color;

    public Color[] GetPixels() => (Color[])pixels.Clone();

    /// <summary>The pixel array itself, row 0 at the bottom, for readers that must not copy.</summary>
    public ReadOnlySpan<Color> PixelSpan => pixels;

    public void SetPixels(Color[] colors)
    {
        if (colors.Length != pixels.Length)
        {
            throw new ArgumentException($"Expected {pixels.Length} pixels, got {colors.Length}.", nameof(colors));
        }

        Array.Copy(colors, pixels, pixels.Length);
    }

    /// <summary>The pixels as RGBA bytes, 4 per pixel, row 0 at the bottom.</summary>
    public byte[] GetRawTextureData()
    {
        var bytes = new byte[pixels.Length * 4];
        CopyRawTextureData(bytes);
        return bytes;
    }

    /// <summary>
    /// Writes the pixels as RGBA bytes, 4 per pixel, row 0 at the bottom, into a buffer of at least that size,
    /// so that a caller uploading textures every frame can reuse one buffer.
    /// </summary>
    public void CopyRawTextureData(Span<byte> into)
    {
        if (into.Length < pixels.Length * 4)
        {
            throw new ArgumentException($"Texture {name} needs {pixels.Length * 4} bytes, the buffer holds {into.Length}.", nameof(into));
        }

        for (int i = 0; i < pixels.Length; i++)
        {
            var c = pixels[i];
            into[(i * 4) + 0] = Color32.ToByte(c.r);
            into[(i * 4) + 1] = Color32.ToByte(c.g);
            into[(i * 4) + 2] = Color32.ToByte(c.b);
            into[(i * 4) + 3] = Color32.ToByte(c.a);
        }
    }

    /// <summary>Takes RGBA bytes, 4 per pixel, row 0 at the bottom; a wrong length is an error line and no change.</summary>
    public void LoadRawTextureData(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Length != pixels.Length * 4)
        {
            Debug.LogError($"Texture {name}: expected {pixels.Length * 4} bytes of RGBA pixels, got {data.Length}.", this);
            return;
        }

        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i] = new Color32(data[i * 4], data[(i * 4) + 1], data[(i * 4) + 2], data[(i * 4) + 3]);
        }
    }

    public void Reinitialize(int newWidth, int newHeight)
    {
        width = newWidth;
        height = newHeight;
        pixels = new Color[newWidth * newHeight];
        Version++;
    }

    public void Apply() => Version++;

    /// <summary>
    /// Copies a block of pixels from the active render texture (the screen when none is active) into this
    /// texture at (<paramref name="destX"/>, <paramref name="destY"/>); both have their origin at the bottom-left.
    /// </summary>
    public void ReadPixels(Rect source, int destX, int destY)
    {
        var registry = RenderRegistry.Current;
        var from = registry.ActiveTexture;
        int sx = (int)source.x;
        int sy = (int)source.y;
        int w = Math.Min((int)source.width, width - destX);
        int h = Math.Min((int)source.height, height - destY);
        if (w <= 0 || h <= 0 || destX < 0 || destY < 0)
        {
            Debug.LogError($"ReadPixels: the block {source} does not fit texture {name} ({width}x{height}) at {destX},{destY}.", this);
            return;
        }

        var block = new Color[w * h];
        bool read = registry.Backend?.ReadPixels(from, sx, sy, w, h, block) ?? false;
        if (!read && from is not null)
        {
            from.ReadInMemory(sx, sy, w, h, block);
        }

        for (int row = 0; row < h; row++)
        {
            Array.Copy(block, row * w, pixels, ((destY + row) * width) + destX, w);
        }
    }

    private static Texture2D Solid(ref Texture2D? slot, Color color, string name)
    {
        if (slot is null)
        {
            slot = new Texture2D(4, 4) { name = name };
            Array.Fill(slot.pixels, color);
            slot.Apply();
        }

        return slot;
    }

    private int Index(int x, int y) => (Math.Clamp(y, 0, height - 1) * width) + Math.Clamp(x, 0, width - 1);
}
