/*
 * Resolves a sprite name to a shared image, painting it on first use and keeping it afterwards.
 * Get relies on TryGet, which looks in Made and otherwise runs the matching function from Makers
 * while holding Gate. Shape functions such as Wrench or Gear return a signed distance for one
 * point, negative inside, on a 128 by 128 pixel canvas with Y growing upwards; Round has a
 * SpritePainter turn those distances into pixels. Panels and their shadow go through Sliced
 * instead, which adds the border that keeps corners unstretched.
 */
using System.Numerics;
using static Brakkel.Engine.SpritePainter;

namespace Brakkel.Engine;

/// <summary>
/// The UI sprites of the game's look, drawn in code the first time they are asked for: white, rounded
/// panels (sliced), outlines, soft shadows, circles, rings, a fade, and icons (coin, wrench, lock, car,
/// helmet, hand, star, check, cross, arrow, play, gear). Shapes are white unless their colour is part of
/// them (the coin), so an image's colour tints them.
/// </summary>
public static class SpriteLibrary
{
    /// <summary>
    /// Each value is a function, so building the table draws nothing. Keys match by exact case, and
    /// Names and TryGet know a sprite only once it has an entry here.
    /// </summary>
    private static readonly Dictionary<string, Func<Sprite>> Makers = new(StringComparer.Ordinal)
    {
        ["white"] = White,
        ["panel"] = () => Panel("panel", 96, 30f, 40),
        ["panel_small"] = () => Panel("panel_small", 48, 14f, 20),
        ["pill"] = () => Panel("pill", 64, 31.5f, 32),
        ["panel_outline"] = PanelOutline,
        ["shadow"] = PanelShadow,
        ["circle"] = () => Round("circle", p => Circle(p, new Vector2(64f), 62f)),
        ["ring"] = () => Round("ring", p => MathF.Abs(Circle(p, new Vector2(64f), 56f)) - 6f),
        ["circle_shadow"] = CircleShadow,
        ["fade"] = Fade,
        ["coin"] = Coin,
        ["wrench"] = () => Icon("wrench", Wrench),
        ["lock"] = () => Icon("lock", Lock),
        ["car"] = () => Icon("car", Car),
        ["helmet"] = () => Icon("helmet", Helmet),
        ["hand"] = () => Icon("hand", Hand),
        ["star"] = () => Icon("star", p => Star(p, new Vector2(64f, 62f), 58f, 0.45f)),
        ["check"] = () => Icon("check", p => Union(Segment(p, new(26f, 66f), new(52f, 38f), 11f), Segment(p, new(52f, 38f), new(102f, 92f), 11f))),
        ["cross"] = () => Icon("cross", p => Union(Segment(p, new(34f, 34f), new(94f, 94f), 12f), Segment(p, new(34f, 94f), new(94f, 34f), 12f))),
        ["arrow"] = () => Icon("arrow", Arrow),
        ["play"] = () => Icon("play", p => Polygon(p, [new(40f, 24f), new(108f, 64f), new(40f, 104f)]) - 4f),
        ["gear"] = () => Icon("gear", Gear),
    };

    /// <summary>
    /// Filled by TryGet under Gate and never emptied, so callers asking for one name share one
    /// Sprite object and a change to it shows wherever it is used.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Made = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    /// <summary>The names that <see cref="Get"/> knows.</summary>
    public static IReadOnlyCollection<string> Names => Makers.Keys;

    /// <summary>A sprite by name; an unknown name is an error line and the white sprite.</summary>
    public static Sprite Get(string name)
    {
        if (TryGet(name, out var sprite))
        {
            return sprite;
        }

        Debug.LogError($"SpriteLibrary has no sprite '{name}'.");
        // The recursion ends because "white" has an entry in Makers; without that entry this would
        // call itself endlessly.
        return Get("white");
    }

    public static bool TryGet(string name, out Sprite sprite)
    {
        lock (Gate)
        {
            // A dictionary throws on a null key, so null is looked up as an empty string here and
            // turned away by the null test below.
            if (Made.TryGetValue(name ?? string.Empty, out sprite!))
            {
                return true;
            }

            if (name is null || !Makers.TryGetValue(name, out var make))
            {
                sprite = null!;
                return false;
            }

            // Painting happens inside the lock, so two threads cannot paint one name twice. If the
            // maker throws, nothing is stored and the next call tries again.
            sprite = make();
            sprite.name = name;
            Made[name] = sprite;
            return true;
        }
    }

    /// <summary>
    /// The whole square is opaque, so Shade with a constant alpha does the job and no distance is
    /// needed.
    /// </summary>
    private static Sprite White()
    {
        var painter = new SpritePainter(4, 4, Color.white);
        painter.Shade(_ => 1f, Color.white);
        return Sprite.Create(painter.ToTexture("white"), new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f));
    }

    /// <summary>
    /// The box stops one pixel short of the texture on each side, leaving room for the smoothed
    /// edge. The border must cover the rounded corner or slicing would stretch the curve: for
    /// "panel" the curve ends at 1 + 30 = 31, within the border of 40.
    /// </summary>
    private static Sprite Panel(string name, int size, float radius, int border)
    {
        var painter = new SpritePainter(size, size, Color.white);
        float half = size / 2f;
        painter.Fill(p => Box(p, new Vector2(half), new Vector2(half - 1f), radius), Color.white);
        return Sliced(painter.ToTexture(name), size, border);
    }

    private static Sprite PanelOutline()
    {
        var painter = new SpritePainter(96, 96, Color.white);
        // Taking the absolute distance minus 3 keeps a band 3 pixels to either side of the box's
        // edge. The edge lies at 4, so the line runs from 1 to 7.
        painter.Fill(p => MathF.Abs(Box(p, new Vector2(48f), new Vector2(44f), 28f)) - 3f, Color.white);
        return Sliced(painter.ToTexture("panel_outline"), 96, 40);
    }

    private static Sprite PanelShadow()
    {
        const float blur = 20f;
        var painter = new SpritePainter(128, 128, Color.black);
        // Alpha is 0.55 deep inside, half that on the box's edge, and zero 20 pixels outside it.
        // The box spans 28 to 100, so the shadow dies out at 8 and 120, before the texture ends.
        painter.Shade(p => 0.55f * (1f - SmoothStep(-blur, blur, Box(p, new Vector2(64f), new Vector2(36f), 24f))), Color.black);
        return Sliced(painter.ToTexture("shadow"), 128, 60);
    }

    private static Sprite CircleShadow()
    {
        var painter = new SpritePainter(128, 128, Color.black);
        // The fade ends 40 + 20 = 60 pixels from the centre, 4 short of the texture's side, so it
        // is not cut off.
        painter.Shade(p => 0.55f * (1f - SmoothStep(-20f, 20f, Circle(p, new Vector2(64f), 40f))), Color.black);
        return Sprite.Create(painter.ToTexture("circle_shadow"), new Rect(0f, 0f, 128f, 128f), new Vector2(0.5f, 0.5f));
    }

    private static Sprite Fade()
    {
        var painter = new SpritePainter(4, 64, Color.white);
        // Sampling at pixel centres gives about 0.99 in the first row (Y = 0.5) and 0.01 in the
        // last (Y = 63.5).
        painter.Shade(p => 1f - (p.Y / 64f), Color.white);
        return Sprite.Create(painter.ToTexture("fade"), new Rect(0f, 0f, 4f, 64f), new Vector2(0.5f, 0.5f));
    }

    /// <summary>
    /// Shapes passed in must use the 128 pixel canvas, whose middle is (64, 64); anything drawn
    /// beyond it is lost.
    /// </summary>
    private static Sprite Round(string name, Func<Vector2, float> shape)
    {
        var painter = new SpritePainter(128, 128, Color.white);
        painter.Fill(shape, Color.white);
        return Sprite.Create(painter.ToTexture(name), new Rect(0f, 0f, 128f, 128f), new Vector2(0.5f, 0.5f));
    }

    private static Sprite Icon(string name, Func<Vector2, float> shape) => Round(name, shape);

    private static Sprite Sliced(Texture2D texture, int size, int border)
        => Sprite.Create(texture, new Rect(0f, 0f, size, size), new Vector2(0.5f, 0.5f), 100f, new Vector4(border));

    private static Sprite Coin()
    {
        var gold = new Color(1f, 0.78f, 0.16f);
        var rim = new Color(0.88f, 0.55f, 0.06f);
        var shine = new Color(1f, 0.88f, 0.38f);
        var c = new Vector2(64f);
        var painter = new SpritePainter(128, 128, rim);
        painter.Fill(p => Circle(p, c, 62f), rim);
        painter.Fill(p => Circle(p, c, 52f), gold);
        // Leaves a crescent of shine: this disc is shifted up and left, and the gold disc painted
        // next hides all but the part sticking out on that side. Swapping the two fills would show
        // the whole disc.
        painter.Fill(p => Circle(p, c + new Vector2(-6f, 6f), 38f), shine);
        painter.Fill(p => Circle(p, c, 36f), gold);
        painter.Fill(p => Star(p, c, 26f, 0.45f), rim);
        return Sprite.Create(painter.ToTexture("coin"), new Rect(0f, 0f, 128f, 128f), new Vector2(0.5f, 0.5f));
    }

    private static float Wrench(Vector2 p)
    {
        var head = new Vector2(84f, 84f);
        float handle = Segment(p, new Vector2(28f, 28f), head, 11f);
        float ring = Circle(p, head, 26f);
        // The slot runs out to (114, 114), past the head's edge at about (102, 102), so the jaw is
        // open rather than a closed hole.
        float jaw = Union(Circle(p, head + new Vector2(8f, 8f), 13f), Segment(p, head + new Vector2(6f, 6f), head + new Vector2(30f, 30f), 10f));
        return Subtract(Union(handle, ring), jaw);
    }

    private static float Lock(Vector2 p)
    {
        float body = Box(p, new Vector2(64f, 46f), new Vector2(42f, 34f), 10f);
        // Keeps the half-ring above Y = 76. The legs stand at X = 38 and 90, which is 64 plus or
        // minus the arc's radius of 26, and share its half-width of 7, so the pieces join
        // smoothly.
        float arc = Intersect(MathF.Abs(Circle(p, new Vector2(64f, 82f), 26f)) - 7f, 76f - p.Y);
        float legs = Union(Segment(p, new Vector2(38f, 60f), new Vector2(38f, 82f), 7f), Segment(p, new Vector2(90f, 60f), new Vector2(90f, 82f), 7f));
        float hole = Union(Circle(p, new Vector2(64f, 52f), 9f), Box(p, new Vector2(64f, 38f), new Vector2(4f, 12f), 2f));
        return Subtract(Union(body, Union(arc, legs)), hole);
    }

    private static float Car(Vector2 p)
    {
        float body = Box(p, new Vector2(64f, 52f), new Vector2(58f, 18f), 10f);
        float cabin = Box(p, new Vector2(58f, 78f), new Vector2(32f, 18f), 12f);
        float windows = Union(Box(p, new Vector2(44f, 80f), new Vector2(12f, 9f), 4f), Box(p, new Vector2(72f, 80f), new Vector2(12f, 9f), 4f));
        var w1 = new Vector2(32f, 34f);
        var w2 = new Vector2(96f, 34f);
        float gaps = Union(Circle(p, w1, 20f), Circle(p, w2, 20f));
        float wheels = Union(Circle(p, w1, 15f), Circle(p, w2, 15f));
        // The wheels are added last; joined earlier, they would be cut away with the gaps. Radius
        // 20 against 15 leaves a clear ring of 5 pixels.
        return Union(Subtract(Subtract(Union(body, cabin), windows), gaps), wheels);
    }

    private static float Helmet(Vector2 p)
    {
        // The second term cuts the dome flat at Y = 36, a line the brim (Y 28 to 44) then covers.
        float dome = Intersect(Circle(p, new Vector2(64f, 58f), 48f), 36f - p.Y);
        float visor = Box(p, new Vector2(86f, 62f), new Vector2(30f, 13f), 9f);
        float brim = Box(p, new Vector2(60f, 36f), new Vector2(50f, 8f), 6f);
        return Union(Subtract(dome, visor), brim);
    }

    private static float Hand(Vector2 p)
    {
        float palm = Box(p, new Vector2(66f, 44f), new Vector2(30f, 30f), 14f);
        // The index finger reaches Y = 125 while the next ends at 92, which makes the hand point.
        // Fingers start inside the palm so no seam shows.
        float index = Segment(p, new Vector2(52f, 60f), new Vector2(52f, 114f), 11f);
        float middle = Segment(p, new Vector2(74f, 58f), new Vector2(74f, 82f), 10f);
        float ring = Segment(p, new Vector2(92f, 54f), new Vector2(92f, 74f), 9f);
        float thumb = Segment(p, new Vector2(42f, 44f), new Vector2(24f, 68f), 10f);
        return Union(Union(palm, index), Union(Union(middle, ring), thumb));
    }

    private static float Arrow(Vector2 p)
    {
        float shaft = Segment(p, new Vector2(22f, 64f), new Vector2(80f, 64f), 11f);
        // Subtracting 3 grows the triangle by 3 pixels and rounds its corners, so the tip reaches
        // X = 115.
        float head = Polygon(p, [new(70f, 28f), new(112f, 64f), new(70f, 100f)]) - 3f;
        return Union(shaft, head);
    }

    private static float Gear(Vector2 p)
    {
        var c = new Vector2(64f);
        float d = Circle(p, c, 40f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Teeth start inside the disc of radius 40 and end at 50 + 9 = 59, within the canvas's
            // 64.
            d = Union(d, Segment(p, c + (dir * 30f), c + (dir * 50f), 9f));
        }

        return Subtract(d, Circle(p, c, 16f));
    }

    /// <summary>
    /// Eases from 0 to 1 between the edges, which must differ or the division fails. With edges -20
    /// and 20, x = -10 gives t = 0.25 and a result of about 0.16.
    /// </summary>
    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Mathf.Clamp01((x - edge0) / (edge1 - edge0));
        return t * t * (3f - (2f * t));
    }
}
