using Rl = Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;

namespace Brakkel.Engine.Desktop;

/// <summary>
/// The typeface loaded at the pixel sizes text is drawn at, so glyphs stay crisp: exact sizes for small
/// text, a few pixels apart for large text, the least used dropped past a limit. A size is loaded once text
/// has kept it for a few frames, one size a frame: text that grows, shrinks or moves in depth passes through
/// a size a frame, and loading each (all its glyphs drawn and uploaded) would stall every frame of the
/// motion; meanwhile the nearest size loaded is scaled to it. Without a typeface file the built-in font is
/// scaled, after one warning.
/// </summary>
internal sealed unsafe class UiFontCache : IDisposable
{
    private const int MetricsSize = 128;
    private const int MaxFonts = 24;
    private readonly string? path;
    /// <summary>Frames in a row a size is asked for before it is loaded.</summary>
    private const int SteadyFrames = 3;

    private readonly Dictionary<int, Entry> fonts = new();
    private readonly Dictionary<int, Streak> asked = new();
    private long useCounter;
    private int frame;
    private bool loadedThisFrame;
    private bool warned;

    public UiFontCache(string? preferredPath)
    {
        path = UiFontFile.Find(preferredPath);
    }

    /// <summary>The typeface file in use, or null for the built-in font.</summary>
    public string? FontPath => path;

    /// <summary>Reads character widths from the file (no window needed) and makes them the layout's.</summary>
    public void InstallMetrics()
    {
        var advances = new Dictionary<int, float>();
        if (path is not null)
        {
            byte[] data = File.ReadAllBytes(path);
            var codepoints = UiGlyphRanges.Codepoints;
            fixed (byte* bytes = data)
            fixed (int* cps = codepoints)
            {
                var glyphs = Rl.LoadFontData(bytes, data.Length, MetricsSize, cps, codepoints.Length, Raylib_cs.FontType.Default);
                if (glyphs is not null)
                {
                    for (int i = 0; i < codepoints.Length; i++)
                    {
                        advances[glyphs[i].Value] = glyphs[i].AdvanceX / (float)MetricsSize;
                    }

                    Rl.UnloadFontData(glyphs, codepoints.Length);
                }
            }
        }

        if (advances.Count == 0)
        {
            // The built-in font is 10 pixels high with a pixel between letters.
            for (int c = 32; c < 127; c++)
            {
                advances[c] = 0.6f;
            }
        }

        Font.SetSharedMetrics(new RaylibFontMetrics(advances, 0.8f));
    }

    /// <summary>Sizes loaded since the cache was made (tests watch it).</summary>
    public int Loads { get; private set; }

    /// <summary>Starts a frame of drawing: sizes asked for from now on count toward this frame's streaks.</summary>
    public void NewFrame()
    {
        frame++;
        loadedThisFrame = false;
    }

    /// <summary>The font for a pixel size, and the scale to draw its glyphs at to reach that size.</summary>
    public RlFont Get(float pixelSize, out float scale)
    {
        int size = Quantize(pixelSize);
        if (!fonts.TryGetValue(size, out var entry))
        {
            if (!Steady(size) && Nearest(size) is { } near)
            {
                entry = near;
            }
            else
            {
                entry = new Entry { Font = Load(size), Builtin = path is null, Size = size };
                fonts[size] = entry;
                loadedThisFrame = true;
                Loads++;
                Trim();
            }
        }

        entry.LastUse = ++useCounter;
        float baseSize = entry.Builtin ? entry.Font.BaseSize : entry.Size;
        scale = pixelSize / MathF.Max(baseSize, 1f);
        return entry.Font;
    }

    public void Dispose()
    {
        foreach (var e in fonts.Values)
        {
            if (!e.Builtin)
            {
                Rl.UnloadFont(e.Font);
            }
        }

        fonts.Clear();
    }

    /// <summary>Notes that <paramref name="size"/> is asked for this frame; true once it is worth loading now.</summary>
    private bool Steady(int size)
    {
        var streak = asked.TryGetValue(size, out var s) && s.LastFrame >= frame - 1 ? s : new Streak { FirstFrame = frame };
        streak.LastFrame = frame;
        asked[size] = streak;
        return !loadedThisFrame && frame - streak.FirstFrame + 1 >= SteadyFrames;
    }

    /// <summary>The loaded font nearest <paramref name="size"/>, the smallest larger one first; null when none is loaded.</summary>
    private Entry? Nearest(int size)
    {
        Entry? above = null;
        Entry? below = null;
        foreach (var (loaded, entry) in fonts)
        {
            if (loaded > size && (above is null || loaded < above.Size))
            {
                above = entry;
            }
            else if (loaded < size && (below is null || loaded > below.Size))
            {
                below = entry;
            }
        }

        return above ?? below;
    }

    private static int Quantize(float pixelSize)
    {
        int p = Math.Max(4, (int)MathF.Round(pixelSize));
        return p switch
        {
            <= 40 => p,
            <= 80 => p & ~1,
            <= 160 => p & ~3,
            _ => Math.Min(p & ~7, 320),
        };
    }

    private RlFont Load(int size)
    {
        if (path is not null)
        {
            var codepoints = UiGlyphRanges.Codepoints;
            var font = Rl.LoadFontEx(path, size, codepoints, codepoints.Length);
            if (Rl.IsFontValid(font) && font.GlyphCount > 0)
            {
                Rl.SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Bilinear);
                return font;
            }
        }

        if (!warned)
        {
            warned = true;
            Debug.LogWarning(path is null
                ? "No TrueType font found (DejaVu Sans Bold or fontconfig); UI text uses the built-in font."
                : $"The font {path} could not be loaded; UI text uses the built-in font.");
        }

        return Rl.GetFontDefault();
    }

    private void Trim()
    {
        while (fonts.Count > MaxFonts)
        {
            int oldest = -1;
            long oldestUse = long.MaxValue;
            foreach (var (size, e) in fonts)
            {
                if (e.LastUse < oldestUse)
                {
                    oldestUse = e.LastUse;
                    oldest = size;
                }
            }

            // A font just drawn with this frame may still be in the batch; flush before letting it go.
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            if (!fonts[oldest].Builtin)
            {
                Rl.UnloadFont(fonts[oldest].Font);
            }

            fonts.Remove(oldest);
        }
    }

    private sealed class Entry
    {
        public RlFont Font;
        public bool Builtin;
        public int Size;
        public long LastUse;
    }

    /// <summary>The frames a size has been asked for on, every one of them, up to the last.</summary>
    private struct Streak
    {
        public int FirstFrame;
        public int LastFrame;
    }
}
