namespace Extensions;

/// <summary>
/// The game's texture helpers. Every texture here is in memory and readable, so the resampling a render target
/// would do is done on the pixels directly, with the source's filter mode (bilinear unless it is point).
/// Rows keep the engine's bottom-left origin.
/// </summary>
public static class TextureExtensions
{
    /// <summary>A new texture of <paramref name="targetX"/> by <paramref name="targetY"/> showing the whole source.</summary>
    public static Texture2D CompressionResize(this Texture2D texture2D, int targetX, int targetY)
    {
        var result = new Texture2D(targetX, targetY) { name = texture2D.name, filterMode = texture2D.filterMode };
        var source = texture2D.PixelSpan;
        var pixels = new Color[targetX * targetY];
        bool point = texture2D.filterMode == FilterMode.Point;
        int sw = texture2D.width;
        int sh = texture2D.height;
        for (int y = 0; y < targetY; y++)
        {
            float sy = (((y + 0.5f) / targetY) * sh) - 0.5f;
            for (int x = 0; x < targetX; x++)
            {
                float sx = (((x + 0.5f) / targetX) * sw) - 0.5f;
                pixels[(y * targetX) + x] = point ? Nearest(source, sw, sh, sx, sy) : Bilinear(source, sw, sh, sx, sy);
            }
        }

        result.SetPixels(pixels);
        result.Apply();
        return result;
    }

    /// <summary>A readable copy of the texture at its own size; the active render target is left as it was.</summary>
    public static Texture2D DeCompress(this Texture2D source)
    {
        var copy = new Texture2D(source.width, source.height) { name = source.name, filterMode = source.filterMode };
        copy.SetPixels(source.GetPixels());
        copy.Apply();
        return copy;
    }

    /// <summary>
    /// Resizes the texture to a grid of <paramref name="gridSize"/> cells of <paramref name="textureSize"/> pixels
    /// and cuts it up: rows from the top down, each row from left to right.
    /// </summary>
    public static Texture2D[] Split(this Texture2D texture, int textureSize, Vector2Int gridSize)
    {
        int columns = gridSize.x;
        int rows = gridSize.y;
        var sized = texture.DeCompress().CompressionResize(textureSize * columns, textureSize * rows);
        var all = sized.PixelSpan;
        var cells = new Texture2D[columns * rows];
        var block = new Color[textureSize * textureSize];
        for (int row = 0; row < rows; row++)
        {
            // Row 0 of the grid is the top one, which in bottom-up pixel rows starts highest.
            int y0 = (rows - 1 - row) * textureSize;
            for (int column = 0; column < columns; column++)
            {
                int x0 = column * textureSize;
                for (int y = 0; y < textureSize; y++)
                {
                    all.Slice(((y0 + y) * sized.width) + x0, textureSize).CopyTo(block.AsSpan(y * textureSize, textureSize));
                }

                var cell = new Texture2D(textureSize, textureSize) { name = $"{texture.name}_{row}_{column}" };
                cell.SetPixels(block);
                cell.Apply();
                cells[(row * columns) + column] = cell;
            }
        }

        return cells;
    }

    private static Color Nearest(ReadOnlySpan<Color> source, int w, int h, float x, float y)
        => source[(Math.Clamp((int)MathF.Round(y), 0, h - 1) * w) + Math.Clamp((int)MathF.Round(x), 0, w - 1)];

    private static Color Bilinear(ReadOnlySpan<Color> source, int w, int h, float x, float y)
    {
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        float fx = x - x0;
        float fy = y - y0;
        Color At(ReadOnlySpan<Color> s, int px, int py) => s[(Math.Clamp(py, 0, h - 1) * w) + Math.Clamp(px, 0, w - 1)];
        var bottom = Color.Lerp(At(source, x0, y0), At(source, x0 + 1, y0), fx);
        var top = Color.Lerp(At(source, x0, y0 + 1), At(source, x0 + 1, y0 + 1), fx);
        return Color.Lerp(bottom, top, fy);
    }
}
