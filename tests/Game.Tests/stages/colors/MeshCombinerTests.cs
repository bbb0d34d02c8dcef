/*
 * Checks that MeshData.Build turns the combiner's vertex, uv, normal and triangle lists into a
 * mesh with one sub-mesh that keeps its own data.
 */
using ProjectSpecific.Utility.ColorSystem.Helpers;

namespace Brakkel.Game.Tests.stages.colors;

public sealed class MeshCombinerTests
{
    [Fact]
    public void Build_makes_one_sub_mesh_from_the_lists_and_leaves_them_for_another_build()
    {
        using var host = new TestHost();
        var data = new MeshCombiner.MeshData();
        data.vs.AddRange([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Vector3.One]);
        data.uvs.AddRange([Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One]);
        data.normals.AddRange([Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY]);
        data.trs.AddRange([0, 2, 1, 1, 2, 3]);

        var mesh = data.Build();
        // Cleared after the build, so the triangles read below can only come from the mesh's own
        // copy.
        data.trs.Clear();

        Assert.Equal(1, mesh.subMeshCount);
        Assert.Equal(data.vs, mesh.vertices);
        Assert.Equal(data.uvs, mesh.uv);
        Assert.Equal(data.normals, mesh.normals);
        Assert.Equal([0, 2, 1, 1, 2, 3], mesh.GetTriangles(0));
        Assert.Equal(new Vector3(1f, 1f, 1f), mesh.bounds.size);
        // Empty lists still build a mesh, one without vertices.
        Assert.Empty(new MeshCombiner.MeshData().Build().vertices);
    }
}
