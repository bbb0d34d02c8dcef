namespace Brakkel.Content;

/// <summary>
/// The studs every brick of the game wears, and the plain studded brick centred on its body that the
/// scenery and the showcase lay out on their own grid.
/// </summary>
public static class BrickMeshes
{
    /// <summary>Round studs on a grid of <paramref name="columns"/> by <paramref name="rows"/> cells, standing on <paramref name="y"/>.</summary>
    public static void Studs(this MeshBuilder b, float x0, float z0, int columns, int rows, float pitch, float y, int segments)
    {
        float radius = pitch * 0.3f;
        float height = pitch * 0.2f;
        for (int x = 0; x < columns; x++)
        {
            for (int z = 0; z < rows; z++)
            {
                var c = new Vector3(x0 + ((x + 0.5f) * pitch), 0f, z0 + ((z + 0.5f) * pitch));
                b.Tube(c, radius, y, y + height, segments);
                Cap(b, c, radius, y + height, segments);
            }
        }
    }

    /// <summary>
    /// Three-sided studs for a camera that stays behind and above them, looking along +z (the construction stage's):
    /// each keeps its flat top and the one side that faces -z. Its other two sides face away from such a camera
    /// wherever the stud is in view, so they were only ever culled, after their vertices had been shaded.
    /// </summary>
    public static void FrontStuds(this MeshBuilder b, float x0, float z0, int columns, int rows, float pitch, float y)
    {
        const int segments = 3;
        float radius = pitch * 0.3f;
        float height = pitch * 0.2f;
        for (int x = 0; x < columns; x++)
        {
            for (int z = 0; z < rows; z++)
            {
                var c = new Vector3(x0 + ((x + 0.5f) * pitch), 0f, z0 + ((z + 0.5f) * pitch));

                // The corners stand at 0, 120 and 240 degrees round +z, as a three-sided tube's do; the side between
                // the last two faces -z.
                int first = b.VertexCount;
                for (int i = 1; i <= 2; i++)
                {
                    float angle = MathF.Tau * i / segments;
                    var n = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
                    float u = (float)i / segments;
                    b.Vertex(c + new Vector3(n.X * radius, y, n.Z * radius), n, new Vector2(u, 0f));
                    b.Vertex(c + new Vector3(n.X * radius, y + height, n.Z * radius), n, new Vector2(u, 1f));
                }

                b.Triangle(first, first + 2, first + 3, -Vector3.UnitZ);
                b.Triangle(first, first + 3, first + 1, -Vector3.UnitZ);
                Cap(b, c, radius, y + height, segments);
            }
        }
    }

    /// <summary>
    /// A stud's flat top as one polygon over its rim: two triangles fewer than a disc round a hub, and the
    /// same face.
    /// </summary>
    private static void Cap(MeshBuilder b, Vector3 center, float radius, float y, int segments)
    {
        Span<Vector3> rim = stackalloc Vector3[segments];
        for (int i = 0; i < segments; i++)
        {
            float angle = MathF.Tau * i / segments;
            rim[i] = center + new Vector3(MathF.Sin(angle) * radius, y, MathF.Cos(angle) * radius);
        }

        b.Polygon(rim, Vector3.UnitY);
    }

    /// <summary>
    /// A toy brick: a box <paramref name="columns"/> by <paramref name="rows"/> studs (x by z), each stud
    /// <paramref name="pitch"/> apart, <paramref name="heightInPitches"/> pitches high, with round studs on top.
    /// The body is centred on the origin; the studs stand above it. The sun's shadow map draws a plain box in its place.
    /// </summary>
    public static Mesh StuddedBrick(int columns = 2, int rows = 4, float pitch = 1f, float heightInPitches = 1.2f, int studSegments = 12)
    {
        columns = Math.Max(1, columns);
        rows = Math.Max(1, rows);
        studSegments = Math.Max(3, studSegments);
        var b = new MeshBuilder();
        float w = columns * pitch;
        float d = rows * pitch;
        float h = heightInPitches * pitch;

        // A hair narrower than its footprint, so neighbouring bricks read as separate pieces.
        float gap = pitch * 0.01f;
        b.Box(new Vector3((-w / 2f) + gap, -h / 2f, (-d / 2f) + gap), new Vector3((w / 2f) - gap, h / 2f, (d / 2f) - gap));
        b.Studs(-w / 2f, -d / 2f, columns, rows, pitch, h / 2f, studSegments);
        var caster = new MeshBuilder();
        caster.Box(new Vector3((-w / 2f) + gap, -h / 2f, (-d / 2f) + gap), new Vector3((w / 2f) - gap, h / 2f, (d / 2f) - gap));
        return ModelCache.Closed(b.Build($"Brick{columns}x{rows}"), ModelCache.Closed(caster.Build($"Brick{columns}x{rows} caster")));
    }
}
