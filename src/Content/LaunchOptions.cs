namespace Brakkel.Content;

/// <summary>What the command line asked of the game's content, handed down by the executable for its run.</summary>
public sealed class LaunchOptions
{
    /// <summary>Build the testers' debug menu.</summary>
    public bool DebugMenu { get; set; }

    /// <summary>The current run's options.</summary>
    public static LaunchOptions Current => RunState.Get<LaunchOptions>();
}
