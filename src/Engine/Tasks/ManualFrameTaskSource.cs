namespace Brakkel.Engine;

/// <summary>
/// A source that is never pooled, so its task may be awaited any number of times: completion sources and
/// tasks that are finished from the start (cancelled or faulted) use it.
/// </summary>
internal sealed class ManualFrameTaskSource<T> : FrameTaskSource<T>
{
    public static ManualFrameTaskSource<T> Canceled(OperationCanceledException exception)
    {
        var source = new ManualFrameTaskSource<T>();
        source.TryCancel(exception);
        return source;
    }

    public static ManualFrameTaskSource<T> Faulted(Exception exception)
    {
        var source = new ManualFrameTaskSource<T>();
        source.TryFault(exception);
        return source;
    }
}
