namespace Brakkel.Content;

/// <summary>
/// The run's shared meshes and materials for the built models: every brick of one shape draws the same
/// <see cref="Mesh"/> and every surface of one colour the same <see cref="Material"/>, so a level of hundreds
/// of bricks uploads a handful of meshes. One cache per run, so a new run never sees a material an earlier
/// run recoloured.
/// </summary>
public sealed class ModelCache
{
    /// <summary>
    /// Sides round a stud: a stud is a few pixels across on a phone-shaped screen, where six sides read as
    /// round as twelve, at half the triangles.
    /// </summary>
    internal const int StudSegments = 6;

    /// <summary>The height of the groove at the foot of every brick.</summary>
    private const float Seam = 0.02f;

    /// <summary>How far the groove reaches in from a brick's sides.</summary>
    private const float SeamInset = 0.03f;

    private readonly Dictionary<string, Mesh> meshes = new(StringComparer.Ordinal);
    private readonly Dictionary<(Color Color, bool Glass), Material> materials = new();

    /// <summary>The current run's cache.</summary>
    public static ModelCache Current => RunState.Get<ModelCache>();

    /// <summary>How many distinct meshes have been made in this run.</summary>
    public int MeshCount => meshes.Count;

    /// <summary>How many distinct materials have been made in this run.</summary>
    public int MaterialCount => materials.Count;

    /// <summary>The lit opaque material of a colour.</summary>
    public Material Solid(Color color) => GetMaterial(color, glass: false);

    /// <summary>A see-through material of a colour (its alpha says how see-through), drawn after the opaque ones.</summary>
    public Material Glass(Color color) => GetMaterial(color, glass: true);

    /// <summary>
    /// A studded brick <paramref name="columns"/> by <paramref name="rows"/> studs (x by z), <paramref name="plates"/>
    /// plate heights tall (3 make a full brick), its origin at the middle of its underside.
    /// </summary>
    public Mesh Brick(int columns, int rows, int plates = 3, bool studs = true)
    {
        var (key, w, d, h, gap) = BrickShape(columns, rows, plates);
        key += studs ? string.Empty : " tile";
        return GetMesh(key, () =>
        {
            var b = new MeshBuilder();
            b.Box(new Vector3((-w / 2f) + gap, Seam, (-d / 2f) + gap), new Vector3((w / 2f) - gap, h, (d / 2f) - gap));
            SeamFoot(b, w, d);
            if (!studs)
            {
                return Closed(b.Build(key));
            }

            b.Studs(-w / 2f, -d / 2f, Math.Max(1, columns), Math.Max(1, rows), BrickModels.Pitch, h, StudSegments);
            return Closed(b.Build(key), BodyCaster(key, w, d, gap, h));
        });
    }

    /// <summary>
    /// The studded <see cref="Brick"/> for far off, where a stud spans a few pixels: its body one box from the
    /// floor up (the groove at its foot is under a pixel there) and studs of three sides, of which only the top and
    /// the side a camera behind and above can see are kept (<see cref="BrickMeshes.FrontStuds"/>): under a third
    /// of the triangles. It casts the same shadow as the brick.
    /// </summary>
    public Mesh FarBrick(int columns, int rows, int plates = 3)
    {
        var (key, w, d, h, gap) = BrickShape(columns, rows, plates);
        return GetMesh(key + " far", () =>
        {
            var b = new MeshBuilder();
            b.Box(new Vector3((-w / 2f) + gap, 0f, (-d / 2f) + gap), new Vector3((w / 2f) - gap, h, (d / 2f) - gap));
            b.FrontStuds(-w / 2f, -d / 2f, Math.Max(1, columns), Math.Max(1, rows), BrickModels.Pitch, h);
            return Closed(b.Build(key + " far"), BodyCaster(key, w, d, gap, h));
        });
    }

    /// <summary>A brick's cache key and measures: width, depth, height and the hair it keeps inside its footprint.</summary>
    private static (string Key, float Width, float Depth, float Height, float Gap) BrickShape(int columns, int rows, int plates)
    {
        columns = Math.Max(1, columns);
        rows = Math.Max(1, rows);
        plates = Math.Max(1, plates);
        float p = BrickModels.Pitch;

        // A hair inside its footprint, so neighbouring bricks read as separate pieces.
        return ($"Brick {columns}x{rows}x{plates}", columns * p, rows * p, plates * BrickModels.PlateHeight, p * 0.02f);
    }

    /// <summary>
    /// A slope brick: full height at the back (-z), falling to one plate at the front (+z); with two rows or
    /// more its back row is flat and studded. Origin at the middle of its underside.
    /// </summary>
    public Mesh Slope(int columns, int rows, int plates = 3)
    {
        columns = Math.Max(1, columns);
        rows = Math.Max(1, rows);
        plates = Math.Max(2, plates);
        string key = $"Slope {columns}x{rows}x{plates}";
        return GetMesh(key, () =>
        {
            var b = new MeshBuilder();
            float p = BrickModels.Pitch;
            float gap = p * 0.02f;
            float x0 = (-columns * p / 2f) + gap;
            float x1 = (columns * p / 2f) - gap;
            float z0 = (-rows * p / 2f) + gap;
            float z1 = (rows * p / 2f) - gap;
            float top = plates * BrickModels.PlateHeight;
            float low = BrickModels.PlateHeight * 0.6f;
            int flatRows = rows >= 2 ? 1 : 0;
            float zFlat = flatRows > 0 ? z0 + (flatRows * p) - gap : z0;

            // The side profile, walked around: bottom back, bottom front, front lip, slope top, flat top.
            Span<Vector3> left = [new(x0, Seam, z0), new(x0, Seam, z1), new(x0, low, z1), new(x0, top, zFlat), new(x0, top, z0)];
            Span<Vector3> right = [new(x1, Seam, z0), new(x1, Seam, z1), new(x1, low, z1), new(x1, top, zFlat), new(x1, top, z0)];
            SeamFoot(b, columns * p, rows * p);
            if (flatRows == 0)
            {
                left = left[..4];
                right = right[..4];
            }

            b.Polygon(left, -Vector3.UnitX);
            b.Polygon(right, Vector3.UnitX);
            b.Quad(left[0], right[0], right[1], left[1], -Vector3.UnitY);
            b.Quad(left[1], right[1], right[2], left[2], Vector3.UnitZ);
            var slopeNormal = Vector3.Normalize(new Vector3(0f, zFlat < z1 ? z1 - zFlat : 1f, top - low));
            b.Quad(left[2], right[2], right[3], left[3], slopeNormal);
            if (flatRows > 0)
            {
                b.Quad(left[3], right[3], right[4], left[4], Vector3.UnitY);
                b.Quad(left[4], right[4], right[0], left[0], -Vector3.UnitZ);
                b.Studs(-columns * p / 2f, -rows * p / 2f, columns, flatRows, p, top, StudSegments);
            }
            else
            {
                b.Quad(left[3], right[3], right[0], left[0], -Vector3.UnitZ);
            }

            return Closed(b.Build(key));
        });
    }

    /// <summary>A round brick one stud across with a stud on top, origin at the middle of its underside.</summary>
    public Mesh Round(int plates = 3)
    {
        plates = Math.Max(1, plates);
        string key = $"Round 1x1x{plates}";
        return GetMesh(key, () =>
        {
            var b = new MeshBuilder();
            float p = BrickModels.Pitch;
            float h = plates * BrickModels.PlateHeight;
            b.Cylinder(Vector3.Zero, p * 0.48f, Seam, h, 16);
            b.Cylinder(Vector3.Zero, (p * 0.48f) - SeamInset, 0f, Seam, 16);
            b.Studs(-p / 2f, -p / 2f, 1, 1, p, h, StudSegments);
            return Closed(b.Build(key));
        });
    }

    /// <summary>A tyre: a cylinder lying along x, centred on the origin, with a rim ring on both faces.</summary>
    public Mesh Tyre(float radius, float width)
    {
        string key = FormattableString.Invariant($"Tyre {radius:0.###}x{width:0.###}");
        return GetMesh(key, () =>
        {
            var b = new MeshBuilder();
            b.Cylinder(Vector3.Zero, radius, -width / 2f, width / 2f, 20);
            b.Apply(Matrix4x4.CreateRotationZ(MathF.PI / 2f));
            return Closed(b.Build(key));
        });
    }

    /// <summary>An upright cylinder standing on the origin.</summary>
    public Mesh Cylinder(float radius, float height, int segments = 16)
    {
        string key = FormattableString.Invariant($"Cylinder {radius:0.###}x{height:0.###}x{segments}");
        return GetMesh(key, () =>
        {
            var b = new MeshBuilder();
            b.Cylinder(Vector3.Zero, radius, 0f, height, segments);
            return Closed(b.Build(key));
        });
    }

    /// <summary>A cylinder lying along x, centred on the origin.</summary>
    public Mesh Axle(float radius, float length, int segments = 16)
    {
        string key = FormattableString.Invariant($"Axle {radius:0.###}x{length:0.###}x{segments}");
        return GetMesh(key, () =>
        {
            var b = new MeshBuilder();
            b.Cylinder(Vector3.Zero, radius, -length / 2f, length / 2f, segments);
            b.Apply(Matrix4x4.CreateRotationZ(MathF.PI / 2f));
            return Closed(b.Build(key));
        });
    }

    /// <summary>A box between two corners of its own space (so its origin can be a joint or an underside).</summary>
    public Mesh Box(Vector3 min, Vector3 max)
    {
        string key = FormattableString.Invariant($"Box {min.X:0.###},{min.Y:0.###},{min.Z:0.###} {max.X:0.###},{max.Y:0.###},{max.Z:0.###}");
        return GetMesh(key, () =>
        {
            var b = new MeshBuilder();
            b.Box(Vector3.Min(min, max), Vector3.Max(min, max));
            return Closed(b.Build(key));
        });
    }

    /// <summary>A sphere of radius 0.5 on the origin, scaled by whoever uses it.</summary>
    public Mesh Sphere() => GetMesh("Sphere", static () => Closed(PrimitiveMeshes.Sphere(0.5f, 20, 14)));

    /// <summary>
    /// Marks <paramref name="mesh"/> closed toward the sun, so the shadow map draws only its sunlit side, and
    /// gives it a plainer <paramref name="caster"/> to draw in its place there, when there is one.
    /// </summary>
    internal static Mesh Closed(Mesh mesh, Mesh? caster = null)
    {
        mesh.closed = true;
        mesh.shadowCaster = caster;
        return mesh;
    }

    /// <summary>A mesh made once per run under a key its maker chose (merged strips, tapered parts).</summary>
    internal Mesh GetMesh(string key, Func<Mesh> make)
    {
        if (!meshes.TryGetValue(key, out var mesh))
        {
            mesh = make();
            mesh.name = key;
            meshes[key] = mesh;
        }

        return mesh;
    }

    /// <summary>
    /// A brick's body as one box from the floor up, for the shadow map: the studs' shadows are a few texels
    /// at most, and the box is 12 triangles where the studded brick has well over a hundred.
    /// </summary>
    private Mesh BodyCaster(string key, float width, float depth, float gap, float height) => GetMesh(key + " caster", () =>
    {
        var b = new MeshBuilder();
        b.Box(new Vector3((-width / 2f) + gap, 0f, (-depth / 2f) + gap), new Vector3((width / 2f) - gap, height, (depth / 2f) - gap));
        return Closed(b.Build(key + " caster"));
    });

    /// <summary>
    /// A narrower foot under a brick's body: where two bricks stand on each other it leaves a thin groove,
    /// so a pile of one colour still reads as separate bricks.
    /// </summary>
    private static void SeamFoot(MeshBuilder b, float width, float depth)
    {
        float x = (width / 2f) - SeamInset;
        float z = (depth / 2f) - SeamInset;
        b.Box(new Vector3(-x, 0f, -z), new Vector3(x, Seam, z));
    }

    private Material GetMaterial(Color color, bool glass)
    {
        if (!materials.TryGetValue((color, glass), out var material))
        {
            string hex = Color.ToHtmlStringRGB(color);
            material = glass
                ? new Material(Shader.Find("Transparent/Diffuse")) { name = "Glass #" + hex, color = color }
                : new Material(Shader.Standard) { name = "Brick #" + hex, color = color };
            materials[(color, glass)] = material;
        }

        return material;
    }
}
