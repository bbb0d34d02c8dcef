namespace Brakkel.Content;

/// <summary>
/// What stands beside a track in the level scenery's style: round trees, big studded bricks and plain blocks
/// in bright flat colours, scattered along the whole track on both sides and kept clear of the road and its
/// verges wherever the road bends. Everything shares a handful of meshes and materials, and nothing collides.
/// </summary>
public static class TrackScenery
{
    /// <summary>The grass of the verges beside the road.</summary>
    public static readonly Color Verge = ModelPalette.Hex("#6CC462");

    /// <summary>How near the centre line scenery may stand.</summary>
    public const float Clearance = TrackSurface.GroundHalfWidth + 2.5f;

    private const float Spacing = 6f;
    private const float Reach = 30f;
    private const float TrunkRadius = 0.22f;
    private const float TrunkHeight = 1.5f;
    private const float CrownRadius = 1.1f;

    private static readonly Vector3 CrownCentre = new(0f, 2.3f, 0f);

    private static readonly Color Trunk = ModelPalette.Hex("#9A6A45");
    private static readonly Color[] Crowns = [ModelPalette.Hex("#3FAE4F"), ModelPalette.Hex("#58C24A"), ModelPalette.Hex("#2E9A5A")];

    /// <summary>Scatters the scenery along <paramref name="spline"/> under a "Scenery" child of <paramref name="parent"/>.</summary>
    public static void Build(Transform parent, SplineComputer spline, TrackSurface.Row[] rows, int seed)
    {
        var cache = ModelCache.Current;
        var root = ModelNodes.Child("Scenery", parent).transform;
        var random = new System.Random(seed * 31 + 5);
        var tree = cache.GetMesh("Scenery tree", () => ModelCache.Closed(Tree(), cache.GetMesh("Scenery tree caster", TreeCaster)));
        var bigBrick = cache.Brick(2, 4);
        var block = cache.Box(new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 1f, 0.5f));
        var trunkPaint = cache.Solid(Trunk);
        var trees = new Material[Crowns.Length][];
        for (int i = 0; i < trees.Length; i++)
        {
            trees[i] = [trunkPaint, cache.Solid(Crowns[i])];
        }

        var bricks = new Material[BrickPalette.Players.Length];
        for (int i = 0; i < bricks.Length; i++)
        {
            bricks[i] = cache.Solid(BrickPalette.Players[i]);
        }

        int every = Math.Max(1, (int)MathF.Round(Spacing / TrackSurface.RowSpacing));
        for (int i = 0; i < rows.Length; i += every)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                float across = side * (Clearance + ((float)random.NextDouble() * (Reach - Clearance)));
                var at = rows[i].At(across) + (Along(rows[i].Right) * (((float)random.NextDouble() - 0.5f) * Spacing));
                int kind = random.Next(10);
                float yaw = (float)random.NextDouble() * 360f;

                // A bend brings other parts of the road near; whatever would stand on them is left out.
                if (Vector3.Distance(Flat(spline.Project(at).position), Flat(at)) < Clearance)
                {
                    continue;
                }

                var item = ModelNodes.Child(kind < 5 ? "Tree" : kind < 8 ? "Brick" : "Block", root, at).transform;
                item.localRotation = Quaternion.Euler(0f, yaw, 0f);
                if (kind < 5)
                {
                    ModelNodes.Dress(item.gameObject, tree, trunkPaint).sharedMaterials = trees[random.Next(trees.Length)];
                    item.localScale = new Vector3(0.8f + ((float)random.NextDouble() * 0.7f));
                }
                else if (kind < 8)
                {
                    ModelNodes.Dress(item.gameObject, bigBrick, bricks[random.Next(bricks.Length)]);
                    item.localScale = new Vector3(2.5f + ((float)random.NextDouble() * 1.5f));
                }
                else
                {
                    ModelNodes.Dress(item.gameObject, block, bricks[random.Next(bricks.Length)]);
                    item.localScale = new Vector3(1f + ((float)random.NextDouble() * 1.5f), 0.6f + ((float)random.NextDouble() * 2f), 1f + ((float)random.NextDouble() * 1.5f));
                }
            }
        }
    }

    /// <summary>A round tree in one mesh, so it is one object: the trunk its first part, the crown its second.</summary>
    private static Mesh Tree()
    {
        var trunk = new MeshBuilder();
        trunk.Cylinder(Vector3.Zero, TrunkRadius, 0f, TrunkHeight, 8);
        var crown = new MeshBuilder();
        crown.SphereBand(CrownCentre, CrownRadius, -MathF.PI * 0.5f, MathF.PI * 0.5f, 14, 10, 0f, 1f);
        var a = trunk.Build("Trunk");
        var b = crown.Build("Crown");
        var mesh = new Mesh { vertices = [.. a.vertices, .. b.vertices], normals = [.. a.normals, .. b.normals], uv = [.. a.uv, .. b.uv] };
        mesh.subMeshCount = 2;
        mesh.SetTriangles(a.triangles, 0);
        var crownTriangles = b.triangles;
        for (int i = 0; i < crownTriangles.Length; i++)
        {
            crownTriangles[i] += a.vertexCount;
        }

        mesh.SetTriangles(crownTriangles, 1);
        return mesh;
    }

    /// <summary>
    /// The tree for the shadow map: a square trunk and an eight-sided crown cast the same soft blob on the grass
    /// at a fifth of the round tree's triangles.
    /// </summary>
    private static Mesh TreeCaster()
    {
        var b = new MeshBuilder();
        b.Cylinder(Vector3.Zero, TrunkRadius, 0f, TrunkHeight, 4);
        b.SphereBand(CrownCentre, CrownRadius, -MathF.PI * 0.5f, MathF.PI * 0.5f, 8, 5, 0f, 1f);
        return ModelCache.Closed(b.Build("Scenery tree caster"));
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>The flat direction a quarter turn left of <paramref name="right"/>: along the road.</summary>
    private static Vector3 Along(Vector3 right) => new(-right.Z, 0f, right.X);
}
