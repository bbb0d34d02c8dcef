using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Collects vertices and triangles for meshes built in code (the primitives, and Content's models). Faces are
/// given with the side they face, and the builder orders their corners so that <c>Cross(b - a, c - a)</c>
/// points that way, so no caller has to think about winding.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> indices = new();

    public int VertexCount => positions.Count;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>A triangle whose front faces <paramref name="outward"/>.</summary>
    public void Triangle(int a, int b, int c, Vector3 outward)
    {
        var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(n, outward) < 0f)
        {
            (b, c) = (c, b);
        }

        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A flat quad from four corners in order around its edge, facing <paramref name="normal"/>.</summary>
    public void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Vector2 uvSize = default)
    {
        if (uvSize == default)
        {
            uvSize = Vector2.One;
        }

        int a = Vertex(p0, normal, Vector2.Zero);
        int b = Vertex(p1, normal, new Vector2(uvSize.X, 0f));
        int c = Vertex(p2, normal, uvSize);
        int d = Vertex(p3, normal, new Vector2(0f, uvSize.Y));
        Triangle(a, b, c, normal);
        Triangle(a, c, d, normal);
    }

    /// <summary>An axis-aligned box between two corners, flat-shaded.</summary>
    public void Box(Vector3 min, Vector3 max, bool withBottom = true)
    {
        var x0 = min.X;
        var y0 = min.Y;
        var z0 = min.Z;
        var x1 = max.X;
        var y1 = max.Y;
        var z1 = max.Z;
        Quad(new(x1, y0, z0), new(x1, y0, z1), new(x1, y1, z1), new(x1, y1, z0), Vector3.UnitX);
        Quad(new(x0, y0, z1), new(x0, y0, z0), new(x0, y1, z0), new(x0, y1, z1), -Vector3.UnitX);
        Quad(new(x0, y1, z0), new(x1, y1, z0), new(x1, y1, z1), new(x0, y1, z1), Vector3.UnitY);
        if (withBottom)
        {
            Quad(new(x0, y0, z1), new(x1, y0, z1), new(x1, y0, z0), new(x0, y0, z0), -Vector3.UnitY);
        }

        Quad(new(x1, y0, z1), new(x0, y0, z1), new(x0, y1, z1), new(x1, y1, z1), Vector3.UnitZ);
        Quad(new(x0, y0, z0), new(x1, y0, z0), new(x1, y1, z0), new(x0, y1, z0), -Vector3.UnitZ);
    }

    /// <summary>A vertical tube wall (y from <paramref name="y0"/> to <paramref name="y1"/>) around a centre, smooth-shaded.</summary>
    public void Tube(Vector3 center, float radius, float y0, float y1, int segments)
    {
        int first = VertexCount;
        for (int i = 0; i <= segments; i++)
        {
            float angle = MathF.Tau * i / segments;
            var n = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            float u = (float)i / segments;
            Vertex(center + new Vector3(n.X * radius, y0, n.Z * radius), n, new Vector2(u, 0f));
            Vertex(center + new Vector3(n.X * radius, y1, n.Z * radius), n, new Vector2(u, 1f));
        }

        for (int i = 0; i < segments; i++)
        {
            int a = first + (i * 2);
            float mid = MathF.Tau * (i + 0.5f) / segments;
            var outward = new Vector3(MathF.Sin(mid), 0f, MathF.Cos(mid));
            Triangle(a, a + 2, a + 3, outward);
            Triangle(a, a + 3, a + 1, outward);
        }
    }

    /// <summary>A flat disc at height <paramref name="y"/>, facing up or down.</summary>
    public void Disc(Vector3 center, float radius, float y, int segments, bool up)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        int hub = Vertex(center + new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        int first = VertexCount;
        for (int i = 0; i <= segments; i++)
        {
            float angle = MathF.Tau * i / segments;
            float s = MathF.Sin(angle);
            float c = MathF.Cos(angle);
            Vertex(center + new Vector3(s * radius, y, c * radius), normal, new Vector2(0.5f + (s * 0.5f), 0.5f + (c * 0.5f)));
        }

        for (int i = 0; i < segments; i++)
        {
            Triangle(hub, first + i, first + i + 1, normal);
        }
    }

    /// <summary>The part of a sphere between two latitudes (radians from the equator, -pi/2 south), smooth-shaded.</summary>
    public void SphereBand(Vector3 center, float radius, float latFrom, float latTo, int segments, int rings, float vFrom, float vTo)
    {
        int first = VertexCount;
        for (int r = 0; r <= rings; r++)
        {
            float lat = latFrom + ((latTo - latFrom) * r / rings);
            float y = MathF.Sin(lat);
            float ring = MathF.Cos(lat);
            for (int i = 0; i <= segments; i++)
            {
                float angle = MathF.Tau * i / segments;
                var n = new Vector3(MathF.Sin(angle) * ring, y, MathF.Cos(angle) * ring);
                Vertex(center + (n * radius), n, new Vector2((float)i / segments, vFrom + ((vTo - vFrom) * r / rings)));
            }
        }

        int stride = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int i = 0; i < segments; i++)
            {
                int a = first + (r * stride) + i;
                int b = a + 1;
                int c = a + stride;
                int d = c + 1;
                var outward = positions[a] + positions[d] - (2f * center);
                if (outward.LengthSquared() < 1e-12f)
                {
                    outward = normals[a] + normals[d];
                }

                // Degenerate triangles at the poles are skipped.
                if (Vector3.Cross(positions[b] - positions[a], positions[d] - positions[a]).LengthSquared() > 1e-14f)
                {
                    Triangle(a, b, d, outward);
                }

                if (Vector3.Cross(positions[d] - positions[a], positions[c] - positions[a]).LengthSquared() > 1e-14f)
                {
                    Triangle(a, d, c, outward);
                }
            }
        }
    }

    /// <summary>A flat convex polygon from its corners in order around the edge, facing <paramref name="normal"/>.</summary>
    public void Polygon(ReadOnlySpan<Vector3> corners, Vector3 normal)
    {
        int first = VertexCount;
        for (int i = 0; i < corners.Length; i++)
        {
            Vertex(corners[i], normal, new Vector2(corners[i].X + corners[i].Z, corners[i].Y));
        }

        for (int i = 1; i + 1 < corners.Length; i++)
        {
            Triangle(first, first + i, first + i + 1, normal);
        }
    }

    /// <summary>
    /// A box whose top and bottom are rectangles of different sizes centred over each other (a tapered
    /// torso, a post that narrows); each side is one flat face.
    /// </summary>
    public void TaperedBox(Vector2 bottomSize, Vector2 topSize, float y0, float y1)
    {
        var b = bottomSize * 0.5f;
        var t = topSize * 0.5f;
        Span<Vector3> lo = [new(-b.X, y0, -b.Y), new(b.X, y0, -b.Y), new(b.X, y0, b.Y), new(-b.X, y0, b.Y)];
        Span<Vector3> hi = [new(-t.X, y1, -t.Y), new(t.X, y1, -t.Y), new(t.X, y1, t.Y), new(-t.X, y1, t.Y)];
        Quad(hi[0], hi[1], hi[2], hi[3], Vector3.UnitY);
        Quad(lo[0], lo[1], lo[2], lo[3], -Vector3.UnitY);
        for (int i = 0; i < 4; i++)
        {
            int j = (i + 1) % 4;
            var n = Vector3.Normalize(Vector3.Cross(lo[j] - lo[i], hi[i] - lo[i]));
            var mid = (lo[i] + lo[j] + hi[i] + hi[j]) * 0.25f;
            if (Vector3.Dot(n, mid - new Vector3(0f, mid.Y, 0f)) < 0f)
            {
                n = -n;
            }

            Quad(lo[i], lo[j], hi[j], hi[i], n);
        }
    }

    /// <summary>An upright closed cylinder between two heights.</summary>
    public void Cylinder(Vector3 center, float radius, float y0, float y1, int segments)
    {
        Tube(center, radius, y0, y1, segments);
        Disc(center, radius, y1, segments, up: true);
        Disc(center, radius, y0, segments, up: false);
    }

    /// <summary>Moves and turns everything added so far (normals turn with it).</summary>
    public void Apply(Matrix4x4 matrix)
    {
        for (int i = 0; i < positions.Count; i++)
        {
            positions[i] = Vector3.Transform(positions[i], matrix);
            normals[i] = Vector3.Normalize(Vector3.TransformNormal(normals[i], matrix));
        }
    }

    public Mesh Build(string name)
    {
        var colors = new Color[positions.Count];
        Array.Fill(colors, Color.white);
        var mesh = new Mesh { name = name };
        mesh.Assign([.. positions], [.. normals], [.. uvs], colors, [[.. indices]]);
        return mesh;
    }
}
