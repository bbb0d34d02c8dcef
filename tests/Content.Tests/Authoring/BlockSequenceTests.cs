/*
 * Checks the shadow set-up of the construction kit's blocks: one shadows-only box per block, with
 * the same mesh for all of them, while the other renderers cast nothing. It reads the finished
 * blocks from the kit, then the reports that their preparation left in the run state, and last a
 * copy made from a template.
 */
using Tolvaric.SDK.StackFeature;

namespace Brakkel.Content.Tests.Authoring;

public sealed class BlockSequenceTests
{
    public BlockSequenceTests() => ContentCatalogue.RegisterAll();

    [Fact]
    public void Every_block_casts_through_one_shared_box_while_its_brick_casts_nothing_and_copies_keep_it()
    {
        using var host = new TestHost(new HostOptions { Seed = 3 });
        var blocks = ConstructionKit.Current.Blocks;
        Mesh? shared = null;
        foreach (var block in blocks.Values)
        {
            var casting = Casting(block.gameObject);
            var caster = Assert.Single(casting);
            Assert.Equal(ShadowCastingMode.ShadowsOnly, caster.shadowCastingMode);
            // The first block sets the reference mesh; later ones must hold the very same object,
            // not an equal one.
            shared ??= caster.GetComponent<MeshFilter>()!.sharedMesh;
            Assert.Same(shared, caster.GetComponent<MeshFilter>()!.sharedMesh);
            Assert.All(block.GetComponentsInChildren<MeshRenderer>(true).Where(r => r != caster), r => Assert.Equal(ShadowCastingMode.Off, r.shadowCastingMode));
        }

        var reports = RunState.Get<TemplateReports>().All;
        Assert.Equal(blocks.Count, reports.Count);
        Assert.All(reports, r => Assert.True(r.Succeeded && r.Casters == 1 && r.Divisions == 0, r.Template));
        // Twelve triangles are a plain box: six faces of two.
        Assert.All(reports, r => Assert.Equal(12, r.ShadowTrianglesAfter));

        var copy = Object.Instantiate(blocks[StackColorType.Pink].gameObject);
        Assert.Same(shared, Assert.Single(Casting(copy)).GetComponent<MeshFilter>()!.sharedMesh);

        // The box stands where the brick does, studs and all.
        var brick = blocks[StackColorType.Pink].GetComponentsInChildren<MeshRenderer>(true).First(r => r.shadowCastingMode == ShadowCastingMode.Off);
        var box = Casting(blocks[StackColorType.Pink].gameObject)[0];
        Assert.True(Vector3.Distance(brick.bounds.center, box.bounds.center) < 0.01f);
    }

    /// <summary>
    /// Inactive children are searched too, so a hidden renderer that still casts is counted.
    /// </summary>
    private static MeshRenderer[] Casting(GameObject root)
        => root.GetComponentsInChildren<MeshRenderer>(true).Where(r => r.shadowCastingMode != ShadowCastingMode.Off).ToArray();
}
