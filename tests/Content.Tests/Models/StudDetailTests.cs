using System.Numerics;
using ProjectSpecific.Utility.ColorSystem.Core;
using Tolvaric.SDK.StackFeature;

namespace Brakkel.Content.Tests.Models;

/// <summary>Bricks keep round studs near the camera and draw three-sided ones where a stud spans a few pixels.</summary>
public sealed class StudDetailTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Distances from the construction camera: the cars and what is carried to them stand nearer than 20,
    /// the block field and the far rim lie from 24 to 36.
    /// </summary>
    [Theory]
    [InlineData("block", 8f, false)]
    [InlineData("block", 18f, false)]
    [InlineData("block", 24f, true)]
    [InlineData("block", 40f, true)]
    [InlineData("grey block", 8f, false)]
    [InlineData("grey block", 32f, true)]
    [InlineData("rim piece", 10f, false)]
    [InlineData("rim piece", 36f, true)]
    public void Studs_are_plainer_only_far_from_the_camera(string thing, float distance, bool far)
    {
        var (group, near, farMesh, colour) = thing == "rim piece" ? RimPiece() : FieldBlock(thing == "grey block");
        var camera = ConstructionCamera(group.transform.position, distance);
        var drawn = group.GetLODs()[group.ChooseLevel(camera)].renderers;

        var renderer = Assert.Single(drawn)!;
        Assert.True(renderer.transform.IsChildOf(group.transform), "a copy draws its own renderers");
        var mesh = renderer.GetComponent<MeshFilter>()!.sharedMesh!;
        Assert.Equal((far ? farMesh : near).triangles.Length, mesh.triangles.Length);
        if (colour is { } tint)
        {
            Assert.Equal(tint, mesh.colors[0]);
        }
    }

    [Fact]
    public void A_far_brick_keeps_the_shape_and_the_shadow_of_the_studded_one_with_fewer_triangles()
    {
        var cache = ModelCache.Current;
        var near = cache.Brick(2, 4);
        var far = cache.FarBrick(2, 4);

        Assert.Equal(near.bounds.size.X, far.bounds.size.X, 3);
        Assert.Equal(near.bounds.size.Z, far.bounds.size.Z, 3);
        Assert.Equal(near.bounds.max.Y, far.bounds.max.Y, 3);
        Assert.Same(near.shadowCaster, far.shadowCaster);
        Assert.True(far.closed);
        Assert.True(far.triangles.Length * 3 < near.triangles.Length * 2, $"{far.triangles.Length / 3} triangles far, {near.triangles.Length / 3} near");
        Assert.Same(far, cache.FarBrick(2, 4));
    }

    /// <summary>
    /// Far studs keep only what the construction camera can see of three-sided ones: wherever a field block is drawn
    /// far in its view, every face of the full studs that faces the camera is there, wound the same way, and
    /// nothing else is. The rim's far pieces switch at the same stud size and build their studs the same way.
    /// </summary>
    [Fact]
    public void Far_studs_keep_every_face_the_construction_camera_sees()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.aspect = 540f / 960f;
        ConstructionArena.Frame(camera, LevelBlueprint.For(LevelList.Regular[0], 0));
        var eye = camera.transform.position;
        var (group, _, farMesh, _) = FieldBlock(grey: false);
        const float top = 0.3f;
        var full = new MeshBuilder();
        full.Studs(-0.25f, -0.25f, 2, 2, BrickModels.Pitch, top, 3);
        var trimmed = new MeshBuilder();
        trimmed.FrontStuds(-0.25f, -0.25f, 2, 2, BrickModels.Pitch, top);
        var fullFaces = Faces(full.Build("full"));
        var kept = Faces(trimmed.Build("trimmed"));

        Assert.Subset(fullFaces.ToHashSet(), kept.ToHashSet());
        int farInView = 0;
        for (float x = -8f; x <= 8f; x += 0.5f)
        {
            for (float z = -14f; z <= 40f; z += 0.5f)
            {
                var place = new Vector3(x, 0f, z);
                group.transform.parent!.position = place;
                var seen = camera.WorldToViewportPoint(place);
                int level = group.ChooseLevel(camera);
                if (seen.Z <= 0f || seen.X < 0f || seen.X > 1f || seen.Y < 0f || seen.Y > 1f || level < 0
                    || group.GetLODs()[level].renderers[0]!.GetComponent<MeshFilter>()!.sharedMesh!.triangles.Length != farMesh.triangles.Length)
                {
                    continue;
                }

                farInView++;
                foreach (var face in fullFaces)
                {
                    var normal = Vector3.Cross(face.B - face.A, face.C - face.A);
                    if (Vector3.Dot(normal, eye - (place + face.A)) > 0f)
                    {
                        Assert.Contains(face, kept);
                    }
                }
            }
        }

        Assert.True(farInView > 300, $"{farInView} places in view where a block is drawn far");
    }

    /// <summary>A mesh's triangles as corner positions, rounded and turned to start at the same corner, so equal faces compare equal.</summary>
    private static List<(Vector3 A, Vector3 B, Vector3 C)> Faces(Mesh mesh)
    {
        var v = mesh.vertices;
        var t = mesh.triangles;
        var faces = new List<(Vector3, Vector3, Vector3)>();
        for (int i = 0; i < t.Length; i += 3)
        {
            Span<Vector3> c = [Round(v[t[i]]), Round(v[t[i + 1]]), Round(v[t[i + 2]])];
            int first = 0;
            for (int k = 1; k < 3; k++)
            {
                if (Before(c[k], c[first]))
                {
                    first = k;
                }
            }

            faces.Add((c[first], c[(first + 1) % 3], c[(first + 2) % 3]));
        }

        return faces;

        static Vector3 Round(Vector3 p) => new(MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4));

        static bool Before(Vector3 a, Vector3 b) => a.X != b.X ? a.X < b.X : a.Y != b.Y ? a.Y < b.Y : a.Z < b.Z;
    }

    /// <summary>A copy of the field's red block, turned grey as a withdrawn block is when asked.</summary>
    private static (LODGroup Group, Mesh Near, Mesh Far, Color? Colour) FieldBlock(bool grey)
    {
        var blocks = ConstructionBlocks.Build();
        var block = Object.Instantiate(blocks[StackColorType.Red].gameObject);
        var brick = block.transform.Find("Brick")!;
        if (grey)
        {
            // Its levels are rebuilt with the new colour's meshes and must keep the same switch.
            brick.GetComponent<ColoredObject>()!.SetColor((int)StackColorType.Gray);
        }

        var cache = ModelCache.Current;
        return (brick.GetComponent<LODGroup>()!, cache.Brick(BrickModels.BlockStuds, BrickModels.BlockStuds), cache.FarBrick(BrickModels.BlockStuds, BrickModels.BlockStuds), ConstructionColours.Of(grey ? StackColorType.Gray : StackColorType.Red));
    }

    /// <summary>The first piece of the rim of a copied arena floor, with the meshes of its two levels.</summary>
    private static (LODGroup Group, Mesh Near, Mesh Far, Color? Colour) RimPiece()
    {
        var floor = Object.Instantiate(ArenaModels.Floor(new Vector2(6f, 10f), template: true));
        var piece = floor.transform.Find("Rim")!.GetChild(0);
        return (piece.GetComponent<LODGroup>()!, ModelProbe.MeshOf(piece.Find("Near")!.gameObject), ModelProbe.MeshOf(piece.Find("Far")!.gameObject), null);
    }

    /// <summary>A camera like the construction stage's, looking down at 49 degrees onto a point from a distance.</summary>
    private static Camera ConstructionCamera(Vector3 target, float distance)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.fieldOfView = 44f;
        var rotation = Quaternion.Euler(49f, 0f, 0f);
        camera.transform.rotation = rotation;
        camera.transform.position = target - (Vector3.Transform(Vector3.UnitZ, rotation) * distance);
        return camera;
    }
}
