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
