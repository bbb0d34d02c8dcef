/*
 * Pins down the numeric behaviour of the Mathf helpers with fixed inputs and known answers.
 * MathAssert takes the compares where rounding may differ, Assert.Equal those that must match
 * exactly. The damping tests feed each result and the ref velocity into the next call. Only the
 * stopped-time test needs a HeadlessHost, because it leaves the time step to the engine's clock.
 */
namespace Brakkel.Engine.Tests.Maths;

public class MathfTests
{
    /// <summary>
    /// The loop runs for ten smooth times plus 3 seconds; the extra covers the capped row, where 10
    /// units at 4 per second take at least 2.5 seconds. The last row's step is ten smooth times
    /// long, which tempts a damper to overshoot.
    /// </summary>
    [Theory]
    [InlineData(0.3f, float.PositiveInfinity, 1f / 60f)]
    [InlineData(0.3f, 4f, 1f / 60f)]
    [InlineData(0.05f, float.PositiveInfinity, 0.5f)]
    public void SmoothDampReachesTheTargetWithoutOvershoot(float smoothTime, float maxSpeed, float deltaTime)
    {
        float current = 2f;
        float velocity = 0f;
        for (float t = 0f; t < (smoothTime * 10f) + 3f; t += deltaTime)
        {
            float next = Mathf.SmoothDamp(current, 12f, ref velocity, smoothTime, maxSpeed, deltaTime);
            // The lower bound is the previous value, so a step back fails as well as an overshoot.
            Assert.InRange(next, current, 12f);
            Assert.True(next - current <= (maxSpeed * deltaTime) + 1e-4f);
            current = next;
        }

        MathAssert.Near(12f, current, 1e-3f);
    }

    [Fact]
    public void SmoothDampWithStoppedTimeStaysPut()
    {
        using var host = new HeadlessHost();
        Time.timeScale = 0f;
        // Stepping with a time scale of 0 leaves a zero time step for the overloads below that
        // take no deltaTime. Dividing by it would spoil the velocity, so value and velocity must
        // come back untouched.
        host.Step();

        float velocity = 3f;
        Assert.Equal(5f, Mathf.SmoothDamp(5f, 10f, ref velocity, 0.3f));
        Assert.Equal(3f, velocity);

        var velocity3 = Vector3.one;
        Assert.Equal(Vector3.zero, Vector3.SmoothDamp(Vector3.zero, Vector3.one, ref velocity3, 0.3f));
        Assert.Equal(Vector3.one, velocity3);
    }

    [Fact]
    public void SmoothDampAngleGoesTheShortWayRound()
    {
        float angle = 350f;
        float velocity = 0f;
        for (int i = 0; i < 300; i++)
        {
            float next = Mathf.SmoothDampAngle(angle, 10f, ref velocity, 0.2f, float.PositiveInfinity, 1f / 60f);
            // The short way from 350 to 10 is 20 degrees up through 360. Raw values are compared,
            // so the angle must climb on to about 370 and not wrap; SameAngle then accepts 370 as
            // 10.
            Assert.True(next >= angle - 1e-4f, "turned the long way");
            angle = next;
        }

        MathAssert.SameAngle(10f, angle);
    }

    /// <summary>
    /// A half turn counts as positive from either side: 0 to -180 gives 180.
    /// </summary>
    [Theory]
    [InlineData(10f, 30f, 20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(720f, 5f, 5f)]
    [InlineData(-30f, 30f, 60f)]
    public void DeltaAngleIsTheShortestSignedTurn(float current, float target, float expected)
    {
        MathAssert.Near(expected, Mathf.DeltaAngle(current, target), 1e-3f);
        MathAssert.SameAngle(current + (expected / 2f), Mathf.LerpAngle(current, target, 0.5f));
        MathAssert.SameAngle(target, Mathf.MoveTowardsAngle(current, target, 181f));
        // One degree is less than the turn in each row, so only the direction shows: 10 to 350
        // steps to 9.
        MathAssert.SameAngle(current + MathF.CopySign(1f, expected), Mathf.MoveTowardsAngle(current, target, 1f));
    }

    /// <summary>
    /// Both wrap below zero too. For t = -7 and length 3, Repeat adds 9 to give 2; PingPong wraps
    /// over twice the length to 5, then runs back to 3 - |5 - 3| = 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2f, 0.5f, 0.5f)]
    [InlineData(2.5f, 2f, 0.5f, 1.5f)]
    [InlineData(-0.5f, 2f, 1.5f, 0.5f)]
    [InlineData(4f, 2f, 0f, 0f)]
    [InlineData(-7f, 3f, 2f, 1f)]
    public void RepeatWrapsIntoRangeAndPingPongRunsBack(float t, float length, float repeat, float pingPong)
    {
        MathAssert.Near(repeat, Mathf.Repeat(t, length));
        MathAssert.Near(pingPong, Mathf.PingPong(t, length));
    }

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 30f, 10f)]
    [InlineData(10f, 0f, 3f, 7f)]
    [InlineData(5f, 5f, 1f, 5f)]
    [InlineData(0f, 10f, -2f, -2f)]
    public void MoveTowardsNeverPassesTheTarget(float current, float target, float maxDelta, float expected)
    {
        Assert.Equal(expected, Mathf.MoveTowards(current, target, maxDelta));
    }

    [Fact]
    public void LerpsClampOnlyWhereTheNameSaysSo()
    {
        Assert.Equal(10f, Mathf.Lerp(0f, 10f, 2f));
        Assert.Equal(20f, Mathf.LerpUnclamped(0f, 10f, 2f));
        Assert.Equal(0.25f, Mathf.InverseLerp(4f, 8f, 5f));
        Assert.Equal(1f, Mathf.InverseLerp(4f, 8f, 50f));
        // An empty range gives 0, where the plain formula would divide 0 by 0.
        Assert.Equal(0f, Mathf.InverseLerp(4f, 4f, 4f));
        Assert.Equal(0f, Mathf.SmoothStep(0f, 1f, -1f));
        Assert.Equal(0.5f, Mathf.SmoothStep(0f, 1f, 0.5f));
        Assert.Equal(1f, Mathf.SmoothStep(0f, 1f, 7f));
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2, 3.5 gives 4. The negative rows tell floor from
    /// a cast, which cuts towards zero: -2.7 must floor to -3.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2, 2, 3)]
    [InlineData(3.5f, 4, 3, 4)]
    [InlineData(-0.5f, 0, -1, 0)]
    [InlineData(-1.5f, -2, -2, -1)]
    [InlineData(-2.7f, -3, -3, -2)]
    public void WholeNumbersRoundHalvesToEvenAndFloorAndCeilAcrossZero(float f, int round, int floor, int ceil)
    {
        Assert.Equal(round, Mathf.RoundToInt(f));
        Assert.Equal(floor, Mathf.FloorToInt(f));
        Assert.Equal(ceil, Mathf.CeilToInt(f));
    }

    /// <summary>
    /// A tie goes up: 6 is 2 away from both 4 and 8 and gives 8. Zero and negatives give 0 and are
    /// no powers; zero needs its own check, as value &amp; (value - 1) == 0 accepts it.
    /// </summary>
    [Theory]
    [InlineData(1, true, 1, 1)]
    [InlineData(3, false, 4, 4)]
    [InlineData(5, false, 8, 4)]
    [InlineData(6, false, 8, 8)]
    [InlineData(64, true, 64, 64)]
    [InlineData(65, false, 128, 64)]
    [InlineData(0, false, 0, 0)]
    [InlineData(-8, false, 0, 0)]
    public void PowersOfTwo(int value, bool isPower, int next, int closest)
    {
        Assert.Equal(isPower, Mathf.IsPowerOfTwo(value));
        Assert.Equal(next, Mathf.NextPowerOfTwo(value));
        Assert.Equal(closest, Mathf.ClosestPowerOfTwo(value));
    }

    [Fact]
    public void SignOfZeroIsOneAndApproximatelyScalesWithSize()
    {
        Assert.Equal(1f, Mathf.Sign(0f));
        Assert.Equal(1f, Mathf.Sign(-0f));
        Assert.Equal(-1f, Mathf.Sign(-1e-30f));

        Assert.True(Mathf.Approximately(0.1f + 0.2f, 0.3f));
        Assert.True(Mathf.Approximately(1_000_000f, 1_000_000.06f));
        Assert.False(Mathf.Approximately(1f, 1.001f));
        Assert.False(Mathf.Approximately(0f, 1e-5f));
        Assert.True(Mathf.Approximately(0f, 0f));

        Assert.Equal(7f, Mathf.Max(3f, 7f, -2f));
        Assert.Equal(-2, Mathf.Min(3, 7, -2));
        Assert.Equal(0f, Mathf.Max(System.Array.Empty<float>()));
    }

    [Fact]
    public void PerlinNoiseIsSmoothRepeatableAndStaysInRange()
    {
        float min = 1f, max = 0f;
        float previous = Mathf.PerlinNoise(-50f, 3.3f);
        for (int i = 1; i <= 20_000; i++)
        {
            float x = -50f + (i * 0.005f);
            float n = Mathf.PerlinNoise(x, 3.3f + (i * 0.001f));
            Assert.InRange(n, 0f, 1f);
            Assert.True(MathF.Abs(n - previous) < 0.02f, $"jumped from {previous} to {n} at {x}");
            min = MathF.Min(min, n);
            max = MathF.Max(max, n);
            previous = n;
        }

        // It must wander over most of its range, not sit near the middle.
        Assert.True(min < 0.2f && max > 0.8f, $"range seen [{min}, {max}]");
        Assert.Equal(Mathf.PerlinNoise(12.34f, -5.6f), Mathf.PerlinNoise(12.34f, -5.6f));
        // Gradient noise is zero at whole-number points, which lands on the middle of the 0 to 1
        // range.
        Assert.Equal(0.5f, Mathf.PerlinNoise(7f, -3f));
        Assert.NotEqual(Mathf.PerlinNoise(0.5f, 0.5f), Mathf.PerlinNoise(1.5f, 0.5f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.02f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void GammaAndLinearAreInverses(float value)
    {
        MathAssert.Near(value, Mathf.LinearToGammaSpace(Mathf.GammaToLinearSpace(value)));
        MathAssert.Near(value, Mathf.GammaToLinearSpace(Mathf.LinearToGammaSpace(value)));
        // Swapping the two functions would still pass the round trips, so this fixes which one
        // darkens. 0 and 1 map to themselves and are left out.
        Assert.True(value is 0f or 1f || Mathf.GammaToLinearSpace(value) < value);
    }
}
