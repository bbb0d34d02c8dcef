using System.Runtime.CompilerServices;

namespace Brakkel.Engine;

/// <summary>
/// Holds a suspended async method's state machine and is, at the same time, the source of the method's task:
/// one object per running call, pooled per method once its result has been read.
/// </summary>
internal sealed class FrameTaskBox<TStateMachine, TResult> : FrameTaskSource<TResult>
    where TStateMachine : IAsyncStateMachine
{
    private const int MaxPooled = 64;
    private static readonly Stack<FrameTaskBox<TStateMachine, TResult>> Pool = new();
    private static readonly Lock PoolGate = new();

    /// <summary>The method's state, copied in at its first real suspension; a field so that it runs in place.</summary>
    public TStateMachine StateMachine = default!;

    private FrameTaskBox()
    {
        MoveNextAction = MoveNext;
    }

    /// <summary>Made once per box, so that awaiting allocates nothing.</summary>
    public Action MoveNextAction { get; }

    public static FrameTaskBox<TStateMachine, TResult> Rent()
    {
        lock (PoolGate)
        {
            if (Pool.TryPop(out var box))
            {
                return box;
            }
        }

        return new FrameTaskBox<TStateMachine, TResult>();
    }

    protected override void Consumed()
    {
        StateMachine = default!;
        ResetCore();
        lock (PoolGate)
        {
            if (Pool.Count < MaxPooled)
            {
                Pool.Push(this);
            }
        }
    }

    private void MoveNext()
    {
        // Something awaited inside finished on another thread: the method goes on in the loop's next Update.
        if (FrameTaskRunner.TryPostFromOtherThread(MoveNextAction))
        {
            return;
        }

        StateMachine.MoveNext();
    }
}
