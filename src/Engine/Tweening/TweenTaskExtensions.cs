namespace Brakkel.Engine;

/// <summary>Tweens as frame-bound tasks, for async game code that awaits them with other waits.</summary>
public static class TweenTaskExtensions
{
    /// <summary>
    /// A task that ends when the tween completes (true) or is killed (false); a tween that has already ended
    /// gives a finished task. Cancelling the token ends the task cancelled, leaving the tween running.
    /// </summary>
    public static FrameTask<bool> ToFrameTask(this Tween tween, CancellationToken cancellationToken = default)
    {
        var source = new FrameTaskCompletionSource<bool>();
        if (tween.IsFinished)
        {
            source.TrySetResult(tween.IsComplete());
            return source.Task;
        }

        if (cancellationToken.CanBeCanceled)
        {
            cancellationToken.Register(() => source.TrySetCanceled(cancellationToken));
        }

        tween.AddContinuation(() => source.TrySetResult(tween.IsComplete()));
        return source.Task;
    }
}
