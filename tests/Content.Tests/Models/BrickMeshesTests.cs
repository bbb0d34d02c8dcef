/*
 * Checks the generated brick mesh against numbers worked out from columns, rows and pitch, and
 * checks its triangle winding against its normals.
 */
namespace Brakkel.Content.Tests.Models;

public sealed class BrickMeshesTests
{
    /// <summary>
    /// With 2 by 4 at pitch 1, the sides are 2 - 0.02 and 4 - 0.02, and the height is a 1.2 body
    /// plus 0.2 of stud. The second row scales all of that by its pitch of 0.25.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 1f, 1.98f, 1.4f, 3.98f)]
    [InlineData(1, 2, 0.25f, 0.245f, 0.35f, 0.495f)]
    public void A_studded_brick_is_a_hair_inside_its_footprint_with_studs_above_its_body(int columns, int rows, float pitch, float x, float y, float z)
    {
        var mesh = BrickMeshes.StuddedBrick(columns, rows, pitch);
        Assert.True(Vector3.Distance(new Vector3(x, y, z), mesh.bounds.size) < 1e-3f, $"bounds {mesh.bounds.size}");

        // Centred on the body: the body's half height below, the studs a fifth of a pitch above its top.
        Assert.Equal(-0.6f * pitch, mesh.bounds.min.Y, 4);
        float top = mesh.bounds.max.Y;
        Assert.Equal((0.6f + 0.2f) * pitch, top, 4);
        int studTops = mesh.vertices.Count(v => MathF.Abs(v.Y - top) < 1e-4f);
        Assert.True(studTops >= columns * rows * 13, $"{columns * rows} studs expected, {studTops} vertices at the top");
    }

    [Fact]
    public void Brick_faces_wind_outward_the_way_their_normals_point()
    {
        var mesh = BrickMeshes.StuddedBrick(2, 2, 1f);
        var v = mesh.vertices;
        var n = mesh.normals;
        var t = mesh.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            // The cross product gives the winding's direction; triangles of almost no area have
            // none and are let through.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(face.LengthSquared() < 1e-12f || Vector3.Dot(face, n[t[i]]) > 0f, $"triangle {i / 3} faces away from its normal");
        }
    }
}
