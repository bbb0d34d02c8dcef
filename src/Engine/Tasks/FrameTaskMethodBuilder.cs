using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace Brakkel.Engine;

/// <summary>Builds <c>async FrameTask</c> methods; used by the compiler, not by hand.</summary>
[EditorBrowsable(EditorBrowsableState.Never)]
public struct FrameTaskMethodBuilder
{
    // A method without a result is one that ends with nothing: the generic builder does all the work.
    private FrameTaskMethodBuilder<NoResult> core;

    public readonly FrameTask Task => core.Task;

    public static FrameTaskMethodBuilder Create() => default;

    public readonly void Start<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine
        => stateMachine.MoveNext();

    public readonly void SetStateMachine(IAsyncStateMachine stateMachine)
    {
    }

    public void SetResult() => core.SetResult(default);

    public void SetException(Exception exception) => core.SetException(exception);

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion
        where TStateMachine : IAsyncStateMachine
        => core.AwaitOnCompleted(ref awaiter, ref stateMachine);

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion
        where TStateMachine : IAsyncStateMachine
        => core.AwaitUnsafeOnCompleted(ref awaiter, ref stateMachine);
}
