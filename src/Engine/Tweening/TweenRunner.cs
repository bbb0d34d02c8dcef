namespace Brakkel.Engine;

/// <summary>
/// The run's playing tweens. Scaled and unscaled tweens advance after the scripts' Update (and routines and
/// tasks); physics tweens inside each physics step after FixedUpdate. A pass allocates nothing: killed tweens
/// leave holes that are closed after it, and tweens made during a pass wait for the next one.
/// </summary>
internal sealed class TweenRunner : IEngineSystem
{
    /// <summary>Tweens run after frame-bound tasks in the same phase.</summary>
    public const int PhaseOrder = 200;

    private static readonly Action<Tween, int> Moved = static (tween, slot) => tween.runnerSlot = slot;

    private readonly PassList<Tween> frameTweens = new();
    private readonly PassList<Tween> physicsTweens = new();
    private readonly List<Action> pendingContinuations = new();
    private readonly List<Action> runningContinuations = new();
    private EngineContext context = null!;

    /// <summary>Lists to gather tweens into, lent out so that killing by target allocates nothing (kills may nest).</summary>
    public ListPool<Tween> Gathered { get; } = new();

    /// <summary>The ease of value tweens that set none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    public void Attach(EngineContext engineContext)
    {
        context = engineContext;
        context.Phases.Add(LoopPhase.Update, PhaseOrder, RunFrame);
        context.Phases.Add(LoopPhase.FixedUpdate, PhaseOrder, RunPhysics);
    }

    public void Register(Tween tween)
    {
        tween.runner = this;
        tween.runnerPhysics = tween.clock == TweenClock.Physics;
        var list = tween.runnerPhysics ? physicsTweens : frameTweens;
        tween.runnerSlot = list.Add(tween);
    }

    public void Unregister(Tween tween)
    {
        int slot = tween.runnerSlot;
        if (slot < 0)
        {
            return;
        }

        var list = tween.runnerPhysics ? physicsTweens : frameTweens;
        if (slot < list.Count && list[slot] == tween)
        {
            list.Take(slot);
        }

        tween.runnerSlot = -1;
    }

    /// <summary>Moves a registered tween to the pass of its new clock.</summary>
    public void ClockChanged(Tween tween)
    {
        if (tween.runnerSlot >= 0 && tween.runnerPhysics != (tween.clock == TweenClock.Physics))
        {
            Unregister(tween);
            Register(tween);
        }
    }

    public void QueueContinuation(Action continuation) => pendingContinuations.Add(continuation);

    /// <summary>Every tween the runner drives itself (not those inside sequences), in the order they were made.</summary>
    public void CollectTopLevel(List<Tween> into)
    {
        foreach (var t in frameTweens)
        {
            if (t is { active: true })
            {
                into.Add(t);
            }
        }

        foreach (var t in physicsTweens)
        {
            if (t is { active: true })
            {
                into.Add(t);
            }
        }
    }

    private void RunFrame()
    {
        var clock = context.Clock;
        Run(frameTweens, clock.DeltaTime, clock.UnscaledDeltaTime);
        frameTweens.CloseHoles(Moved);

        RunContinuations();
    }

    private void RunPhysics()
    {
        float step = context.Clock.FixedDeltaTime;
        Run(physicsTweens, step, step);
        physicsTweens.CloseHoles(Moved);

        RunContinuations();
    }

    private static void Run(PassList<Tween> list, float scaled, float unscaled)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = list[i];
            if (tween is null || !tween.playing)
            {
                continue;
            }

            try
            {
                tween.Advance(tween.clock == TweenClock.Unscaled ? unscaled : scaled);
            }
            catch (Exception e)
            {
                // A setter that throws (a target torn down under it) ends its tween, not the pass.
                Debug.LogException(e, tween.engineTarget);
                tween.KillInternal();
            }
        }
    }

    private void RunContinuations()
    {
        // Continuations may finish more tweens; keep going until nothing waits.
        while (pendingContinuations.Count > 0)
        {
            runningContinuations.AddRange(pendingContinuations);
            pendingContinuations.Clear();
            foreach (var continuation in runningContinuations)
            {
                try
                {
                    continuation();
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                }
            }

            runningContinuations.Clear();
        }
    }
}
