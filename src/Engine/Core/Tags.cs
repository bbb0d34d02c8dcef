namespace Brakkel.Engine;

/// <summary>The tags objects may carry: the built-in ones and those the game defines at start.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";

    private static readonly HashSet<string> Defined = new(StringComparer.Ordinal)
    {
        Untagged, "Respawn", "Finish", "EditorOnly", "MainCamera", "Player", "GameController",
    };

    public static bool IsDefined(string? tag) => tag is not null && Defined.Contains(tag);

    /// <summary>Defines a tag; defining one twice is harmless.</summary>
    public static void Define(string tag)
    {
        ArgumentException.ThrowIfNullOrEmpty(tag);
        Defined.Add(tag);
    }
}
