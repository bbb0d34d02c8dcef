using Utility.PrefabProcessor;
using Utility.PrefabProcessor.Optimizer;

namespace Brakkel.Content;

/// <summary>
/// The processor sequence "blocks": each block's brick stops casting and one box from the shared cube casts in
/// its place, so a field of hundreds of blocks sends a box apiece to the shadow map instead of its studs.
/// </summary>
public static class BlockSequence
{
    public const string Name = "blocks";

    /// <summary>The renderer's index limit: a mesh that reaches it is split into pieces.</summary>
    public const int VertexLimit = 65535;

    /// <summary>Runs the sequence over the block templates where they stand; each template's report.</summary>
    public static List<PrefabProcessReport> Run(IEnumerable<GameObject> templates)
    {
        var sequence = DataAsset.CreateInstance<PrefabProcessorSequence>();
        sequence.name = Name;
        sequence.sequence = [Optimizer()];
        sequence.prefabs = templates.ToArray();
        var reports = PrefabSequenceRunner.Run(sequence);
        RunState.Get<TemplateReports>().All.AddRange(reports);
        return reports;
    }

    private static PrefabOptimizer Optimizer()
    {
        var optimizer = DataAsset.CreateInstance<PrefabOptimizer>();
        optimizer.name = "blocks_optimizer";
        optimizer.divideSettings = new DivideSettings { divide = true, MaxVerticesNumber = VertexLimit };
        optimizer.shadowConfig = new ShadowConfig
        {
            shadowType = ShadowType.ShadowCaster,
            casterTypes = [ShadowCasterType.BoxedBounds],
            casterMaterial = new Material(Shader.Standard) { name = "Block shadow caster" },
        };
        return optimizer;
    }
}
