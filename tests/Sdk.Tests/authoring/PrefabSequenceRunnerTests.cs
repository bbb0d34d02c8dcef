/*
 * Runs whole processor sequences over prefab templates and checks both the reports and the changed
 * templates. Each test opens a host, builds processors and templates with the helpers at the
 * bottom, assigns the templates to the sequence and calls the runner, which edits them in place
 * and returns its reports in template order. The cases cover shadow casters made from boxes or
 * from the lowest level of detail, skipping and forcing of repeated runs, untouchable marks and
 * mesh division.
 */
using Tolvaric.Utility.PrefabProcessor.AddOns;
using Utility.PrefabProcessor;
using Utility.PrefabProcessor.Optimizer;
using Utility.PrefabProcessor.Renamer;

namespace Brakkel.Sdk.Tests.authoring;

public sealed class PrefabSequenceRunnerTests
{
    [Fact]
    public void Box_casters_stand_in_for_every_renderer_share_one_cube_and_come_with_copies()
    {
        using var host = new TestHost();
        var sequence = Sequence(Optimizer(ShadowCasterType.BoxedBounds));
        var first = Template("First", levels: 1);
        var second = Template("Second", levels: 1);
        sequence.prefabs = [first, second];

        var reports = PrefabSequenceRunner.Run(sequence);

        Assert.All(reports, r => Assert.Equal([("prefab_optimizer", true)], r.Processors));
        Assert.All(reports, r => Assert.Equal(1, r.Casters));
        // A cube has 12 triangles: two casting cubes make 24 before, and the single box that
        // replaces them makes 12.
        Assert.All(reports, r => Assert.Equal((24, 12), (r.ShadowTrianglesBefore, r.ShadowTrianglesAfter)));
        var casters = new[] { first, second }.Select(t => t.transform.Find("shadow_caster_3")!.GetComponent<MeshRenderer>()!).ToArray();
        // Two different templates must end up with the same mesh instance, not merely equal cubes.
        Assert.Same(casters[0].GetComponent<MeshFilter>()!.sharedMesh, casters[1].GetComponent<MeshFilter>()!.sharedMesh);
        Assert.True(casters[0].GetComponent<MeshFilter>()!.sharedMesh!.closed, "a box is closed: it casts from its sunlit side only");
        Assert.All(casters, c => Assert.Equal((ShadowCastingMode.ShadowsOnly, false), (c.shadowCastingMode, c.receiveShadows)));
        Assert.Null(casters[0].GetComponent<Collider>());
        // The box covers both pieces: one at the origin, one two units up.
        Assert.Equal(new Vector3(0f, 1f, 0f), casters[0].transform.position);
        // Unit cubes centred at heights 0 and 2 span -0.5 to 2.5, which gives a height of 3 around
        // a centre of 1.
        Assert.Equal(new Vector3(1f, 3f, 1f), casters[0].transform.localScale);
        Assert.All(first.GetComponentsInChildren<MeshRenderer>(true).Where(r => r != casters[0]), r => Assert.Equal(ShadowCastingMode.Off, r.shadowCastingMode));

        // The copy is made after processing, so it has to bring along the one renderer that still
        // casts, with the mesh shared rather than duplicated.
        var copy = Object.Instantiate(first);
        var copied = copy.GetComponentsInChildren<MeshRenderer>(true).Single(r => r.shadowCastingMode != ShadowCastingMode.Off);
        Assert.Same(casters[0].GetComponent<MeshFilter>()!.sharedMesh, copied.GetComponent<MeshFilter>()!.sharedMesh);
    }

    [Fact]
    public void The_lowest_level_casts_when_levels_of_detail_come_first_and_boxes_stand_in_without_them()
    {
        using var host = new TestHost();
        // The order of caster types is an order of preference: a template without levels of detail
        // cannot satisfy MinLOD and falls through to the box.
        var sequence = Sequence(Optimizer(ShadowCasterType.MinLOD, ShadowCasterType.BoxedBounds));
        var levelled = Template("Levelled", levels: 2);
        var plain = Template("Plain", levels: 1);
        sequence.prefabs = [levelled, plain];

        var reports = PrefabSequenceRunner.Run(sequence);

        // The last level is the lowest one, and the helper puts the "Top" cube there.
        var lowest = levelled.GetComponent<LODGroup>()!.GetLODs()[^1].renderers[0]!;
        var caster = levelled.GetComponentsInChildren<MeshRenderer>(true).Single(r => r.shadowCastingMode == ShadowCastingMode.ShadowsOnly);
        Assert.Same(lowest.GetComponent<MeshFilter>()!.sharedMesh, caster.GetComponent<MeshFilter>()!.sharedMesh);
        // The position tells the levels apart: the top cube sits at height 2 and the bottom one at
        // 0, while both are plain cubes.
        Assert.Equal(lowest.transform.position, caster.transform.position);
        Assert.StartsWith("shadow_caster_", caster.name, StringComparison.Ordinal);
        Assert.Equal(1, reports[1].Casters);
        Assert.Equal(PrimitiveMeshes.Cube().name, plain.GetComponentsInChildren<MeshRenderer>(true).Single(r => r.shadowCastingMode == ShadowCastingMode.ShadowsOnly).GetComponent<MeshFilter>()!.sharedMesh!.name);
    }

    [Fact]
    public void A_template_runs_once_per_run_unless_forced_and_processors_run_in_order()
    {
        using var host = new TestHost();
        var renamer = DataAsset.CreateInstance<PrefabRenamer>();
        renamer.name = "prefab_renamer";
        renamer.postfix = "_x";
        var sequence = Sequence(renamer, Optimizer(ShadowCasterType.BoxedBounds));
        var template = Template("BigBlock", levels: 1);
        sequence.prefabs = [template];

        PrefabSequenceRunner.Run(sequence);
        // The second run has to skip the template; otherwise the renamer would append its postfix
        // again.
        var again = PrefabSequenceRunner.Run(sequence)[0];
        Assert.True(again.Skipped);
        Assert.Equal("big_block_x", template.name);

        // Forcing overrides the skip, and the renamer works on the current name, so "big_block_x"
        // becomes "big_block_x_x".
        sequence.forced = true;
        var forced = PrefabSequenceRunner.Run(sequence)[0];
        Assert.False(forced.Skipped);
        Assert.Equal(["prefab_renamer", "prefab_optimizer"], forced.Processors.Select(p => p.Processor));
        Assert.Equal("big_block_x_x", template.name);
    }

    [Fact]
    public void Marked_renderers_keep_their_shadows()
    {
        using var host = new TestHost();
        var sequence = Sequence(Optimizer(ShadowCasterType.BoxedBounds));
        var template = Template("Marked", levels: 1);
        var kept = template.transform.Find("Top")!.gameObject;
        // The mark has to be set before the run, since the optimizer consults it while choosing
        // which renderers to replace.
        ProcessorHelper.MarkAsUntouchable(kept, withChildren: false);
        sequence.prefabs = [template];

        PrefabSequenceRunner.Run(sequence);

        Assert.Equal(ShadowCastingMode.On, kept.GetComponent<MeshRenderer>()!.shadowCastingMode);
        // With "Top" left out, the box wraps the bottom unit cube alone, so its scale is 1 on each
        // axis instead of 3 in height.
        Assert.Equal(Vector3.One, template.transform.Find("shadow_caster_3")!.localScale);
    }

    /// <summary>
    /// The strip has 12 vertices in four triangles. A limit of 6 gives two pieces; limits of 3 and
    /// -1 are refused with an error and leave the template whole.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(-1, 0)]
    [InlineData(6, 2)]
    public void Dividing_splits_large_meshes_into_coloured_child_pieces_and_refuses_tiny_limits(int limit, int pieces)
    {
        using var host = new TestHost();
        if (pieces == 0)
        {
            // The error is announced before the run that logs it, and only for the refused limits.
            host.ExpectErrors("leaves no room for a triangle");
        }

        var optimizer = DataAsset.CreateInstance<PrefabOptimizer>();
        optimizer.name = "prefab_optimizer";
        optimizer.divideSettings = new DivideSettings { divide = true, MaxVerticesNumber = limit };
        var template = Templates.Create("Strip");
        template.AddComponent<MeshFilter>().sharedMesh = PrefabProcessorTests.Triangles(4, withNormals: true);
        var whole = template.AddComponent<MeshRenderer>();
        whole.sharedMaterial = new Material(Shader.Standard);
        var sequence = Sequence(optimizer);
        sequence.prefabs = [template];

        var report = PrefabSequenceRunner.Run(sequence)[0];

        Assert.Equal(pieces, report.Pieces);
        Assert.Equal(pieces, template.transform.childCount);
        // The original renderer is switched off once pieces replace it, and must stay on when the
        // division is refused, or nothing would be drawn.
        Assert.Equal(pieces == 0, whole.enabled);
        foreach (Transform child in template.transform)
        {
            Assert.Same(whole.sharedMaterial, child.GetComponent<MeshRenderer>()!.sharedMaterial);
            Assert.Equal(6, child.GetComponent<MeshFilter>()!.sharedMesh!.colors.Length);
        }

        if (pieces > 0)
        {
            // The two pieces together hold the same four triangles, 4 * 3 = 12 corners. Counting
            // the disabled original as well would double that.
            Assert.Equal(12, report.ShadowTrianglesAfter * 3);
        }
    }

    /// <summary>
    /// Processors run in the order of the arguments. The caller still has to assign the prefabs
    /// before running.
    /// </summary>
    private static PrefabProcessorSequence Sequence(params PrefabProcessorBase[] processors)
    {
        var sequence = DataAsset.CreateInstance<PrefabProcessorSequence>();
        sequence.name = "test";
        sequence.sequence = processors;
        return sequence;
    }

    private static PrefabOptimizer Optimizer(params ShadowCasterType[] types)
    {
        var optimizer = DataAsset.CreateInstance<PrefabOptimizer>();
        // Reports identify a processor by its asset name, so the assertions rely on this exact
        // string.
        optimizer.name = "prefab_optimizer";
        optimizer.shadowConfig = new ShadowConfig { shadowType = ShadowType.ShadowCaster, casterTypes = types, casterMaterial = new Material(Shader.Standard) };
        return optimizer;
    }

    /// <summary>A template of two unit cubes, the second two units up, or with levels, two levels of one cube.</summary>
    private static GameObject Template(string name, int levels)
    {
        var root = Templates.Create(name);
        var bottom = Cube(root, "Bottom", Vector3.Zero);
        var top = Cube(root, "Top", new Vector3(0f, 2f, 0f));
        if (levels > 1)
        {
            // The bottom cube becomes the first level and the top cube the last, which lets a test
            // recognise the lowest level by its height.
            root.AddComponent<LODGroup>().SetLODs([new LOD(0.5f, [bottom]), new LOD(0f, [top])]);
        }

        return root;
    }

    /// <summary>
    /// Adds a cube under the root and returns its renderer, so that the caller can place it in a
    /// level of detail.
    /// </summary>
    private static MeshRenderer Cube(GameObject root, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = position;
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Cube();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(Shader.Standard);
        return renderer;
    }
}
