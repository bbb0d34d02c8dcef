/*
 * Compares the baked colour variants of the pink block with the brick models they come from,
 * colour by colour and level by level. Then it paints a copy of the green block grey and looks at
 * the meshes it shows. Last, the bake record kept in the run state must list no problems.
 */
using ProjectSpecific.Utility.ColorSystem.Core;
using Tolvaric.SDK.StackFeature;

namespace Brakkel.Content.Tests.Authoring;

public sealed class BlockVariantsTests
{
    public BlockVariantsTests() => ContentCatalogue.RegisterAll();

    [Fact]
    public void The_baked_blocks_match_the_block_models_in_every_colour_and_grey_greys()
    {
        using var host = new TestHost(new HostOptions { Seed = 3 });
        var blocks = ConstructionKit.Current.Blocks;
        var cache = ModelCache.Current;
        // The order matters: the index is the detail level, 0 for the near brick and 1 for the far
        // one, and is matched with lodsData below.
        var models = new[] { cache.Brick(BrickModels.BlockStuds, BrickModels.BlockStuds), cache.FarBrick(BrickModels.BlockStuds, BrickModels.BlockStuds) };
        var coloured = blocks[StackColorType.Pink].GetComponentInChildren<ColoredObject>(true)!;
        var part = coloured.settings!.partsSettings.Single();

        foreach (var colour in ConstructionColours.All)
        {
            var entry = part.coloredVariantsData.Single(d => d.colorId == (int)colour);
            Assert.Equal(models.Length, entry.lodsData.Count);
            for (int level = 0; level < models.Length; level++)
            {
                var mesh = Assert.Single(entry.lodsData[level].MeshesData).Mesh!;
                Assert.Equal(models[level].vertexCount, mesh.vertexCount);
                Assert.Equal($"block_lod{level}_{colour.ToString().ToLowerInvariant()}", mesh.name);
                // The colour is baked into the vertices, so a variant needs its own mesh: Pink at
                // level 0 is "block_lod0_pink".
                Assert.All(mesh.colors, c => Assert.Equal(ConstructionColours.Of(colour), c));
            }

            var preset = coloured.settings.GetPreset((int)colour)!;
            Assert.Equal((int)colour, preset.GetColorIds()[BlockVariants.BlockPartId]);
        }

        // A copy is painted, so the kit's own template keeps its colour.
        var block = Object.Instantiate(blocks[StackColorType.Green].gameObject);
        var brick = block.GetComponentInChildren<ColoredObject>(true)!;
        brick.SetColor((int)StackColorType.Gray);
        // Only filters that are switched on and whose mesh has vertex colours count; the pattern
        // also drops a filter without a mesh.
        var shown = brick.GetComponentsInChildren<MeshFilter>(true).Where(f => f.gameObject.activeSelf && f.sharedMesh is { colors.Length: > 0 }).ToArray();
        Assert.NotEmpty(shown);
        Assert.All(shown, f => Assert.Equal(ConstructionColours.Withdrawn, f.sharedMesh!.colors[0]));

        var record = RunState.Get<BlockVariants.BakeRecord>();
        Assert.All(record.Bakes.SelectMany(b => b.Reports), r => Assert.Empty(r.Problems));
    }
}
