using System.Runtime.CompilerServices;

namespace Brakkel.Engine;

/// <summary>A <see cref="FrameTask"/> that ends with a value: write <c>async FrameTask&lt;int&gt; Count()</c>.</summary>
[AsyncMethodBuilder(typeof(FrameTaskMethodBuilder<>))]
public readonly struct FrameTask<T>
{
    private readonly FrameTaskSource<T>? source;
    private readonly short token;
    private readonly T result;

    /// <summary>A task that has already succeeded with <paramref name="value"/>.</summary>
    public FrameTask(T value)
    {
        source = null;
        token = 0;
        result = value;
    }

    internal FrameTask(FrameTaskSource<T> source, short token)
    {
        this.source = source;
        this.token = token;
        result = default!;
    }

    public FrameTaskStatus Status => source?.GetStatus(token) ?? FrameTaskStatus.Succeeded;

    public bool IsCompleted => Status != FrameTaskStatus.Pending;

    public bool IsCompletedSuccessfully => Status == FrameTaskStatus.Succeeded;

    public bool IsFaulted => Status == FrameTaskStatus.Faulted;

    public bool IsCanceled => Status == FrameTaskStatus.Canceled;

    /// <summary>The same task without its value, to pass to <see cref="FrameTasks.WhenAll(FrameTask[])"/> and the like.</summary>
    public static implicit operator FrameTask(FrameTask<T> task) => task.AsFrameTask();

    public FrameTask AsFrameTask() => source is null ? default : new FrameTask(source, token);

    public Awaiter GetAwaiter() => new(source, token, result);

    /// <summary>Says nobody will await this task, so its storage can be reused as soon as it ends.</summary>
    public void Forget() => source?.Forget(token);

    /// <summary>Awaits a <see cref="FrameTask{T}"/>.</summary>
    public readonly struct Awaiter : ICriticalNotifyCompletion
    {
        private readonly FrameTaskSource<T>? source;
        private readonly short token;
        private readonly T result;

        internal Awaiter(FrameTaskSource<T>? source, short token, T result)
        {
            this.source = source;
            this.token = token;
            this.result = result;
        }

        public bool IsCompleted => WithoutValue.IsCompleted;

        public T GetResult() => source is null ? result : source.GetValue(token);

        public void OnCompleted(Action continuation) => WithoutValue.UnsafeOnCompleted(continuation);

        public void UnsafeOnCompleted(Action continuation) => WithoutValue.UnsafeOnCompleted(continuation);

        // Waiting is the same with or without a value.
        private FrameTask.Awaiter WithoutValue => new(source, token);
    }
}
