/*
 * Turns a string into positioned glyphs in three steps: Parse fills chars with code points and
 * their tag styles, Break splits chars into lines, and Place adds glyphs to the mesh. Populate
 * runs all three, with FitSize trying sizes through Break first when best fit is on; the
 * preferred-size methods stop after Break. The steps share the chars and lines lists, so they must
 * run in that order and one instance can serve only one call at a time. Each Break replaces the
 * lines of the one before.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Brakkel.Engine;

/// <summary>
/// Breaks a text into lines and places its characters in a rectangle. Rich-text tags (&lt;color=...&gt;,
/// &lt;size=N&gt;, &lt;b&gt;, &lt;i&gt;) are read when asked; unknown tags stay as text. Lines break at
/// newlines and, when wrapping, at the last space that fits (a word longer than the line breaks where it
/// must). Best fit picks the largest size in its range at which everything fits.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>
    /// One entry per code point, with tags and carriage returns already removed. Lines refer to it
    /// by index, so refilling it makes the stored lines meaningless until the next Break.
    /// </summary>
    private readonly List<Character> chars = new();
    private readonly List<Line> lines = new();
    /// <summary>
    /// With parsedRich, the key of the parse kept in chars. Strings are compared by reference,
    /// which is cheap; an equal string in another object is simply parsed again.
    /// </summary>
    private string? parsedText;
    private bool parsedRich;

    /// <summary>
    /// MinSize and MaxSize matter only with BestFit. FontSize is still read then, as the base
    /// against which the fitted size is compared.
    /// </summary>
    public struct Settings
    {
        public IFontMetrics Metrics;
        public int FontSize;
        public float LineSpacing;
        public TextAnchor Alignment;
        public bool Wrap;
        public bool Truncate;
        public bool BestFit;
        public int MinSize;
        public int MaxSize;
        public Color Color;
        public Rect Rect;
        public bool RichText;
    }

    /// <summary>The lines of the last layout, for tests and callers that count them.</summary>
    public int LineCount => lines.Count;

    /// <summary>The widest line at the text's own size without wrapping.</summary>
    public float PreferredWidth(string text, in Settings s)
    {
        Parse(text, s.RichText);
        // Without wrapping only newlines split the text. This replaces the stored lines, so
        // LineCount reports the unwrapped count until the next layout.
        Break(s.Metrics, s.FontSize, float.PositiveInfinity, wrap: false, s.LineSpacing, out _);
        float widest = 0f;
        foreach (var line in lines)
        {
            widest = MathF.Max(widest, line.Width);
        }

        return widest;
    }

    /// <summary>The height of all lines at the text's own size, wrapped to the rectangle's width when wrapping.</summary>
    public float PreferredHeight(string text, in Settings s)
    {
        Parse(text, s.RichText);
        // The total includes the spacing below the last line, which Place leaves out when
        // aligning: two lines of 20 at spacing 1.5 give 60 here.
        return Break(s.Metrics, s.FontSize, s.Wrap ? s.Rect.width : float.PositiveInfinity, s.Wrap, s.LineSpacing, out _);
    }

    /// <summary>Lays the text out into the mesh's glyphs; returns the size used.</summary>
    public int Populate(string text, in Settings s, UiMesh mesh)
    {
        Parse(text, s.RichText);
        int size = s.FontSize;
        float maxWidth = s.Wrap ? s.Rect.width : float.PositiveInfinity;
        if (s.BestFit)
        {
            size = FitSize(s);
        }

        // Needed even after FitSize, because the last size it tried may not be the one it chose,
        // and lines holds the last try.
        float height = Break(s.Metrics, size, maxWidth, s.Wrap, s.LineSpacing, out _);
        Place(s, size, height, mesh);
        return size;
    }

    /// <summary>
    /// Binary search that assumes every size below a fitting one fits too. For 10 to 40 with 27 the
    /// largest fit, it tries 25 (fits), 33, 29 (too big), 27 (fits) and 28 (too big), then returns
    /// 27. When nothing fits it returns the low end, which is at least 1 and is MaxSize if the
    /// range is given backwards.
    /// </summary>
    private int FitSize(in Settings s)
    {
        int lo = Math.Max(1, Math.Min(s.MinSize, s.MaxSize));
        int hi = Math.Max(lo, s.MaxSize);
        int best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (Fits(s, mid))
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return best;
    }

    private bool Fits(in Settings s, int size)
    {
        float maxWidth = s.Wrap ? s.Rect.width : float.PositiveInfinity;
        float height = Break(s.Metrics, size, maxWidth, s.Wrap, s.LineSpacing, out bool brokeWord);
        // A size that splits a word is refused even if the pieces fit. The 0.01 absorbs float
        // rounding, so text that fills the rectangle exactly still passes.
        if (brokeWord || height > s.Rect.height + 0.01f)
        {
            return false;
        }

        foreach (var line in lines)
        {
            // Catches long lines when not wrapping, and a single character wider than the
            // rectangle, which Break places without reporting a broken word.
            if (line.Width > s.Rect.width + 0.01f)
            {
                return false;
            }
        }

        return true;
    }

    private void Place(in Settings s, int size, float totalHeight, UiMesh mesh)
    {
        var rect = s.Rect;
        int align = (int)s.Alignment;
        // Relies on TextAnchor running left, centre, right within upper, middle, lower: value 5
        // gives column 2 (right) and row 1 (middle).
        int hAlign = align % 3;
        int vAlign = align / 3;

        // Lines that do not fit are dropped when truncating, but the first line always shows.
        int shown = lines.Count;
        if (s.Truncate)
        {
            float used = 0f;
            for (int i = 0; i < lines.Count; i++)
            {
                used += lines[i].Height;
                // A line needs room for its box but not for the spacing below it. With boxes of
                // 20, heights of 30 and a rectangle of 50, the second line ends at 60 - 10 = 50
                // and stays; the third ends at 80 and is dropped with all after it.
                if (i > 0 && used - (lines[i].Height - lines[i].Box) > rect.height + 0.01f)
                {
                    shown = i;
                    break;
                }
            }

            // Summed again over the shown lines so that dropped ones do not shift middle or lower
            // alignment.
            totalHeight = 0f;
            for (int i = 0; i < shown; i++)
            {
                totalHeight += lines[i].Height;
            }
        }

        // The last line's spacing below it does not count toward the block's height.
        if (shown > 0)
        {
            totalHeight -= lines[shown - 1].Height - lines[shown - 1].Box;
        }

        // The upper edge of the first line. Y grows upwards, so the loop below subtracts each
        // line's height.
        float top = vAlign switch
        {
            0 => rect.yMax,
            1 => rect.center.Y + (totalHeight * 0.5f),
            _ => rect.yMin + totalHeight,
        };
        float ratio = s.FontSize > 0 ? size / (float)s.FontSize : 1f;
        float ascent = s.Metrics.AscentRatio;
        for (int li = 0; li < shown; li++)
        {
            var line = lines[li];
            float x = hAlign switch
            {
                0 => rect.xMin,
                1 => rect.center.X - (line.Width * 0.5f),
                _ => rect.xMax - line.Width,
            };
            for (int i = line.Start; i < line.End; i++)
            {
                var c = chars[i];
                float glyphSize = CharSize(c, size, ratio);
                float advance = s.Metrics.GetAdvance(c.Codepoint, glyphSize);
                // Blanks add no glyph but still move x on by their advance.
                if (c.Codepoint is not ' ' and not '\t')
                {
                    // Smaller characters in a line share its baseline.
                    float drop = (line.Box - glyphSize) * ascent;
                    // With a box of 20, a glyph of 10 and an ascent ratio of 0.8, drop is 8; the
                    // small glyph's baseline is then 8 + 8 = 16 below the top, the same as a
                    // full-size one's. A tag's colour wins over the text's own.
                    mesh.AddGlyph(new UiGlyph
                    {
                        codepoint = c.Codepoint,
                        position = new Vector2(x, top - drop),
                        size = glyphSize,
                        color = c.HasColor ? c.Color : s.Color,
                    });
                }

                x += advance;
            }

            top -= line.Height;
        }
    }

    /// <summary>Breaks the text into lines; returns their total height (each line is its tallest size times the spacing).</summary>
    private float Break(IFontMetrics metrics, int size, float maxWidth, bool wrap, float lineSpacing, out bool brokeWord)
    {
        lines.Clear();
        brokeWord = false;
        float ratio = 1f;
        int lineStart = 0;
        int lastSpace = -1;
        float width = 0f;
        int count = chars.Count;
        for (int i = 0; i < count; i++)
        {
            var c = chars[i];
            if (c.Codepoint == '\n')
            {
                // The newline itself belongs to no line. Two in a row give an empty line, and one
                // at the end of the text leaves an empty last line.
                AddLine(metrics, lineStart, i, size, lineSpacing, ratio);
                lineStart = i + 1;
                lastSpace = -1;
                width = 0f;
                continue;
            }

            float advance = metrics.GetAdvance(c.Codepoint, CharSize(c, size, ratio));
            // A space never starts a new line, so spaces may run past the edge. Requiring i >
            // lineStart gives each wrapped line at least one character; otherwise one wider than
            // the rectangle would leave an empty line before it.
            if (wrap && c.Codepoint != ' ' && width + advance > maxWidth + 0.01f && i > lineStart)
            {
                if (lastSpace >= lineStart)
                {
                    // The space at the break goes to neither line, and the characters after it are
                    // measured again for the new one. For "ab cd" with advances of 10 and a width
                    // of 40, 'd' overflows: "ab" is stored and the new line starts at 'c' with
                    // width 10.
                    AddLine(metrics, lineStart, lastSpace, size, lineSpacing, ratio);
                    lineStart = lastSpace + 1;
                    width = Measure(metrics, lineStart, i, size, ratio);
                }
                else
                {
                    AddLine(metrics, lineStart, i, size, lineSpacing, ratio);
                    lineStart = i;
                    width = 0f;
                    brokeWord = true;
                }

                // No space lies between the new line's start and i, so the old break point must
                // not be used again.
                lastSpace = -1;
            }

            // Only the plain space offers a break point; a tab does not.
            if (c.Codepoint == ' ')
            {
                lastSpace = i;
            }

            width += advance;
        }

        // Runs even when chars is empty, so lines holds at least one entry after Break.
        AddLine(metrics, lineStart, count, size, lineSpacing, ratio);
        float height = 0f;
        foreach (var line in lines)
        {
            height += line.Height;
        }

        return height;
    }

    /// <summary>
    /// Adds the characters from start up to but not including end. Height is taken over the whole
    /// range, width only up to the last character that is not a space.
    /// </summary>
    private void AddLine(IFontMetrics metrics, int start, int end, int size, float lineSpacing, float ratio)
    {
        // Trailing spaces take no room when the line is aligned.
        int visibleEnd = end;
        while (visibleEnd > start && chars[visibleEnd - 1].Codepoint == ' ')
        {
            visibleEnd--;
        }

        // An empty line has no characters to measure, so it takes the base size and a blank line
        // keeps its height.
        float box = start < end ? 0f : size;
        for (int i = start; i < end; i++)
        {
            box = MathF.Max(box, CharSize(chars[i], size, ratio));
        }

        lines.Add(new Line { Start = start, End = visibleEnd, Width = Measure(metrics, start, visibleEnd, size, ratio), Box = box, Height = box * lineSpacing });
    }

    private float Measure(IFontMetrics metrics, int start, int end, int size, float ratio)
    {
        float w = 0f;
        for (int i = start; i < end; i++)
        {
            w += metrics.GetAdvance(chars[i].Codepoint, CharSize(chars[i], size, ratio));
        }

        return w;
    }

    /// <summary>
    /// Zero means no size tag applies; TryTag accepts only sizes above zero, so the two cannot be
    /// confused.
    /// </summary>
    private static float CharSize(in Character c, int size, float ratio) => c.Size > 0f ? c.Size * ratio : size;

    private void Parse(string text, bool rich)
    {
        // The rich flag is part of the key because the same string gives different characters with
        // tags read or kept.
        if (ReferenceEquals(text, parsedText) && rich == parsedRich)
        {
            return;
        }

        parsedText = text;
        parsedRich = rich;
        chars.Clear();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        int i = 0;
        while (i < text.Length)
        {
            // When TryTag refuses, the '<' is kept as a character and scanning goes on right after
            // it, so in "<x<b>" the inner tag is still read.
            if (rich && text[i] == '<' && TryTag(text, i, colors, sizes, out int next))
            {
                i = next;
                continue;
            }

            int cp;
            // Joins a surrogate pair into one code point, so it is measured and drawn as one
            // character. A lone half is kept as its own value.
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i += 2;
            }
            else
            {
                cp = text[i];
                i++;
            }

            // Dropping the carriage return makes "\r\n" count as one line break.
            if (cp == '\r')
            {
                continue;
            }

            chars.Add(new Character
            {
                Codepoint = cp,
                HasColor = colors.Count > 0,
                Color = colors.Count > 0 ? colors.Peek() : default,
                Size = sizes.Count > 0 ? sizes.Peek() : 0f,
            });
        }
    }

    /// <summary>
    /// Reads the tag that opens at the given index and updates the style stacks. The value of next
    /// may be used only when the result is true, since an unknown tag also moves it.
    /// </summary>
    private static bool TryTag(string text, int at, Stack<Color> colors, Stack<float> sizes, out int next)
    {
        next = at;
        int close = text.IndexOf('>', at + 1);
        if (close < 0)
        {
            return false;
        }

        var tag = text.AsSpan(at + 1, close - at - 1);
        next = close + 1;
        // Accepted and removed without effect, as a Character stores no weight or slant. Tag names
        // are case-sensitive, so "<B>" stays as text.
        if (tag is "b" or "/b" or "i" or "/i")
        {
            return true;
        }

        if (tag is "/color")
        {
            // Popping brings back the enclosing colour: in red, then blue, then one closing tag,
            // the text that follows is red again. A closing tag with nothing open is removed
            // silently.
            if (colors.Count > 0)
            {
                colors.Pop();
            }

            return true;
        }

        if (tag is "/size")
        {
            if (sizes.Count > 0)
            {
                sizes.Pop();
            }

            return true;
        }

        if (tag.StartsWith("color="))
        {
            // Blanks and quotes around the value are cut, so color="red" and color=red are equal.
            // An unreadable value leaves the tag visible in the text.
            var value = tag[6..].Trim().Trim('"').ToString();
            if (NamedColor(value, out var c) || Color.TryParseHtmlString(value, out c))
            {
                colors.Push(c);
                return true;
            }

            return false;
        }

        if (tag.StartsWith("size="))
        {
            var value = tag[5..].Trim().Trim('"');
            // The invariant culture makes "1.5" read the same under any regional setting.
            if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) && size > 0f)
            {
                sizes.Push(size);
                return true;
            }

            return false;
        }

        return false;
    }

    private static bool NamedColor(string name, out Color color)
    {
        color = name.ToLowerInvariant() switch
        {
            "white" => Color.white,
            "black" => Color.black,
            "red" => Color.red,
            "green" => Color.green,
            "blue" => Color.blue,
            "yellow" => Color.yellow,
            "cyan" => Color.cyan,
            "magenta" => Color.magenta,
            "gray" or "grey" => Color.gray,
            "orange" => new Color(1f, 0.647f, 0f),
            "purple" => new Color(0.5f, 0f, 0.5f),
            _ => Color.clear,
        };
        // Color.clear also marks an unknown name in the switch, so the real name "clear" needs its
        // own test.
        return color != Color.clear || name.Equals("clear", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Text without its rich-text tags, as it reads.</summary>
    public static string StripTags(string text)
    {
        var sb = new StringBuilder(text.Length);
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        int i = 0;
        while (i < text.Length)
        {
            // Using TryTag removes just the tags that Parse would read. The stacks are there only
            // because it needs them; their contents are ignored.
            if (text[i] == '<' && TryTag(text, i, colors, sizes, out int next))
            {
                i = next;
                continue;
            }

            sb.Append(text[i]);
            i++;
        }

        return sb.ToString();
    }

    /// <summary>
    /// HasColor is kept apart from Color because a default colour is itself a valid value and could
    /// not mean "none".
    /// </summary>
    private struct Character
    {
        public int Codepoint;
        public bool HasColor;
        public Color Color;
        public float Size;
    }

    /// <summary>
    /// Start and End index chars, with End exclusive and trailing spaces left out. Box is the
    /// tallest character size and Height is Box times the line spacing, so 20 at 1.5 gives 30.
    /// </summary>
    private struct Line
    {
        public int Start;
        public int End;
        public float Width;
        public float Box;
        public float Height;
    }
}
