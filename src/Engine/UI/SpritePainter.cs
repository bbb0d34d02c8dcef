using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Paints smooth shapes into a texture from signed distances (negative inside, in pixels): each layer is
/// laid over the ones before with an anti-aliased edge, or a soft one for shadows.
/// </summary>
public sealed class SpritePainter
{
    private readonly int width;
    private readonly int height;
    private readonly Color[] pixels;

    public SpritePainter(int width, int height, Color matte)
    {
        this.width = width;
        this.height = height;
        pixels = new Color[width * height];

        // Transparent pixels keep the first colour so filtering does not darken the edges.
        Array.Fill(pixels, matte.WithAlpha(0f));
    }

    /// <summary>Lays a shape over the picture; <paramref name="softness"/> widens the edge (1 is one pixel).</summary>
    public void Fill(Func<Vector2, float> distance, Color color, float softness = 1f)
    {
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float d = distance(new Vector2(x + 0.5f, y + 0.5f));
                float coverage = Mathf.Clamp01(0.5f - (d / softness));
                if (coverage <= 0f)
                {
                    continue;
                }

                Blend(ref pixels[(y * width) + x], color, coverage * color.a);
            }
        }
    }

    /// <summary>Lays a colour over every pixel with an alpha worked out per pixel.</summary>
    public void Shade(Func<Vector2, float> alpha, Color color)
    {
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float a = Mathf.Clamp01(alpha(new Vector2(x + 0.5f, y + 0.5f))) * color.a;
                if (a > 0f)
                {
                    Blend(ref pixels[(y * width) + x], color, a);
                }
            }
        }
    }

    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(width, height) { name = name };
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// The picture as a sprite pivoted on its middle; a <paramref name="border"/> (pixels on every side)
    /// makes it a sliced one whose corners keep their size.
    /// </summary>
    public Sprite ToSprite(string name, float border = 0f)
        => Sprite.Create(ToTexture(name), new Rect(0f, 0f, width, height), new Vector2(0.5f, 0.5f), 100f, new Vector4(border));

    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var pa = p - a;
        var ba = b - a;
        float h = Mathf.Clamp01(Vector2.Dot(pa, ba) / MathF.Max(Vector2.Dot(ba, ba), 1e-6f));
        return (pa - (ba * h)).Length() - radius;
    }

    /// <summary>The distance to a convex polygon given counter-clockwise.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - (e * Mathf.Clamp01(Vector2.Dot(w, e) / Vector2.Dot(e, e)));
            d = MathF.Min(d, Vector2.Dot(b, b));
            bool c1 = p.Y >= v[i].Y;
            bool c2 = p.Y < v[j].Y;
            bool c3 = (e.X * w.Y) > (e.Y * w.X);
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                s = -s;
            }
        }

        return s * MathF.Sqrt(d);
    }

    /// <summary>A five-pointed star around a centre, its points at <paramref name="radius"/>.</summary>
    public static float Star(Vector2 p, Vector2 centre, float radius, float innerRatio)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = (MathF.PI / 2f) + (i * MathF.PI / 5f);
            float r = i % 2 == 0 ? radius : radius * innerRatio;
            points[i] = centre + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        // A star is not convex; the even-odd test in Polygon still holds for a simple outline.
        return Polygon(p, points);
    }

    public static float Union(float a, float b) => MathF.Min(a, b);

    public static float Subtract(float a, float b) => MathF.Max(a, -b);

    public static float Intersect(float a, float b) => MathF.Max(a, b);

    private static void Blend(ref Color dst, Color src, float a)
    {
        float outA = a + (dst.a * (1f - a));
        if (outA <= 0f)
        {
            return;
        }

        float k = dst.a * (1f - a);
        dst = new Color(
            ((src.r * a) + (dst.r * k)) / outA,
            ((src.g * a) + (dst.g * k)) / outA,
            ((src.b * a) + (dst.b * k)) / outA,
            outA);
    }
}
