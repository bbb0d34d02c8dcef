/*
 * Checks the helpers that measure renderers and meshes, shift a transform by a pivot and turn
 * assets into renderers, comparing their results with boxes and positions worked out by hand. Each
 * test opens its own headless host before it creates engine objects, and the using declaration
 * closes it when the test ends. Computed vectors go through AssertNear, while the empty groups,
 * names and references are compared exactly.
 */
using ProjectSpecific.Utility.ColorSystem.Extensions;

namespace Brakkel.Sdk.Tests.core;

public sealed class ColorSystemBoundsTests
{
    [Fact]
    public void Empty_renderer_groups_give_the_zero_box()
    {
        using var host = new HeadlessHost();

        // An empty group has no first box to grow from, so the result must be a zero box at the
        // origin. Array.Empty keeps the element type, which selects the overload under test.
        Assert.Equal(new Bounds(Vector3.Zero, Vector3.Zero), Array.Empty<MeshRenderer>().GetBounds());
        Assert.Equal(new Bounds(Vector3.Zero, Vector3.Zero), Array.Empty<SkinnedMeshRenderer>().GetBounds());
        Assert.Equal(new Bounds(Vector3.Zero, Vector3.Zero), Array.Empty<SpriteRenderer>().GetBounds());
    }

    [Fact]
    public void Renderer_groups_enclose_every_world_box()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent").transform;
        var a = PrimitiveMeshes.Cube().InstantiateAsRenderer(parent);
        var b = PrimitiveMeshes.Cube().InstantiateAsRenderer(parent);
        a.transform.position = new Vector3(-3, 0, 0);
        b.transform.position = new Vector3(2, 1, 0);

        var box = new[] { a, b }.GetBounds();

        // The cube reaches 0.5 from its centre, so a spans x from -3.5 to -2.5 and b from 1.5 to
        // 2.5. The low y of -0.5 comes from a, and the high y of 1.5 from b, which sits one
        // higher.
        AssertNear(new Vector3(-3.5f, -0.5f, -0.5f), box.min);
        AssertNear(new Vector3(2.5f, 1.5f, 0.5f), box.max);
    }

    [Fact]
    public void Mesh_world_box_turns_and_moves_but_does_not_scale()
    {
        using var host = new HeadlessHost();
        var container = new GameObject("c").transform;
        container.SetPositionAndRotation(new Vector3(10, 0, 0), Quaternion.Euler(0, 90, 0));
        // If the scale counted, the size below would be (20, 5, 10) instead of (4, 1, 2).
        container.localScale = new Vector3(5, 5, 5);
        var mesh = PrimitiveMeshes.Box(new Vector3(2, 1, 4));

        var box = mesh.GetWorldBounds(container);

        // Turning a quarter about y swaps the box's x and z sizes.
        AssertNear(new Vector3(10, 0, 0), box.center);
        AssertNear(new Vector3(4, 1, 2), box.size);
    }

    [Fact]
    public void Skinned_renderers_are_measured_in_their_current_pose()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("skin");
        go.transform.position = new Vector3(0, 3, 0);
        var skinned = go.AddComponent<SkinnedMeshRenderer>();
        skinned.sharedMesh = PrimitiveMeshes.Box(new Vector3(2, 2, 2));

        var box = skinned.GetWorldBounds();

        AssertNear(new Vector3(0, 3, 0), box.center);
        AssertNear(new Vector3(2, 2, 2), box.size);
    }

    [Fact]
    public void Pivot_moves_the_box_centre_onto_the_point_then_back_by_the_scaled_extents()
    {
        using var host = new HeadlessHost();
        var tr = new GameObject("t").transform;
        tr.position = new Vector3(1, 1, 1);
        // A size of (2, 4, 6) means extents of (1, 2, 3), the amounts that the pivot vector
        // multiplies.
        var bounds = new Bounds(new Vector3(2, 0, 0), new Vector3(2, 4, 6));

        tr.SetPivot(new Vector3(5, 5, 5), bounds, new Vector3(1, -1, 0));

        // (1,1,1) + (3,5,5) - (1,2,3)*(1,-1,0)
        AssertNear(new Vector3(3, 8, 6), tr.position);
    }

    [Fact]
    public void Renderers_made_from_assets_sit_at_their_parent_named_after_the_asset()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent").transform;
        // Away from the origin, an instance that ignored its parent's position would be noticed.
        parent.position = new Vector3(4, 0, 0);
        var mesh = PrimitiveMeshes.Cube();
        mesh.name = "cube";
        var texture = new Texture2D(8, 8);
        var sprite = Sprite.Create(texture, new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
        sprite.name = "dot";

        var meshRenderer = mesh.InstantiateAsRenderer(parent);
        var spriteRenderer = sprite.InstantiateAsRenderer(parent);

        Assert.Equal("cube", meshRenderer.gameObject.name);
        Assert.Same(mesh, meshRenderer.GetComponent<MeshFilter>()!.sharedMesh);
        Assert.Equal("dot", spriteRenderer.gameObject.name);
        Assert.Same(sprite, spriteRenderer.sprite);
        Assert.Same(parent, spriteRenderer.transform.parent);
        AssertNear(new Vector3(4, 0, 0), spriteRenderer.transform.position);
        Assert.Null(AssetsExtensions.E_FindAssetByType<Material>());
    }

    /// <summary>
    /// Turned boxes carry float rounding, so vectors match when they lie less than 0.0001 apart. A
    /// NaN component fails too, because its comparison is false.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
