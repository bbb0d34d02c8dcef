namespace Brakkel.Engine;

public static partial class Mathf
{
    private const float Diagonal = 0.70710677f;

    // Eight unit gradients, evenly spread, so that no lattice direction is favoured.
    private static ReadOnlySpan<float> GradientX => [1f, -1f, 0f, 0f, Diagonal, -Diagonal, Diagonal, -Diagonal];

    private static ReadOnlySpan<float> GradientY => [0f, 0f, 1f, -1f, Diagonal, Diagonal, -Diagonal, -Diagonal];

    /// <summary>
    /// Smooth 2D gradient noise in [0, 1] (0.5 on whole-number points); the same point always gives the
    /// same value.
    /// </summary>
    public static float PerlinNoise(float x, float y)
    {
        float fx = MathF.Floor(x);
        float fy = MathF.Floor(y);
        int ix = (int)fx;
        int iy = (int)fy;
        float dx = x - fx;
        float dy = y - fy;

        float g00 = Gradient(ix, iy, dx, dy);
        float g10 = Gradient(ix + 1, iy, dx - 1f, dy);
        float g01 = Gradient(ix, iy + 1, dx, dy - 1f);
        float g11 = Gradient(ix + 1, iy + 1, dx - 1f, dy - 1f);

        float u = Fade(dx);
        float v = Fade(dy);
        float n = LerpUnclamped(LerpUnclamped(g00, g10, u), LerpUnclamped(g01, g11, u), v);

        // With unit gradients the raw value stays within ±1/√2.
        return Clamp01(0.5f + (n * Diagonal));
    }

    private static float Gradient(int ix, int iy, float dx, float dy)
    {
        int h = (int)(LatticeHash(ix, iy) & 7u);
        return (GradientX[h] * dx) + (GradientY[h] * dy);
    }

    private static uint LatticeHash(int ix, int iy)
    {
        unchecked
        {
            uint h = ((uint)ix * 0x8DA6B343u) ^ ((uint)iy * 0xD8163841u);
            h ^= h >> 16;
            h *= 0x7FEB352Du;
            h ^= h >> 15;
            h *= 0x846CA68Bu;
            h ^= h >> 16;
            return h;
        }
    }

    // Quintic fade: zero first and second derivatives at the lattice, so cells join without creases.
    private static float Fade(float t) => t * t * t * ((t * ((t * 6f) - 15f)) + 10f);
}
