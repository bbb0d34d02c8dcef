using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// The one shared random source of the game. Seed it for a repeatable run; every draw in game code goes
/// through here so that a seed reproduces a whole level.
/// </summary>
public static class Random
{
    private static System.Random source = new();
    private static int seed;

    /// <summary>The seed the source was last started from (0 until <see cref="InitState"/> is called).</summary>
    public static int Seed => seed;

    /// <summary>Restarts the source from a seed.</summary>
    public static void InitState(int newSeed)
    {
        seed = newSeed;
        source = new System.Random(newSeed);
    }

    /// <summary>An integer in [min, max); equal bounds give min, reversed bounds give a value in (max, min].</summary>
    public static int Range(int min, int max)
    {
        if (min == max)
        {
            return min;
        }

        if (min < max)
        {
            return source.Next(min, max);
        }

        // Reversed bounds mirror the forward case: max excluded still means the lower end is left out.
        long span = (long)min - max;
        return span <= int.MaxValue ? min - source.Next(0, (int)span) : (int)(min - source.NextInt64(0, span));
    }

    /// <summary>A float in [min, max], both bounds included.</summary>
    public static float Range(float min, float max)
    {
        return min + ((max - min) * value);
    }

    /// <summary>A float in [0, 1], both bounds included.</summary>
    public static float value
    {
        get
        {
            // 2^24 + 1 steps so that 1 itself can be drawn.
            const int steps = 1 << 24;
            return source.Next(0, steps + 1) / (float)steps;
        }
    }

    /// <summary>A point inside or on the unit sphere, uniformly spread.</summary>
    public static Vector3 insideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f)
                {
                    return p;
                }
            }
        }
    }

    /// <summary>A point inside or on the unit circle, uniformly spread.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f)
                {
                    return p;
                }
            }
        }
    }

    /// <summary>A point on the unit sphere's surface.</summary>
    public static Vector3 onUnitSphere
    {
        get
        {
            while (true)
            {
                var p = insideUnitSphere;
                float length = p.Length();
                if (length > 1e-4f)
                {
                    return p / length;
                }
            }
        }
    }

    /// <summary>A colour of random hue, full saturation and value range, and alpha 1.</summary>
    public static Color ColorHSV() => ColorHSV(0f, 1f, 0f, 1f, 0f, 1f, 1f, 1f);

    /// <summary>A colour with hue, saturation, value and alpha each drawn from its range (all in [0, 1]).</summary>
    public static Color ColorHSV(float hueMin, float hueMax, float saturationMin = 0f, float saturationMax = 1f, float valueMin = 0f, float valueMax = 1f, float alphaMin = 1f, float alphaMax = 1f)
    {
        var c = Color.HSVToRGB(Range(hueMin, hueMax), Range(saturationMin, saturationMax), Range(valueMin, valueMax));
        c.a = Range(alphaMin, alphaMax);
        return c;
    }

    /// <summary>A rotation drawn uniformly.</summary>
    public static Quaternion rotation
    {
        get
        {
            float u1 = value, u2 = value * MathF.Tau, u3 = value * MathF.Tau;
            float a = MathF.Sqrt(1f - u1), b = MathF.Sqrt(u1);
            return new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3));
        }
    }
}
