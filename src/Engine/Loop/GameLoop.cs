namespace Brakkel.Engine;

/// <summary>
/// One run of the engine and its frame order: input; physics steps (scripts' FixedUpdate, physics-step waits
/// and tweens, the world step, contact callbacks) for the scaled time that has built up; Update, routines,
/// tasks and tweens; LateUpdate; drawing; end-of-frame waits; deferred destroys; a pending scene load.
/// Hosts own a loop and call <see cref="Tick"/> once per frame.
/// </summary>
public sealed class GameLoop
{
    private readonly EngineContext context;
    private double physicsAccumulator;
    private bool quitting;

    /// <summary>Starts a fresh run: whatever a previous loop held is dropped.</summary>
    public GameLoop()
    {
        context = EngineContext.Reset();
    }

    /// <summary>Where input comes from each frame; none means no input at all.</summary>
    public IInputSource? InputSource { get; set; }

    /// <summary>Called in the draw phase; the desktop host draws the frame here.</summary>
    public Action? Draw { get; set; }

    public int FrameCount => context.Clock.FrameCount;

    /// <summary>Physics steps run since the loop began.</summary>
    public long PhysicsStepCount { get; private set; }

    /// <summary>Runs one frame that lasted <paramref name="unscaledDeltaTime"/> real seconds.</summary>
    public void Tick(float unscaledDeltaTime)
    {
        using var frame = context.GetSystem<FrameTaskRunner>().EnterFrame();
        var clock = context.Clock;
        float dt = Math.Clamp(unscaledDeltaTime, 0f, clock.MaximumDeltaTime);
        clock.FrameCount++;
        clock.UnscaledDeltaTime = dt;
        double scaled = (double)dt * clock.TimeScale;
        clock.DeltaTime = (float)scaled;
        clock.Time += scaled;
        clock.UnscaledTime += dt;
        clock.RealtimeSinceStartup += unscaledDeltaTime;

        Input.State.BeginFrame();
        InputSource?.Poll(Input.State);
        Input.State.EndPoll();

        // Pointer events are delivered in the input phase; a behaviour made since the last frame (a freshly
        // loaded scene's joystick) must have started before it is touched.
        context.Hooks.RunPendingStarts();
        context.Phases.Run(LoopPhase.Input);

        RunPhysicsSteps(clock, scaled);

        context.Hooks.RunPendingStarts();
        context.Hooks.RunUpdate();
        context.Routines.RunFrame();
        context.Phases.Run(LoopPhase.Update);

        context.Hooks.RunPendingStarts();
        context.Hooks.RunLateUpdate();
        context.Phases.Run(LoopPhase.LateUpdate);

        context.Phases.Run(LoopPhase.Draw);
        if (Draw is { } draw)
        {
            try
            {
                draw();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }

        context.Routines.RunEndOfFrame();
        context.Phases.Run(LoopPhase.EndOfFrame);
        context.Destroyer.ProcessEndOfFrame();
        context.Scenes.ProcessPendingLoad();
        context.Phases.Run(LoopPhase.FrameEnd);
    }

    /// <summary>Tells every behaviour the run is ending, then destroys every object. Safe to call twice.</summary>
    public void Quit()
    {
        if (quitting)
        {
            return;
        }

        quitting = true;
        foreach (var behaviour in Object.FindObjectsOfType<ScriptBehaviour>(includeInactive: true))
        {
            try
            {
                behaviour.OnApplicationQuit();
            }
            catch (Exception e)
            {
                Debug.LogException(e, behaviour);
            }
        }

        ApplicationEvents.RaiseQuitting();

        // The run ends as a scene unload does: every object dies with its hooks, so nothing of this run
        // (a registered singleton, a subscription) reaches into the next one in the same process.
        var scenes = context.Scenes;
        foreach (var scene in new[] { scenes.ActiveScene, scenes.PersistentScene, scenes.TemplateScene })
        {
            foreach (var root in scene.GetRootGameObjects())
            {
                Object.DestroyImmediate(root);
            }
        }
    }

    private void RunPhysicsSteps(Clock clock, double scaled)
    {
        physicsAccumulator += scaled;

        // A step is taken once its whole length has built up, by the same measure as a wait of that length: the
        // accumulator stays within one step, so its error does not grow with the length of the run.
        double step = clock.FixedDeltaTime;
        while (physicsAccumulator >= Clock.Deadline(0, clock.FixedDeltaTime))
        {
            physicsAccumulator -= step;
            clock.FixedTime += step;
            clock.FixedUnscaledTime += clock.TimeScale > 0f ? step / clock.TimeScale : 0;
            clock.InFixedStep = true;
            try
            {
                context.Hooks.RunPendingStarts();
                context.Hooks.RunFixedUpdate();
                context.Routines.RunPhysicsStep();
                context.Phases.Run(LoopPhase.FixedUpdate);
                context.Phases.Run(LoopPhase.PhysicsSimulate);
                context.Phases.Run(LoopPhase.PhysicsCallbacks);
                PhysicsStepCount++;
            }
            finally
            {
                clock.InFixedStep = false;
            }
        }

        if (physicsAccumulator < 0)
        {
            physicsAccumulator = 0;
        }
    }
}
