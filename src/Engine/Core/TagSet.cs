namespace Brakkel.Engine;

/// <summary>The run's known tags, behind <see cref="Tags"/>: the built-in ones to start with.</summary>
internal sealed class TagSet
{
    public HashSet<string> Names { get; } = new(StringComparer.Ordinal)
    {
        Tags.Untagged, "Respawn", "Finish", "EditorOnly", "MainCamera", "Player", "GameController",
    };
}
