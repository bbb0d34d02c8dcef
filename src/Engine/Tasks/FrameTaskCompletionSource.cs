namespace Brakkel.Engine;

/// <summary>
/// A frame task that engine code ends by hand (a tween completing, say). Complete it from the loop; its task
/// may be awaited any number of times. A fault set here is logged when it escapes an awaiting method.
/// </summary>
public sealed class FrameTaskCompletionSource
{
    private readonly ManualFrameTaskSource<NoResult> source = new();

    public FrameTask Task => new(source, source.Version);

    public bool TrySetResult() => source.TrySucceed(default(NoResult));

    public bool TrySetCanceled(CancellationToken cancellationToken = default)
        => source.TryCancel(new OperationCanceledException(cancellationToken));

    public bool TrySetException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        return exception is OperationCanceledException canceled ? source.TryCancel(canceled) : source.TryFault(exception);
    }
}
