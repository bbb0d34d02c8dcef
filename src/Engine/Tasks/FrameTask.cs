using System.Runtime.CompilerServices;

namespace Brakkel.Engine;

/// <summary>
/// Async work that runs on the frame loop: write <c>async FrameTask Run(CancellationToken ct)</c> and await
/// <see cref="FrameTasks"/> waits inside it. An exception that escapes the method is logged and faults the
/// task; a cancellation ends it quietly. Await a frame task once: its storage is reused after that.
/// </summary>
[AsyncMethodBuilder(typeof(FrameTaskMethodBuilder))]
public readonly struct FrameTask
{
    private readonly FrameTaskSource? source;
    private readonly short token;

    internal FrameTask(FrameTaskSource source, short token)
    {
        this.source = source;
        this.token = token;
    }

    /// <summary>A task that has already succeeded.</summary>
    public static FrameTask CompletedTask => default;

    public FrameTaskStatus Status => source?.GetStatus(token) ?? FrameTaskStatus.Succeeded;

    public bool IsCompleted => Status != FrameTaskStatus.Pending;

    public bool IsCompletedSuccessfully => Status == FrameTaskStatus.Succeeded;

    public bool IsFaulted => Status == FrameTaskStatus.Faulted;

    public bool IsCanceled => Status == FrameTaskStatus.Canceled;

    public static FrameTask FromCanceled(CancellationToken cancellationToken = default)
    {
        var source = ManualFrameTaskSource<NoResult>.Canceled(new OperationCanceledException(cancellationToken));
        return new FrameTask(source, source.Version);
    }

    /// <summary>A task that has already failed; the exception is not logged until it escapes an awaiting method.</summary>
    public static FrameTask FromException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        if (exception is OperationCanceledException canceled)
        {
            var canceledSource = ManualFrameTaskSource<NoResult>.Canceled(canceled);
            return new FrameTask(canceledSource, canceledSource.Version);
        }

        var source = ManualFrameTaskSource<NoResult>.Faulted(exception);
        return new FrameTask(source, source.Version);
    }

    public static FrameTask<T> FromResult<T>(T value) => new(value);

    public Awaiter GetAwaiter() => new(source, token);

    /// <summary>Says nobody will await this task, so its storage can be reused as soon as it ends.</summary>
    public void Forget() => source?.Forget(token);

    /// <summary>Awaits a <see cref="FrameTask"/>.</summary>
    public readonly struct Awaiter : ICriticalNotifyCompletion
    {
        private readonly FrameTaskSource? source;
        private readonly short token;

        internal Awaiter(FrameTaskSource? source, short token)
        {
            this.source = source;
            this.token = token;
        }

        public bool IsCompleted => source is null || source.GetStatus(token) != FrameTaskStatus.Pending;

        public void GetResult() => source?.GetResult(token);

        public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

        public void UnsafeOnCompleted(Action continuation)
        {
            if (source is null)
            {
                continuation();
            }
            else
            {
                source.OnCompleted(continuation, token);
            }
        }
    }
}
