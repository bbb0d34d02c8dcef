using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace Brakkel.Engine;

/// <summary>Builds <c>async FrameTask</c> methods; used by the compiler, not by hand.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public struct FrameTaskMethodBuilder
{
    private FrameTaskSource<NoResult>? box;
    private FrameTaskSource<NoResult>? endedEarly;

    public readonly FrameTask Task
        => box is not null ? new FrameTask(box, box.Version)
        : endedEarly is not null ? new FrameTask(endedEarly, endedEarly.Version)
        : default;

    public static FrameTaskMethodBuilder Create() => default;

    public readonly void Start<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine
        => stateMachine.MoveNext();

    public readonly void SetStateMachine(IAsyncStateMachine stateMachine)
    {
    }

    public readonly void SetResult() => box?.TrySucceed(default);

    public void SetException(Exception exception)
    {
        if (exception is OperationCanceledException canceled)
        {
            if (box is null)
            {
                endedEarly = ManualFrameTaskSource<NoResult>.Canceled(canceled);
            }
            else
            {
                box.TryCancel(canceled);
            }

            return;
        }

        FrameTaskErrors.LogOnce(exception);
        if (box is null)
        {
            endedEarly = ManualFrameTaskSource<NoResult>.Faulted(exception);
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

    private FrameTaskBox<TStateMachine, NoResult> GetBox<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine
    {
        if (box is not null)
        {
            return (FrameTaskBox<TStateMachine, NoResult>)box;
        }

        var newBox = FrameTaskBox<TStateMachine, NoResult>.Rent();

        // Set before the copy: this builder lives inside the state machine, so the copy carries the box too.
        box = newBox;
        newBox.StateMachine = stateMachine;
        return newBox;
    }
}
