using System.Runtime.ExceptionServices;

namespace Brakkel.Engine;

/// <summary>The loop thread's context while frames run: whatever is posted to it runs in the next Update phase.</summary>
internal sealed class LoopSynchronizationContext(FrameTaskRunner runner) : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => runner.Post(d, state);

    /// <summary>Runs at once on the loop thread; from another thread, waits until the loop has run it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (runner.IsLoopThread)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        ExceptionDispatchInfo? error = null;
        runner.Post(
            _ =>
            {
                try
                {
                    d(state);
                }
                catch (Exception e)
                {
                    error = ExceptionDispatchInfo.Capture(e);
                }
                finally
                {
                    done.Set();
                }
            },
            null);
        done.Wait();
        error?.Throw();
    }

    public override SynchronizationContext CreateCopy() => this;
}
