/*
 * Turns an async method into a frame task and takes a pooled box only if the method really
 * suspends. Start runs the method on the caller's stack; the first await that has to wait calls
 * GetBox, which copies the state machine into a box, and later steps run there. SetResult and
 * SetException end the box and so wake its waiters, or without a box keep the outcome in this
 * struct for Task.
 */
using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace Brakkel.Engine;

/// <summary>Builds <c>async FrameTask&lt;T&gt;</c> methods; used by the compiler, not by hand.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public struct FrameTaskMethodBuilder<T>
{
    private FrameTaskSource<T>? box;
    private FrameTaskSource<T>? endedEarly;
    private T result;

    /// <summary>
    /// Without a box the method ended before it ever suspended, so a plain value travels in the
    /// task itself, with no source.
    /// </summary>
    public readonly FrameTask<T> Task
        => box is not null ? new FrameTask<T>(box, box.Version)
        : endedEarly is not null ? new FrameTask<T>(endedEarly, endedEarly.Version)
        : new FrameTask<T>(result);

    public static FrameTaskMethodBuilder<T> Create() => default;

    public readonly void Start<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine
        => stateMachine.MoveNext();

    public readonly void SetStateMachine(IAsyncStateMachine stateMachine)
    {
    }

    public void SetResult(T value)
    {
        if (box is null)
        {
            result = value;
        }
        else
        {
            box.TrySucceed(value);
        }
    }

    public void SetException(Exception exception)
    {
        if (exception is OperationCanceledException canceled)
        {
            if (box is null)
            {
                endedEarly = ManualFrameTaskSource<T>.Canceled(canceled);
            }
            else
            {
                box.TryCancel(canceled);
            }

            return;
        }

        // Cancellations returned above unlogged; awaiting methods that this same exception passes
        // through log nothing more.
        FrameTaskErrors.LogOnce(exception);
        if (box is null)
        {
            endedEarly = ManualFrameTaskSource<T>.Faulted(exception);
        }
        else
        {
            box.TryFault(exception);
        }
    }

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion
        where TStateMachine : IAsyncStateMachine
        => awaiter.OnCompleted(GetBox(ref stateMachine).MoveNextAction);

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion
        where TStateMachine : IAsyncStateMachine
        => awaiter.UnsafeOnCompleted(GetBox(ref stateMachine).MoveNextAction);

    private FrameTaskBox<TStateMachine, T> GetBox<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine
    {
        // On later suspensions the state machine already runs inside the box, so it is not copied
        // again.
        if (box is not null)
        {
            return (FrameTaskBox<TStateMachine, T>)box;
        }

        var newBox = FrameTaskBox<TStateMachine, T>.Rent();

        // Set before the copy: this builder lives inside the state machine, so the copy carries the box too.
        box = newBox;
        // The caller's copy goes stale here, but its builder still holds the box for Task to read.
        newBox.StateMachine = stateMachine;
        return newBox;
    }
}
