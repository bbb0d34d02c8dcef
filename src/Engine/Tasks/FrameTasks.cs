using System.Runtime.ExceptionServices;

namespace Brakkel.Engine;

/// <summary>
/// Waits for frame tasks. Each ends at its point of the frame loop, on the loop thread; a cancelled token ends
/// the wait quietly, cancelling the awaiting task without a log line. A token already cancelled ends it at once.
/// </summary>
public static class FrameTasks
{
    /// <summary>Waits <paramref name="seconds"/> of scaled time (a time scale of 0 holds it); ends in an Update phase. None or less ends at once.</summary>
    public static FrameTask Delay(float seconds, CancellationToken cancellationToken = default)
        => TimeWait(FrameWaitKind.ScaledTime, seconds, cancellationToken);

    /// <summary>Waits <paramref name="seconds"/> of real time, whatever the time scale; ends in an Update phase.</summary>
    public static FrameTask DelayUnscaled(float seconds, CancellationToken cancellationToken = default)
        => TimeWait(FrameWaitKind.UnscaledTime, seconds, cancellationToken);

    /// <summary>Goes on in the next frame's Update phase, after the scripts' Update and routines.</summary>
    public static FrameTask NextFrame(CancellationToken cancellationToken = default)
        => Wait(FrameWaitKind.NextFrame, cancellationToken);

    /// <summary>Goes on inside the next physics step, after the scripts' FixedUpdate and before the world steps.</summary>
    public static FrameTask NextPhysicsStep(CancellationToken cancellationToken = default)
        => Wait(FrameWaitKind.PhysicsStep, cancellationToken);

    /// <summary>Goes on after this frame is drawn (the next frame's, when asked for after that).</summary>
    public static FrameTask EndOfFrame(CancellationToken cancellationToken = default)
        => Wait(FrameWaitKind.EndOfFrame, cancellationToken);

    /// <summary>Goes on once <paramref name="condition"/> holds, checked now and then in each Update phase.</summary>
    public static FrameTask WaitUntil(Func<bool> condition, CancellationToken cancellationToken = default)
        => ConditionWait(condition, true, cancellationToken);

    /// <summary>Goes on once <paramref name="condition"/> no longer holds, checked now and then in each Update phase.</summary>
    public static FrameTask WaitWhile(Func<bool> condition, CancellationToken cancellationToken = default)
        => ConditionWait(condition, false, cancellationToken);

    /// <summary>
    /// Ends when every task has ended: faulted with the first fault if any faulted, else cancelled if any was
    /// cancelled. The tasks are awaited here, so do not await them again.
    /// </summary>
    public static async FrameTask WhenAll(params FrameTask[] tasks)
    {
        ArgumentNullException.ThrowIfNull(tasks);
        var failures = default(FirstFailures);
        foreach (var task in tasks)
        {
            try
            {
                await task;
            }
            catch (Exception e)
            {
                failures.Keep(e);
            }
        }

        failures.ThrowIfAny();
    }

    /// <summary>Like <see cref="WhenAll(FrameTask[])"/>, giving the values in the order of the tasks.</summary>
    public static async FrameTask<T[]> WhenAll<T>(params FrameTask<T>[] tasks)
    {
        ArgumentNullException.ThrowIfNull(tasks);
        var results = new T[tasks.Length];
        var failures = default(FirstFailures);
        for (int i = 0; i < tasks.Length; i++)
        {
            try
            {
                results[i] = await tasks[i];
            }
            catch (Exception e)
            {
                failures.Keep(e);
            }
        }

        failures.ThrowIfAny();
        return results;
    }

    /// <summary>
    /// Ends as soon as the first of the tasks ends, the way that one ended, giving its index. All the tasks are
    /// awaited here, so do not await them again.
    /// </summary>
    public static FrameTask<int> WhenAny(params FrameTask[] tasks)
    {
        if (tasks is null || tasks.Length == 0)
        {
            var error = new ArgumentException("WhenAny needs at least one task.", nameof(tasks));
            FrameTaskErrors.LogOnce(error);
            var failed = ManualFrameTaskSource<int>.Faulted(error);
            return new FrameTask<int>(failed, failed.Version);
        }

        return WhenAnySource.Start(tasks);
    }

    private static FrameTask TimeWait(FrameWaitKind kind, float seconds, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
        {
            return FrameTask.FromCanceled(cancellationToken);
        }

        if (float.IsNaN(seconds))
        {
            Debug.LogError("A delay must be a number of seconds, not NaN; it ends at once.");
            return FrameTask.CompletedTask;
        }

        if (seconds <= 0f)
        {
            return FrameTask.CompletedTask;
        }

        var wait = FrameWait.Rent(kind, cancellationToken);
        wait.Seconds = seconds;
        return FrameTaskRunner.ForCaller.Add(wait);
    }

    private static FrameTask Wait(FrameWaitKind kind, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
        {
            return FrameTask.FromCanceled(cancellationToken);
        }

        return FrameTaskRunner.ForCaller.Add(FrameWait.Rent(kind, cancellationToken));
    }

    private static FrameTask ConditionWait(Func<bool> condition, bool endsWhen, CancellationToken cancellationToken)
    {
        if (condition is null)
        {
            Debug.LogError("A condition wait needs a condition; it ends at once.");
            return FrameTask.CompletedTask;
        }

        if (cancellationToken.IsCancellationRequested)
        {
            return FrameTask.FromCanceled(cancellationToken);
        }

        var runner = FrameTaskRunner.ForCaller;
        if (runner.IsLoopThread)
        {
            try
            {
                if (condition() == endsWhen)
                {
                    return FrameTask.CompletedTask;
                }
            }
            catch (Exception e)
            {
                FrameTaskErrors.LogOnce(e);
                return FrameTask.FromException(e);
            }
        }

        var wait = FrameWait.Rent(FrameWaitKind.Condition, cancellationToken);
        wait.Condition = condition;
        wait.EndsWhen = endsWhen;
        return runner.Add(wait);
    }

    /// <summary>What a WhenAll passes on: the first fault wins over the first cancellation.</summary>
    private struct FirstFailures
    {
        private ExceptionDispatchInfo? fault;
        private ExceptionDispatchInfo? cancellation;

        public void Keep(Exception e)
        {
            if (e is OperationCanceledException)
            {
                cancellation ??= ExceptionDispatchInfo.Capture(e);
            }
            else
            {
                fault ??= ExceptionDispatchInfo.Capture(e);
            }
        }

        public readonly void ThrowIfAny()
        {
            fault?.Throw();
            cancellation?.Throw();
        }
    }
}
