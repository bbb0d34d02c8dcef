namespace Brakkel.Engine;

/// <summary>
/// Something that plays over time: a value tween (<see cref="Tweener{T}"/>) or a <see cref="Sequence"/>.
/// Tweens start playing as soon as they are made and run on the loop (<see cref="TweenClock"/>); settings are
/// chained with the extension methods of <see cref="TweenSettingsExtensions"/>. Once complete a tween is killed
/// unless auto-kill was turned off. Tweens inside a sequence are driven by it and cannot be controlled alone.
/// An owner that plays the same animation per event may keep its tweens and sequences and make them again with
/// <see cref="Tweener{T}.Reuse"/> and <see cref="Sequence.Reuse"/> (and <see cref="ChangeTarget"/> for another
/// object) instead of making new ones each time: a reused tween plays exactly as a new one would. Only the owner
/// may do so, and only once it no longer needs the last play; anyone else still holding the tween sees the new play.
/// </summary>
public abstract class Tween
{
    internal float duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal float delay;
    internal Ease ease;
    internal bool isRelative;
    internal bool isSpeedBased;
    internal bool autoKill = true;
    internal TweenClock clock;
    internal object? target;
    internal Object? engineTarget;
    internal Action? onComplete;

    internal Sequence? parent;
    internal TweenRunner? runner;
    internal int runnerSlot = -1;
    internal bool runnerPhysics;
    internal bool active = true;
    internal bool playing = true;
    internal bool started;
    internal bool startFired;
    internal bool rendered;
    internal bool complete;
    // Played time is summed in double and its ends are met with the clock's slack: a float sum of 1/60 s frames
    // reaches 1 s a frame late, and an endless loop's sum loses its fraction within an hour.
    internal double delayElapsed;
    internal double position;
    internal int completedLoops;

    /// <summary>Takes the clearing of a setting never set: only nulls are ever written to it.</summary>
    private static readonly Extras Cleared = new();

    // Settings most tweens never change live apart, so that a plain tween is a smaller object.
    private Extras? extras;

    // The ease it was made with, which a reuse starts from again.
    private readonly Ease madeEase;

    private protected Tween(Ease defaultEase)
    {
        ease = defaultEase;
        madeEase = defaultEase;
    }

    internal float overshoot { get => extras?.Overshoot ?? EaseFunctions.DefaultOvershoot; set => Extra().Overshoot = value; }
    internal float period { get => extras?.Period ?? 0f; set => Extra().Period = value; }
    internal AnimationCurve? easeCurve { get => extras?.EaseCurve; set => Extra(value).EaseCurve = value; }
    internal Func<float, float>? easeFunction { get => extras?.EaseFunction; set => Extra(value).EaseFunction = value; }
    internal object? id { get => extras?.Id; set => Extra(value).Id = value; }
    internal Action? onStart { get => extras?.OnStart; set => Extra(value).OnStart = value; }
    internal Action? onPlay { get => extras?.OnPlay; set => Extra(value).OnPlay = value; }
    internal Action? onUpdate { get => extras?.OnUpdate; set => Extra(value).OnUpdate = value; }
    internal Action? onStepComplete { get => extras?.OnStepComplete; set => Extra(value).OnStepComplete = value; }
    internal Action? onKill { get => extras?.OnKill; set => Extra(value).OnKill = value; }

    /// <summary>What the tween animates, for killing by target (set by shortcuts, or with SetTarget).</summary>
    public object? Target => target;

    /// <summary>The id it was given with SetId, for killing by id.</summary>
    public object? Id => id;

    /// <summary>False once killed (and for a completed tween with auto-kill on).</summary>
    public bool IsActive() => active;

    /// <summary>Active, not paused and not complete.</summary>
    public bool IsPlaying() => active && playing && !complete;

    /// <summary>Reached its end (all loops); a killed tween stays as it was.</summary>
    public bool IsComplete() => complete;

    /// <summary>Seconds played after the delay; across all loops or within the current one.</summary>
    public float Elapsed(bool includeLoops = true)
    {
        if (includeLoops)
        {
            return (float)position;
        }

        // Complete means the end of the last loop, not the start of one more.
        return complete ? duration : (float)Math.Max(position - ((double)completedLoops * duration), 0);
    }

    /// <summary>Seconds of one loop, or of all loops (infinity for endless ones). Speed-based tweens know it once started.</summary>
    public float Duration(bool includeLoops = true)
        => !includeLoops ? duration : loops < 0 ? float.PositiveInfinity : duration * loops;

    /// <summary>Played share of the tween, 0 to 1 (of the current loop for endless tweens).</summary>
    public float ElapsedPercentage(bool includeLoops = true)
    {
        float total = Duration(includeLoops && loops >= 0);
        return total <= 0f ? (complete ? 1f : 0f) : Math.Clamp(Elapsed(includeLoops && loops >= 0) / total, 0f, 1f);
    }

    public int CompletedLoops() => completedLoops;

    /// <summary>The delay before it starts, in seconds of its clock.</summary>
    public float Delay() => delay;

    /// <summary>The loop count; -1 means endless.</summary>
    public int Loops() => loops;

    /// <summary>Goes on after <see cref="Pause"/>.</summary>
    public void Play()
    {
        if (!CanControl() || playing)
        {
            return;
        }

        playing = true;
        if (startFired)
        {
            Fire(onPlay);
        }
    }

    public void Pause()
    {
        if (CanControl())
        {
            playing = false;
        }
    }

    public void TogglePause()
    {
        if (playing)
        {
            Pause();
        }
        else
        {
            Play();
        }
    }

    /// <summary>Plays again from the start (with the delay unless told not to); start values stay as captured.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!CanControl())
        {
            return;
        }

        RewindSilently();
        ResetPlayState();
        delayElapsed = includeDelay ? 0f : delay;
        playing = true;
    }

    /// <summary>Jumps to a time after the delay (across loops), firing the callbacks it passes; pauses unless told to play.</summary>
    public void Goto(float to, bool andPlay = false)
    {
        if (!CanControl())
        {
            return;
        }

        delayElapsed = delay;
        MoveTo(to, true);
        if (active)
        {
            playing = andPlay;
        }
    }

    /// <summary>Jumps to the end and fires the complete callback. An endless tween ends its current loop.</summary>
    public void Complete()
    {
        if (!CanControl() || complete)
        {
            return;
        }

        if (loops < 0)
        {
            loops = completedLoops + 1;
        }

        delayElapsed = delay;
        MoveTo(Duration(), true);
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end.</summary>
    public void Kill(bool complete = false)
    {
        if (!CanControl())
        {
            return;
        }

        if (complete)
        {
            Complete();
        }

        KillInternal();
    }

    /// <summary>A routine wait that ends when the tween completes or is killed.</summary>
    public CustomYieldInstruction WaitForCompletion() => new TweenWait(this, untilKilled: false);

    /// <summary>A routine wait that ends when the tween is killed.</summary>
    public CustomYieldInstruction WaitForKill() => new TweenWait(this, untilKilled: true);

    /// <summary>
    /// Lets code <c>await</c> the tween: it goes on, on the loop, once the tween completes or is killed
    /// (a kill ends the wait quietly).
    /// </summary>
    public TweenAwaiter GetAwaiter() => new(this);

    /// <summary>Complete or killed: what awaiting waits for.</summary>
    internal bool IsFinished => !active || complete;

    internal void AddContinuation(Action continuation)
    {
        if (IsFinished)
        {
            (runner ?? EngineContext.Current.GetSystem<TweenRunner>()).QueueContinuation(continuation);
            return;
        }

        (Extra().Continuations ??= new List<Action>(1)).Add(continuation);
    }

    /// <summary>
    /// Makes this tween stand for a new one of its kind on the same runner, for an owner that keeps one tween and
    /// plays it per event instead of making one each time: a tween still playing is stopped without its callbacks
    /// (awaiters of it end), and then every setting and callback is as a new tween's, nothing has played, and it
    /// is on its clock's pass after the tweens already there. False (and nothing done) while it is a part of a
    /// live sequence, which alone may reuse it.
    /// </summary>
    private protected bool Renew()
    {
        if (parent is { active: true })
        {
            Debug.LogWarning("A tween inside a live sequence is reused through its sequence.", engineTarget);
            return false;
        }

        var r = runner ?? EngineContext.Current.GetSystem<TweenRunner>();
        if (active)
        {
            onComplete = null;
            if (extras is not null)
            {
                extras.OnKill = null;
            }

            KillInternal();
        }

        r.Unregister(this);
        parent = null;
        loops = 1;
        loopType = LoopType.Restart;
        delay = 0f;
        ease = madeEase;
        isRelative = false;
        isSpeedBased = false;
        autoKill = true;
        clock = TweenClock.Scaled;
        onComplete = null;
        extras?.Clear();
        active = true;
        playing = true;
        started = false;
        ResetPlayState();
        RenewKind();
        r.Register(this);
        return true;
    }

    /// <summary>The kind's own state as a new tween of it has it, for <see cref="Renew"/>.</summary>
    private protected virtual void RenewKind()
    {
    }

    /// <summary>A part of a sequence that is being built again is let go, killed, until it is reused.</summary>
    internal void Release()
    {
        parent = null;
        active = false;
        playing = false;
    }

    /// <summary>Moves what the tween animates from <paramref name="from"/> to <paramref name="to"/> (see <see cref="Tweener{T}.ChangeTarget"/>).</summary>
    internal virtual void Rebind(object from, object to)
    {
        if (ReferenceEquals(target, from))
        {
            target = to;
            engineTarget = to as Object;
        }
    }

    /// <summary>
    /// Moves the tween from animating <paramref name="from"/> to animating <paramref name="to"/>, an object of the
    /// same type: a shortcut made on <paramref name="from"/> then tweens <paramref name="to"/>'s value, a target that
    /// was <paramref name="from"/> becomes <paramref name="to"/>, and a sequence does the same for each of its
    /// parts. For a kept tween before it plays again (after Reuse); a tween that has started is left alone.
    /// </summary>
    public void ChangeTarget(object from, object to)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        if (from.GetType() != to.GetType())
        {
            throw new ArgumentException($"A tween made on a {from.GetType().Name} cannot tween a {to.GetType().Name}.", nameof(to));
        }

        if (started && active)
        {
            Debug.LogWarning("A tween that has started keeps what it animates.", engineTarget);
            return;
        }

        Rebind(from, to);
    }

    /// <summary>Captures start values; false when the tween cannot run (it is then killed).</summary>
    internal abstract bool Startup();

    /// <summary>Shows the tween at a time within one of its loops.</summary>
    internal abstract void Render(float local, int loopIndex, bool callbacks);

    /// <summary>Shows the start state without callbacks, for a restart.</summary>
    internal virtual void RewindSilently()
    {
        if (started)
        {
            Render(0f, 0, false);
        }
    }

    internal virtual void ResetPlayState()
    {
        position = 0f;
        completedLoops = 0;
        complete = false;
        startFired = false;
        rendered = false;
        delayElapsed = 0f;
    }

    /// <summary>One step of the tween's clock, from the runner.</summary>
    internal void Advance(float dt)
    {
        double step = dt;
        if (delayElapsed < delay)
        {
            delayElapsed += dt;
            if (delayElapsed < delay - Clock.Slack(delay))
            {
                if (engineTarget is { IsDestroyed: true })
                {
                    KillInternal();
                }

                return;
            }

            step = Math.Max(delayElapsed - delay, 0);
            delayElapsed = delay;
        }

        MoveTo(position + step, true);
    }

    /// <summary>Places a tween that lives in a sequence at a time since its place there, delay included.</summary>
    internal void SetTimelineTime(float t, bool callbacks)
    {
        if (t < delay)
        {
            delayElapsed = t;
            if (started && (position > 0f || !rendered))
            {
                MoveTo(0f, callbacks);
            }

            return;
        }

        delayElapsed = delay;
        MoveTo(t - delay, callbacks);
    }

    /// <summary>Moves the play position (after the delay, across loops) and shows it, firing the callbacks it passes when told.</summary>
    internal void MoveTo(double newPosition, bool callbacks)
    {
        if (!active)
        {
            return;
        }

        if (engineTarget is { IsDestroyed: true })
        {
            // The target died: a tween of its own stops; one inside a sequence just leaves it alone.
            if (parent is null)
            {
                KillInternal();
            }

            return;
        }

        if (!started)
        {
            started = true;
            if (!Startup())
            {
                KillInternal();
                return;
            }

            if (loops < 0 && duration <= 0f)
            {
                // An endless loop of nothing would never end a single update.
                loops = 1;
            }
        }

        if (callbacks && !startFired)
        {
            startFired = true;
            Fire(onStart);
            Fire(onPlay);
            if (!active)
            {
                return;
            }
        }

        double full = loops < 0 ? double.PositiveInfinity : (double)duration * loops;
        if (newPosition >= full - Clock.Slack(full))
        {
            newPosition = full;
        }
        else if (!(newPosition > 0))
        {
            newPosition = 0;
        }

        bool finished = newPosition >= full;
        if (rendered && newPosition == position && finished == complete)
        {
            return;
        }

        int newLoops;
        float local;
        if (finished)
        {
            newLoops = loops;
            local = duration;
        }
        else
        {
            newLoops = duration > 0f ? (int)((newPosition + Clock.Slack(newPosition)) / duration) : 0;
            local = (float)Math.Max(newPosition - ((double)newLoops * duration), 0);
        }

        // Each loop that ends on the way is shown at its end before the next one begins.
        for (int k = completedLoops; k < newLoops; k++)
        {
            if (loops >= 0 && k == loops - 1)
            {
                break;
            }

            Render(duration, k, callbacks);
            completedLoops = k + 1;
            if (!active)
            {
                return;
            }

            if (callbacks)
            {
                Fire(onStepComplete);
                if (!active)
                {
                    return;
                }
            }
        }

        completedLoops = newLoops;
        position = newPosition;
        rendered = true;
        Render(local, finished ? loops - 1 : newLoops, callbacks);
        if (!active)
        {
            return;
        }

        if (callbacks)
        {
            Fire(onUpdate);
            if (!active)
            {
                return;
            }
        }

        if (finished && !complete)
        {
            complete = true;
            if (callbacks)
            {
                Fire(onStepComplete);
                Fire(onComplete);
            }

            NotifyFinished();
            if (autoKill && parent is null && active)
            {
                KillInternal();
            }
        }
        else if (!finished && complete)
        {
            complete = false;
        }
    }

    internal virtual void KillInternal()
    {
        if (!active)
        {
            return;
        }

        active = false;
        playing = false;
        runner?.Unregister(this);
        Fire(onKill);
        NotifyFinished();
    }

    /// <summary>The eased share of a loop <paramref name="local"/> seconds in; yoyo loops run it backward every other time.</summary>
    internal float EasedShare(float local, int loopIndex)
    {
        float t = duration > 0f ? local / duration : 1f;
        if (loopType == LoopType.Yoyo && (loopIndex & 1) == 1)
        {
            t = 1f - t;
        }

        return EaseAt(t);
    }

    /// <summary>A speed-based tween's duration holds its speed until it starts: the time it takes to cover <paramref name="distance"/>.</summary>
    private protected float DurationAtSpeed(float distance) => duration > 0f ? distance / duration : 0f;

    /// <summary>The eased share of a loop for a linear share <paramref name="t"/>.</summary>
    internal float EaseAt(float t)
    {
        if (easeCurve is not null)
        {
            return easeCurve.EvaluateNormalized(t);
        }

        if (easeFunction is not null)
        {
            return easeFunction(t);
        }

        return EaseFunctions.Evaluate(ease, t, overshoot, period);
    }

    internal void Fire(Action? callback)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception e)
        {
            Debug.LogException(e, engineTarget);
        }
    }

    internal void NotifyFinished()
    {
        if (extras?.Continuations is { Count: > 0 } list)
        {
            var r = runner ?? EngineContext.Current.GetSystem<TweenRunner>();
            foreach (var c in list)
            {
                r.QueueContinuation(c);
            }

            list.Clear();
        }
    }

    private Extras Extra() => extras ??= new Extras();

    // Clearing a setting that was never set needs no room for it.
    private Extras Extra(object? value) => value is null && extras is null ? Cleared : Extra();

    private bool CanControl()
    {
        if (!active)
        {
            return false;
        }

        if (parent is not null)
        {
            Debug.LogWarning("A tween inside a sequence is controlled through its sequence.", engineTarget);
            return false;
        }

        return true;
    }

    /// <summary>The settings of a tween that sets more than its ease, target and end callback.</summary>
    private sealed class Extras
    {
        /// <summary>Back to the settings of a new tween, kept for the next use of a reused one.</summary>
        public void Clear()
        {
            Overshoot = EaseFunctions.DefaultOvershoot;
            Period = 0f;
            EaseCurve = null;
            EaseFunction = null;
            Id = null;
            OnStart = null;
            OnPlay = null;
            OnUpdate = null;
            OnStepComplete = null;
            OnKill = null;
            Continuations?.Clear();
        }

        public float Overshoot = EaseFunctions.DefaultOvershoot;
        public float Period;
        public AnimationCurve? EaseCurve;
        public Func<float, float>? EaseFunction;
        public object? Id;
        public Action? OnStart;
        public Action? OnPlay;
        public Action? OnUpdate;
        public Action? OnStepComplete;
        public Action? OnKill;
        public List<Action>? Continuations;
    }
}
