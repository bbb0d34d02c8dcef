namespace Brakkel.Engine.Tests.Maths;

public class ConventionTests
{
    public static TheoryData<Vector3, Vector3, Vector3> TurnedDirections => new()
    {
        // Euler angles, the direction turned, where it must end up.
        { new Vector3(0, 90, 0), Vector3.forward, Vector3.right },
        { new Vector3(0, -90, 0), Vector3.forward, Vector3.left },
        { new Vector3(90, 0, 0), Vector3.forward, Vector3.down },
        { new Vector3(-90, 0, 0), Vector3.forward, Vector3.up },
        { new Vector3(0, 0, 90), Vector3.up, Vector3.left },
        { new Vector3(0, 0, 90), Vector3.right, Vector3.up },

        // z first, then x, then y: up rolls to left, then yaws to forward (y first would leave it left).
        { new Vector3(0, 90, 90), Vector3.up, Vector3.forward },

        // x before y: right keeps still under the pitch, then yaws to back (yaw first would pitch it up).
        { new Vector3(90, 90, 0), Vector3.right, Vector3.back },
    };

    [Theory]
    [MemberData(nameof(TurnedDirections))]
    public void EulerTurnsDirectionsTheGameExpects(Vector3 euler, Vector3 direction, Vector3 expected)
    {
        MathAssert.Near(expected, Quaternion.Euler(euler) * direction);
    }

    [Fact]
    public void FrameIsXRightYUpZForward()
    {
        MathAssert.Near(Vector3.left, Vector3.Cross(Vector3.forward, Vector3.up));
        MathAssert.Near(Vector3.right, Vector3.Cross(Vector3.up, Vector3.forward));
        Assert.Equal(new Vector3(0, 0, 1), Vector3.forward);
        Assert.Equal(new Vector3(1, 0, 0), Vector3.right);
        Assert.Equal(new Vector3(0, 1, 0), Vector3.up);
    }

    [Fact]
    public void RotationOperatorAgreesWithAngleAxisAndComposesRightToLeft()
    {
        var yaw = Quaternion.AngleAxis(90, Vector3.up);
        var pitch = Quaternion.AngleAxis(90, Vector3.right);

        // (yaw * pitch) * v pitches first: forward goes down, then stays down.
        MathAssert.Near(Vector3.down, yaw * pitch * Vector3.forward);
        MathAssert.Near(Vector3.right, yaw * Vector3.forward);
        MathAssert.SameRotation(Quaternion.Euler(90, 90, 0), yaw * pitch);
    }
}
