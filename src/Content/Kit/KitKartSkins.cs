using ProjectSpecific.Utility.ColorSystem.Helpers;
using Tolvaric.Ostrevin.ProjectSpecific.SkinSystem;

namespace Brakkel.Content;

/// <summary>
/// The four looks a kart can wear, one per kart of the grid: a rounded tub, a wedge with a rear wing, a buggy in a
/// roll cage on wide wheels, and a kart of studded bricks. Every mesh is painted per vertex, so one white material
/// serves all four and a skin swap is a mesh swap.
/// </summary>
public static class KitKartSkins
{
    public const int Rounded = 0;
    public const int Wedge = 1;
    public const int Buggy = 2;
    public const int Bricks = 3;

    public static readonly string[] Names = ["Rounded", "Wedge", "Buggy", "Bricks"];

    private static readonly Color Tyre = new(0.14f, 0.14f, 0.16f);

    /// <summary>Look <paramref name="look"/> (one of the constants; any other is the rounded one) in a colour.</summary>
    public static CarSkinView Skin(int look, Color colour)
    {
        var skin = DataAsset.CreateInstance<CarSkinView>();
        skin.name = (look is >= 0 and < 4 ? Names[look] : Names[Rounded]) + " Skin";
        var dark = Shade(colour, 0.7f);
        float wheelWidth = 0.07f;
        float outward = 0f;
        switch (look)
        {
            case Wedge:
                skin.mesh = Combine(
                    "Wedge Body",
                    new(PrimitiveMeshes.Box(new Vector3(0.4f, 0.1f, 0.84f)), Pose(new Vector3(0f, 0.1f, 0f), new Vector3(5f, 0f, 0f)), colour),
                    new(PrimitiveMeshes.Box(new Vector3(0.08f, 0.07f, 0.5f)), Pose(new Vector3(-0.23f, 0.08f, -0.06f)), dark),
                    new(PrimitiveMeshes.Box(new Vector3(0.08f, 0.07f, 0.5f)), Pose(new Vector3(0.23f, 0.08f, -0.06f)), dark));
                skin.spoiler = Combine(
                    "Wedge Spoiler",
                    new(PrimitiveMeshes.Box(new Vector3(0.52f, 0.025f, 0.12f)), Pose(new Vector3(0f, 0.11f, 0f), new Vector3(-8f, 0f, 0f)), colour),
                    new(PrimitiveMeshes.Box(new Vector3(0.025f, 0.11f, 0.03f)), Pose(new Vector3(-0.15f, 0.05f, 0f)), dark),
                    new(PrimitiveMeshes.Box(new Vector3(0.025f, 0.11f, 0.03f)), Pose(new Vector3(0.15f, 0.05f, 0f)), dark));
                skin.spoilerPosition = new Vector3(0f, 0.14f, -0.36f);
                break;
            case Buggy:
                skin.mesh = Combine("Buggy Body", BuggyPieces(colour, dark));
                wheelWidth = 0.1f;
                outward = 0.025f;
                break;
            case Bricks:
                skin.mesh = Combine(
                    "Bricks Body",
                    new(BrickMeshes.StuddedBrick(4, 8, 0.1f, 1.2f, 8), Pose(new Vector3(0f, 0.1f, 0f)), colour),
                    new(BrickMeshes.StuddedBrick(2, 2, 0.1f, 1.2f, 8), Pose(new Vector3(0f, 0.22f, 0.22f)), Shade(colour, 0.85f)),
                    new(BrickMeshes.StuddedBrick(4, 2, 0.1f, 1.2f, 8), Pose(new Vector3(0f, 0.22f, -0.31f)), dark));
                break;
            default:
                // The capsule stands along y; laid along the kart and flattened it makes the tub.
                skin.mesh = Combine(
                    "Rounded Body",
                    new(PrimitiveMeshes.Capsule(0.5f, 2f, 16, 6), Pose(new Vector3(0f, 0.1f, 0f), new Vector3(90f, 0f, 0f), new Vector3(0.42f, 0.4f, 0.16f)), colour),
                    new(PrimitiveMeshes.Box(new Vector3(0.3f, 0.08f, 0.16f)), Pose(new Vector3(0f, 0.17f, -0.3f)), dark));
                break;
        }

        skin.wheels = Wheels(colour, wheelWidth, outward);
        return skin;
    }

    /// <summary>
    /// One mesh of several placed pieces, each painted in its own colour: the pieces keep their coordinates and
    /// their normals turn with them.
    /// </summary>
    public static Mesh Combine(string name, params Piece[] pieces)
    {
        var data = new MeshCombiner.MeshData();
        var colours = new List<Color>();
        foreach (var piece in pieces)
        {
            int first = data.vs.Count;
            Matrix4x4.Invert(piece.Pose, out var inverse);
            var normalPose = Matrix4x4.Transpose(inverse);
            var normals = piece.Mesh.normals;
            var uvs = piece.Mesh.uv;
            var vertices = piece.Mesh.vertices;
            for (int i = 0; i < vertices.Length; i++)
            {
                data.vs.Add(Vector3.Transform(vertices[i], piece.Pose));
                var n = i < normals.Length ? Vector3.TransformNormal(normals[i], normalPose) : Vector3.UnitY;
                data.normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
                data.uvs.Add(i < uvs.Length ? uvs[i] : Vector2.Zero);
                colours.Add(piece.Colour);
            }

            foreach (int index in piece.Mesh.triangles)
            {
                data.trs.Add(first + index);
            }
        }

        var mesh = data.Build();
        mesh.name = name;
        mesh.SetColors(colours);
        return mesh;
    }

    /// <summary>A place, a turn (Euler degrees) and a scale, scale first.</summary>
    public static Matrix4x4 Pose(Vector3 at, Vector3 euler = default, Vector3? scale = null)
        => Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(euler)) * Matrix4x4.CreateTranslation(at);

    /// <summary>A colour darkened by a factor, its alpha kept.</summary>
    public static Color Shade(Color colour, float factor) => new(colour.r * factor, colour.g * factor, colour.b * factor, colour.a);

    private static Piece[] BuggyPieces(Color colour, Color dark)
    {
        var post = PrimitiveMeshes.Box(new Vector3(0.025f, 0.16f, 0.025f));
        var rail = PrimitiveMeshes.Box(new Vector3(0.025f, 0.025f, 0.25f));
        var bar = PrimitiveMeshes.Box(new Vector3(0.285f, 0.025f, 0.025f));
        return
        [
            new(PrimitiveMeshes.Box(new Vector3(0.34f, 0.09f, 0.64f)), Pose(new Vector3(0f, 0.09f, 0.02f)), colour),
            new(PrimitiveMeshes.Box(new Vector3(0.26f, 0.05f, 0.16f)), Pose(new Vector3(0f, 0.15f, 0.24f), new Vector3(-10f, 0f, 0f)), colour),
            new(PrimitiveMeshes.Box(new Vector3(0.46f, 0.03f, 0.03f)), Pose(new Vector3(0f, 0.07f, 0.38f)), dark),
            new(post, Pose(new Vector3(-0.13f, 0.22f, -0.02f)), dark),
            new(post, Pose(new Vector3(0.13f, 0.22f, -0.02f)), dark),
            new(post, Pose(new Vector3(-0.13f, 0.22f, -0.26f)), dark),
            new(post, Pose(new Vector3(0.13f, 0.22f, -0.26f)), dark),
            new(rail, Pose(new Vector3(-0.13f, 0.3f, -0.14f)), dark),
            new(rail, Pose(new Vector3(0.13f, 0.3f, -0.14f)), dark),
            new(bar, Pose(new Vector3(0f, 0.3f, -0.02f)), dark),
            new(bar, Pose(new Vector3(0f, 0.3f, -0.26f)), dark),
        ];
    }

    /// <summary>
    /// A wheel per slot (front pair first, left of each pair first): a dark tyre round a hub in the kart's colour.
    /// The tyre lies on its side in the wheel's own frame; <paramref name="outward"/> moves it away from the body.
    /// </summary>
    private static WheelView?[] Wheels(Color colour, float width, float outward)
    {
        var mesh = Combine(
            "Kart Wheel",
            new(PrimitiveMeshes.Cylinder(KitKarts.WheelRadius, width, 16), Matrix4x4.Identity, Tyre),
            new(PrimitiveMeshes.Cylinder(KitKarts.WheelRadius * 0.5f, width + 0.006f, 10), Matrix4x4.Identity, colour));
        var wheels = new WheelView?[KitKarts.Corners.Length];
        for (int i = 0; i < wheels.Length; i++)
        {
            var wheel = DataAsset.CreateInstance<WheelView>();
            wheel.name = "Wheel " + i;
            wheel.mesh = mesh;
            wheel.localPosition = new Vector3(KitKarts.Corners[i].X < 0f ? -outward : outward, 0f, 0f);
            wheel.radius = KitKarts.WheelRadius;
            wheels[i] = wheel;
        }

        return wheels;
    }

    /// <summary>A mesh placed in a skin, in one colour.</summary>
    public readonly record struct Piece(Mesh Mesh, Matrix4x4 Pose, Color Colour);
}
