namespace Brakkel.Engine;

/// <summary>
/// The run's frame-bound tasks: ends pending waits at their point of the frame (time, frame and condition
/// waits in Update, step waits inside each physics step, end-of-frame waits after drawing) and runs work
/// posted from other threads in Update. While a frame runs, the loop thread's synchronization context posts
/// here, so a plain <see cref="Task"/> awaited in game code comes back to the loop.
/// </summary>
internal sealed class FrameTaskRunner : IEngineSystem
{
    /// <summary>Rank in each phase; tweens that run in the same phases come after.</summary>
    public const int PhaseOrder = 0;

    private static readonly SendOrPostCallback RunAction = static state => ((Action)state!)();
    private static volatile FrameTaskRunner? active;

    private readonly PassList<FrameWait> frameWaits = new();
    private readonly PassList<FrameWait> physicsWaits = new();
    private readonly PassList<FrameWait> endOfFrameWaits = new();
    private readonly Lock postGate = new();
    private readonly LoopSynchronizationContext synchronizationContext;
    private readonly SendOrPostCallback addPosted;
    private List<(SendOrPostCallback Callback, object? State)> posted = new();
    private List<(SendOrPostCallback Callback, object? State)> draining = new();
    private EngineContext? owner;
    private Clock clock = null!;
    private long physicsPasses;
    private double lastPassFixedTime = double.NaN;
    private volatile int loopThreadId;

    public FrameTaskRunner()
    {
        synchronizationContext = new LoopSynchronizationContext(this);
        addPosted = state => AddOnLoop((FrameWait)state!);
    }

    /// <summary>The current run's runner, made on first use.</summary>
    public static FrameTaskRunner Current => EngineContext.Current.GetSystem<FrameTaskRunner>();

    /// <summary>True on the thread that runs the frames, and anywhere before the first frame.</summary>
    public bool IsLoopThread
    {
        get
        {
            int id = loopThreadId;
            return id == 0 || id == Environment.CurrentManagedThreadId;
        }
    }

    /// <summary>The runner to hand a new wait to from whatever thread asks.</summary>
    public static FrameTaskRunner ForCaller => Active is { IsLoopThread: false } other ? other : Current;

    /// <summary>The current run's runner; one left from an earlier run does not count.</summary>
    private static FrameTaskRunner? Active => active is { } runner && ReferenceEquals(runner.owner, EngineContext.Current) ? runner : null;

    /// <summary>Sends <paramref name="action"/> to the loop when called on another thread; false on the loop itself.</summary>
    public static bool TryPostFromOtherThread(Action action)
    {
        var runner = Active;
        if (runner is null || runner.IsLoopThread)
        {
            return false;
        }

        runner.Post(RunAction, action);
        return true;
    }

    public void Attach(EngineContext context)
    {
        owner = context;
        clock = context.Clock;
        context.Phases.Add(LoopPhase.FixedUpdate, PhaseOrder, RunPhysicsStep);
        context.Phases.Add(LoopPhase.Update, PhaseOrder, RunFrame);
        context.Phases.Add(LoopPhase.EndOfFrame, PhaseOrder, RunEndOfFrame);
        active = this;
    }

    /// <summary>Called by the loop around each frame: marks the loop thread and installs its context.</summary>
    public FrameScope EnterFrame()
    {
        loopThreadId = Environment.CurrentManagedThreadId;
        active = this;
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(synchronizationContext);
        return new FrameScope(previous);
    }

    /// <summary>Queues work for the next Update phase; any thread may call it.</summary>
    public void Post(SendOrPostCallback callback, object? state)
    {
        lock (postGate)
        {
            posted.Add((callback, state));
        }
    }

    /// <summary>Puts a wait in the list of its phase and gives its task.</summary>
    public FrameTask Add(FrameWait wait)
    {
        var task = wait.AsTask();
        if (IsLoopThread)
        {
            AddOnLoop(wait);
        }
        else
        {
            Post(addPosted, wait);
        }

        return task;
    }

    private void AddOnLoop(FrameWait wait)
    {
        switch (wait.Kind)
        {
            case FrameWaitKind.PhysicsStep:
                // Asked for inside a step before this runner's pass of it: that step is already under way.
                bool stepUnderWay = clock.InFixedStep && clock.FixedTime != lastPassFixedTime;
                wait.ReadyAfter = physicsPasses + (stepUnderWay ? 1 : 0);
                physicsWaits.Add(wait);
                break;
            case FrameWaitKind.EndOfFrame:
                endOfFrameWaits.Add(wait);
                break;
            case FrameWaitKind.NextFrame:
                wait.ReadyAfter = clock.FrameCount;
                frameWaits.Add(wait);
                break;
            case FrameWaitKind.ScaledTime:
                wait.Until = Clock.Deadline(clock.Time, wait.Seconds);
                frameWaits.Add(wait);
                break;
            case FrameWaitKind.UnscaledTime:
                wait.Until = Clock.Deadline(clock.UnscaledTime, wait.Seconds);
                frameWaits.Add(wait);
                break;
            default:
                frameWaits.Add(wait);
                break;
        }
    }

    private void RunFrame()
    {
        RunPosted();

        // Physics waits may not see a step for a long time (time scale 0): their cancellations end here too.
        for (int i = 0; i < physicsWaits.Count; i++)
        {
            if (physicsWaits[i] is { Token.IsCancellationRequested: true })
            {
                physicsWaits.Take(i).Cancel();
            }
        }

        physicsWaits.CloseHoles();

        int count = frameWaits.Count;
        for (int i = 0; i < count; i++)
        {
            var wait = frameWaits[i];
            if (wait is null)
            {
                continue;
            }

            if (wait.Token.IsCancellationRequested)
            {
                frameWaits.Take(i).Cancel();
                continue;
            }

            bool over;
            try
            {
                over = IsOver(wait);
            }
            catch (Exception e)
            {
                FrameTaskErrors.LogOnce(e);
                frameWaits.Take(i).TryFault(e);
                continue;
            }

            if (over)
            {
                frameWaits.Take(i).TrySucceed();
            }
        }

        frameWaits.CloseHoles();
    }

    private void RunPhysicsStep()
    {
        physicsPasses++;
        lastPassFixedTime = clock.FixedTime;
        int count = physicsWaits.Count;
        for (int i = 0; i < count; i++)
        {
            var wait = physicsWaits[i];
            if (wait is null)
            {
                continue;
            }

            if (wait.Token.IsCancellationRequested)
            {
                physicsWaits.Take(i).Cancel();
            }
            else if (physicsPasses > wait.ReadyAfter)
            {
                physicsWaits.Take(i).TrySucceed();
            }
        }

        physicsWaits.CloseHoles();
    }

    private void RunEndOfFrame()
    {
        int count = endOfFrameWaits.Count;
        for (int i = 0; i < count; i++)
        {
            var wait = endOfFrameWaits[i];
            if (wait is null)
            {
                continue;
            }

            if (wait.Token.IsCancellationRequested)
            {
                endOfFrameWaits.Take(i).Cancel();
            }
            else
            {
                endOfFrameWaits.Take(i).TrySucceed();
            }
        }

        endOfFrameWaits.CloseHoles();
    }

    private bool IsOver(FrameWait wait) => wait.Kind switch
    {
        FrameWaitKind.ScaledTime => clock.Time >= wait.Until,
        FrameWaitKind.UnscaledTime => clock.UnscaledTime >= wait.Until,
        FrameWaitKind.NextFrame => clock.FrameCount > wait.ReadyAfter,
        FrameWaitKind.Condition => wait.Condition!() == wait.EndsWhen,
        _ => false,
    };

    private void RunPosted()
    {
        lock (postGate)
        {
            if (posted.Count == 0)
            {
                return;
            }

            (posted, draining) = (draining, posted);
        }

        // Work posted while this runs goes to the other list and waits for the next frame.
        foreach (var (callback, state) in draining)
        {
            try
            {
                callback(state);
            }
            catch (Exception e)
            {
                FrameTaskErrors.LogOnce(e);
            }
        }

        draining.Clear();
    }

    /// <summary>Puts back the synchronization context the loop thread had before the frame.</summary>
    public readonly struct FrameScope(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose() => SynchronizationContext.SetSynchronizationContext(previous);
    }
}
