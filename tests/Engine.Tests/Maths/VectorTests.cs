/*
 * Checks the vector helpers for angles, stepping, damping, projection, blending and orthonormal
 * bases. Expected values are worked out by hand or rebuilt from a rotation, which ties the sign of
 * SignedAngle to the sense in which Quaternion.Euler turns. Degenerate input has exact answers
 * where one is defined; where many results are right, only length and perpendicularity are
 * checked. SmoothDamp carries its state in the ref velocity, so its loop passes the same variable
 * back in.
 */
namespace Brakkel.Engine.Tests.Maths;

public class VectorTests
{
    /// <summary>
    /// Turning the axis over flips the sign, lengths do not matter, and exactly opposite vectors
    /// give +180.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, float> SignedAngles => new()
    {
        // From, to, axis, angle: positive the way a positive rotation about the axis turns.
        { Vector3.forward, Vector3.right, Vector3.up, 90f },
        { Vector3.forward, Vector3.left, Vector3.up, -90f },
        { Vector3.forward, Vector3.right, Vector3.down, -90f },
        { Vector3.forward, Vector3.down, Vector3.right, 90f },
        { Vector3.up, Vector3.left, Vector3.forward, 90f },
        { Vector3.forward, new Vector3(1, 0, 1), Vector3.up, 45f },
        { Vector3.forward, Vector3.forward * 3f, Vector3.up, 0f },
        { Vector3.forward, Vector3.back, Vector3.up, 180f },
    };

    [Theory]
    [MemberData(nameof(SignedAngles))]
    public void SignedAngleFollowsTheRotationSense(Vector3 from, Vector3 to, Vector3 axis, float expected)
    {
        float angle = Vector3.SignedAngle(from, to, axis);

        MathAssert.Near(expected, angle, 1e-3f);
        MathAssert.Near(MathF.Abs(expected), Vector3.Angle(from, to), 1e-3f);
        // Euler(0, angle, 0) turns about up only, so rows with another axis cannot be checked this
        // way.
        if (MathF.Abs(expected) < 180f && axis == Vector3.up)
        {
            // The signed angle is the yaw that carries one onto the other.
            MathAssert.Near(Vector3.Normalize(to), Quaternion.Euler(0, angle, 0) * Vector3.Normalize(from));
        }
    }

    [Fact]
    public void AngleIsPreciseForTinyAnglesAndZeroForZeroVectors()
    {
        var turned = Quaternion.Euler(0, 0.01f, 0) * Vector3.forward;
        // The cosine of 0.01 degrees is about 1 - 1.5e-8, which rounds to 1 in a float. An angle
        // taken from the dot product alone would read 0 here.
        MathAssert.Near(0.01f, Vector3.Angle(Vector3.forward, turned), 1e-4f);
        Assert.Equal(0f, Vector3.Angle(Vector3.zero, Vector3.forward));
        MathAssert.Near(90f, Vector2.SignedAngle(Vector2.right, Vector2.up), 1e-4f);
        MathAssert.Near(-90f, Vector2.SignedAngle(Vector2.up, Vector2.right), 1e-4f);
        // Unsigned: the same pair would be -135 as a signed angle.
        MathAssert.Near(135f, Vector2.Angle(Vector2.right, new Vector2(-1, -1)), 1e-4f);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3f, 3f)]
    [InlineData(5f, 5f)]
    [InlineData(100f, 5f)]
    [InlineData(-1f, -1f)]
    public void MoveTowardsStepsAlongTheLineAndNeverPassesTheTarget(float maxDelta, float expectedDistanceMoved)
    {
        var start = new Vector3(1, 2, 3);
        // The offset (3, 0, 4) is 5 long with the direction (0.6, 0, 0.8), so a limit of 100 moves
        // 5 and a limit of -1 moves one unit away.
        var target = start + new Vector3(3, 0, 4);

        var moved = Vector3.MoveTowards(start, target, maxDelta);

        MathAssert.Near(start + (new Vector3(0.6f, 0, 0.8f) * expectedDistanceMoved), moved);
        // Without z the target is only 3 away, so the flat move stops at 3 where the other goes on
        // to 5.
        MathAssert.Near(start.xy() + (new Vector2(1, 0) * MathF.Min(maxDelta, 3f)), Vector2.MoveTowards(start.xy(), target.xy(), maxDelta));
        // From the target itself there is no direction to normalize; the target must come back
        // exactly.
        Assert.Equal(target, Vector3.MoveTowards(target, target, maxDelta));
    }

    [Theory]
    [InlineData(0.3f, float.PositiveInfinity, 1f / 60f)]
    [InlineData(0.3f, 5f, 1f / 60f)]
    [InlineData(0.1f, float.PositiveInfinity, 0.25f)]
    [InlineData(2f, float.PositiveInfinity, 0.02f)]
    public void SmoothDampReachesTheTargetWithoutOvershoot(float smoothTime, float maxSpeed, float deltaTime)
    {
        var current = new Vector3(-4, 1, 10);
        var target = new Vector3(6, 1, -10);
        var velocity = Vector3.zero;
        var direction = Vector3.Normalize(target - current);
        float total = Vector3.Distance(current, target);
        float travelled = 0f;

        // A capped speed needs extra time for the distance: about 22.4 units at 5 per second add
        // 4.5 seconds to the ten smooth times.
        float seconds = (smoothTime * 10f) + (maxSpeed < 1e9f ? total / maxSpeed : 0f);
        for (float t = 0f; t < seconds; t += deltaTime)
        {
            var next = Vector3.SmoothDamp(current, target, ref velocity, smoothTime, maxSpeed, deltaTime);
            // Progress is measured along the straight line to the target, so a negative step is a
            // move back.
            float step = Vector3.Dot(next - current, direction);
            Assert.True(step >= -1e-5f, $"moved back by {-step}");
            Assert.True(step <= (maxSpeed * deltaTime) + 1e-4f, $"moved {step} in one step, faster than {maxSpeed}");
            travelled += step;
            Assert.True(travelled <= total + 1e-4f, $"overshot by {travelled - total}");
            current = next;
        }

        MathAssert.Near(target, current, 1e-2f);
    }

    [Fact]
    public void SmoothDampStopsOnTheTargetWhenAFastStartWouldCarryItPast()
    {
        var velocity = new Vector3(0, 0, 500);
        // At 500 units per second a step of 0.1 would cover 50, with the target 1 away. The result
        // must be the target exactly and the velocity zero, or the next call would carry on past
        // it.
        var output = Vector3.SmoothDamp(Vector3.zero, Vector3.forward, ref velocity, 0.3f, float.PositiveInfinity, 0.1f);

        Assert.Equal(Vector3.forward, output);
        Assert.Equal(Vector3.zero, velocity);

        var velocity2 = new Vector2(0, 500);
        Assert.Equal(Vector2.up, Vector2.SmoothDamp(Vector2.zero, Vector2.up, ref velocity2, 0.3f, float.PositiveInfinity, 0.1f));
    }

    [Fact]
    public void ProjectionsReflectionAndClampKeepTheirParts()
    {
        var v = new Vector3(3, 4, 5);
        MathAssert.Near(new Vector3(3, 0, 5), Vector3.ProjectOnPlane(v, Vector3.up * 7f));
        // Neither the length nor the sign of the axis matters: projecting on down still gives +4
        // in y.
        MathAssert.Near(new Vector3(0, 4, 0), Vector3.Project(v, Vector3.down * 2f));
        // A zero normal removes nothing and a zero axis keeps nothing; dividing by their squared
        // length would give NaN.
        Assert.Equal(v, Vector3.ProjectOnPlane(v, Vector3.zero));
        Assert.Equal(Vector3.zero, Vector3.Project(v, Vector3.zero));
        MathAssert.Near(new Vector3(3, -4, 5), Vector3.Reflect(v, Vector3.up));
        MathAssert.Near(Vector3.Normalize(v) * 2f, Vector3.ClampMagnitude(v, 2f));
        Assert.Equal(v, Vector3.ClampMagnitude(v, 100f));
        MathAssert.Near(new Vector2(0.6f, 0.8f), Vector2.ClampMagnitude(new Vector2(3, 4), 1f));
        Assert.Equal(new Vector3(3, 8, 15), Vector3.Scale(v, new Vector3(1, 2, 3)));
    }

    [Fact]
    public void NormalizedLeavesZeroAtZero()
    {
        Assert.Equal(Vector3.zero, Vector3.zero.normalized);
        // Shorter than the smallest length it will normalize, so it counts as zero.
        Assert.Equal(Vector2.zero, new Vector2(1e-7f, 0).normalized);
        MathAssert.Near(new Vector3(0.6f, 0, 0.8f), new Vector3(3, 0, 4).normalized);
    }

    [Fact]
    public void LerpsClampOnlyWhereTheNameSaysSo()
    {
        var a = new Vector3(0, 0, 0);
        var b = new Vector3(2, 4, 6);
        Assert.Equal(b, Vector3.LerpClamped(a, b, 3f));
        Assert.Equal(b * 2f, Vector3.LerpUnclamped(a, b, 2f));
        Assert.Equal(Vector2.one, Vector2.LerpClamped(Vector2.zero, Vector2.one, 5f));
    }

    [Fact]
    public void SlerpTurnsTheDirectionAndLerpsTheLength()
    {
        var half = Vector3.Slerp(Vector3.forward, Vector3.right * 3f, 0.5f);
        // Length and direction blend apart: halfway from length 1 to 3 is 2, at 45 degrees.
        MathAssert.Near(Vector3.Normalize(new Vector3(1, 0, 1)) * 2f, half);
        MathAssert.Near(Vector3.right * 3f, Vector3.Slerp(Vector3.forward, Vector3.right * 3f, 4f));

        // Opposite directions still turn through some perpendicular, never through zero.
        var across = Vector3.Slerp(Vector3.forward, Vector3.back, 0.5f);
        MathAssert.Near(1f, across.Length());
        MathAssert.Near(0f, Vector3.Dot(across, Vector3.forward));
    }

    /// <summary>
    /// The two limits work apart. 0.1 radians is 5.729578 degrees; 10 radians is more than the
    /// quarter turn needed and stops at 90. Length goes from 1 towards 4 by at most the second
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 5.729578f, 1f)]
    [InlineData(10f, 0f, 90f, 1f)]
    [InlineData(10f, 1f, 90f, 2f)]
    [InlineData(10f, 100f, 90f, 4f)]
    public void RotateTowardsTurnsAndStretchesByAtMostItsLimits(float maxRadians, float maxMagnitude, float expectedDegrees, float expectedLength)
    {
        var current = Vector3.forward;
        var target = Vector3.right * 4f;

        var result = Vector3.RotateTowards(current, target, maxRadians, maxMagnitude);

        MathAssert.Near(expectedDegrees, Vector3.Angle(current, result), 1e-3f);
        MathAssert.Near(expectedLength, result.Length(), 1e-4f);
        Assert.True(Vector3.SignedAngle(current, result, Vector3.up) >= 0f);
    }

    [Fact]
    public void OrthoNormalizeMakesAnOrthonormalSet()
    {
        var n = new Vector3(0, 2, 0);
        var t = new Vector3(1, 1, 0);
        var b = new Vector3(0, 0, -3);
        // Order matters: n keeps its direction, t loses its part along n, and b loses its parts
        // along both. So (1, 1, 0) becomes (1, 0, 0).
        Vector3.OrthoNormalize(ref n, ref t, ref b);

        MathAssert.Near(Vector3.up, n);
        MathAssert.Near(Vector3.right, t);
        MathAssert.Near(Vector3.back, b);

        // A tangent along the normal gives no direction of its own: any perpendicular will do.
        var normal = Vector3.up;
        var tangent = Vector3.up * 5f;
        Vector3.OrthoNormalize(ref normal, ref tangent);
        MathAssert.Near(0f, Vector3.Dot(normal, tangent));
        MathAssert.Near(1f, tangent.Length());
    }
}
