namespace Brakkel.Content.Tests;

/// <summary>The game's layer names and collision matrix, as every run finds them.</summary>
public sealed class PhysicsLayersTests
{
    /// <summary>Each layer the game uses, by its name, and every layer it meets.</summary>
    public static TheoryData<string, int, int[]> Rows => new()
    {
        { "Default", 0, [0, 8, 9, 10] },
        { "UI", 5, [] },
        { "Road", 8, [0, 10, 14] },
        { "Ground", 9, [0, 10, 14] },
        { "Cars", 10, [0, 8, 9, 10, 12] },
        { "PlayerTrigger", 11, [13] },
        { "TrackTriggers", 12, [10] },
        { "PlayerPad", 13, [11] },
        { "BrokenBricks", 14, [8, 9] },
        { "KitRoad", 16, [16, 17] },
        { "KitCar", 17, [16, 17] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_layer_has_its_name_and_meets_exactly_its_rows_layers_in_every_run(string name, int layer, int[] meets)
    {
        ContentCatalogue.RegisterAll();
        for (int run = 0; run < 2; run++)
        {
            // A second run starts from a fresh world; the matrix must be set again, not carried over.
            using var host = new TestHost();
            Assert.Equal(layer, LayerMask.NameToLayer(name));
            for (int other = 0; other < 32; other++)
            {
                bool expected = Array.IndexOf(meets, other) >= 0;
                Assert.True(expected == !Physics.GetIgnoreLayerCollision(layer, other), $"{name} ({layer}) and layer {other}: meet should be {expected}");
                Assert.Equal(Physics.GetIgnoreLayerCollision(layer, other), Physics.GetIgnoreLayerCollision(other, layer));
            }
        }
    }

    [Fact]
    public void The_ray_masks_leave_out_every_trigger_layer()
    {
        ContentCatalogue.RegisterAll();
        using var host = new TestHost();
        foreach (int trigger in new[] { PhysicsLayers.PlayerTrigger, PhysicsLayers.TrackTriggers, PhysicsLayers.PlayerPad })
        {
            Assert.False(new LayerMask(PhysicsLayers.GroundRayMask).Contains(trigger));
            Assert.False(new LayerMask(PhysicsLayers.PivotRayMask).Contains(trigger));
        }

        Assert.Equal(PhysicsLayers.GroundRayMask, LayerMask.GetMask("Road", "Ground"));
    }
}
