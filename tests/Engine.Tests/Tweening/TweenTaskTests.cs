/*
 * Checks what ToFrameTask reports for a tween that completes, one that is killed and one whose
 * token is cancelled, played side by side on a host that xUnit makes anew with the class for each
 * test and disposes after it.
 */
namespace Brakkel.Engine.Tests.Tweening;

public sealed class TweenTaskTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_tween_task_reports_completion_or_kill_and_may_be_cancelled()
    {
        float value = 0f;
        var completed = Tweens.To(() => value, v => value = v, 1f, 0.1f).ToFrameTask();
        var killedTween = Tweens.To(() => value, v => value = v, 1f, 1f);
        var killed = killedTween.ToFrameTask();
        using var cancel = new CancellationTokenSource();
        var cancelled = Tweens.To(() => value, v => value = v, 1f, 1f).ToFrameTask(cancel.Token);

        bool? completedResult = null, killedResult = null;
        Capture(completed, r => completedResult = r).Forget();
        Capture(killed, r => killedResult = r).Forget();

        host.Step(3);
        killedTween.Kill();
        cancel.Cancel();
        host.Step(10);

        // The nullable results also catch a task that never finished, since null passes neither as
        // true nor as false.
        Assert.True(completedResult);
        Assert.False(killedResult);
        Assert.True(cancelled.IsCanceled);
    }

    private static async FrameTask Capture(FrameTask<bool> task, Action<bool> result) => result(await task);
}
