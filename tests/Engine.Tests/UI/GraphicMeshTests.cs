/*
 * Checks what graphics produce for drawing: the geometry of filled and sliced images, the glyphs
 * and line breaks of text, the alpha passed down by canvas groups, and the sprites handed out by
 * the cache. Most tests call GetMesh directly after setting properties, without stepping the host,
 * while the alpha test needs a Step before it reads the draw list. Mesh positions are local to the
 * pivot. Text tests go through FixedText, whose font makes each character half the font size wide,
 * so the expected numbers can be worked out by hand.
 */
using System.Numerics;

namespace Brakkel.Engine.Tests.UI;

public class GraphicMeshTests
{
    /// <summary>Filled images on a 100x100 rectangle cover the share of it their method and amount say.</summary>
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.3f, 3000f)]
    [InlineData(Image.FillMethod.Vertical, 1, 0.75f, 7500f)]
    [InlineData(Image.FillMethod.Radial360, 0, 0.125f, 1250f)]
    [InlineData(Image.FillMethod.Radial360, 2, 0.25f, 2500f)]
    [InlineData(Image.FillMethod.Radial360, 1, 0.5f, 5000f)]
    [InlineData(Image.FillMethod.Radial360, 3, 1f, 10000f)]
    [InlineData(Image.FillMethod.Radial180, 0, 0.5f, 5000f)]
    [InlineData(Image.FillMethod.Radial90, 0, 0.5f, 5000f)]
    [InlineData(Image.FillMethod.Radial90, 2, 0f, 0f)]
    public void Filled_image_covers_its_share(Image.FillMethod method, int origin, float amount, float area)
    {
        using var host = new HeadlessHost();
        var image = UiBuild.Image(UiBuild.Canvas(), "Fill", 100f, 100f, 100f, 100f);
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        // The whole rectangle is 10000, and the covered area is that times the amount. For
        // Radial360 at 0.125 the mesh is a 45 degree triangle from the centre with legs of 50: 50
        // * 50 / 2 = 1250.
        Assert.Equal(area, image.GetMesh().TriangleArea(), 1);
    }

    [Theory]
    [InlineData(0, 0f, 30f)]
    [InlineData(1, 70f, 100f)]
    public void Horizontal_fill_grows_from_its_origin(int origin, float from, float to)
    {
        using var host = new HeadlessHost();
        var image = UiBuild.Image(UiBuild.Canvas(), "Fill", 50f, 50f, 100f, 100f);
        // With the pivot in the lower-left corner, x runs from 0 to 100 and the filled range reads
        // directly as percent.
        image.rectTransform.pivot = Vector2.Zero;
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Horizontal;
        image.fillOrigin = origin;
        image.fillAmount = 0.3f;
        var xs = image.GetMesh().Vertices.Select(v => v.position.X).ToArray();
        // A fill of 0.3 spans 0 to 30 from origin 0, and 70 to 100 from origin 1.
        Assert.Equal(from, xs.Min(), 3);
        Assert.Equal(to, xs.Max(), 3);
    }

    [Fact]
    public void Clockwise_quarter_from_the_top_covers_the_upper_right()
    {
        using var host = new HeadlessHost();
        var image = UiBuild.Image(UiBuild.Canvas(), "Fill", 100f, 100f, 100f, 100f);
        image.type = Image.Type.Filled;
        image.fillOrigin = (int)Image.Origin360.Top;
        image.fillAmount = 0.25f;
        // The pivot is at the centre, so the upper right is where x and y are both at least 0; the
        // small margin absorbs rounding.
        foreach (var v in image.GetMesh().Vertices)
        {
            Assert.True(v.position.X >= -1e-3f && v.position.Y >= -1e-3f, $"vertex {v.position} outside the upper right");
        }

        // The sweep starts at the same place but runs the other way, so the quarter moves to the
        // upper left. Reading the mesh again must pick up the change.
        image.fillClockwise = false;
        Assert.All(image.GetMesh().Vertices, v => Assert.True(v.position.X <= 1e-3f && v.position.Y >= -1e-3f));
    }

    [Fact]
    public void Sliced_image_keeps_its_borders_and_shrinks_them_when_the_rectangle_is_smaller()
    {
        using var host = new HeadlessHost();
        var image = UiBuild.Image(UiBuild.Canvas(), "Panel", 200f, 200f, 300f, 200f);
        image.sprite = TestSprites.Panel();
        image.type = Image.Type.Sliced;
        var xs = image.GetMesh().Vertices.Select(v => v.position.X).Distinct().Order().ToArray();
        // A width of 300 around the centre runs from -150 to 150, and borders of 40 put the inner
        // edges at -110 and 110.
        Assert.Equal([-150f, -110f, 110f, 150f], xs);
        // Three columns by three rows of quads, with four vertices each and none shared.
        Assert.Equal(9 * 4, image.GetMesh().currentVertCount);

        image.rectTransform.sizeDelta = new Vector2(40f, 200f);
        xs = image.GetMesh().Vertices.Select(v => v.position.X).Distinct().Order().ToArray();
        // Two borders of 40 do not fit in a width of 40, so each is halved to 20. They meet at 0,
        // the middle column has no width, and Distinct merges its two edges.
        Assert.Equal([-20f, 0f, 20f], xs);
    }

    [Theory]
    [InlineData("aaaa bbbb cccc", 100f, 20, 2)]
    [InlineData("aaaa bbbb cccc", 200f, 20, 1)]
    [InlineData("aaaa\nbbbb", 200f, 20, 2)]
    [InlineData("aaaaaaaaaaaaaa", 100f, 20, 2)]
    [InlineData("", 100f, 20, 0)]
    public void Text_wraps_at_spaces_newlines_and_inside_long_words(string value, float width, int size, int lines)
    {
        using var host = new HeadlessHost();
        var text = FixedText(width, 400f);
        text.fontSize = size;
        text.text = value;
        // The mesh is built before lineCount is read, so the count belongs to the text just set.
        text.GetMesh();
        // At size 20 a character takes 10 units. "aaaa bbbb" needs 90 and fits in 100, but adding
        // " cccc" makes 140 and wraps. The unbroken word of 14 characters breaks after the tenth,
        // and an empty string has no lines.
        Assert.Equal(lines, text.lineCount);
        // Spaces and newlines take part in the layout but produce no glyphs.
        Assert.Equal(value.Replace(" ", string.Empty, StringComparison.Ordinal).Replace("\n", string.Empty, StringComparison.Ordinal).Length, text.GetMesh().glyphCount);
    }

    [Theory]
    [InlineData(200f, 40f, 40)]
    [InlineData(100f, 40f, 22)]
    [InlineData(100f, 100f, 40)]
    [InlineData(60f, 60f, 30)]
    [InlineData(10f, 10f, 10)]
    public void Best_fit_picks_the_largest_size_that_fits(float width, float height, int expected)
    {
        using var host = new HeadlessHost();
        var text = FixedText(width, height);
        text.text = "aaaa bbbb";
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 10;
        text.resizeTextMaxSize = 40;
        text.GetMesh();
        // In 100x40, size 22 needs 9 * 11 = 99 on one line, while 23 needs 103.5 and a second line
        // would be too tall. In 100x100 two lines fit at the maximum of 40. In 10x10 even the
        // minimum is too big, and the minimum is used.
        Assert.Equal(expected, text.resolvedFontSize);
    }

    [Fact]
    public void Text_aligns_lines_reads_colour_tags_and_outline_draws_copies_behind()
    {
        using var host = new HeadlessHost();
        var text = FixedText(200f, 100f);
        text.fontSize = 20;
        text.alignment = TextAnchor.UpperRight;
        text.text = "ab <color=#FF0000>cd</color>";
        var glyphs = text.GetMesh().Glyphs;
        // The space and the tag's own characters add no glyphs, which leaves a, b, c and d.
        Assert.Equal(4, glyphs.Count);

        // 5 characters of 10 units end at the right edge (x 100); the line's top is the rectangle's (y 50).
        Assert.Equal(50f, glyphs[0].position.X, 3);
        Assert.Equal(50f, glyphs[0].position.Y, 3);
        Assert.Equal(Color.red, glyphs[3].color);
        Assert.Equal(text.color, glyphs[0].color);

        text.gameObject.AddComponent<Outline>().effectColor = Color.black;
        var outlined = text.GetMesh().Glyphs;
        // The outline adds four copies of each glyph to the original: 4 * 5 = 20.
        Assert.Equal(4 * 5, outlined.Count);
        Assert.Equal(Color.black, outlined[0].color);
        // The copies fill indices 0 to 15 and the originals follow, so they are drawn last and
        // stay on top.
        Assert.Equal(text.color, outlined[16].color);
    }

    [Fact]
    public void Group_alphas_multiply_down_unless_a_group_ignores_its_parents()
    {
        using var host = new HeadlessHost();
        var canvas = UiBuild.Canvas();
        var outer = UiBuild.At(canvas, "Outer", 100f, 100f, 100f, 100f);
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = UiBuild.At(outer, "Inner", 50f, 50f, 100f, 100f);
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        // The image sits on the same object as the inner group, so a group must also affect
        // graphics on its own object.
        var deep = inner.gameObject.AddComponent<Image>();
        var free = UiBuild.At(outer, "Free", 50f, 50f, 100f, 100f);
        var freeGroup = free.gameObject.AddComponent<CanvasGroup>();
        freeGroup.alpha = 0.8f;
        freeGroup.ignoreParentGroups = true;
        var freeImage = free.gameObject.AddComponent<Image>();
        host.Step();

        var items = EngineContextItems();
        // 0.5 * 0.5 from the outer and inner groups.
        Assert.Equal(0.25f, items.Single(i => i.Graphic == deep).Alpha, 4);
        // Without ignoreParentGroups this would be 0.5 * 0.8 = 0.4.
        Assert.Equal(0.8f, items.Single(i => i.Graphic == freeImage).Alpha, 4);
    }

    [Fact]
    public void Sprite_cache_makes_a_named_sprite_once_remakes_it_when_redefined_and_reports_an_unknown_name()
    {
        using var host = new HeadlessHost();
        var cache = SpriteCache.Current;
        int made = 0;
        // The counter shows how often the factory runs: two calls to Get must share one run.
        cache.Define("dot", () =>
        {
            made++;
            var painter = new SpritePainter(16, 16, Color.white);
            painter.Fill(p => SpritePainter.Circle(p, new Vector2(8f), 6f), Color.white);
            return painter.ToSprite("painted");
        });

        var dot = cache.Get("dot");
        Assert.Same(dot, cache.Get("dot"));
        Assert.Equal(1, made);
        // The cache's name replaces the "painted" that the factory gave the sprite.
        Assert.Equal("dot", dot.name);
        // A circle of radius 6 in a 16x16 square leaves the corners uncovered, so both opaque and
        // nearly clear pixels must exist.
        Assert.Contains(dot.texture.GetPixels(), p => p.a > 0.5f);
        Assert.Contains(dot.texture.GetPixels(), p => p.a < 0.1f);
        Assert.Equal(new Vector4(TestSprites.PanelBorder), TestSprites.Panel().border);

        // Defining the name again drops the sprite made before, so the next Get runs the new
        // factory.
        cache.Define("dot", () => SpriteCache.Current.Get(SpriteCache.White));
        Assert.NotSame(dot, cache.Get("dot"));
        // Checked before the unknown name is asked for, as that lookup logs an error.
        Assert.Empty(host.Log.Errors);

        // An unknown name yields the white sprite instead of null, so a caller still has something
        // to draw.
        Assert.Same(cache.Get(SpriteCache.White), cache.Get("no such sprite"));
        Assert.True(host.Log.Contains(LogType.Error, "no such sprite"));
        Assert.False(cache.TryGet(null!, out _));
    }

    /// <summary>
    /// Reads the draw list of the current engine context, so a host must be alive and stepped since
    /// the last change.
    /// </summary>
    internal static IReadOnlyList<UiDrawItem> EngineContextItems() => EngineContext.Current.GetSystem<UiSystem>().DrawList.Items;

    /// <summary>
    /// Makes a text on a canvas of its own with a predictable font. With a centred pivot, its local
    /// edges lie at half the width and half the height.
    /// </summary>
    private static Text FixedText(float width, float height)
    {
        var text = UiBuild.At(UiBuild.Canvas(), "Text", 0f, 0f, width, height).gameObject.AddComponent<Text>();
        text.font = new Font("Fixed", new HalfEmMetrics());
        return text;
    }

    private sealed class HalfEmMetrics : IFontMetrics
    {
        public float AscentRatio => 0.8f;

        /// <summary>
        /// The same for any character: size 20 gives 10 units.
        /// </summary>
        public float GetAdvance(int codepoint, float size) => size * 0.5f;
    }
}
