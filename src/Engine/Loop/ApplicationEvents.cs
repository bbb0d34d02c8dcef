namespace Brakkel.Engine;

/// <summary>Run-wide notices for engine libraries (the store flushes on quit).</summary>
public static class ApplicationEvents
{
    /// <summary>The run is ending in order; raised after the behaviours were told.</summary>
    public static event Action? Quitting;

    internal static void RaiseQuitting() => Quitting?.Invoke();
}
