namespace Brakkel.Engine;

/// <summary>The run's assets by path, behind <see cref="Resources"/>.</summary>
internal sealed class ResourceCatalogue
{
    public Dictionary<string, Object> ByPath { get; } = new(StringComparer.Ordinal);
}
