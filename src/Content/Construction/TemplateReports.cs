using Utility.PrefabProcessor;

namespace Brakkel.Content;

/// <summary>What the processor sequences did to the run's templates, for the authoring tools to print.</summary>
public sealed class TemplateReports
{
    public List<PrefabProcessReport> All { get; } = new();
}
