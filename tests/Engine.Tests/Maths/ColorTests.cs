/*
 * Checks colours against hex text, hue, saturation and value, bytes, and linear light, mostly with
 * results worked out by hand and then by going there and back. Color holds floats that may lie
 * outside 0 to 1, Color32 holds bytes, and the two convert into each other by plain assignment.
 * Color32.ToByte is the rounding rule on which the byte conversion and the hex writer must agree,
 * so a change to one of the three shows up here.
 */
namespace Brakkel.Engine.Tests.Maths;

public class ColorTests
{
    [Theory]
    [InlineData("#12AB34CD", "12AB34CD")]
    [InlineData("12ab34", "12AB34FF")]
    [InlineData("#abc", "AABBCCFF")]
    [InlineData("#abc8", "AABBCC88")]
    [InlineData("  #000000  ", "000000FF")]
    public void HexParsesAndWritesBack(string text, string expected)
    {
        // The # is optional, outer spaces and letter case do not matter, and short forms double
        // each digit: #abc8 becomes AABBCC88. Without alpha digits the alpha is FF.
        Assert.True(Color.TryParseHtmlString(text, out var c));
        Assert.Equal(expected, Color.ToHtmlStringRGBA(c));
        Assert.Equal(expected[..6], Color.ToHtmlStringRGB(c));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#12")]
    [InlineData("#12345")]
    [InlineData("#1234567")]
    [InlineData("#GG0000")]
    [InlineData("# 12345")]
    [InlineData("#12 345")]
    [InlineData("0x1234")]
    public void BadHexIsRefused(string? text)
    {
        // Length alone does not decide: "# 12345", "#12 345" and "0x1234" all leave six
        // characters, but a space or an x is no hex digit. The others have a wrong count or, like
        // GG0000, a wrong letter.
        Assert.False(Color.TryParseHtmlString(text, out _));
    }

    /// <summary>
    /// Hue is a fraction of the circle, so green at 120 degrees is 1/3. For (0.9, 0.1, 0.2) the
    /// value is the largest channel, 0.9, the saturation is 0.8 / 0.9 = 0.8889, and the hue is (0.1
    /// - 0.2) / 0.8 / 6 = -0.0208, wrapped to 0.9792. Greys have no hue and read 0; black reads 0
    /// for saturation too.
    /// </summary>
    public static TheoryData<Color, float, float, float> Hues => new()
    {
        // Colour, hue, saturation, value.
        { new Color(1, 0, 0), 0f, 1f, 1f },
        { new Color(0, 1, 0), 1f / 3f, 1f, 1f },
        { new Color(0, 0, 1), 2f / 3f, 1f, 1f },
        { new Color(1, 0, 1), 5f / 6f, 1f, 1f },
        { new Color(0.5f, 0.25f, 0f), 1f / 12f, 1f, 0.5f },
        { new Color(0.2f, 0.4f, 0.4f), 0.5f, 0.5f, 0.4f },
        { new Color(0.3f, 0.3f, 0.3f), 0f, 0f, 0.3f },
        { new Color(0, 0, 0), 0f, 0f, 0f },
        { new Color(1, 1, 1), 0f, 0f, 1f },
        { new Color(0.9f, 0.1f, 0.2f), 0.9791667f, 0.8888889f, 0.9f },
    };

    [Theory]
    [MemberData(nameof(Hues))]
    public void HsvRoundTrips(Color color, float hue, float saturation, float value)
    {
        Color.RGBToHSV(color, out float h, out float s, out float v);
        MathAssert.Near(hue, h);
        MathAssert.Near(saturation, s);
        MathAssert.Near(value, v);

        var back = Color.HSVToRGB(h, s, v);
        MathAssert.Near(new Vector3(color.r, color.g, color.b), new Vector3(back.r, back.g, back.b));
        Assert.Equal(1f, back.a);
    }

    [Fact]
    public void HueWrapsRoundTheCircle()
    {
        var red = Color.HSVToRGB(1f, 1f, 1f);
        MathAssert.Near(new Vector3(1, 0, 0), new Vector3(red.r, red.g, red.b));
        // A hue of 1 1/3 is one full turn and then green, so whole turns must drop out.
        var green = Color.HSVToRGB(1f + (1f / 3f), 1f, 1f);
        MathAssert.Near(new Vector3(0, 1, 0), new Vector3(green.r, green.g, green.b));
    }

    [Fact]
    public void BytesConvertByRoundingAndClamping()
    {
        Color32 c = new Color(1.5f, 0.5f, -0.2f, 0.999f);
        // 1.5 and -0.2 are clamped to 255 and 0, 0.5 * 255 = 127.5 goes up to 128, and 0.999 * 255
        // = 254.7 goes to 255.
        Assert.Equal(new Color32(255, 128, 0, 255), c);

        Color back = new Color32(255, 51, 0, 128);
        Assert.Equal(new Color(1f, 0.2f, 0f, 128f / 255f), back);

        Color32 again = back;
        Assert.Equal(new Color32(255, 51, 0, 128), again);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(-0.001f, 0)]
    [InlineData(-3f, 0)]
    [InlineData(float.NegativeInfinity, 0)]
    [InlineData(1.001f, 255)]
    [InlineData(7f, 255)]
    [InlineData(float.PositiveInfinity, 255)]
    [InlineData(float.NaN, 0)]
    [InlineData(1f / 255f, 1)]
    [InlineData(254f / 255f, 254)]
    [InlineData(0.4f / 255f, 0)]
    [InlineData(0.6f / 255f, 1)]
    [InlineData(126.6f / 255f, 127)]
    [InlineData(2.5f / 255f, 3)]
    [InlineData(126.5f / 255f, 127)]
    [InlineData(254.4f / 255f, 254)]
    [InlineData(254.6f / 255f, 255)]
    public void ChannelToByteClampsThenRoundsToNearest(float value, int expected)
    {
        // Halves go up: 2.5 gives 3 and 126.5 gives 127, where rounding to even would give 2 and
        // 126. NaN has to come out as 0.
        Assert.Equal(expected, Color32.ToByte(value));

        // The colour-wide conversion and the hex writer go by the same rule.
        Color32 c = new Color(value, value, value, value);
        Assert.Equal(new Color32((byte)expected, (byte)expected, (byte)expected, (byte)expected), c);
        Assert.Equal(expected.ToString("X2", System.Globalization.CultureInfo.InvariantCulture), Color.ToHtmlStringRGB(new Color(value, 0f, 0f))[..2]);
    }

    [Fact]
    public void EveryByteStepComesBackAsItself()
    {
        for (int k = 0; k <= 255; k++)
        {
            // k / 255f is seldom exact, and cutting off the fraction could lose a step; rounding
            // has to bring back all 256 values.
            Assert.Equal(k, Color32.ToByte(k / 255f));
            Assert.Equal(k, Color32.ToByte(((Color)new Color32((byte)k, 0, 0, 0)).r));
        }
    }

    [Fact]
    public void LinearAndGammaUndoEachOtherAndKeepAlpha()
    {
        var c = new Color(0.5f, 0.2f, 0.9f, 0.4f);
        var linear = c.linear;
        // The curve lies below the straight line only strictly between 0 and 1, so the sample
        // channels avoid both ends. Alpha is not light and passes through unchanged.
        Assert.True(linear.r < c.r && linear.g < c.g && linear.b < c.b);
        Assert.Equal(0.4f, linear.a);

        var back = linear.gamma;
        MathAssert.Near(new Vector3(c.r, c.g, c.b), new Vector3(back.r, back.g, back.b));
    }
}
