namespace Brakkel.Content;

/// <summary>
/// The construction arena's ground: a tiled floor whose top is at y = 0, framed by a low studded rim so the
/// playing area reads at a glance, and the flat coloured pads where figures unload beside their cars.
/// </summary>
public static class ArenaModels
{
    /// <summary>How wide the rim round the floor is.</summary>
    public const float RimWidth = 2f * BrickModels.Pitch;

    /// <summary>How high the rim stands above the floor.</summary>
    public const float RimHeight = 2f * BrickModels.PlateHeight;

    /// <summary>How high an unloading pad's frame stands above the floor.</summary>
    public const float PadHeight = 0.03f;

    /// <summary>
    /// The longest piece of the rim in studs: short enough that a piece's studs are all about as far from the
    /// camera, so each piece picks its level of detail for all of them, and that pieces out of view are left out.
    /// </summary>
    private const int RimPieceStuds = 8;

    private const float TileTarget = 2f;
    private const float Gap = 0.05f;

    /// <summary>
    /// A floor <paramref name="size"/>.X wide (x) by <paramref name="size"/>.Y deep (z), centred on its root,
    /// its top at the root's height; the rim stands outside that area.
    /// </summary>
    public static GameObject Floor(Vector2 size, Transform? parent = null, bool template = false)
    {
        size = Vector2.Max(size, new Vector2(1f));
        var cache = ModelCache.Current;
        var root = ModelNodes.Root("Arena Floor", parent, template);
        var t = root.transform;
        float hw = size.X * 0.5f;
        float hd = size.Y * 0.5f;
        string key = FormattableString.Invariant($"{size.X:0.##}x{size.Y:0.##}");

        // The floor is the lowest thing in the arena: its shadow could only fall on itself, so it casts none
        // and spares the shadow map its whole area. The rim, standing on it, casts.
        ModelNodes.Shape("Base", t, cache.Box(new Vector3(-hw, -0.25f, -hd), new Vector3(hw, -0.02f, hd)), cache.Solid(ModelPalette.ArenaGrout), Vector3.Zero)
            .shadowCastingMode = ShadowCastingMode.Off;
        int nx = Math.Max(1, (int)MathF.Round(size.X / TileTarget));
        int nz = Math.Max(1, (int)MathF.Round(size.Y / TileTarget));
        float tx = size.X / nx;
        float tz = size.Y / nz;
        for (int parity = 0; parity < 2; parity++)
        {
            int p = parity;
            var mesh = cache.GetMesh($"Arena tiles {key} {p}", () =>
            {
                var b = new MeshBuilder();
                for (int x = 0; x < nx; x++)
                {
                    for (int z = 0; z < nz; z++)
                    {
                        if (((x + z) & 1) != p)
                        {
                            continue;
                        }

                        float x0 = -hw + (x * tx) + (Gap * 0.5f);
                        float z0 = -hd + (z * tz) + (Gap * 0.5f);
                        b.Box(new Vector3(x0, -0.06f, z0), new Vector3(x0 + tx - Gap, 0f, z0 + tz - Gap), withBottom: false);
                    }
                }

                return ModelCache.Closed(b.Build("Arena tiles"));
            });
            ModelNodes.Shape(parity == 0 ? "Tiles" : "Tiles Alt", t, mesh, cache.Solid(parity == 0 ? ModelPalette.ArenaTile : ModelPalette.ArenaTileAlt), Vector3.Zero)
                .shadowCastingMode = ShadowCastingMode.Off;
        }

        Rim(ModelNodes.Child("Rim", t).transform, size, cache.Solid(ModelPalette.ArenaBorder));
        return root;
    }

    /// <summary>
    /// An unloading pad: a frame in <paramref name="color"/> round a see-through tint of it, <paramref name="size"/>
    /// wide (x) and deep (z), lying on the floor under its root.
    /// </summary>
    public static GameObject UnloadPad(Color color, Vector2 size, Transform? parent = null, bool template = false)
    {
        size = Vector2.Max(size, new Vector2(0.5f));
        var cache = ModelCache.Current;
        var root = ModelNodes.Root("Unload Pad", parent, template);
        var t = root.transform;
        float hw = size.X * 0.5f;
        float hd = size.Y * 0.5f;
        float frame = MathF.Min(0.16f, MathF.Min(hw, hd) * 0.3f);
        var frameMesh = cache.GetMesh(FormattableString.Invariant($"Pad frame {size.X:0.##}x{size.Y:0.##}"), () =>
        {
            var b = new MeshBuilder();
            b.Box(new Vector3(-hw, 0f, hd - frame), new Vector3(hw, PadHeight, hd));
            b.Box(new Vector3(-hw, 0f, -hd), new Vector3(hw, PadHeight, -hd + frame));
            b.Box(new Vector3(-hw, 0f, -hd + frame), new Vector3(-hw + frame, PadHeight, hd - frame));
            b.Box(new Vector3(hw - frame, 0f, -hd + frame), new Vector3(hw, PadHeight, hd - frame));

            // Three chevrons pointing along -z, toward the car the pad is laid beside, so it says where blocks go.
            for (int i = 0; i < 3; i++)
            {
                float z = (hd * 0.45f) - (i * hd * 0.4f);
                Chevron(b, z, hw * 0.45f, hd * 0.16f, frame * 0.8f);
            }

            return ModelCache.Closed(b.Build("Pad frame"));
        });
        ModelNodes.Shape("Frame", t, frameMesh, cache.Solid(color), Vector3.Zero);
        ModelNodes.Shape("Fill", t, cache.Box(new Vector3(-hw + frame, 0f, -hd + frame), new Vector3(hw - frame, PadHeight * 0.5f, hd - frame)), cache.Glass(Color.Lerp(color, Color.white, 0.35f).WithAlpha(0.45f)), Vector3.Zero);
        return root;
    }

    /// <summary>The rim round a floor of <paramref name="size"/>, its four strips laid as pieces under <paramref name="rim"/>.</summary>
    private static void Rim(Transform rim, Vector2 size, Material material)
    {
        float w = RimWidth;
        float hw = size.X * 0.5f;
        float hd = size.Y * 0.5f;
        int along = Math.Max(1, (int)MathF.Round((size.X + (2f * w)) / BrickModels.Pitch));
        int across = Math.Max(1, (int)MathF.Round(size.Y / BrickModels.Pitch));
        float outerX = along * BrickModels.Pitch * 0.5f;
        Strip(rim, material, new Vector3(-outerX, 0f, hd), along, 2);
        Strip(rim, material, new Vector3(-outerX, 0f, -hd - w), along, 2);
        Strip(rim, material, new Vector3(-hw - w, 0f, -hd), 2, across);
        Strip(rim, material, new Vector3(hw, 0f, -hd), 2, across);
    }

    /// <summary>
    /// A row of bricks two plates high from its corner <paramref name="origin"/>, <paramref name="columns"/> studs
    /// along x and <paramref name="rows"/> along z, in pieces of at most <see cref="RimPieceStuds"/> along its
    /// length: each piece draws three-sided studs once it is far off, and none at all out of view.
    /// </summary>
    private static void Strip(Transform rim, Material material, Vector3 origin, int columns, int rows)
    {
        bool alongX = columns >= rows;
        int length = alongX ? columns : rows;
        for (int start = 0; start < length; start += RimPieceStuds)
        {
            int n = Math.Min(RimPieceStuds, length - start);
            int c = alongX ? n : columns;
            int r = alongX ? rows : n;
            var offset = (alongX ? Vector3.UnitX : Vector3.UnitZ) * (start * BrickModels.Pitch);
            var piece = ModelNodes.Child("Piece", rim, origin + offset);
            var near = ModelNodes.Shape("Near", piece.transform, RimPiece(c, r, far: false), material, Vector3.Zero);
            var far = ModelNodes.Shape("Far", piece.transform, RimPiece(c, r, far: true), material, Vector3.Zero);
            StudDetail.Add(piece, near, far);
        }
    }

    /// <summary>
    /// One piece of the rim from its corner, with round studs or (<paramref name="far"/>) the seen part of three-sided
    /// ones (<see cref="BrickMeshes.FrontStuds"/>); both cast the piece's plain body.
    /// </summary>
    private static Mesh RimPiece(int columns, int rows, bool far)
    {
        var cache = ModelCache.Current;
        string key = $"Arena rim {columns}x{rows}";
        return cache.GetMesh(key + (far ? " far" : string.Empty), () =>
        {
            var caster = cache.GetMesh(key + " caster", () => ModelCache.Closed(RimBody(columns, rows).Build(key + " caster")));
            var b = RimBody(columns, rows);

            // As few sides as the bricks' studs: they read as round at the size they are seen.
            if (far)
            {
                b.FrontStuds(0f, 0f, columns, rows, BrickModels.Pitch, RimHeight);
            }
            else
            {
                b.Studs(0f, 0f, columns, rows, BrickModels.Pitch, RimHeight, ModelCache.StudSegments);
            }

            return ModelCache.Closed(b.Build(key), caster);
        });
    }

    private static MeshBuilder RimBody(int columns, int rows)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, -0.05f, 0f), new Vector3(columns * BrickModels.Pitch, RimHeight, rows * BrickModels.Pitch));
        return b;
    }

    private static void Chevron(MeshBuilder b, float z, float halfWidth, float depth, float thickness)
    {
        // Two slanted bars meeting at the middle, drawn as flat quads lying on the pad.
        float y = PadHeight;
        for (int side = -1; side <= 1; side += 2)
        {
            var outer = new Vector3(side * halfWidth, y, z);
            var tip = new Vector3(0f, y, z - depth);
            var along = Vector3.Normalize(tip - outer);
            var across = new Vector3(-along.Z, 0f, along.X) * (thickness * 0.5f);
            b.Quad(outer - across, tip - across, tip + across, outer + across, Vector3.UnitY);
        }
    }
}
