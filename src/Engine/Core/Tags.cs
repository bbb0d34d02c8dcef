namespace Brakkel.Engine;

/// <summary>
/// The tags objects may carry: the built-in ones and those the game defines when a run starts. Defined tags
/// belong to the run, so whether a tag is known never depends on what an earlier run defined.
/// </summary>
public static class Tags
{
    public const string Untagged = "Untagged";

    private static HashSet<string> Defined => EngineContext.Current.GetSystem<TagSet>().Names;

    public static bool IsDefined(string? tag) => tag is not null && Defined.Contains(tag);

    /// <summary>Defines a tag; defining one twice is harmless.</summary>
    public static void Define(string tag)
    {
        ArgumentException.ThrowIfNullOrEmpty(tag);
        Defined.Add(tag);
    }
}
