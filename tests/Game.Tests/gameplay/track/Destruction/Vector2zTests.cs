/*
 * Covers Vector2z, a vector on the ground plane with x and z components: its operators, products,
 * constants, conversions, normalization and text. Three tables feed theories that compare with a
 * small tolerance, or exactly for the constants. Separate facts cover what a table row cannot
 * show, such as a change in place or a NaN result.
 */
using Tolvaric.SDK.Destruction.Drummeny;

namespace Brakkel.Game.Tests.gameplay.track.Destruction;

public sealed class Vector2zTests
{
    private static readonly Vector2z A = new(1f, 2f);

    private static readonly Vector2z B = new(4f, -8f);

    /// <summary>
    /// The last two rows pass a Vector2 and a Vector3 where a Vector2z is expected, so the implicit
    /// conversions run as the table is built. The Vector3 gives its z, not its y, as the second
    /// component.
    /// </summary>
    public static TheoryData<string, Vector2z, Vector2z> Operations => new()
    {
        { "a + b", A + B, new Vector2z(5f, -6f) },
        { "a - b", A - B, new Vector2z(-3f, 10f) },
        { "a * b", A * B, new Vector2z(4f, -16f) },
        { "a / b", A / B, new Vector2z(0.25f, -0.25f) },
        { "a * d", A * 3f, new Vector2z(3f, 6f) },
        { "d * a", 3f * A, new Vector2z(3f, 6f) },
        { "a / d", A / 4f, new Vector2z(0.25f, 0.5f) },
        { "-a", -A, new Vector2z(-1f, -2f) },
        { "lerp inside", Vector2z.Lerp(A, B, 0.25f), new Vector2z(1.75f, -0.5f) },
        { "lerp past the end is not clamped", Vector2z.Lerp(Vector2z.zero, new Vector2z(10f, -10f), 1.5f), new Vector2z(15f, -15f) },
        { "lerp before the start", Vector2z.Lerp(Vector2z.zero, new Vector2z(10f, -10f), -1f), new Vector2z(-10f, 10f) },
        { "normalized", new Vector2z(3f, -4f).normalized, new Vector2z(0.6f, -0.8f) },
        { "from a 2D vector", new Vector2(7f, 8f), new Vector2z(7f, 8f) },
        { "from a 3D vector drops y", new Vector3(4f, 5f, 6f), new Vector2z(4f, 6f) },
    };

    /// <summary>
    /// Dot is 1 × 4 + 2 × -8 = -12. Cross is x1 × z2 - z1 × x2, here 1 × -8 - 2 × 4 = -16, so
    /// swapping the operands flips its sign.
    /// </summary>
    public static TheoryData<string, float, float> Scalars => new()
    {
        { "magnitude", new Vector2z(3f, -4f).magnitude, 5f },
        { "sqrMagnitude", new Vector2z(3f, -4f).sqrMagnitude, 25f },
        { "dot", Vector2z.Dot(A, B), -12f },
        { "cross", Vector2z.Cross(A, B), -16f },
        { "cross of right then up is positive", Vector2z.Cross(Vector2z.right, Vector2z.up), 1f },
    };

    public static TheoryData<string, Vector2z, float, float> Constants => new()
    {
        { "zero", Vector2z.zero, 0f, 0f },
        { "one", Vector2z.one, 1f, 1f },
        { "up", Vector2z.up, 0f, 1f },
        { "down", Vector2z.down, 0f, -1f },
        { "left", Vector2z.left, -1f, 0f },
        { "right", Vector2z.right, 1f, 0f },
        { "positiveInfinity", Vector2z.positiveInfinity, float.PositiveInfinity, float.PositiveInfinity },
        { "negativeInfinity", Vector2z.negativeInfinity, float.NegativeInfinity, float.NegativeInfinity },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Operations_work_component_by_component(string operation, Vector2z actual, Vector2z expected)
    {
        Assert.True(Near(expected.x, actual.x) && Near(expected.z, actual.z), $"{operation}: {actual:F4}, not {expected:F4}");
    }

    [Theory]
    [MemberData(nameof(Scalars))]
    public void Scalar_results(string operation, float actual, float expected)
    {
        Assert.True(Near(expected, actual), $"{operation}: {actual}, not {expected}");
    }

    [Theory]
    [MemberData(nameof(Constants))]
    public void Constants_are_in_x_z_order(string name, Vector2z constant, float x, float z)
    {
        // Equals is exact and holds for equal infinities. Near would reject them, since infinity
        // minus infinity is NaN.
        Assert.True(constant.x.Equals(x) && constant.z.Equals(z), $"{name}: {constant}");
    }

    [Fact]
    public void Back_to_3D_it_lies_on_the_ground()
    {
        Vector2z flat = new Vector3(4f, 5f, 6f);
        Vector3 back = flat;

        // The height of 5 is lost on the way to Vector2z and cannot be restored, so y comes back
        // as 0.
        Assert.Equal(new Vector3(4f, 0f, 6f), back);
    }

    [Fact]
    public void Normalize_changes_the_vector_in_place_and_normalized_leaves_it()
    {
        var v = new Vector2z(0f, -2f);
        var copy = v.normalized;
        // Reading the property must not touch v; the call to Normalize below does change it, and
        // both routes end at (0, -1).
        Assert.Equal(new Vector2z(0f, -2f), v);

        v.Normalize();

        Assert.Equal(new Vector2z(0f, -1f), v);
        Assert.Equal(v, copy);
    }

    [Fact]
    public void The_zero_vector_normalizes_to_not_a_number()
    {
        // The length is 0 and 0 / 0 is NaN, so callers that may hold a zero vector have to test
        // for it before normalizing.
        var v = Vector2z.zero.normalized;

        Assert.True(float.IsNaN(v.x) && float.IsNaN(v.z));
    }

    /// <summary>
    /// A null format selects the overload without arguments, which prints one decimal, so 1.24
    /// becomes 1.2. The format applies to each component, and N1 adds the comma between thousands.
    /// </summary>
    [Theory]
    [InlineData(1.24f, -3f, null, "(1.2, -3.0)")]
    [InlineData(1.24f, -3f, "F2", "(1.24, -3.00)")]
    [InlineData(1234.5f, 0.5f, "N1", "(1,234.5, 0.5)")]
    public void Text_uses_a_point_for_decimals(float x, float z, string? format, string expected)
    {
        var v = new Vector2z(x, z);

        Assert.Equal(expected, format is null ? v.ToString() : v.ToString(format));
    }

    /// <summary>
    /// A NaN on either side makes this false, so an unexpected NaN fails the test.
    /// </summary>
    private static bool Near(float expected, float actual) => MathF.Abs(expected - actual) < 1e-5f;
}
