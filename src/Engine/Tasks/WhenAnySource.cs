namespace Brakkel.Engine;

/// <summary>The source of <see cref="FrameTasks.WhenAny"/>: watches every task and ends with the first to end.</summary>
internal sealed class WhenAnySource : FrameTaskSource<int>
{
    public static FrameTask<int> Start(FrameTask[] tasks)
    {
        var source = new WhenAnySource();
        var task = new FrameTask<int>(source, source.Version);
        for (int i = 0; i < tasks.Length; i++)
        {
            var awaiter = tasks[i].GetAwaiter();
            if (awaiter.IsCompleted)
            {
                source.Observe(i, awaiter);
            }
            else
            {
                awaiter.UnsafeOnCompleted(new Watcher(source, i, awaiter).Done);
            }
        }

        return task;
    }

    private void Observe(int index, FrameTask.Awaiter awaiter)
    {
        // Every task is read, winner or not, so that pooled ones go back and none is left unobserved.
        try
        {
            awaiter.GetResult();
            TrySucceed(index);
        }
        catch (OperationCanceledException e)
        {
            TryCancel(e);
        }
        catch (Exception e)
        {
            TryFault(e);
        }
    }

    private sealed class Watcher(WhenAnySource source, int index, FrameTask.Awaiter awaiter)
    {
        public void Done() => source.Observe(index, awaiter);
    }
}
