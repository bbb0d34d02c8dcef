/*
 * Checks the transform hierarchy: world poses composed from parents, reparenting, child order and
 * lookup, and the helpers that turn and move an object. Most tests set a pose through one member
 * and read it back through another, comparing with Near because the rotation arithmetic rounds.
 * The expected numbers rest on the engine's axes, where forward is +z, right is +x and a turn of
 * +90 degrees about y takes +z to +x.
 */
namespace Brakkel.Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Compares by straight-line distance, so the tolerance covers all three components together.
    /// It serves for points, directions, scales and angles alike.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_composes_parent_position_rotation_and_scale()
    {
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.rotation = Quaternion.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0, 0, 1);

        // Forward of a parent turned 90 degrees about y is +x; scale 2 doubles the offset.
        Near(new Vector3(12, 0, 0), child.position);
        Near(Vector3.UnitX, child.forward);
        Near(new Vector3(2, 2, 2), child.lossyScale);
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.position));
        // Directions are turned only. The parent's scale of 2 and its position leave the result at
        // length 1.
        Near(Vector3.UnitX, parent.TransformDirection(Vector3.UnitZ));
        Near(Vector3.UnitZ, parent.InverseTransformDirection(Vector3.UnitX));

        parent.position = new Vector3(0, 5, 0);
        // The child was not touched, yet its world position follows the parent: the turned and
        // doubled offset (2, 0, 0) plus (0, 5, 0).
        Near(new Vector3(2, 5, 0), child.position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_pose_only_when_asked(bool worldPositionStays)
    {
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(0, 0, 5);
        parent.rotation = Quaternion.Euler(0, 45, 0);
        var item = new GameObject("i").transform;
        // The item is still a root here, so (1, 2, 3) is its local and its world position at once.
        // The flag decides which of the two keeps these numbers under the moved and turned parent.
        item.position = new Vector3(1, 2, 3);

        item.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            Near(new Vector3(1, 2, 3), item.position);
        }
        else
        {
            Near(new Vector3(1, 2, 3), item.localPosition);
        }

        item.SetParent(null);
        Assert.Null(item.parent);
        Assert.Contains(item.gameObject, SceneManager.GetActiveScene().GetRootGameObjects());
    }

    /// <summary>
    /// The cases go from no parent, through a turned parent at scale 1, to one scaled by 2.5 on x
    /// and z only, where rotation and uneven scale mix.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 1f)]
    [InlineData(true, 2.5f)]
    public void Setting_position_and_rotation_at_once_leaves_what_the_two_setters_leave(bool parented, float parentScale)
    {
        Transform? parent = null;
        if (parented)
        {
            parent = new GameObject("p").transform;
            parent.position = new Vector3(3, 1, -2);
            parent.rotation = Quaternion.Euler(10, 70, -20);
            parent.localScale = new Vector3(parentScale, 1f, parentScale);
        }

        var together = new GameObject("together").transform;
        var apart = new GameObject("apart").transform;
        together.SetParent(parent, false);
        apart.SetParent(parent, false);
        var below = new GameObject("below").transform;
        below.SetParent(together, false);
        below.localPosition = new Vector3(0, 0, 1);
        // Read once before the move, so that a world position remembered from this read would show
        // up as a stale value at the end.
        _ = below.position;

        var position = new Vector3(-4, 2, 7);
        // Not of unit length: the squares add up to 1.11. Both ways of setting the pose have to
        // treat such a rotation alike.
        var rotation = new Quaternion(0.2f, 0.5f, -0.1f, 0.9f);
        together.SetPositionAndRotation(position, rotation);
        apart.rotation = rotation;
        apart.position = position;

        // Compared without a tolerance: the combined call must leave the same local values as the
        // rotation setter followed by the position setter.
        Assert.Equal(apart.localPosition, together.localPosition);
        Assert.Equal(apart.localRotation, together.localRotation);
        Near(position, together.position);

        // What hangs below follows, not where it was read before.
        Near(together.TransformPoint(new Vector3(0, 0, 1)), below.position);
    }

    [Fact]
    public void Children_keep_their_order_and_can_be_found_by_index_name_and_path()
    {
        var root = new GameObject("root").transform;
        string[] names = ["a", "b", "c"];
        foreach (var n in names)
        {
            new GameObject(n).transform.SetParent(root, false);
        }

        new GameObject("deep").transform.SetParent(root.Find("b"), false);

        Assert.Equal(3, root.childCount);
        Assert.Equal("b", root.GetChild(1).name);
        Assert.Equal("deep", root.Find("b/deep")!.name);
        Assert.Null(root.Find("b/none"));
        Assert.True(root.Find("b/deep")!.IsChildOf(root));
        Assert.Same(root, root.Find("b/deep")!.root);

        root.GetChild(2).SetAsFirstSibling();
        // Moving the last child to the front shifts the others back by one and keeps their order,
        // so a, b, c becomes c, a, b.
        Assert.Equal(["c", "a", "b"], Enumerable.Range(0, 3).Select(i => root.GetChild(i).name));
        Assert.Equal(0, root.Find("c")!.GetSiblingIndex());
        Assert.Throws<ArgumentOutOfRangeException>(() => root.GetChild(3));
    }

    [Fact]
    public void A_transform_cannot_become_a_child_of_its_own_child()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.SetParent(a);
        // Would close a loop. The call is refused with one error line and no exception, and a
        // stays a root while b stays its child.
        a.SetParent(b);
        Assert.Null(a.parent);
        Assert.Single(host.Log.Errors);
    }

    [Fact]
    public void Look_at_rotate_and_translate_work_in_the_games_frame()
    {
        var t = new GameObject("t").transform;
        t.LookAt(new Vector3(5, 0, 0));
        Near(Vector3.UnitX, t.forward);
        // With y up and forward turned to +x, the right-hand side points along -z.
        Near(-Vector3.UnitZ, t.right);

        t.rotation = Quaternion.Identity;
        t.Rotate(0, 90, 0);
        Near(Vector3.UnitX, t.forward);
        // Without a space argument the move follows the object's own axes. Its forward is +x after
        // the turn, so 2 along local z lands on x = 2.
        t.Translate(0, 0, 2);
        Near(new Vector3(2, 0, 0), t.position);
        t.Translate(new Vector3(0, 0, 1), Space.World);
        Near(new Vector3(2, 0, 1), t.position);

        t.position = new Vector3(1, 0, 0);
        t.rotation = Quaternion.Identity;
        t.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        // The same turn that takes +z to +x takes +x to -z, so (1, 0, 0) ends at (0, 0, -1).
        Near(new Vector3(0, 0, -1), t.position);
    }

    [Fact]
    public void Euler_angles_read_back_in_the_range_0_to_360()
    {
        var t = new GameObject("t").transform;
        t.eulerAngles = new Vector3(-30, -90, 0);
        // Negative angles come back with 360 added: -30 as 330 and -90 as 270. The tolerance is
        // wider because these are degrees in the hundreds, where rounding weighs more.
        Near(new Vector3(330, 270, 0), t.eulerAngles, 1e-2f);
    }
}
