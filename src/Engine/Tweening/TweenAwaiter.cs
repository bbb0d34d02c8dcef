using System.Runtime.CompilerServices;

namespace Brakkel.Engine;

/// <summary>
/// What <c>await tween</c> uses: the code after the await runs from the tween runner's update once the tween
/// completes or is killed. A kill ends the wait without an exception; <see cref="GetResult"/> tells which.
/// </summary>
public readonly struct TweenAwaiter : ICriticalNotifyCompletion
{
    private readonly Tween tween;

    internal TweenAwaiter(Tween tween)
    {
        this.tween = tween;
    }

    public bool IsCompleted => tween.IsFinished;

    /// <summary>True when the tween reached its end, false when it was killed first.</summary>
    public bool GetResult() => tween.IsComplete();

    public void OnCompleted(Action continuation) => tween.AddContinuation(continuation);

    public void UnsafeOnCompleted(Action continuation) => tween.AddContinuation(continuation);
}
