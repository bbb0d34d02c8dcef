namespace Utility.PrefabProcessor;

/// <summary>
/// Runs a sequence over its templates where they stand in the template library, so every user of a template
/// sees the result. Authoring work: content runs it once per run while it builds its templates.
/// </summary>
public static class PrefabSequenceRunner
{
    /// <summary>Runs the sequence; each template's report, in the sequence's order.</summary>
    public static List<PrefabProcessReport> Run(PrefabProcessorSequence sequence)
    {
        var processed = RunState.Get<ProcessedTemplates>().Set;
        var reports = new List<PrefabProcessReport>();
        foreach (var template in sequence.prefabs)
        {
            if (!template.IsAlive())
            {
                Debug.LogError($"Sequence {sequence.name}: a template is missing; it is skipped.");
                continue;
            }

            var report = new PrefabProcessReport(template.name);
            reports.Add(report);
            if (!sequence.forced && !processed.Add(template))
            {
                report.Skipped = true;
                report.Name = template.name;
                continue;
            }

            Run(sequence, template, report);
        }

        return reports;
    }

    private static void Run(PrefabProcessorSequence sequence, GameObject template, PrefabProcessReport report)
    {
        report.ShadowTrianglesBefore = ShadowTriangles.Of(template);
        var data = new PrefabProcessorData(sequence.rootPath) { root = template, initialPrefab = template, currentPrefab = template };
        foreach (var processor in sequence.sequence)
        {
            if (!processor.IsAlive())
            {
                Debug.LogError($"Sequence {sequence.name}: a processor is missing; it is skipped.");
                continue;
            }

            data.success = false;
            processor.Process(ref data);
            if (processor is IPrefabAuthoringStep step)
            {
                step.Author(data, report);
            }

            processor.OnAfterProcess(ref data);
            report.Processors.Add((processor.name, data.success));
        }

        foreach (var processor in sequence.sequence)
        {
            if (processor.IsAlive())
            {
                processor.OnAfterSave(ref data);
            }
        }

        report.Name = template.name;
        report.ShadowTrianglesAfter = ShadowTriangles.Of(template);
    }

    /// <summary>The templates processed in this run.</summary>
    private sealed class ProcessedTemplates
    {
        public HashSet<GameObject> Set { get; } = new();
    }
}
