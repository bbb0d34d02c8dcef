using System.Runtime.ExceptionServices;

namespace Brakkel.Engine;

/// <summary>
/// What a <see cref="FrameTask"/> points at: its outcome and whoever waits for it. Pooled sources (async
/// method boxes, waits) go back to their pool once their outcome has been read, and a new version number
/// makes any stale copy of the task fail loudly instead of reading someone else's outcome.
/// </summary>
internal abstract class FrameTaskSource
{
    private readonly Lock gate = new();
    private short version;
    private FrameTaskStatus status;
    private ExceptionDispatchInfo? error;
    private Action? continuation;
    private List<Action>? moreContinuations;
    private bool forgotten;

    public short Version => version;

    protected Lock Gate => gate;

    public FrameTaskStatus GetStatus(short token)
    {
        lock (gate)
        {
            CheckToken(token);
            return status;
        }
    }

    /// <summary>Runs <paramref name="action"/> when the outcome is known, at once if it already is.</summary>
    public void OnCompleted(Action action, short token)
    {
        lock (gate)
        {
            CheckToken(token);
            if (status == FrameTaskStatus.Pending)
            {
                if (continuation is null)
                {
                    continuation = action;
                }
                else
                {
                    (moreContinuations ??= new List<Action>()).Add(action);
                }

                return;
            }
        }

        action();
    }

    /// <summary>Reads the outcome: returns on success, throws the fault or the cancellation otherwise.</summary>
    public void GetResult(short token)
    {
        ExceptionDispatchInfo? failure;
        lock (gate)
        {
            CheckToken(token);
            failure = CheckDone();
        }

        Consumed();
        failure?.Throw();
    }

    /// <summary>Nobody will read the outcome: a pooled source goes back to its pool as soon as it is done.</summary>
    public void Forget(short token)
    {
        lock (gate)
        {
            if (token != version)
            {
                return;
            }

            if (status == FrameTaskStatus.Pending)
            {
                forgotten = true;
                return;
            }
        }

        Consumed();
    }

    public bool TrySucceed() => TryEnd(FrameTaskStatus.Succeeded, null);

    /// <summary>Ends the task with a fault; the caller has already logged <paramref name="exception"/> if it should be.</summary>
    public bool TryFault(Exception exception)
        => TryEnd(FrameTaskStatus.Faulted, ExceptionDispatchInfo.Capture(exception));

    public bool TryCancel(OperationCanceledException exception)
        => TryEnd(FrameTaskStatus.Canceled, ExceptionDispatchInfo.Capture(exception));

    /// <summary>Called under <see cref="Gate"/>: records the outcome and hands back who must be told.</summary>
    protected bool BeginCompleteLocked(FrameTaskStatus outcome, ExceptionDispatchInfo? failure, out Action? first, out List<Action>? more, out bool consume)
    {
        if (status != FrameTaskStatus.Pending)
        {
            first = null;
            more = null;
            consume = false;
            return false;
        }

        status = outcome;
        error = failure;
        first = continuation;
        more = moreContinuations;
        continuation = null;
        moreContinuations = null;

        // A forgotten source with a waiter anyway leaves the waiter to hand it back.
        consume = forgotten && first is null;
        return true;
    }

    /// <summary>Tells the waiters; after this the source may already be someone else's, so nothing here reads it.</summary>
    protected void FinishComplete(Action? first, List<Action>? more, bool consume)
    {
        if (first is not null)
        {
            Run(first);
        }

        if (more is not null)
        {
            foreach (var action in more)
            {
                Run(action);
            }
        }

        if (consume)
        {
            Consumed();
        }
    }

    /// <summary>Called under <see cref="Gate"/> by readers of a result.</summary>
    protected void CheckToken(short token)
    {
        if (token != version)
        {
            throw new InvalidOperationException("This frame task was already awaited; a frame task can be awaited only once.");
        }
    }

    /// <summary>Called under <see cref="Gate"/>: the fault or cancellation to throw, if any.</summary>
    protected ExceptionDispatchInfo? CheckDone()
    {
        if (status == FrameTaskStatus.Pending)
        {
            throw new InvalidOperationException("This frame task has not finished yet; await it instead of reading its result.");
        }

        return error;
    }

    /// <summary>The outcome has been read; pooled sources reset themselves and go back to their pool.</summary>
    protected virtual void Consumed()
    {
    }

    /// <summary>Makes the source new again; earlier copies of its task stop working.</summary>
    protected virtual void ResetCore()
    {
        lock (gate)
        {
            version = unchecked((short)(version + 1));
            status = FrameTaskStatus.Pending;
            error = null;
            continuation = null;
            moreContinuations = null;
            forgotten = false;
        }
    }

    private static void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            FrameTaskErrors.LogOnce(e);
        }
    }

    private bool TryEnd(FrameTaskStatus outcome, ExceptionDispatchInfo? failure)
    {
        Action? first;
        List<Action>? more;
        bool consume;
        lock (gate)
        {
            if (!BeginCompleteLocked(outcome, failure, out first, out more, out consume))
            {
                return false;
            }
        }

        FinishComplete(first, more, consume);
        return true;
    }
}
