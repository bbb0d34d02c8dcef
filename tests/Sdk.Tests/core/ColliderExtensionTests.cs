/*
 * Checks the conversion of points and normals between world space and a box collider's own space,
 * measured from the box centre, and the choice of the side a point lies on. The helpers create
 * boxes and compare vectors with a small tolerance.
 */
using Tolvaric.Extensions;

namespace Brakkel.Sdk.Tests.core;

public sealed class ColliderExtensionTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance per case, so each case gets its own host, disposed
    /// afterwards.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static BoxCollider2D Box(Vector2 size, Vector2 offset = default)
    {
        var box = new GameObject("box").AddComponent<BoxCollider2D>();
        box.size = size;
        box.offset = offset;
        return box;
    }

    private static void Near(Vector2 expected, Vector2 actual)
        => Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The box reaches 1 sideways and 2 up and down. The corner (-1, 2) lies on two sides and
    /// counts as up; an inner point gives zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0f, 2f, 0f, 1f)]
    [InlineData(-1f, 0f, -1f, 0f)]
    [InlineData(1f, 0.5f, 1f, 0f)]
    [InlineData(0.3f, -2f, 0f, -1f)]
    [InlineData(-1f, 2f, 0f, 1f)]
    [InlineData(0.5f, 1.9f, 0f, 0f)]
    public void The_side_of_a_local_point_is_the_first_of_up_left_right_and_down_it_lies_on(float x, float y, float sideX, float sideY)
    {
        var box = Box(new Vector2(2f, 4f));
        Assert.Equal(new Vector2(sideX, sideY), box.FindSide(new Vector2(x, y)));
    }

    [Fact]
    public void Points_go_between_the_world_and_a_turned_and_offset_box()
    {
        var box = Box(new Vector2(2f, 4f), new Vector2(1f, 0f));
        box.transform.position = new Vector3(3f, 1f, 0f);
        box.transform.rotation = Quaternion.Euler(0f, 0f, 90f);

        // Turned a quarter left: the offset lifts the centre to (3, 2) and the box's up points along -x.
        Near(new Vector2(3f, 2f), box.ToWorld(Vector2.Zero));
        // Turned a quarter left, (0, 2) becomes (-2, 0), and adding the centre (3, 2) gives (1,
        // 2).
        Near(new Vector2(1f, 2f), box.ToWorld(new Vector2(0f, 2f)));
        Near(new Vector2(0f, 2f), box.ToLocal(new Vector2(1f, 2f)));
        Assert.Equal(new Vector2(0f, 1f), box.FindSide(box.ToLocal(new Vector2(1f, 2f))));
        // A normal is only turned back, not shifted by position or offset.
        Near(new Vector2(1f, 0f), box.ToLocalNormal(new Vector2(0f, 1f)));
        // The size is measured along the side's own axis, so down gives the height of 4.
        Assert.Equal(4f, box.GetSideSize(new Vector2(0f, -1f)));
        Assert.Equal(2f, box.GetSideSize(new Vector2(1f, 0f)));

        var other = Box(Vector2.One, new Vector2(0.5f, 0f));
        other.transform.position = new Vector3(3f, 2f, 0f);
        Near(new Vector2(0.5f, 0f), box.ToLocal(other));
    }
}
