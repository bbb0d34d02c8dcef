/*
 * Ends one source by hand with a value, a cancellation or a fault; a cancellation or fault that
 * comes after the end changes nothing and returns false.
 */
namespace Brakkel.Engine;

/// <summary>A <see cref="FrameTaskCompletionSource"/> whose task ends with a value.</summary>
public sealed class FrameTaskCompletionSource<T>
{
    private readonly ManualFrameTaskSource<T> source = new();

    public FrameTask<T> Task => new(source, source.Version);

    public bool TrySetResult(T value) => source.TrySucceed(value);

    public bool TrySetCanceled(CancellationToken cancellationToken = default)
        => source.TryCancel(new OperationCanceledException(cancellationToken));

    public bool TrySetException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        // A cancellation exception ends the task as Canceled, not Faulted.
        return exception is OperationCanceledException canceled ? source.TryCancel(canceled) : source.TryFault(exception);
    }
}
