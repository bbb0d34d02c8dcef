using System.Numerics;

namespace Brakkel.Engine;

/// <summary>The shapes <see cref="PrimitiveMeshes.CreateObject"/> can make.</summary>
public enum PrimitiveType
{
    Sphere = 0,
    Capsule = 1,
    Cylinder = 2,
    Cube = 3,
    Plane = 4,
    Quad = 5,
}

/// <summary>
/// Builders for the basic meshes: boxes, spheres, cylinders, capsules, planes and quads. Shapes are centred
/// on the origin unless said otherwise.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>A box of a size (1x1x1 by default), one flat face per side.</summary>
    public static Mesh Cube(float size = 1f) => Box(new Vector3(size));

    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        b.Box(-size * 0.5f, size * 0.5f);
        return b.Build("Cube");
    }

    /// <summary>A sphere of a radius (0.5 by default).</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        var b = new MeshBuilder();
        b.SphereBand(Vector3.Zero, radius, -MathF.PI / 2f, MathF.PI / 2f, Math.Max(3, segments), Math.Max(2, rings), 0f, 1f);
        return b.Build("Sphere");
    }

    /// <summary>An upright cylinder (2 high, radius 0.5 by default) with caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 24)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        b.Tube(Vector3.Zero, radius, -height / 2f, height / 2f, segments);
        b.Disc(Vector3.Zero, radius, height / 2f, segments, up: true);
        b.Disc(Vector3.Zero, radius, -height / 2f, segments, up: false);
        return b.Build("Cylinder");
    }

    /// <summary>An upright capsule: <paramref name="height"/> from tip to tip (2 by default), radius 0.5.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24, int rings = 8)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        float half = MathF.Max(0f, (height / 2f) - radius);
        var b = new MeshBuilder();
        b.SphereBand(new Vector3(0f, half, 0f), radius, 0f, MathF.PI / 2f, segments, rings, 0.75f, 1f);
        b.Tube(Vector3.Zero, radius, -half, half, segments);
        b.SphereBand(new Vector3(0f, -half, 0f), radius, -MathF.PI / 2f, 0f, segments, rings, 0f, 0.25f);
        return b.Build("Capsule");
    }

    /// <summary>A flat square facing up (+y), <paramref name="size"/> wide (10 by default), split into cells.</summary>
    public static Mesh Plane(float size = 10f, int cells = 10)
    {
        cells = Math.Max(1, cells);
        var b = new MeshBuilder();
        float step = size / cells;
        float start = -size / 2f;
        int stride = cells + 1;
        for (int z = 0; z <= cells; z++)
        {
            for (int x = 0; x <= cells; x++)
            {
                b.Vertex(new Vector3(start + (x * step), 0f, start + (z * step)), Vector3.UnitY, new Vector2((float)x / cells, (float)z / cells));
            }
        }

        for (int z = 0; z < cells; z++)
        {
            for (int x = 0; x < cells; x++)
            {
                int a = (z * stride) + x;
                b.Triangle(a, a + 1, a + stride + 1, Vector3.UnitY);
                b.Triangle(a, a + stride + 1, a + stride, Vector3.UnitY);
            }
        }

        return b.Build("Plane");
    }

    /// <summary>A 1x1 square in the xy plane facing -z, so a camera looking along +z sees its front.</summary>
    public static Mesh Quad(float size = 1f)
    {
        var b = new MeshBuilder();
        float h = size / 2f;
        b.Quad(new(-h, -h, 0f), new(h, -h, 0f), new(h, h, 0f), new(-h, h, 0f), -Vector3.UnitZ);
        return b.Build("Quad");
    }

    public static Mesh Get(PrimitiveType type) => type switch
    {
        PrimitiveType.Sphere => Sphere(),
        PrimitiveType.Capsule => Capsule(),
        PrimitiveType.Cylinder => Cylinder(),
        PrimitiveType.Plane => Plane(),
        PrimitiveType.Quad => Quad(),
        _ => Cube(),
    };

    /// <summary>A new object with a mesh filter and renderer of a primitive shape and a fresh lit material.</summary>
    public static GameObject CreateObject(PrimitiveType type, string? name = null)
    {
        var go = new GameObject(name ?? type.ToString());
        go.AddComponent<MeshFilter>().sharedMesh = Get(type);
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Standard);
        return go;
    }
}
