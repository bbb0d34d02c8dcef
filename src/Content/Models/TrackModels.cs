namespace Brakkel.Content;

/// <summary>
/// First pieces of the race track: a straight road segment with kerbs and a centre line, a ramp, a gate of
/// two brick posts and a bar, a finish flag, a chequered finish line and a finish arch. Each piece starts at
/// its root and runs along +z; its driving surface is at the root's height.
/// </summary>
public static class TrackModels
{
    /// <summary>How far a road's slab reaches below its surface.</summary>
    public const float RoadDepth = 0.25f;

    /// <summary>How high a kerb stands above the road.</summary>
    public const float KerbHeight = 0.04f;

    private const float KerbLength = 0.5f;
    private const float KerbWidth = 0.3f;

    /// <summary>A straight road <paramref name="length"/> long and <paramref name="width"/> wide, from z = 0 to z = length.</summary>
    public static GameObject Road(float length, float width, Transform? parent = null, bool template = false)
    {
        length = MathF.Max(KerbLength, length);
        width = MathF.Max(1f, width);
        var cache = ModelCache.Current;
        var root = ModelNodes.Root("Road", parent, template);
        var t = root.transform;
        float hw = width * 0.5f;
        string key = FormattableString.Invariant($"{length:0.##}x{width:0.##}");
        ModelNodes.Shape("Asphalt", t, cache.Box(new Vector3(-hw, -RoadDepth, 0f), new Vector3(hw, 0f, length)), cache.Solid(ModelPalette.Asphalt), Vector3.Zero);

        int kerbs = Math.Max(1, (int)MathF.Round(length / KerbLength));
        float step = length / kerbs;
        for (int parity = 0; parity < 2; parity++)
        {
            int p = parity;
            var mesh = cache.GetMesh($"Kerbs {key} {p}", () =>
            {
                var b = new MeshBuilder();
                for (int i = p; i < kerbs; i += 2)
                {
                    float z0 = i * step;
                    b.Box(new Vector3(-hw, -0.02f, z0), new Vector3(-hw + KerbWidth, KerbHeight, z0 + step), withBottom: false);
                    b.Box(new Vector3(hw - KerbWidth, -0.02f, z0), new Vector3(hw, KerbHeight, z0 + step), withBottom: false);
                }

                return b.Build("Kerbs");
            });
            ModelNodes.Shape(parity == 0 ? "Kerbs Red" : "Kerbs White", t, mesh, cache.Solid(parity == 0 ? ModelPalette.Kerb : ModelPalette.RoadLine), Vector3.Zero);
        }

        var dashes = cache.GetMesh($"Road dashes {key}", () =>
        {
            var b = new MeshBuilder();
            for (float z = 0.5f; z + 1f <= length; z += 2f)
            {
                b.Box(new Vector3(-0.06f, -0.01f, z), new Vector3(0.06f, 0.006f, z + 1f), withBottom: false);
            }

            return b.Build("Road dashes");
        });
        ModelNodes.Shape("Centre Line", t, dashes, cache.Solid(ModelPalette.RoadLine), Vector3.Zero);
        return root;
    }

    /// <summary>A ramp rising from the ground at z = 0 to <paramref name="height"/> at z = <paramref name="length"/>, striped in two colours.</summary>
    public static GameObject Ramp(float length, float width, float height, Color color, Transform? parent = null, bool template = false)
    {
        length = MathF.Max(0.5f, length);
        width = MathF.Max(0.5f, width);
        height = MathF.Max(0.05f, height);
        var cache = ModelCache.Current;
        var root = ModelNodes.Root("Ramp", parent, template);
        string key = FormattableString.Invariant($"{length:0.##}x{width:0.##}x{height:0.##}");
        float hw = width * 0.5f;
        int bands = Math.Max(2, (int)MathF.Round(length / 0.8f));
        var slopeNormal = Vector3.Normalize(new Vector3(0f, length, -height));
        for (int parity = 0; parity < 2; parity++)
        {
            int p = parity;
            var mesh = cache.GetMesh($"Ramp {key} {p}", () =>
            {
                var b = new MeshBuilder();
                if (p == 0)
                {
                    b.Polygon([new(-hw, 0f, 0f), new(-hw, 0f, length), new(-hw, height, length)], -Vector3.UnitX);
                    b.Polygon([new(hw, 0f, 0f), new(hw, 0f, length), new(hw, height, length)], Vector3.UnitX);
                    b.Quad(new(-hw, 0f, length), new(hw, 0f, length), new(hw, height, length), new(-hw, height, length), Vector3.UnitZ);
                }

                for (int i = p; i < bands; i += 2)
                {
                    float z0 = length * i / bands;
                    float z1 = length * (i + 1) / bands;
                    float y0 = height * i / bands;
                    float y1 = height * (i + 1) / bands;
                    b.Quad(new(-hw, y0, z0), new(hw, y0, z0), new(hw, y1, z1), new(-hw, y1, z1), slopeNormal);
                }

                return b.Build("Ramp");
            });
            var material = parity == 0 ? cache.Solid(color) : cache.Solid(ModelPalette.Trim);
            ModelNodes.Shape(parity == 0 ? "Ramp" : "Ramp Stripes", root.transform, mesh, material, Vector3.Zero);
        }

        return root;
    }

    /// <summary>
    /// A gate <paramref name="width"/> wide between its posts and about <paramref name="height"/> high: two
    /// posts of stacked bricks in <paramref name="color"/> and white, and a studded bar across the top.
    /// </summary>
    public static GameObject Gate(float width, float height, Color color, Transform? parent = null, bool template = false)
    {
        width = MathF.Max(1f, width);
        var cache = ModelCache.Current;
        var root = ModelNodes.Root("Gate", parent, template);
        var t = root.transform;
        int bricks = Math.Max(2, (int)MathF.Round(height / BrickModels.BrickHeight));
        var post = cache.Brick(2, 2);
        var paint = cache.Solid(color);
        var trim = cache.Solid(ModelPalette.Trim);
        float hw = (width * 0.5f) + BrickModels.Pitch;
        for (int side = -1; side <= 1; side += 2)
        {
            var column = ModelNodes.Child(side < 0 ? "Post L" : "Post R", t, new Vector3(side * hw, 0f, 0f)).transform;
            for (int i = 0; i < bricks; i++)
            {
                ModelNodes.Shape("Brick", column, post, (i & 1) == 0 ? paint : trim, new Vector3(0f, i * BrickModels.BrickHeight, 0f));
            }
        }

        int studs = (int)MathF.Round(((2f * hw) / BrickModels.Pitch) + 2f);
        ModelNodes.Shape("Bar", t, cache.Brick(studs, 2), paint, new Vector3(0f, bricks * BrickModels.BrickHeight, 0f));
        return root;
    }

    /// <summary>A flag on a pole about 2.6 high: chequered when no colour is given, else a cloth of <paramref name="cloth"/>.</summary>
    public static GameObject FinishFlag(Color? cloth = null, Transform? parent = null, bool template = false)
    {
        var cache = ModelCache.Current;
        var root = ModelNodes.Root("Finish Flag", parent, template);
        var t = root.transform;
        ModelNodes.Shape("Foot", t, cache.Brick(2, 2, 1), cache.Solid(ModelPalette.Chassis), new Vector3(0f, 0f, 0f));
        ModelNodes.Shape("Pole", t, cache.Cylinder(0.05f, 2.6f, 12), cache.Solid(ModelPalette.Pole), new Vector3(0f, 0.1f, 0f));
        var clothRoot = ModelNodes.Child("Cloth", t, new Vector3(0.05f, 2.05f, 0f)).transform;
        if (cloth is { } color)
        {
            ModelNodes.Shape("Cloth", clothRoot, cache.Box(new Vector3(0f, 0f, -0.015f), new Vector3(0.9f, 0.6f, 0.015f)), cache.Solid(color), Vector3.Zero);
        }
        else
        {
            Chequers(clothRoot, 6, 4, 0.15f, 0.03f, vertical: true);
        }

        return root;
    }

    /// <summary>A chequered strip across a road of <paramref name="width"/>, two squares deep, lying on the surface.</summary>
    public static GameObject FinishLine(float width, Transform? parent = null, bool template = false)
    {
        width = MathF.Max(1f, width);
        var root = ModelNodes.Root("Finish Line", parent, template);
        int across = Math.Max(2, (int)MathF.Round(width / 0.4f));
        var squares = ModelNodes.Child("Squares", root.transform, new Vector3(-width * 0.5f, 0f, 0f)).transform;
        Chequers(squares, across, 2, width / across, 0.012f, vertical: false);
        return root;
    }

    /// <summary>
    /// A finish arch over a road <paramref name="width"/> wide: a brick gate in <paramref name="color"/> whose posts
    /// stand just off the road, a chequered banner hung under its bar, and the chequered line on the road between.
    /// </summary>
    public static GameObject FinishArch(float width, float height, Color color, Transform? parent = null, bool template = false)
    {
        width = MathF.Max(1f, width);
        var root = ModelNodes.Root("Finish Arch", parent, template);
        var gate = Gate(width, height, color, root.transform);
        int bricks = Math.Max(2, (int)MathF.Round(height / BrickModels.BrickHeight));
        const float Square = 0.5f;
        int across = Math.Max(2, (int)MathF.Round(width / Square));
        float square = width / across;
        var banner = ModelNodes.Child("Banner", gate.transform, new Vector3(-width * 0.5f, (bricks * BrickModels.BrickHeight) - (2f * square), 0f)).transform;
        Chequers(banner, across, 2, square, 0.06f, vertical: true);
        FinishLine(width, root.transform);
        return root;
    }

    /// <summary>A chequered board, two meshes (dark and light squares), standing in the xy plane or lying in the xz plane.</summary>
    private static void Chequers(Transform parent, int columns, int rows, float square, float thickness, bool vertical)
    {
        var cache = ModelCache.Current;
        for (int parity = 0; parity < 2; parity++)
        {
            int p = parity;
            var mesh = cache.GetMesh(FormattableString.Invariant($"Chequers {columns}x{rows} {square:0.###} {thickness:0.###} {vertical} {p}"), () =>
            {
                var b = new MeshBuilder();
                for (int x = 0; x < columns; x++)
                {
                    for (int r = 0; r < rows; r++)
                    {
                        if (((x + r) & 1) != p)
                        {
                            continue;
                        }

                        var a = new Vector3(x * square, r * square, -thickness * 0.5f);
                        var c = new Vector3((x + 1) * square, (r + 1) * square, thickness * 0.5f);
                        if (!vertical)
                        {
                            a = new Vector3(a.X, -thickness, r * square);
                            c = new Vector3(c.X, thickness * 0.5f, (r + 1) * square);
                        }

                        b.Box(a, c);
                    }
                }

                return b.Build("Chequers");
            });
            ModelNodes.Shape(parity == 0 ? "Dark Squares" : "Light Squares", parent, mesh, cache.Solid(parity == 0 ? ModelPalette.Tyre : ModelPalette.Trim), Vector3.Zero);
        }
    }
}
