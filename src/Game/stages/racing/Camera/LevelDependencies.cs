using Tolvaric.SDK.GameplayFramework;

/// <summary>The cameras' way to the open level's dependency manager, where they register and find each other.</summary>
internal static class LevelDependencies
{
    /// <summary>The open level's dependency manager, or null outside a level run by a game manager.</summary>
    public static DependencyManager? Current
        => GameManager.I.IsAlive() && GameManager.I.dependencyManager.IsAlive() ? GameManager.I.dependencyManager : null;
}
