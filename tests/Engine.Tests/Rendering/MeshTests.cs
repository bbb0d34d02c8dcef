/*
 * Checks the built-in shapes for consistent geometry and the Mesh type for validation and copying.
 * The shape tests read back vertices, normals and triangles and test them against each other, so
 * they hold for any tessellation. The Mesh tests use a single triangle, small enough to work out
 * by hand.
 */
using System.Numerics;

namespace Brakkel.Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Each row pairs a shape with its expected full size, not its half extents: the cylinder and
    /// capsule are 2 high, and the flat shapes have a zero side.
    /// </summary>
    public static TheoryData<string, Mesh, Vector3> Shapes => new()
    {
        { "cube", PrimitiveMeshes.Cube(), new Vector3(1f, 1f, 1f) },
        { "box", PrimitiveMeshes.Box(new Vector3(2f, 0.5f, 3f)), new Vector3(2f, 0.5f, 3f) },
        { "sphere", PrimitiveMeshes.Sphere(), new Vector3(1f, 1f, 1f) },
        { "cylinder", PrimitiveMeshes.Cylinder(), new Vector3(1f, 2f, 1f) },
        { "capsule", PrimitiveMeshes.Capsule(), new Vector3(1f, 2f, 1f) },
        { "plane", PrimitiveMeshes.Plane(), new Vector3(10f, 0f, 10f) },
        { "quad", PrimitiveMeshes.Quad(), new Vector3(1f, 1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void BuildersGiveUnitNormalsThatAgreeWithTheWindingAndTheBounds(string shape, Mesh mesh, Vector3 size)
    {
        var positions = mesh.vertices;
        var normals = mesh.normals;
        var triangles = mesh.triangles;
        Assert.Equal(positions.Length, normals.Length);
        Assert.True(triangles.Length > 0 && triangles.Length % 3 == 0, shape);
        Assert.All(normals, n => Assert.Equal(1f, n.Length(), 3));
        for (int t = 0; t < triangles.Length; t += 3)
        {
            var a = positions[triangles[t]];
            var b = positions[triangles[t + 1]];
            var c = positions[triangles[t + 2]];
            // The cross product points to the side the winding faces. Summing the three corner
            // normals compares it with their average, which suits smooth shapes. The strict
            // comparison also rejects a triangle with no area, whose cross product is zero.
            var face = Vector3.Cross(b - a, c - a);
            var vertexNormals = normals[triangles[t]] + normals[triangles[t + 1]] + normals[triangles[t + 2]];
            Assert.True(Vector3.Dot(face, vertexNormals) > 0f, $"{shape}: triangle {t / 3} faces against its normals");
        }

        var bounds = mesh.bounds;
        Assert.True(Vector3.Distance(size, bounds.size) < 1e-3f, $"{shape}: bounds {bounds.size}, expected {size}");
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("cylinder")]
    public void RoundShapesHaveNormalsPointingOutward(string shape)
    {
        var mesh = shape switch { "sphere" => PrimitiveMeshes.Sphere(), "capsule" => PrimitiveMeshes.Capsule(), _ => PrimitiveMeshes.Cylinder() };
        var positions = mesh.vertices;
        var normals = mesh.normals;
        for (int i = 0; i < positions.Length; i++)
        {
            // These shapes are centred on the origin, so a vertex's position is itself an outward
            // direction and a positive dot product is enough.
            Assert.True(Vector3.Dot(normals[i], positions[i]) > 0f, $"{shape}: vertex {i} at {positions[i]} has normal {normals[i]}");
        }
    }

    [Fact]
    public void QuadFacesACameraLookingAlongZ()
    {
        var mesh = PrimitiveMeshes.Quad();
        // The normal is -z, toward a viewer standing at negative z and looking along +z.
        Assert.All(mesh.normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void BadTrianglesAreRefusedWithAnErrorAndChangesBumpTheVersion()
    {
        using var host = new HeadlessHost();
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        int version = mesh.Version;

        // Three bad inputs follow: index 5 with only three vertices, two indices where a multiple
        // of three is needed, and one normal for three vertices. Each logs one error and throws
        // nothing, and the triangle list stays empty.
        mesh.SetTriangles([0, 1, 5], 0);
        mesh.SetTriangles([0, 1], 0);
        mesh.normals = [Vector3.UnitZ];

        Assert.Equal(3, host.Log.Entries.Count(e => e.Type == LogType.Error));
        Assert.Empty(mesh.triangles);
        // Writing to submesh 1 of a mesh that has one submesh grows the count to 2.
        mesh.SetTriangles([0, 1, 2], 1);
        Assert.Equal(2, mesh.subMeshCount);
        Assert.Equal([0, 1, 2], mesh.GetTriangles(1));
        Assert.True(mesh.Version > version);
    }

    [Fact]
    public void CopiesAndRecalculatedNormalsStandOnTheirOwn()
    {
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        mesh.triangles = [0, 1, 2];
        mesh.RecalculateNormals();
        // The edges run along +x and +y, and their cross product is +z for all three corners.
        Assert.All(mesh.normals, n => Assert.Equal(Vector3.UnitZ, n));

        var copy = Object.Instantiate(mesh);
        // Replacing the copy's vertices must leave the source's alone, and must not disturb the
        // triangles the copy received.
        copy.vertices = [Vector3.One, Vector3.One, Vector3.One];
        Assert.Equal(Vector3.UnitX, mesh.vertices[1]);
        Assert.Equal([0, 1, 2], copy.triangles);
    }
}
