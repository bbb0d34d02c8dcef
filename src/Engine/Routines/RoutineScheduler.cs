/*
 * Drives coroutines held in one shared list, where a slot can be null once its routine has been
 * stopped. Start and Restart add a routine and run its first stretch at once; StepStretch advances
 * the enumerator on top of the routine's stack until it yields a wait, which it records on the
 * handle. RunPhysicsStep, RunFrame and RunEndOfFrame then each walk the list, step the routines
 * whose recorded wait is theirs and over, and close the holes last. Stopping only marks the handle
 * done and takes it from the list, so the walks keep their indexes.
 */
using System.Collections;

namespace Brakkel.Engine;

/// <summary>
/// Runs routines: the first stretch at once, then each stretch when its wait is over. Frame waits go on after
/// Update, physics-step waits inside the step, end-of-frame waits after drawing. A routine never runs twice in
/// one pass.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly PassList<Coroutine> routines = new();
    /// <summary>
    /// Goes up once per physics pass and is stamped on each stepped routine. A routine started
    /// between passes 7 and 8 carries 7, so pass 8 may step it.
    /// </summary>
    private long physicsStep;

    public int Count => routines.Count;

    public Coroutine Start(ScriptBehaviour owner, IEnumerator routine, string? methodName)
    {
        var c = new Coroutine(owner, routine, methodName);
        // Added before its first stretch, so that a stop from inside that stretch, or its end,
        // finds it in the list. The returned handle may already be done.
        routines.Add(c);
        Step(c);
        return c;
    }

    /// <summary>
    /// Stops <paramref name="c"/> and starts <paramref name="routine"/> on the same handle, at the end of the
    /// list as a new routine would be. A routine restarting itself from inside its stretch gets a new handle.
    /// </summary>
    public Coroutine Restart(Coroutine c, IEnumerator routine, string? methodName)
    {
        Stop(c);
        if (c.Stepping)
        {
            // The old stretch is still on the call stack. Reusing its handle would clear IsDone
            // and swap the frames, and the outer loop would carry on into the new routine.
            return Start(c.Owner, routine, methodName);
        }

        c.Reuse(routine, methodName);
        routines.Add(c);
        Step(c);
        return c;
    }

    public void Stop(Coroutine? c)
    {
        if (c is null || c.IsDone)
        {
            return;
        }

        // Set before the removal because a running stretch and routines waiting on this handle
        // look at IsDone, not at the list.
        c.IsDone = true;
        int i = routines.IndexOf(c);
        if (i >= 0)
        {
            routines.Take(i);
        }
    }

    /// <summary>
    /// Matches the outermost enumerator by reference; one that is nested inside a routine does not
    /// stop it.
    /// </summary>
    public void Stop(ScriptBehaviour owner, IEnumerator root)
    {
        for (int i = 0; i < routines.Count; i++)
        {
            var c = routines[i];
            if (c is not null && c.Owner == owner && c.Root == root)
            {
                Stop(c);
            }
        }
    }

    public void Stop(ScriptBehaviour owner, string methodName)
    {
        for (int i = 0; i < routines.Count; i++)
        {
            var c = routines[i];
            if (c is not null && c.Owner == owner && c.MethodName == methodName)
            {
                Stop(c);
            }
        }
    }

    /// <summary>Marks routines started by Invoke so that CancelInvoke finds them and StopCoroutine does not.</summary>
    public const string InvokePrefix = "\u0001invoke:";

    /// <summary>
    /// A null name stops every invoke of the owner; otherwise the text after the prefix must equal
    /// the name exactly.
    /// </summary>
    public void StopInvokes(ScriptBehaviour owner, string? methodName)
    {
        for (int i = 0; i < routines.Count; i++)
        {
            var c = routines[i];
            if (c is { MethodName: { } m } && c.Owner == owner && m.StartsWith(InvokePrefix, StringComparison.Ordinal)
                && (methodName is null || m.AsSpan(InvokePrefix.Length).SequenceEqual(methodName)))
            {
                Stop(c);
            }
        }
    }

    public bool IsInvoking(ScriptBehaviour owner, string methodName)
    {
        foreach (var c in routines)
        {
            if (c is { IsDone: false, MethodName: { } m } && c.Owner == owner && m == InvokePrefix + methodName)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Leaves the owner's invokes running; StopInvokes ends those.
    /// </summary>
    public void StopAll(ScriptBehaviour owner)
    {
        for (int i = 0; i < routines.Count; i++)
        {
            var c = routines[i];
            if (c is not null && c.Owner == owner && (c.MethodName is null || !c.MethodName.StartsWith(InvokePrefix, StringComparison.Ordinal)))
            {
                Stop(c);
            }
        }
    }

    /// <summary>Inside each physics step, after FixedUpdate.</summary>
    public void RunPhysicsStep()
    {
        physicsStep++;
        // Taken before the walk, so routines added by a step wait for a later pass.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var c = routines[i];
            if (c is { IsDone: false, Wait: RoutineWait.PhysicsStep } && c.LastStepFixed != physicsStep)
            {
                Step(c);
            }
        }

        routines.CloseHoles();
    }

    /// <summary>After Update: frame, time and condition waits.</summary>
    public void RunFrame()
    {
        var clock = EngineContext.Current.Clock;
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var c = routines[i];
            // A routine started during Update of frame 10 is stamped 10, so a yielded null holds
            // it until frame 11.
            if (c is null || c.IsDone || c.LastStepFrame == clock.FrameCount)
            {
                continue;
            }

            // Physics and end-of-frame waits fall to false because their own passes step them. A
            // routine waiting on another goes on in this same pass if the other finished earlier
            // in the list, else in the next.
            bool ready = c.Wait switch
            {
                RoutineWait.NextFrame => true,
                RoutineWait.ScaledSeconds => clock.Time >= c.WaitUntil,
                RoutineWait.RealSeconds => clock.UnscaledTime >= c.WaitUntil,
                RoutineWait.Instruction => !KeepWaiting(c),
                RoutineWait.Routine => c.WaitRoutine!.IsDone,
                _ => false,
            };
            if (ready)
            {
                Step(c);
            }
        }

        routines.CloseHoles();
    }

    /// <summary>After drawing.</summary>
    public void RunEndOfFrame()
    {
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var c = routines[i];
            // The frame stamp is not checked here, so a routine stepped after Update can still go
            // on at the end of that frame.
            if (c is { IsDone: false, Wait: RoutineWait.EndOfFrame })
            {
                Step(c);
            }
        }

        routines.CloseHoles();
    }

    private void Step(Coroutine c)
    {
        c.Stepping = true;
        try
        {
            StepStretch(c);
        }
        finally
        {
            c.Stepping = false;
        }
    }

    private void StepStretch(Coroutine c)
    {
        var clock = EngineContext.Current.Clock;
        c.LastStepFrame = clock.FrameCount;
        c.LastStepFixed = physicsStep;
        c.WaitInstruction = null;
        c.WaitRoutine = null;
        while (!c.IsDone)
        {
            var top = c.Frames.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception in a nested enumerator ends the whole routine, without unwinding to
                // the one that yielded it; other routines carry on.
                Debug.LogException(e, c.Owner);
                Stop(c);
                return;
            }

            // The body may have stopped its own routine during MoveNext; whatever it yielded is
            // then ignored.
            if (c.IsDone)
            {
                return;
            }

            if (!more)
            {
                // The enumerator below resumes within this stretch, so finishing a nested one
                // costs no extra frame.
                c.Frames.Pop();
                if (c.Frames.Count == 0)
                {
                    Stop(c);
                    return;
                }

                continue;
            }

            switch (top.Current)
            {
                case null:
                    c.Wait = RoutineWait.NextFrame;
                    return;
                case WaitForSeconds w:
                    c.Wait = RoutineWait.ScaledSeconds;
                    c.WaitUntil = Clock.Deadline(clock.Time, w.Seconds);
                    return;
                case WaitForSecondsRealtime w:
                    c.Wait = RoutineWait.RealSeconds;
                    c.WaitUntil = Clock.Deadline(clock.UnscaledTime, w.Seconds);
                    return;
                case CustomYieldInstruction w:
                    c.Wait = RoutineWait.Instruction;
                    c.WaitInstruction = w;
                    return;
                case WaitForFixedUpdate:
                    c.Wait = RoutineWait.PhysicsStep;
                    return;
                case WaitForEndOfFrame:
                    c.Wait = RoutineWait.EndOfFrame;
                    return;
                case Coroutine other:
                    // Waiting on a finished routine is no wait: the loop moves straight on.
                    if (other.IsDone)
                    {
                        continue;
                    }

                    c.Wait = RoutineWait.Routine;
                    c.WaitRoutine = other;
                    return;
                case IEnumerator nested:
                    // The nested enumerator starts at once, and its yields set the wait for the
                    // whole routine.
                    c.Frames.Push(nested);
                    continue;
                default:
                    // Any other yielded value, such as a number, waits one frame like null.
                    c.Wait = RoutineWait.NextFrame;
                    return;
            }
        }
    }

    private static bool KeepWaiting(Coroutine c)
    {
        try
        {
            return c.WaitInstruction!.keepWaiting;
        }
        catch (Exception e)
        {
            Debug.LogException(e, c.Owner);
            // A condition that throws counts as over, so the routine goes on instead of waiting
            // and logging again each frame.
            return false;
        }
    }
}
