/*
 * Exercises the parts of the prefab processor one by one, without running a whole sequence:
 * renaming, atlas cells and textures, mesh division and untouchable marks. Tests that create
 * engine objects open a host first and keep it until they end. The division tests depend on the
 * exact layout built by the Triangles helper, whose heights, shades and vertex order let a piece
 * be traced back to its source triangles. Other tests in the same assembly can borrow that helper
 * too.
 */
using Tolvaric.Utility.PrefabProcessor.AddOns;
using Utility.PrefabProcessor;
using Utility.PrefabProcessor.Atlaser;
using Utility.PrefabProcessor.Optimizer;
using Utility.PrefabProcessor.Renamer;

namespace Brakkel.Sdk.Tests.authoring;

public sealed class PrefabProcessorTests
{
    /// <summary>
    /// Delete patterns act before prefix and postfix go on: "OldBigOld" loses both patterns
    /// everywhere and becomes "", leaving "pre_" + "_post". A space before a capital yields one
    /// underscore, a digit yields none, a run of capitals stays together ("XRCar" gives "xr_car"),
    /// and an empty pattern removes nothing.
    /// </summary>
    [Theory]
    [InlineData("BigRedCar2", "pre_", "_post", new string[0], "pre_big_red_car2_post")]
    [InlineData("OldBigOld", "pre_", "_post", new[] { "Old", "Big" }, "pre__post")]
    [InlineData("Block Lod0", "", "_pink", new string[0], "block_lod0_pink")]
    [InlineData("XRCar", "", "", new[] { "" }, "xr_car")]
    public void The_renamer_names_the_root_in_snake_case_between_prefix_and_postfix(string name, string prefix, string postfix, string[] patterns, string expected)
    {
        using var host = new TestHost();
        var renamer = DataAsset.CreateInstance<PrefabRenamer>();
        renamer.prefix = prefix;
        renamer.postfix = postfix;
        renamer.deletePatterns = patterns;
        // The group name becomes the last folder of both output paths checked below.
        renamer.groupName = "cars";
        var data = new PrefabProcessorData("Assets/Out") { root = new GameObject(name) };

        renamer.Process(ref data);

        Assert.Equal(expected, data.root!.name);
        Assert.True(data.success);
        Assert.Equal("Assets/Out/Prefabs/cars", data.PrefabsPath);
        Assert.Equal("Assets/Out/Meshes/cars", data.MeshesPath);
    }

    /// <summary>
    /// The fixed cell covers 0 to 4 on both axes. A square starting at 4 or ending at 0 only
    /// touches its edge and does not collide, while (3, 3) shares a one-unit corner and does.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 4, false)]
    [InlineData(3, 3, 4, true)]
    [InlineData(-2, 0, 4, true)]
    [InlineData(0, 4, 4, false)]
    [InlineData(0, -4, 4, false)]
    public void Cells_collide_only_where_their_squares_overlap(int x, int y, int size, bool collides)
    {
        var cell = new AtlasTextureCell { X = 0, Y = 0, Size = 4 };
        Assert.Equal(collides, cell.CollidesWith(x, y, size));
    }

    [Fact]
    public void Four_separate_triangles_split_every_second_triangle_bottom_to_top_with_their_colours()
    {
        using var host = new TestHost();
        // Twelve vertices under a limit of 6 give two pieces of two whole triangles. Without
        // source normals the pieces must have none either.
        var mesh = Triangles(4, withNormals: false);

        var data = new MeshData(mesh, 0);
        Assert.True(data.TryDivideBy(Vector3.UnitY, 6, out var pieces));

        Assert.Equal(2, pieces.Count);
        Assert.All(pieces, p => Assert.Equal(6, p.vertexCount));
        Assert.All(pieces, p => Assert.Empty(p.normals));
        // The triangles were laid out top first: the first piece holds the two lowest.
        Assert.True(pieces[0].bounds.max.Y < pieces[1].bounds.min.Y + 0.001f);
        // Shade 0.25 belongs to the last triangle built, (4 - 3) / 4, which is the lowest one, so
        // sorting along the axis has reversed the build order.
        Assert.Equal(new Color(0.25f, 0f, 0f), pieces[0].colors[0]);
    }

    [Fact]
    public void Dividing_skips_small_meshes_and_empty_sub_meshes_and_compacts_each_sub_mesh()
    {
        using var host = new TestHost();
        var settings = new DivideSettings { divide = true, MaxVerticesNumber = 100 };
        // Twelve vertices are far below the limit of 100, so the call reports false and still
        // hands back an empty list rather than null.
        Assert.False(MeshDivider.TryDivide(Triangles(4, withNormals: true), settings, out var none));
        Assert.Empty(none);

        // Three sub-meshes, the middle one empty; the last one's triangles use the last vertices only.
        var mesh = Triangles(4, withNormals: true);
        // The index list is taken before the sub-meshes are reassigned, because the calls below
        // replace the triangles it came from.
        var all = mesh.triangles;
        mesh.subMeshCount = 3;
        mesh.SetTriangles(all[..6], 0);
        mesh.SetTriangles(Array.Empty<int>(), 1);
        mesh.SetTriangles(all[6..], 2);
        settings.MaxVerticesNumber = 12;

        Assert.True(MeshDivider.TryDivide(mesh, settings, out var pieces));

        Assert.Equal(2, pieces.Count);
        Assert.All(pieces, p => Assert.Equal(6, p.vertexCount));
        Assert.All(pieces, p => Assert.Equal(6, p.normals.Length));
        // The second piece comes from indexes 6 to 11, yet it holds six vertices and not twelve:
        // unused vertices are dropped, and the remaining ones keep their order along with their
        // colours.
        Assert.Equal(mesh.vertices[6..], pieces[1].vertices);
        Assert.Equal(mesh.colors[6..], pieces[1].colors);
    }

    [Fact]
    public void The_colour_texture_path_names_the_8_bit_channels()
    {
        using var host = new TestHost();
        var atlaser = DataAsset.CreateInstance<MeshAtlaser>();
        atlaser.colorTexturesPath = "Assets/Colours";

        // As a 32-bit value, -16776961 is 0xFF0000FF: red and alpha, both 255, fill the outer
        // bytes, and green and blue leave the inner ones at 0.
        Assert.Equal("Assets/Colours/-16776961_16x16.png", atlaser.GetColorTexturePath(new Color(1f, 0f, 0f, 1f)));
        // Scaled by 255 these channels are 127.5, 127.755 and 127.88, which land on the same 8-bit
        // step, so nearly equal colours share one texture file.
        Assert.Equal(atlaser.GetColorTexturePath(new Color(0.5f, 0.5f, 0.5f)), atlaser.GetColorTexturePath(new Color(0.501f, 0.5f, 0.5015f)));
        Assert.NotEqual(atlaser.GetColorTexturePath(Color.white), atlaser.GetColorTexturePath(Color.black));
    }

    [Fact]
    public void A_new_atlas_is_clear_white_and_of_its_size()
    {
        using var host = new TestHost();
        var material = new Material(Shader.Standard);
        var atlas = new MaterialAtlasTextureData(material, 8);

        Assert.Equal((8, 8), (atlas.OutputTexture!.width, atlas.OutputTexture.height));
        Assert.All(atlas.OutputTexture.GetPixels(), c => Assert.Equal(new Color(1f, 1f, 1f, 0f), c));
        Assert.Same(material, atlas.OutputMaterial);
        Assert.Empty(atlas.cells);
    }

    [Fact]
    public void Marks_are_set_filtered_and_cleaned()
    {
        using var host = new TestHost();
        var root = new GameObject("Root");
        var child = new GameObject("Child");
        child.transform.SetParent(root.transform, false);
        var grandchild = new GameObject("Grandchild");
        grandchild.transform.SetParent(child.transform, false);
        var filters = new[] { root.AddComponent<MeshFilter>(), child.AddComponent<MeshFilter>(), grandchild.AddComponent<MeshFilter>() };

        // Marking with children also covers the grandchild, which leaves the root's filter alone.
        ProcessorHelper.MarkAsUntouchable(child, withChildren: true);
        Assert.Equal([filters[0]], ProcessorHelper.FilterComponents(filters));

        // Cleaning from the root clears marks further down the hierarchy, so all three filters
        // come back in their input order.
        ProcessorHelper.CleanRoot(root);
        Assert.Equal(filters, ProcessorHelper.FilterComponents(filters));

        // Without children the mark stays on its own object: the grandchild passes the filter
        // although its parent is marked.
        ProcessorHelper.MarkAsUntouchable(child, withChildren: false);
        Assert.Equal([filters[0], filters[2]], ProcessorHelper.FilterComponents(filters));
    }

    /// <summary>Separate triangles stacked downward, one unit apart, each in its own shade of red.</summary>
    internal static Mesh Triangles(int count, bool withNormals)
    {
        var vertices = new List<Vector3>();
        var colours = new List<Color>();
        var indexes = new List<int>();
        for (int t = 0; t < count; t++)
        {
            float y = -t;
            // Every triangle is half a unit high and owns its three vertices, so neighbours leave
            // a gap and share nothing. That keeps the bounds of split pieces apart.
            vertices.AddRange([new Vector3(0f, y, 0f), new Vector3(1f, y, 0f), new Vector3(0f, y + 0.5f, 0f)]);
            // For four triangles the shades run 1, 0.75, 0.5, 0.25 from top to bottom, so a colour
            // identifies its triangle.
            var shade = new Color((count - t) / (float)count, 0f, 0f);
            colours.AddRange([shade, shade, shade]);
            indexes.AddRange([3 * t, (3 * t) + 1, (3 * t) + 2]);
        }

        var mesh = new Mesh { name = "Triangles" };
        mesh.SetVertices(vertices);
        if (withNormals)
        {
            mesh.normals = Enumerable.Repeat(Vector3.UnitZ, vertices.Count).ToArray();
        }

        mesh.SetColors(colours);
        mesh.triangles = indexes.ToArray();
        return mesh;
    }
}
