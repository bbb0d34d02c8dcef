/*
 * Checks how quaternions are built, measured and blended, mostly by turning basis vectors and
 * comparing where they land. MathAssert.SameRotation is used where q and -q must count as equal.
 * The theory tables hold the awkward inputs: vectors that are not unit length, opposite directions
 * and a forward along the up axis.
 */
namespace Brakkel.Engine.Tests.Maths;

public class RotationTests
{
    public static TheoryData<Vector3, Vector3> Looks => new()
    {
        // Forward asked for, up asked for.
        { new Vector3(0, 0, 1), new Vector3(0, 1, 0) },
        { new Vector3(1, 0, 0), new Vector3(0, 1, 0) },
        { new Vector3(0, 0, -5), new Vector3(0, 1, 0) },
        { new Vector3(3, -2, 1), new Vector3(0, 1, 0) },
        { new Vector3(0, 0, 1), new Vector3(1, 1, 0) },
        { new Vector3(1, 2, 3), new Vector3(-1, 0.5f, 2) },
        { new Vector3(0, 0, 1), new Vector3(0, -1, 0) },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void LookRotationPointsForwardAndKeepsUpAsNearAsItCan(Vector3 forward, Vector3 up)
    {
        var q = Quaternion.LookRotation(forward, up);
        var f = Vector3.Normalize(forward);

        MathAssert.Near(f, q * Vector3.forward);
        // Forward wins over up: only the part of up at right angles to forward survives. Forward
        // (0, 0, 1) with up (1, 1, 0) puts the turned up at (0.707, 0.707, 0).
        MathAssert.Near(Vector3.Normalize(Vector3.ProjectOnPlane(up, f)), q * Vector3.up);
        // Right is up cross forward; swapping the operands would flip its sign.
        MathAssert.Near(Vector3.Cross(q * Vector3.up, f), q * Vector3.right);
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(0, 3, 0)]
    public void LookRotationAlongUpTurnsTheLeastAndKeepsRightLevel(float x, float y, float z)
    {
        var forward = new Vector3(x, y, z);
        // The default up is parallel to this forward, so their cross product is zero and gives no
        // right axis. The result must then be a quarter turn about x, which leaves right where it
        // was.
        var q = Quaternion.LookRotation(forward);

        Assert.False(float.IsNaN(q.W) || float.IsNaN(q.X) || float.IsNaN(q.Y) || float.IsNaN(q.Z));
        MathAssert.Near(Vector3.Normalize(forward), q * Vector3.forward);
        MathAssert.Near(Vector3.right, q * Vector3.right);
        MathAssert.Near(1f, q.Length());
    }

    [Fact]
    public void LookRotationOfZeroIsIdentity()
    {
        Assert.Equal(Quaternion.identity, Quaternion.LookRotation(Vector3.zero));
    }

    /// <summary>
    /// The last four rows are opposite directions, whose cross product is zero and names no axis.
    /// Any perpendicular axis gives the 180 degree turn, so the test checks where the vector lands
    /// and the angle, not the axis.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Turns => new()
    {
        { new Vector3(0, 0, 1), new Vector3(1, 0, 0) },
        { new Vector3(0, 0, 2), new Vector3(0, 0, 7) },
        { new Vector3(1, 2, 3), new Vector3(-3, 1, 0.5f) },
        { new Vector3(0, 0, 1), new Vector3(0, 0, -1) },
        { new Vector3(1, 0, 0), new Vector3(-4, 0, 0) },
        { new Vector3(0, 1, 0), new Vector3(0, -1, 0) },
        { new Vector3(1, 1, 1), new Vector3(-1, -1, -1) },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void FromToRotationTurnsOneDirectionOntoTheOtherByTheSmallestTurn(Vector3 from, Vector3 to)
    {
        var q = Quaternion.FromToRotation(from, to);

        MathAssert.Near(Vector3.Normalize(to), q * Vector3.Normalize(from));
        MathAssert.Near(Vector3.Angle(from, to), Quaternion.Angle(Quaternion.identity, q), 1e-3f);
    }

    [Fact]
    public void AngleAxisAngleAndToAngleAxisAgree()
    {
        var axis = Vector3.Normalize(new Vector3(1, -2, 0.5f));
        // The axis is three times unit length on purpose: AngleAxis must normalize it, or the
        // angle would come out wrong.
        var q = Quaternion.AngleAxis(70, axis * 3f);

        MathAssert.Near(70f, Quaternion.Angle(Quaternion.identity, q), 1e-3f);
        MathAssert.Near(70f, Quaternion.Angle(q, Quaternion.identity), 1e-3f);

        // A turn past half way is the shorter turn the other way.
        MathAssert.Near(100f, Quaternion.Angle(Quaternion.identity, Quaternion.AngleAxis(260, axis)), 1e-3f);

        q.ToAngleAxis(out float angle, out var readAxis);
        MathAssert.Near(70f, angle, 1e-3f);
        MathAssert.Near(axis, readAxis);

        Quaternion.identity.ToAngleAxis(out angle, out readAxis);
        Assert.Equal(0f, angle);
        // A zero turn has no axis of its own, yet the one returned must still be unit length.
        MathAssert.Near(1f, readAxis.Length());
        Assert.Equal(Quaternion.identity, Quaternion.AngleAxis(30, Vector3.zero));
    }

    [Theory]
    [InlineData(10, 10)]
    [InlineData(100, 90)]
    [InlineData(0, 0)]
    [InlineData(-5, -5)]
    public void RotateTowardsStepsByAtMostTheLimitAndStopsOnTheTarget(float maxDegrees, float expectedTurn)
    {
        var from = Quaternion.identity;
        var to = Quaternion.Euler(0, 90, 0);

        var step = Quaternion.RotateTowards(from, to, maxDegrees);

        // A negative limit turns away.
        MathAssert.Near(MathF.Abs(expectedTurn), Quaternion.Angle(from, step), 1e-3f);
        // Quaternion.Angle has no sign, so this compare tells the direction: a limit of -5 must
        // end at yaw -5, not 5.
        MathAssert.SameRotation(Quaternion.Euler(0, expectedTurn, 0), step);
    }

    [Fact]
    public void SlerpTakesTheShorterWayAndOnlyTheUnclampedOneOvershoots()
    {
        var from = Quaternion.Euler(0, 10, 0);

        // The target given as its negative is the same rotation: the turn must still be the short one.
        var to = -Quaternion.Euler(0, 50, 0);

        // The turn from yaw 10 to yaw 50 is 40 degrees, so t = 0.5 gives 30 and t = 2 gives 90.
        // The clamped forms stop at 50, and at 10 for a negative t.
        MathAssert.SameRotation(Quaternion.Euler(0, 30, 0), Quaternion.SlerpUnclamped(from, to, 0.5f));
        MathAssert.SameRotation(Quaternion.Euler(0, 90, 0), Quaternion.SlerpUnclamped(from, to, 2f));
        MathAssert.SameRotation(Quaternion.Euler(0, 50, 0), Quaternion.SlerpClamped(from, to, 2f));
        MathAssert.SameRotation(from, Quaternion.SlerpClamped(from, to, -1f));
        MathAssert.SameRotation(Quaternion.Euler(0, 50, 0), Quaternion.LerpClamped(from, to, 3f));

        // Nearly equal rotations take the straight path and stay unit length.
        var near = Quaternion.Euler(0, 10.01f, 0);
        // At 0.01 degrees apart the sine that slerp divides by is nearly zero.
        MathAssert.Near(1f, Quaternion.SlerpUnclamped(from, near, 0.5f).Length());
    }
}
