/*
 * Checks the ranges, spread and repeatability of the engine's Random. The generator is static
 * state shared by its callers, so each test seeds it with InitState before drawing. With the seed
 * fixed, the statistical checks give the same result on each run.
 */
namespace Brakkel.Engine.Tests.Maths;

public class RandomTests
{
    /// <summary>
    /// The first argument can be drawn and the second cannot, even when they are reversed: (3, 0)
    /// gives 1 to 3. With at most four values, 2000 draws are ample to see each one.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, 2)]
    [InlineData(-2, 2, -2, 1)]
    [InlineData(5, 6, 5, 5)]
    [InlineData(3, 0, 1, 3)]
    public void IntRangeLeavesOutTheUpperBoundAndDrawsEveryOtherValue(int min, int max, int lowest, int highest)
    {
        Random.InitState(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int n = Random.Range(min, max);
            Assert.InRange(n, lowest, highest);
            seen.Add(n);
        }

        Assert.Equal(highest - lowest + 1, seen.Count);
    }

    [Fact]
    public void EqualBoundsGiveThatValueAndExtremeBoundsStayInRange()
    {
        Random.InitState(7);
        Assert.Equal(4, Random.Range(4, 4));
        Assert.Equal(-9, Random.Range(-9, -9));
        Assert.Equal(2.5f, Random.Range(2.5f, 2.5f));

        // The width of this range, 4294967295, does not fit in an int, so a plain max - min would
        // overflow. The second argument stays excluded in both directions.
        for (int i = 0; i < 200; i++)
        {
            Assert.NotEqual(int.MaxValue, Random.Range(int.MinValue, int.MaxValue));
            Assert.NotEqual(int.MinValue, Random.Range(int.MaxValue, int.MinValue));
        }
    }

    [Theory]
    [InlineData(2f, 5f)]
    [InlineData(5f, 2f)]
    [InlineData(-1f, 1f)]
    public void FloatRangeSpansBothBounds(float a, float b)
    {
        Random.InitState(11);
        float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
        float seenLow = float.MaxValue, seenHigh = float.MinValue;
        for (int i = 0; i < 5000; i++)
        {
            float f = Random.Range(a, b);
            Assert.InRange(f, lo, hi);
            seenLow = MathF.Min(seenLow, f);
            seenHigh = MathF.Max(seenHigh, f);
        }

        // About ten of 5000 even draws should fall in the lowest 0.2 % of the range. For 2 to 5
        // the lowest draw must be under 2.006.
        Assert.True(seenLow < lo + ((hi - lo) * 0.002f), $"lowest draw {seenLow}");
        Assert.True(seenHigh > hi - ((hi - lo) * 0.002f), $"highest draw {seenHigh}");
    }

    [Fact]
    public void SameSeedGivesTheSameSequence()
    {
        Random.InitState(2024);
        var first = Draw();
        Random.InitState(2025);
        var other = Draw();
        // Seeding again after another sequence shows that InitState resets the whole state, across
        // the mixed kinds of draw.
        Random.InitState(2024);
        var again = Draw();

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.Equal(2024, Random.Seed);

        static List<float> Draw()
        {
            var values = new List<float>();
            for (int i = 0; i < 10; i++)
            {
                values.Add(Random.Range(0, 1000));
                values.Add(Random.value);
                values.Add(Random.insideUnitSphere.X);
                values.Add(Random.rotation.W);
            }

            return values;
        }
    }

    [Fact]
    public void ShapedDrawsStayOnOrInsideTheirShapes()
    {
        Random.InitState(3);
        // The mean of 2000 even directions has a length near 1 / sqrt(2000), about 0.022, so the
        // limit of 0.1 below leaves wide room.
        var sum = Vector3.zero;
        for (int i = 0; i < 2000; i++)
        {
            Assert.True(Random.insideUnitSphere.LengthSquared() <= 1f);
            Assert.True(Random.insideUnitCircle.LengthSquared() <= 1f);
            // Each read of the property draws anew, so the vector is kept for both uses.
            var onSphere = Random.onUnitSphere;
            MathAssert.Near(1f, onSphere.Length(), 1e-5f);
            sum += onSphere;
            MathAssert.Near(1f, Random.rotation.Length(), 1e-5f);

            var c = Random.ColorHSV(0f, 1f, 0.5f, 1f, 0.5f, 1f);
            Assert.True(c.maxColorComponent >= 0.5f && c.a == 1f);
        }

        // Spread evenly: the directions average out near the centre.
        Assert.True((sum / 2000f).Length() < 0.1f);
    }
}
