namespace Brakkel.Engine;

/// <summary>The run's named templates.</summary>
internal sealed class TemplateLibrary
{
    public Dictionary<string, GameObject> ByName { get; } = new(StringComparer.Ordinal);
}
