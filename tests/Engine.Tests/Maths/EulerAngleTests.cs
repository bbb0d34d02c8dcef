namespace Brakkel.Engine.Tests.Maths;

public class EulerAngleTests
{
    public static TheoryData<Vector3, Vector3> ReadBacks => new()
    {
        // Angles given, angles read back.
        { new Vector3(0, 0, 0), new Vector3(0, 0, 0) },
        { new Vector3(10, 20, 30), new Vector3(10, 20, 30) },
        { new Vector3(-30, -40, -50), new Vector3(330, 320, 310) },
        { new Vector3(0, 360, 0), new Vector3(0, 0, 0) },
        { new Vector3(0, 0, 359.5f), new Vector3(0, 0, 359.5f) },
        { new Vector3(0, 720 + 45, 0), new Vector3(0, 45, 0) },
        { new Vector3(45, 180, 90), new Vector3(45, 180, 90) },

        // Past straight down, x folds back and y and z take half a turn.
        { new Vector3(120, 0, 0), new Vector3(60, 180, 180) },
        { new Vector3(200, 10, 0), new Vector3(340, 190, 180) },

        // Straight down and straight up: y and z turn about one axis, so z reads 0 and y holds the rest.
        { new Vector3(90, 0, 0), new Vector3(90, 0, 0) },
        { new Vector3(90, 30, 0), new Vector3(90, 30, 0) },
        { new Vector3(90, 30, 45), new Vector3(90, 345, 0) },
        { new Vector3(270, 0, 0), new Vector3(270, 0, 0) },
        { new Vector3(-90, 30, 0), new Vector3(270, 30, 0) },
        { new Vector3(270, 30, 45), new Vector3(270, 75, 0) },
    };

    [Theory]
    [MemberData(nameof(ReadBacks))]
    public void ReadBackGivesTheseAnglesAndRebuildsTheRotation(Vector3 given, Vector3 expected)
    {
        var q = Quaternion.Euler(given);
        var read = q.eulerAngles;

        MathAssert.SameAngle(expected.X, read.X);
        MathAssert.SameAngle(expected.Y, read.Y);
        MathAssert.SameAngle(expected.Z, read.Z);
        MathAssert.SameRotation(q, Quaternion.Euler(read));
    }

    [Fact]
    public void EveryRotationReadsBackInRangeAndRebuildsItself()
    {
        Random.InitState(1234);
        for (int n = 0; n < 5000; n++)
        {
            // Half the draws sit within a hair of straight up or down, where read-back is hardest.
            Quaternion q;
            if (n % 2 == 0)
            {
                q = Random.rotation;
            }
            else
            {
                float x = (n % 4 == 1 ? 90f : 270f) + (Random.Range(-1f, 1f) * MathF.Pow(10f, -Random.Range(0, 8)));
                q = Quaternion.Euler(x, Random.Range(0f, 360f), Random.Range(0f, 360f));
            }

            var read = q.eulerAngles;
            foreach (float angle in new[] { read.X, read.Y, read.Z })
            {
                Assert.InRange(angle, 0f, 359.99999f);
            }

            MathAssert.SameRotation(q, Quaternion.Euler(read));
        }
    }
}
