/*
 * Tests texture, mesh, curve and material helpers on small inputs whose results can be worked out
 * by hand. The texture helpers return new textures, whereas the sub-mesh and curve helpers change
 * the object they are given, so later assertions in those tests build on earlier calls.
 * ThreeTriangles supplies a fresh mesh wherever a test needs known indices.
 */
using Extensions;

namespace Brakkel.Sdk.Tests.core;

public sealed class GameMeshTextureTests
{
    [Fact]
    public void Split_cuts_rows_from_the_top_and_columns_from_the_left()
    {
        using var host = new HeadlessHost();
        // Left half red, right half blue; top half bright, bottom half dark.
        var texture = new Texture2D(4, 2) { filterMode = FilterMode.Point };
        for (int y = 0; y < 2; y++)
        {
            for (int x = 0; x < 4; x++)
            {
                // Pixel rows count upwards, so y = 1 is the top row and gets the bright value.
                float v = y == 1 ? 1f : 0.5f;
                texture.SetPixel(x, y, x < 2 ? new Color(v, 0, 0) : new Color(0, 0, v));
            }
        }

        // The grid is given as columns then rows, and 64 is the side of each square result,
        // whatever the shape of the source cell.
        var wide = texture.Split(64, new Vector2Int(2, 1));
        Assert.Equal(2, wide.Length);
        Assert.All(wide, t => Assert.Equal((64, 64), (t.width, t.height)));
        // The centre may sample the bright or the dark row, so red is 1 or 0.5 and both exceed
        // 0.4. Blue must be exactly 0, which would fail if the neighbouring half bled in.
        Assert.True(wide[0].GetPixel(32, 32).r > 0.4f && wide[0].GetPixel(32, 32).b == 0f);
        Assert.True(wide[1].GetPixel(32, 32).b > 0.4f && wide[1].GetPixel(32, 32).r == 0f);

        var tall = texture.Split(8, new Vector2Int(1, 2));
        // Index 0 is the top row although pixel y runs upwards, so the brighter piece comes first.
        Assert.Equal(1f, tall[0].GetPixel(1, 4).r, 3);
        Assert.Equal(0.5f, tall[1].GetPixel(1, 4).r, 3);
    }

    [Fact]
    public void Resizing_keeps_a_flat_colour_and_a_copy_leaves_the_active_target_alone()
    {
        using var host = new HeadlessHost();
        var texture = new Texture2D(3, 5);
        texture.SetPixels(Enumerable.Repeat(new Color(0.2f, 0.4f, 0.6f, 1f), 15).ToArray());
        var target = new RenderTexture(2, 2);
        // A target is made active beforehand so that the test can tell whether the helpers put it
        // back.
        RenderTexture.active = target;

        var resized = texture.CompressionResize(7, 2);
        var copy = texture.DeCompress();

        Assert.Equal((7, 2), (resized.width, resized.height));
        Assert.All(resized.GetPixels(), c => Assert.Equal(0.4f, c.g, 4));
        Assert.Equal(texture.GetPixels(), copy.GetPixels());
        Assert.NotSame(texture, copy);
        Assert.Same(target, RenderTexture.active);
        // The active target is static state and would otherwise outlive this test.
        RenderTexture.active = null;
    }

    [Fact]
    public void Combining_sub_meshes_appends_their_triangles_to_the_first()
    {
        using var host = new HeadlessHost();
        var mesh = ThreeTriangles();

        mesh.CombineSubMesh(2);
        Assert.Equal(2, mesh.subMeshCount);
        // Sub-mesh 2 is appended to sub-mesh 0 and its slot at the end disappears, taking the
        // count from 3 to 2.
        Assert.Equal([0, 1, 2, 6, 7, 8], mesh.GetTriangles(0));

        // Index 0 is the destination itself and 5 is out of range; both calls leave the mesh as it
        // was.
        mesh.CombineSubMesh(0);
        mesh.CombineSubMesh(5);
        Assert.Equal(2, mesh.subMeshCount);

        mesh.CombineSubMeshes();
        Assert.Equal(1, mesh.subMeshCount);
        Assert.Equal([0, 1, 2, 6, 7, 8, 3, 4, 5], mesh.GetTriangles(0));

        var middle = ThreeTriangles();
        middle.CombineSubMesh(1);
        // Merging a middle sub-mesh empties its slot but keeps it, so the count stays at 3. Only
        // the last slot was seen to vanish above.
        Assert.Equal(3, middle.subMeshCount);
        Assert.Empty(middle.GetTriangles(1));
    }

    [Fact]
    public void Sub_mesh_coordinates_take_the_cell_corners_unless_the_check_accepts_them()
    {
        using var host = new HeadlessHost();
        var mesh = ThreeTriangles();
        var center = new Vector2(0.5f, 0.5f);
        var size = new Vector2(0.2f, 0.4f);

        mesh.SetSubMeshUV(1, center, size);
        var uv = mesh.uv;
        // The corners are the centre plus or minus half the size, (0.1, 0.2). The triangle's
        // vertices take lower left, lower right and upper right, in index order.
        Assert.Equal(new Vector2(0.4f, 0.3f), uv[3]);
        Assert.Equal(new Vector2(0.6f, 0.3f), uv[4]);
        Assert.Equal(new Vector2(0.6f, 0.7f), uv[5]);
        Assert.Equal(Vector2.Zero, uv[0]);

        // Triangles already in the cell are left; the others move to the new cell.
        mesh.SetSubMeshesUV(new Vector2(2, 2), size, (a, b, c) => a == new Vector2(0.4f, 0.3f));
        uv = mesh.uv;
        Assert.Equal(new Vector2(0.4f, 0.3f), uv[3]);
        // The new lower left corner is 2 - 0.1 and 2 - 0.2, given to the first vertex of both
        // triangles that the check turned down.
        Assert.Equal(new Vector2(1.9f, 1.8f), uv[0]);
        Assert.Equal(new Vector2(1.9f, 1.8f), uv[6]);

        var before = mesh.uv;
        // Index 3 is one past the last sub-mesh, so the call must change nothing and not throw.
        mesh.SetSubMeshUV(3, center, size);
        Assert.Equal(before, mesh.uv);
    }

    [Fact]
    public void Modified_curves_map_values_and_scale_tangents_in_place()
    {
        var curve = new AnimationCurve(new Keyframe(0, 0, 1, 1), new Keyframe(1, 1, 2, 2));

        // Each value becomes value * 0.5 + 0.25, so 1 turns into 0.75. Tangents are only
        // multiplied, 2 becoming 1, and key times stay.
        var same = curve.ModifyCurve(0.25f, 0.5f);

        Assert.Same(curve, same);
        Assert.Equal(new Keyframe(0, 0.25f, 0.5f, 0.5f), curve[0]);
        Assert.Equal(new Keyframe(1, 0.75f, 1f, 1f), curve[1]);

        var range = new MinMaxCurve(1, 3);
        var constant = range.SetConstant(2);
        Assert.False(constant.isRange);
        Assert.Equal(2f, constant.Evaluate(0.9f));
        // SetConstant hands back a separate curve; the range it was called on is still a range.
        Assert.True(range.isRange);
    }

    [Fact]
    public void Integer_material_tween_runs_from_the_present_value()
    {
        using var host = new HeadlessHost();
        var material = new Material(Shader.Standard);
        int id = Shader.PropertyToID("_Steps");
        material.SetInt(id, 2);

        var tween = material.DOInt(12, id, 1f).SetEase(Ease.Linear);
        host.StepSeconds(0.5f);
        int halfway = material.GetInt(id);
        host.StepSeconds(0.6f);

        // Going from 2 to 12 linearly passes 7 at half a second. The margin of one allows for
        // whole frames and integer rounding.
        Assert.InRange(halfway, 6, 8);
        Assert.Equal(12, material.GetInt(id));
        Assert.False(tween.IsActive());
    }

    /// <summary>Nine vertices, three sub-meshes of one triangle each (0-2, 3-5, 6-8).</summary>
    private static Mesh ThreeTriangles()
    {
        var mesh = new Mesh { vertices = Enumerable.Range(0, 9).Select(i => new Vector3(i, i % 2, 0)).ToArray() };
        // The count is set first because triangles can only be assigned to a sub-mesh that exists.
        mesh.subMeshCount = 3;
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.SetTriangles([3, 4, 5], 1);
        mesh.SetTriangles([6, 7, 8], 2);
        return mesh;
    }
}
