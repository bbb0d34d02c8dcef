namespace Brakkel.Engine;

/// <summary>
/// Everything the engine keeps for one run: objects, scenes, the clock, the loop's phases and the systems
/// that plug into them. A host makes a fresh one, so each test starts from nothing.
/// </summary>
internal sealed class EngineContext
{
    private static EngineContext? current;
    private readonly Dictionary<Type, object> systems = new();

    private EngineContext()
    {
        Objects = new ObjectRegistry();
        Lifecycle = new Lifecycle();
        Destroyer = new Destroyer();
        Clock = new Clock();
        Phases = new LoopPhases();
        Hooks = new HookLists();
        Routines = new RoutineScheduler();
        Scenes = new SceneState();
    }

    public static EngineContext Current => current ?? Reset();

    public ObjectRegistry Objects { get; }

    public Lifecycle Lifecycle { get; }

    public Destroyer Destroyer { get; }

    public Clock Clock { get; }

    public LoopPhases Phases { get; }

    public HookLists Hooks { get; }

    public RoutineScheduler Routines { get; }

    public SceneState Scenes { get; }

    /// <summary>
    /// Starts a new run: every object, scene, clock value and system of the previous one is dropped, then the
    /// game's run fillers (<see cref="RunState.EveryRun"/>) fill the new run's registries.
    /// </summary>
    public static EngineContext Reset()
    {
        var context = new EngineContext();
        current = context;
        RunState.Fill();
        return context;
    }

    /// <summary>The run's one instance of a system, made on first use (physics world, tween runner...).</summary>
    public T GetSystem<T>()
        where T : class, new()
    {
        if (!systems.TryGetValue(typeof(T), out var system))
        {
            system = new T();
            systems[typeof(T)] = system;
            if (system is IEngineSystem engineSystem)
            {
                engineSystem.Attach(this);
            }
        }

        return (T)system;
    }

    /// <summary>The system when it has been made, without making it.</summary>
    public T? FindSystem<T>()
        where T : class
        => systems.TryGetValue(typeof(T), out var system) ? (T)system : null;
}
