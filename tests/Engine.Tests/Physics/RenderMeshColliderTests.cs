/*
 * Checks that meshes built for drawing also serve as collision surfaces. One test walks the
 * triangles of the meshes from Build and compares their winding with their normals, and the other
 * drops a box onto a plane mesh through a real simulation. The test framework makes a new instance
 * for each case, so the host field starts fresh and is disposed afterwards.
 */
namespace Brakkel.Engine.Tests;

public sealed class RenderMeshColliderTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    public static TheoryData<string> Builders => new() { "box", "plane", "built" };

    private static Mesh Build(string name) => name switch
    {
        "box" => PrimitiveMeshes.Box(new Vector3(2, 1, 3)),
        "plane" => PrimitiveMeshes.Plane(4f, 2),
        _ => Pegged(),
    };

    /// <summary>A box with capped pegs on top, put together piece by piece with the mesh builder.</summary>
    private static Mesh Pegged()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(-1f, -0.6f, -2f), new Vector3(1f, 0.6f, 2f));
        for (int i = 0; i < 4; i++)
        {
            // Puts the pegs in a zigzag along the box: i = 0 gives (-0.5, 0, -1.5) and i = 3 gives
            // (0.5, 0, 1.5).
            var c = new Vector3(-0.5f + (i % 2), 0f, -1.5f + i);
            b.Tube(c, 0.3f, 0.6f, 0.8f, 12);
            b.Disc(c, 0.3f, 0.8f, 12, up: true);
        }

        return b.Build("Pegged");
    }

    [Theory]
    [MemberData(nameof(Builders))]
    public void Built_meshes_wind_their_front_faces_the_way_the_physics_reads_them(string builder)
    {
        var mesh = Build(builder);
        var v = mesh.vertices;
        var n = mesh.normals;
        var t = mesh.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // Slivers have no usable direction, so triangles with an area under about 5e-7 are
            // skipped.
            if (face.LengthSquared() < 1e-12f)
            {
                continue;
            }

            Assert.True(Vector3.Dot(face, n[t[i]]) > 0f, $"{builder}: triangle {i / 3} faces away from its normal");
        }
    }

    [Fact]
    public void A_render_plane_is_solid_ground_for_a_falling_box()
    {
        var ground = new GameObject("ground");
        ground.AddComponent<MeshCollider>().sharedMesh = PrimitiveMeshes.Plane(20f, 2);
        var box = new GameObject("box");
        box.transform.position = new Vector3(0, 3, 0);
        box.AddComponent<BoxCollider>();
        box.AddComponent<Rigidbody>();

        host.StepSeconds(3f);

        // A unit box at rest on y = 0 has its centre at 0.5; had it fallen through, three seconds
        // would leave it far below zero.
        Assert.InRange(box.transform.position.Y, 0.3f, 0.7f);
    }
}
