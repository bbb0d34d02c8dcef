using System.Numerics;
using ProjectSpecific.Utility.ColorSystem.Core;
using Tolvaric.SDK.StackFeature;

namespace Brakkel.Content.Tests.Models;

/// <summary>Bricks keep round studs near the camera and draw square ones where a stud spans a few pixels.</summary>
public sealed class StudDetailTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Distances from the construction camera: the cars and what is carried to them stand nearer than 20,
    /// the block field lies from 24 to 32.
    /// </summary>
    [Theory]
    [InlineData(StackColorType.Red, 8f, false)]
    [InlineData(StackColorType.Red, 18f, false)]
    [InlineData(StackColorType.Red, 24f, true)]
    [InlineData(StackColorType.Red, 40f, true)]
    [InlineData(StackColorType.Gray, 8f, false)]
    [InlineData(StackColorType.Gray, 32f, true)]
    public void A_field_block_draws_square_studs_only_far_from_the_camera(StackColorType colour, float distance, bool far)
    {
        var blocks = ConstructionBlocks.Build();
        var block = Object.Instantiate(blocks[StackColorType.Red].gameObject);
        var brick = block.transform.Find("Brick")!;
        if (colour == StackColorType.Gray)
        {
            // A withdrawn block turns grey: its levels are rebuilt and must keep the same switch.
            brick.GetComponent<ColoredObject>()!.SetColor((int)colour);
        }

        var camera = ConstructionCamera(block.transform.position, distance);
        var group = brick.GetComponent<LODGroup>()!;
        var drawn = group.GetLODs()[group.ChooseLevel(camera)].renderers;

        var cache = ModelCache.Current;
        var expected = far ? cache.FarBrick(BrickModels.BlockStuds, BrickModels.BlockStuds) : cache.Brick(BrickModels.BlockStuds, BrickModels.BlockStuds);
        var mesh = Assert.Single(drawn)!.GetComponent<MeshFilter>()!.sharedMesh!;
        Assert.Equal(expected.triangles.Length, mesh.triangles.Length);
        Assert.Equal(ConstructionColours.Of(colour), mesh.colors[0]);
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
