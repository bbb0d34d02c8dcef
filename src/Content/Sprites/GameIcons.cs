/*
 * Each icon is a function from a point to a signed distance, negative inside the shape and
 * positive outside, built by joining, cutting and clipping simple shapes. GameSprites passes these
 * functions to a SpritePainter, which fills the shape they describe. Order matters within an icon:
 * a hole has to be cut after the parts it goes through are joined, and anything meant to stand
 * inside a hole has to be added after the cut.
 */
using static Brakkel.Engine.SpritePainter;

namespace Brakkel.Content;

/// <summary>The outlines of the game's icons as signed distances on a 128-pixel square, y up.</summary>
internal static class GameIcons
{
    public static float Wrench(Vector2 p)
    {
        var head = new Vector2(84f, 84f);
        float handle = Segment(p, new Vector2(28f, 28f), head, 11f);
        float ring = Circle(p, head, 26f);
        float jaw = Union(Circle(p, head + new Vector2(8f, 8f), 13f), Segment(p, head + new Vector2(6f, 6f), head + new Vector2(30f, 30f), 10f));
        // The jaw is cut from handle and ring together, because the handle's round end at the
        // head's centre would otherwise reach into the opening.
        return Subtract(Union(handle, ring), jaw);
    }

    public static float Lock(Vector2 p)
    {
        float body = Box(p, new Vector2(64f, 46f), new Vector2(42f, 34f), 10f);
        // Taking the absolute value turns the circle into a band 7 either side of radius 26, and
        // the second term keeps only what lies above y 76. That cut is hidden in the body, whose
        // top is at y 80.
        float arc = Intersect(MathF.Abs(Circle(p, new Vector2(64f, 82f), 26f)) - 7f, 76f - p.Y);
        // The legs stand at 64 ± 26 with the band's half-width of 7, so they continue the arc
        // without a step.
        float legs = Union(Segment(p, new Vector2(38f, 60f), new Vector2(38f, 82f), 7f), Segment(p, new Vector2(90f, 60f), new Vector2(90f, 82f), 7f));
        float hole = Union(Circle(p, new Vector2(64f, 52f), 9f), Box(p, new Vector2(64f, 38f), new Vector2(4f, 12f), 2f));
        return Subtract(Union(body, Union(arc, legs)), hole);
    }

    public static float Car(Vector2 p)
    {
        float body = Box(p, new Vector2(64f, 52f), new Vector2(58f, 18f), 10f);
        float cabin = Box(p, new Vector2(58f, 78f), new Vector2(32f, 18f), 12f);
        float windows = Union(Box(p, new Vector2(44f, 80f), new Vector2(12f, 9f), 4f), Box(p, new Vector2(72f, 80f), new Vector2(12f, 9f), 4f));
        var w1 = new Vector2(32f, 34f);
        var w2 = new Vector2(96f, 34f);
        float gaps = Union(Circle(p, w1, 20f), Circle(p, w2, 20f));
        float wheels = Union(Circle(p, w1, 15f), Circle(p, w2, 15f));
        // The wheels join last: their radius of 15 inside gaps of 20 leaves a clear ring of 5, and
        // cutting the gaps afterwards would erase them.
        return Union(Subtract(Subtract(Union(body, cabin), windows), gaps), wheels);
    }

    /// <summary>
    /// Dome, visor and brim are separate methods because GameSprites also fills them one by one in
    /// different colours for the racers' helmets, so moving one changes those too.
    /// </summary>
    public static float Helmet(Vector2 p) => Union(Subtract(HelmetDome(p), HelmetVisor(p)), HelmetBrim(p));

    /// <summary>
    /// Keeps the circle above y 36, the brim's middle line, so the brim covers the flat cut.
    /// </summary>
    public static float HelmetDome(Vector2 p) => Intersect(Circle(p, new Vector2(64f, 58f), 48f), 36f - p.Y);

    public static float HelmetVisor(Vector2 p) => Box(p, new Vector2(86f, 62f), new Vector2(30f, 13f), 9f);

    public static float HelmetBrim(Vector2 p) => Box(p, new Vector2(60f, 36f), new Vector2(50f, 8f), 6f);

    /// <summary>A two-by-four brick seen from the side, its studs on top, for the extra parts and the cover's wall.</summary>
    public static float Brick(Vector2 p)
    {
        float body = Box(p, new Vector2(64f, 50f), new Vector2(52f, 28f), 6f);
        float studs = Box(p, new Vector2(28f, 86f), new Vector2(8f, 9f), 3f);
        for (int i = 1; i < 4; i++)
        {
            // Stud centres fall at x 28, 52, 76 and 100; each stud starts at y 77, one pixel below
            // the body's top at 78, so no gap shows.
            studs = Union(studs, Box(p, new Vector2(28f + (i * 24f), 86f), new Vector2(8f, 9f), 3f));
        }

        float seam = Box(p, new Vector2(64f, 50f), new Vector2(40f, 4f), 2f);
        return Subtract(Union(body, studs), seam);
    }

    public static float Hand(Vector2 p)
    {
        float palm = Box(p, new Vector2(66f, 44f), new Vector2(30f, 30f), 14f);
        // The index finger reaches y 125 with its rounded end while the others stop at 92 and 83,
        // which makes the hand point upwards.
        float index = Segment(p, new Vector2(52f, 60f), new Vector2(52f, 114f), 11f);
        float middle = Segment(p, new Vector2(74f, 58f), new Vector2(74f, 82f), 10f);
        float ring = Segment(p, new Vector2(92f, 54f), new Vector2(92f, 74f), 9f);
        float thumb = Segment(p, new Vector2(42f, 44f), new Vector2(24f, 68f), 10f);
        return Union(Union(palm, index), Union(Union(middle, ring), thumb));
    }

    public static float Check(Vector2 p)
        => Union(Segment(p, new(26f, 66f), new(52f, 38f), 11f), Segment(p, new(52f, 38f), new(102f, 92f), 11f));

    public static float Cross(Vector2 p)
        => Union(Segment(p, new(34f, 34f), new(94f, 94f), 12f), Segment(p, new(34f, 94f), new(94f, 34f), 12f));

    public static float Arrow(Vector2 p)
    {
        float shaft = Segment(p, new Vector2(22f, 64f), new Vector2(80f, 64f), 11f);
        // Subtracting 3 from the distance grows the triangle by 3 pixels and rounds its corners,
        // so the tip reaches x 115.
        float head = Polygon(p, [new(70f, 28f), new(112f, 64f), new(70f, 100f)]) - 3f;
        return Union(shaft, head);
    }

    public static float Play(Vector2 p) => Polygon(p, [new(40f, 24f), new(108f, 64f), new(40f, 104f)]) - 4f;

    public static float Gear(Vector2 p)
    {
        var c = new Vector2(64f);
        float d = Circle(p, c, 40f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Eight teeth 45 degrees apart start inside the disc and end 59 from the centre,
            // within the square's 64.
            d = Union(d, Segment(p, c + (dir * 30f), c + (dir * 50f), 9f));
        }

        return Subtract(d, Circle(p, c, 16f));
    }
    /// <summary>An arrow turning most of the way round, its head on the open end.</summary>
    public static float Restart(Vector2 p)
    {
        var c = new Vector2(64f);
        float ring = MathF.Abs(Circle(p, c, 38f)) - 10f;

        // The gap, a wedge to the upper right, is where the head sits.
        var d = p - c;
        float angle = MathF.Atan2(d.Y, d.X);
        // Only the sign counts here: 1 removes the ring between about 9 and 63 degrees, and -1
        // leaves its outline as it is.
        float gap = angle > 0.15f && angle < 1.1f ? 1f : -1f;
        float arc = Intersect(ring, gap);
        // The base lies at y 66, just under the arc's end near y 70, so head and arc overlap.
        float head = Polygon(p, [new(86f, 66f), new(122f, 66f), new(104f, 96f)]) - 2f;
        return Union(arc, head);
    }

    /// <summary>Twelve wedges fanning out from the middle, soft nowhere: the image's colour and alpha dim them.</summary>
    public static float Rays(Vector2 p)
    {
        var d = p - new Vector2(64f);
        float radius = d.Length();
        float angle = MathF.Atan2(d.Y, d.X);
        const float step = MathF.PI / 6f;
        // The remainder keeps the sign of a negative angle, so a step is added and the remainder
        // taken again: -10 degrees becomes 20, which is 5 from the middle of its 30-degree step.
        float offset = MathF.Abs((((angle % step) + step) % step) - (step / 2f));
        // Negative within 7.5 degrees of a step's middle, so wedges and gaps are equally wide;
        // multiplying by the radius turns the angle into a length in pixels.
        float wedge = (offset - (step / 4f)) * radius;
        return Intersect(wedge, radius - 62f);
    }
}
