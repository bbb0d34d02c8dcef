namespace Brakkel.Engine;

/// <summary>
/// A picture in memory: RGBA pixels, row 0 at the bottom. Change pixels, then <see cref="Apply"/> so that the
/// renderer uploads the new version.
/// </summary>
public class Texture2D : Object
{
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

    public int width { get; private set; }

    public int height { get; private set; }

    /// <summary>Counts <see cref="Apply"/> calls, so a renderer knows when to upload again.</summary>
    public int Version { get; private set; }

    public bool isReadable => true;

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

    public void Reinitialize(int newWidth, int newHeight)
    {
        width = newWidth;
        height = newHeight;
        pixels = new Color[newWidth * newHeight];
        Version++;
    }

    public void Apply() => Version++;

    private int Index(int x, int y) => (Math.Clamp(y, 0, height - 1) * width) + Math.Clamp(x, 0, width - 1);
}
