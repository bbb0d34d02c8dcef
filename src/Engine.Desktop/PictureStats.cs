using Raylib_cs;

namespace Brakkel.Engine.Desktop;

/// <summary>
/// How varied a picture is: its distinct colours and the share of the most common one. A window that drew
/// nothing saves a picture of one flat colour (or nearly so), which a smoke run must tell from a scene.
/// </summary>
public readonly record struct PictureStats(int Width, int Height, int DistinctColours, float MostCommonShare)
{
    /// <summary>Fewer colours than this cannot be a lit scene with its UI.</summary>
    public const int MinimumColours = 16;

    /// <summary>A scene whose one colour covers more of the picture than this is a clear screen with specks.</summary>
    public const float MaximumCommonShare = 0.9f;

    /// <summary>True when the picture is one colour, or so close to one that nothing was drawn.</summary>
    public bool IsFlat => DistinctColours < MinimumColours || MostCommonShare > MaximumCommonShare;

    /// <summary>Counts the colours of packed RGBA pixels (alpha included).</summary>
    public static PictureStats Of(ReadOnlySpan<uint> pixels, int width, int height)
    {
        if (pixels.Length == 0)
        {
            return new PictureStats(width, height, 0, 0f);
        }

        var counts = new Dictionary<uint, int>();
        int most = 0;
        foreach (uint pixel in pixels)
        {
            counts.TryGetValue(pixel, out int n);
            counts[pixel] = ++n;
            most = Math.Max(most, n);
        }

        return new PictureStats(width, height, counts.Count, (float)most / pixels.Length);
    }

    /// <summary>Reads an image file (PNG) and counts its colours; null when it cannot be read.</summary>
    public static unsafe PictureStats? Read(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!File.Exists(path))
        {
            return null;
        }

        var image = Raylib.LoadImage(path);
        if (image.Width <= 0 || image.Height <= 0)
        {
            Raylib.UnloadImage(image);
            return null;
        }

        try
        {
            var colours = Raylib.LoadImageColors(image);
            try
            {
                var pixels = new ReadOnlySpan<uint>(colours, image.Width * image.Height);
                return Of(pixels, image.Width, image.Height);
            }
            finally
            {
                Raylib.UnloadImageColors(colours);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
