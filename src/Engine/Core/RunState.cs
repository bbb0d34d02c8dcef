namespace Brakkel.Engine;

/// <summary>
/// State that belongs to one run, for code above the engine: caches and registries that must start empty
/// whenever a new run (a new host) starts, the way the engine's own systems do, and the work that fills them.
/// </summary>
public static class RunState
{
    // Plain delegates, no engine objects: what they make is made anew in every run.
    private static readonly List<Action> Fillers = new();

    /// <summary>The run's one instance of <typeparamref name="T"/>, made on first use and dropped with the run.</summary>
    public static T Get<T>()
        where T : class, new()
        => EngineContext.Current.GetSystem<T>();

    /// <summary>
    /// Has <paramref name="fill"/> run at the start of every run from now on (to define sprites, register
    /// resources or tags), and once now for the run under way. Asking again with the same delegate does nothing.
    /// </summary>
    public static void EveryRun(Action fill)
    {
        ArgumentNullException.ThrowIfNull(fill);
        if (Fillers.Contains(fill))
        {
            return;
        }

        // Made first if there is no run yet, so that the new filler runs once for it, not twice.
        _ = EngineContext.Current;
        Fillers.Add(fill);
        fill();
    }

    /// <summary>Stops <paramref name="fill"/> running for later runs; what it filled in the run under way stays.</summary>
    public static bool StopEveryRun(Action fill) => Fillers.Remove(fill);

    /// <summary>Fills a run that has just begun; the engine calls it once the run's context is current.</summary>
    internal static void Fill()
    {
        for (int i = 0; i < Fillers.Count; i++)
        {
            Fillers[i]();
        }
    }
}
