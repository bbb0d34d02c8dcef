/*
 * Pins the arithmetic of the vector, angle, number and colour extension methods with tables of
 * inputs and expected results. The vector cases are computed while the two TheoryData properties
 * are read, and the theories only compare the finished values, so an exception in a vector
 * function surfaces while the data is built. The other theories call their function in the test
 * body. The angle cases concentrate on the ends of each range, where two numbers name the same
 * direction.
 */
using Tolvaric.SDK.Destruction.Drummeny;

namespace Brakkel.Game.Tests.gameplay.track.Destruction;

public sealed class FrameworkExtensionsMathTests
{
    /// <summary>
    /// The components differ, so a function that touches the wrong one shows up in the result.
    /// </summary>
    private static readonly Vector3 V = new(1f, 2f, 3f);

    /// <summary>
    /// In the length rows (0, 3, 4) has length 5. SetLength ignores the sign of its argument, so 10
    /// and -10 both double the vector to (0, 6, 8). IncLength keeps the sign of the sum: 5 - 10 =
    /// -5 turns the vector round to (0, -3, -4). A vector too short to have a direction comes back
    /// unchanged.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Vector3Results => new()
    {
        { "SetZ", V.SetZ(0f), new Vector3(1f, 2f, 0f) },
        { "SetX", V.SetX(9f), new Vector3(9f, 2f, 3f) },
        { "SetY", V.SetY(9f), new Vector3(1f, 9f, 3f) },
        { "SetZ of a 2D vector", new Vector2(1f, 2f).SetZ(5f), new Vector3(1f, 2f, 5f) },
        { "Set from a 2D vector keeps z", V.Set(new Vector2(7f, 8f)), new Vector3(7f, 8f, 3f) },
        { "Set from a ground vector keeps y", V.Set(new Vector2z(7f, 8f)), new Vector3(7f, 2f, 8f) },
        { "Set from a 2D vector and z", V.Set(new Vector2(7f, 8f), 9f), new Vector3(7f, 8f, 9f) },
        { "IncX", V.IncX(0.5f), new Vector3(1.5f, 2f, 3f) },
        { "IncY", V.IncY(-1f), new Vector3(1f, 1f, 3f) },
        { "IncZ", V.IncZ(2f), new Vector3(1f, 2f, 5f) },
        { "MultX", V.MultX(3f), new Vector3(3f, 2f, 3f) },
        { "MultY", V.MultY(-1f), new Vector3(1f, -2f, 3f) },
        { "MultZ", V.MultZ(0f), new Vector3(1f, 2f, 0f) },
        { "SetLength", new Vector3(0f, 3f, 4f).SetLength(10f), new Vector3(0f, 6f, 8f) },
        { "SetLength of a negative length", new Vector3(0f, 3f, 4f).SetLength(-10f), new Vector3(0f, 6f, 8f) },
        { "SetLength of a vector without direction", new Vector3(0f, 0.000001f, 0f).SetLength(3f), new Vector3(0f, 0.000001f, 0f) },
        { "IncLength", new Vector3(0f, 3f, 4f).IncLength(5f), new Vector3(0f, 6f, 8f) },
        { "IncLength past zero turns round", new Vector3(0f, 3f, 4f).IncLength(-10f), new Vector3(0f, -3f, -4f) },
        { "IncLength of the zero vector", Vector3.Zero.IncLength(1f), Vector3.Zero },
    };

    public static TheoryData<string, Vector2, Vector2> Vector2Results => new()
    {
        { "ToXZ", V.ToXZ(), new Vector2(1f, 3f) },
        { "ToVector2", new Vector2z(4f, 6f).ToVector2(), new Vector2(4f, 6f) },
        { "SetX", new Vector2(1f, 2f).SetX(5f), new Vector2(5f, 2f) },
        { "SetY", new Vector2(1f, 2f).SetY(5f), new Vector2(1f, 5f) },
        { "IncX", new Vector2(1f, 2f).IncX(5f), new Vector2(6f, 2f) },
        { "IncY", new Vector2(1f, 2f).IncY(5f), new Vector2(1f, 7f) },
        { "SetLength", new Vector2(3f, 4f).SetLength(-10f), new Vector2(6f, 8f) },
        { "SetLength of the zero vector", Vector2.Zero.SetLength(3f), Vector2.Zero },
        { "IncLength", new Vector2(3f, 4f).IncLength(-2.5f), new Vector2(1.5f, 2f) },
    };

    [Theory]
    [MemberData(nameof(Vector3Results))]
    public void Vector3_functions(string function, Vector3 actual, Vector3 expected)
    {
        // A NaN distance also fails here, because comparing NaN with anything is false.
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"{function}: {actual}, not {expected}");
    }

    [Theory]
    [MemberData(nameof(Vector2Results))]
    public void Vector2_functions(string function, Vector2 actual, Vector2 expected)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-5f, $"{function}: {actual}, not {expected}");
    }

    /// <summary>
    /// The range is open at -180 and closed at 180, so a half turn has one form: -540 + 360 = -180,
    /// which is reported as 180.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(-190f, 170f)]
    [InlineData(180f, 180f)]
    [InlineData(-180f, 180f)]
    [InlineData(-540f, 180f)]
    [InlineData(540f, 180f)]
    [InlineData(179.5f, 179.5f)]
    [InlineData(-179.5f, -179.5f)]
    [InlineData(0f, 0f)]
    [InlineData(359f, -1f)]
    [InlineData(1080f, 0f)]
    [InlineData(-1000f, 80f)]
    public void To180Deg_lands_above_minus_180_and_up_to_180(float angle, float expected)
    {
        Assert.Equal(expected, angle.To180Deg(), 3);
    }

    /// <summary>
    /// Both 0 and 360 can come out. Positive whole turns such as 720 give 360, while zero and
    /// negative whole turns such as -720 give 0.
    /// </summary>
    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(720f, 360f)]
    [InlineData(360f, 360f)]
    [InlineData(0f, 0f)]
    [InlineData(-360f, 0f)]
    [InlineData(-720f, 0f)]
    [InlineData(400f, 40f)]
    [InlineData(-450f, 270f)]
    [InlineData(123f, 123f)]
    public void To360Deg_lands_in_a_closed_turn(float angle, float expected)
    {
        Assert.Equal(expected, angle.To360Deg(), 3);
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void Angles_without_a_direction_come_back_as_not_a_number(float angle)
    {
        Assert.True(float.IsNaN(angle.To180Deg()));
        Assert.True(float.IsNaN(angle.To360Deg()));
    }

    /// <summary>
    /// 3e9 is itself beyond the range of an int, and -7.77e15 still is after division by 360 (about
    /// 2.2e13 turns), so counting turns in an int would overflow.
    /// </summary>
    [Theory]
    [InlineData(3e9f)]
    [InlineData(-7.77e15f)]
    public void Huge_angles_still_come_into_range(float angle)
    {
        float half = angle.To180Deg();
        float whole = angle.To360Deg();

        // InRange includes its bounds, so the lower one sits just above the excluded -180.
        Assert.InRange(half, -179.9999f, 180f);
        Assert.InRange(whole, 0f, 360f);
        // The two results may differ by a full turn, as -90 and 270 do, so they are compared as
        // directions.
        Assert.Equal(0f, Mathf.DeltaAngle(half, whole), 2);
    }

    /// <summary>
    /// The nearer bound is measured around the circle. For -30 to 30, an angle of 200 is 170 past
    /// the upper bound but 130 short of 330, which is -30, so -30 wins. At 180 with -90 to 90 both
    /// bounds are 90 away and the upper one is taken.
    /// </summary>
    [Theory]
    [InlineData(20f, -30f, 30f, 20f)]
    [InlineData(350f, -30f, 30f, -10f)]
    [InlineData(-350f, -30f, 30f, 10f)]
    [InlineData(100f, -30f, 30f, 30f)]
    [InlineData(200f, -30f, 30f, -30f)]
    [InlineData(180f, -90f, 90f, 90f)]
    [InlineData(5f, 10f, 90f, 10f)]
    [InlineData(-20f, 10f, 90f, 10f)]
    [InlineData(400f, 10f, 90f, 40f)]
    [InlineData(200f, 10f, 90f, 90f)]
    [InlineData(120f, 0f, 90f, 90f)]
    [InlineData(-5f, 0f, 90f, 0f)]
    public void ClampAngle_wraps_toward_the_range_then_takes_the_nearer_bound(float angle, float min, float max, float expected)
    {
        Assert.Equal(expected, FrameworkExtensions.ClampAngle(angle, min, max), 4);
    }

    /// <summary>
    /// Rounding down would split -2.25 into -3 and 0.75; here both parts keep the sign, giving -2
    /// and -0.25.
    /// </summary>
    [Theory]
    [InlineData(2.75f, 0.75f, 2)]
    [InlineData(-2.25f, -0.25f, -2)]
    [InlineData(3f, 0f, 3)]
    [InlineData(-0.5f, -0.5f, 0)]
    public void Fraction_and_whole_split_toward_zero(float f, float fraction, int whole)
    {
        Assert.Equal(fraction, f.Fraction(), 5);
        Assert.Equal(whole, f.Whole());
    }

    [Theory]
    [InlineData(5f, 10f, 0f, true)]
    [InlineData(5f, 0f, 10f, true)]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(10f, 10f, 0f, true)]
    [InlineData(10.01f, 0f, 10f, false)]
    [InlineData(-1f, 10f, 0f, false)]
    public void InBetween_takes_the_bounds_in_either_order(float f, float a, float b, bool expected)
    {
        Assert.Equal(expected, f.InBetween(a, b));
    }

    /// <summary>
    /// The order is red, green, blue, alpha. 0.5 × 255 = 127.5 is cut to 127 (7F) and 0.999 × 255 =
    /// 254.7 to 254 (FE), where rounding would give 80 and FF. Values outside 0 to 1 end at 00 or
    /// FF.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.5f, 1f, "FF007FFF")]
    [InlineData(0f, 0.2f, 1f, 0f, "0033FF00")]
    [InlineData(1.5f, -0.2f, 2f, 0.999f, "FF00FFFE")]
    public void ToHex_truncates_each_channel_to_a_byte(float r, float g, float b, float a, string expected)
    {
        Assert.Equal(expected, new Color(r, g, b, a).ToHex());
    }

    /// <summary>
    /// 10 keeps its leading zero, so each byte takes two characters; 171 = 10 × 16 + 11 gives AB.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(10, "0A")]
    [InlineData(171, "AB")]
    [InlineData(255, "FF")]
    public void ByteToHexString_puts_the_high_nibble_first(byte b, string expected)
    {
        Assert.Equal(expected, b.ByteToHexString());
    }

    [Fact]
    public void SetAlpha_replaces_only_the_alpha()
    {
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.25f), new Color(0.1f, 0.2f, 0.3f, 0.9f).SetAlpha(0.25f));
    }
}
