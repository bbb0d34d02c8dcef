namespace Brakkel.Engine;

/// <summary>
/// State that belongs to one run, for code above the engine: caches and registries that must start empty
/// whenever a new run (a new host) starts, the way the engine's own systems do.
/// </summary>
public static class RunState
{
    /// <summary>The run's one instance of <typeparamref name="T"/>, made on first use and dropped with the run.</summary>
    public static T Get<T>()
        where T : class, new()
        => EngineContext.Current.GetSystem<T>();
}
