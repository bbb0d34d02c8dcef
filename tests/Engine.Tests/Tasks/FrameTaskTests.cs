/*
 * Runs async FrameTask methods against a HeadlessHost whose frames are stepped by hand, and checks
 * how they end, what they return and which thread they continue on. A task runs at once up to its
 * first unfinished wait and the rest runs as frames go by, so the step counts decide what has
 * happened at each assertion. A step lasts about 1/60 s, which makes a delay of 0.1 s about 6
 * steps.
 */
namespace Brakkel.Engine.Tests.Tasks;

public sealed class FrameTaskTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_escaping_exception_is_logged_once_and_faults_every_awaiting_task(bool beforeAnyWait)
    {
        using var host = new HeadlessHost();
        bool reached = false;

        // With beforeAnyWait the exception is thrown during this very call, yet it must land in
        // the returned task and not escape here. Otherwise it is thrown once a step resumes
        // Throws.
        var outer = Outer();
        host.Step(3);

        Assert.True(outer.IsFaulted);
        Assert.False(reached);
        var error = Assert.Single(host.Log.Errors);
        Assert.Equal(LogType.Exception, error.Type);
        Assert.IsType<InvalidOperationException>(error.Exception);
        Assert.Contains("boom", error.Message, StringComparison.Ordinal);

        async FrameTask Outer()
        {
            await Middle();
            reached = true;
        }

        async FrameTask Middle() => await Throws();

        async FrameTask Throws()
        {
            if (!beforeAnyWait)
            {
                await FrameTasks.NextFrame();
            }

            throw new InvalidOperationException("boom");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cancellation_that_escapes_ends_the_task_and_its_awaiters_quietly(bool beforeAnyWait)
    {
        using var host = new HeadlessHost();
        using var cts = new CancellationTokenSource();
        bool reached = false;
        if (beforeAnyWait)
        {
            cts.Cancel();
        }

        var outer = Outer();
        // Lets an uncancelled loop go round once and wait again. NextFrame gets no token here, so
        // the cancel below is noticed only when the next step resumes Inner and it checks ct.
        host.Step(1);
        cts.Cancel();
        host.Step(2);

        Assert.True(outer.IsCanceled);
        Assert.False(reached);
        Assert.Empty(host.Log.Entries);

        async FrameTask Outer()
        {
            await Inner(cts.Token);
            reached = true;
        }

        async FrameTask Inner(CancellationToken ct)
        {
            while (true)
            {
                ct.ThrowIfCancellationRequested();
                await FrameTasks.NextFrame();
            }
        }
    }

    [Fact]
    public void Values_come_back_through_nested_tasks_whether_they_wait_or_not()
    {
        using var host = new HeadlessHost();
        var sum = Sum(20);
        Assert.False(sum.IsCompleted);

        // The ten even values wait a frame each and the odd ones return without waiting, so 30
        // steps are more than enough. The total is 2 * (0 + ... + 19) = 380.
        host.Step(30);

        Assert.True(sum.IsCompletedSuccessfully);
        Assert.Equal(Enumerable.Range(0, 20).Sum(i => i * 2), ResultOf(sum));

        // Each inner task's storage is handed back and reused while the task before it is still ending.
        static async FrameTask<int> Sum(int count)
        {
            int total = 0;
            for (int i = 0; i < count; i++)
            {
                total += await Twice(i);
            }

            return total;
        }

        static async FrameTask<int> Twice(int i)
        {
            if (i % 2 == 0)
            {
                await FrameTasks.NextFrame();
            }

            return i * 2;
        }
    }

    [Fact]
    public void A_task_awaited_once_cannot_be_read_again()
    {
        using var host = new HeadlessHost();
        var wait = FrameTasks.NextFrame();
        // The await in AwaitIt reads the finished wait and so uses it up, while the local stays
        // behind as the stale copy.
        var awaiting = AwaitIt(wait);
        host.Step(1);
        Assert.True(awaiting.IsCompletedSuccessfully);

        // Its storage now belongs to the next wait; a stale copy must not read that one's state.
        var next = FrameTasks.NextFrame();
        Assert.Throws<InvalidOperationException>(() => wait.IsCompleted);
        Assert.False(next.IsCompleted);

        static async FrameTask AwaitIt(FrameTask task) => await task;
    }

    [Theory]
    [InlineData("frame task started in a frame")]
    [InlineData("frame task started in a frame, ConfigureAwait(false)")]
    [InlineData("frame task started between frames")]
    [InlineData("plain Task started in a frame")]
    public void Continuations_after_awaiting_other_threads_come_back_to_the_loop(string how)
    {
        using var host = new HeadlessHost();
        int loopThread = Environment.CurrentManagedThreadId;
        var contextBefore = SynchronizationContext.Current;
        bool stepping = false;
        int continuedOn = 0;
        bool continuedInFrame = false;
        int workerThread = 0;

        void Record()
        {
            continuedOn = Environment.CurrentManagedThreadId;
            continuedInFrame = stepping;
        }

        async Task Work()
        {
            // Not going back to a captured context leaves the rest of Work on a pool thread, so
            // the awaiting method has to be brought back from there.
            await Task.Delay(20).ConfigureAwait(false);
            workerThread = Environment.CurrentManagedThreadId;
        }

        async FrameTask FrameTaskAwaitingWork(bool configureAwait)
        {
            // With false the awaiter ignores the current context, so the return to the loop cannot
            // rest on it.
            await Work().ConfigureAwait(configureAwait);
            Record();
        }

        async Task PlainAwaitingWork()
        {
            // A plain Task returns through the SynchronizationContext current at this await, so
            // this case is started only from inside a frame.
            await Work();
            Record();
        }

        void Begin()
        {
            switch (how)
            {
                case "frame task started in a frame":
                    FrameTaskAwaitingWork(true).Forget();
                    break;
                case "frame task started in a frame, ConfigureAwait(false)":
                    FrameTaskAwaitingWork(false).Forget();
                    break;
                case "frame task started between frames":
                    FrameTaskAwaitingWork(true).Forget();
                    break;
                default:
                    _ = PlainAwaitingWork();
                    break;
            }
        }

        if (how.Contains("between", StringComparison.Ordinal))
        {
            host.Step(1);
            Begin();
        }
        else
        {
            var probe = new GameObject("probe").AddComponent<FrameProbe>();
            probe.OnUpdate = () =>
            {
                probe.OnUpdate = null;
                Begin();
            };
        }

        // Zero means not continued yet, as managed thread ids are above zero. The 1000 rounds with
        // a 1 ms sleep leave about a second or more for the 20 ms delay, after which the
        // assertions fail instead of the test hanging.
        for (int i = 0; i < 1000 && continuedOn == 0; i++)
        {
            // True only around Step, so Record can tell a continuation inside a frame from one run
            // between frames on the same thread.
            stepping = true;
            host.Step(1);
            stepping = false;
            Thread.Sleep(1);
        }

        Assert.NotEqual(0, workerThread);
        Assert.NotEqual(loopThread, workerThread);
        Assert.Equal(loopThread, continuedOn);
        Assert.True(continuedInFrame);
        Assert.Same(contextBefore, SynchronizationContext.Current);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_run_on_a_new_thread_keeps_its_waits_from_the_run_before()
    {
        // The run before ran its frames on another thread; its runner must not take this run's waits.
        var earlier = new Thread(() =>
        {
            using var host = new HeadlessHost();
            host.Step(2);
        });
        earlier.Start();
        earlier.Join();

        using var host = new HeadlessHost();
        bool done = false;
        Then(FrameTasks.NextFrame(), () => done = true).Forget();
        host.Step(1);
        Assert.True(done);
    }

    [Fact]
    public void When_all_ends_with_the_last_task()
    {
        using var host = new HeadlessHost();
        int doneAt = -1;
        // The longest delay decides: 0.3 s is about 18 steps, so 17 must not be enough and 20 must
        // be. The range of 18 to 19 leaves a frame for float rounding.
        Then(FrameTasks.WhenAll(FrameTasks.Delay(0.1f), FrameTasks.Delay(0.3f), FrameTasks.NextFrame()), () => doneAt = Time.frameCount).Forget();

        host.Step(17);
        Assert.Equal(-1, doneAt);
        host.Step(3);
        Assert.InRange(doneAt, 18, 19);
    }

    [Fact]
    public void When_all_waits_for_every_task_and_then_passes_on_a_fault_without_logging_it_again()
    {
        using var host = new HeadlessHost();
        bool slowDone = false;
        var all = FrameTasks.WhenAll(Fails(), Slow());

        // Fails has faulted by now, but Slow needs about 12 steps, so the combined task must still
        // be open.
        host.Step(5);
        Assert.False(all.IsCompleted);
        host.Step(20);

        Assert.True(slowDone);
        Assert.True(all.IsFaulted);
        Assert.Single(host.Log.Errors);

        static async FrameTask Fails()
        {
            await FrameTasks.NextFrame();
            throw new InvalidOperationException("first fails");
        }

        async FrameTask Slow()
        {
            await FrameTasks.Delay(0.2f);
            slowDone = true;
        }
    }

    [Fact]
    public void When_all_of_values_keeps_their_order()
    {
        using var host = new HeadlessHost();
        // They end in the order 3, 2, 1: the last is finished already, the second takes about 3
        // steps and the first about 12.
        var all = FrameTasks.WhenAll(After(0.2f, 1), After(0.05f, 2), FrameTask.FromResult(3));
        host.Step(20);
        Assert.Equal([1, 2, 3], ResultOf(all));

        static async FrameTask<int> After(float seconds, int value)
        {
            await FrameTasks.Delay(seconds);
            return value;
        }
    }

    [Fact]
    public void When_any_ends_with_the_first_task_to_end_and_gives_its_index()
    {
        using var host = new HeadlessHost();
        // The 0.1 s delay at index 1 ends first, after 6 or 7 steps. The condition never holds, so
        // WhenAny must end without it.
        var any = FrameTasks.WhenAny(FrameTasks.Delay(0.3f), FrameTasks.Delay(0.1f), FrameTasks.WaitUntil(() => false));

        host.Step(5);
        Assert.False(any.IsCompleted);
        host.Step(2);

        Assert.Equal(1, ResultOf(any));
    }

    [Fact]
    public void A_completion_source_ends_every_awaiter_and_only_once()
    {
        using var host = new HeadlessHost();
        var source = new FrameTaskCompletionSource<int>();
        var results = new List<int>();
        var first = Collect(source.Task, results);
        var second = Collect(source.Task, results);
        host.Step(3);
        Assert.Empty(results);

        // Both awaiters run inside this call, as the results are checked below without another
        // step.
        Assert.True(source.TrySetResult(7));
        Assert.False(source.TrySetResult(8));
        Assert.False(source.TrySetCanceled());

        Assert.Equal([7, 7], results);
        Assert.True(first.IsCompletedSuccessfully && second.IsCompletedSuccessfully);
        // Unlike a frame wait, the source's task can be read again after its awaiters have read
        // it.
        Assert.Equal(7, ResultOf(source.Task));

        static async FrameTask Collect(FrameTask<int> task, List<int> into) => into.Add(await task);
    }

    [Fact]
    public void A_cancelled_completion_source_cancels_its_awaiters_quietly()
    {
        using var host = new HeadlessHost();
        var source = new FrameTaskCompletionSource();
        bool reached = false;
        var awaiting = AwaitIt();

        source.TrySetCanceled();
        host.Step(1);

        Assert.True(awaiting.IsCanceled);
        Assert.False(reached);
        Assert.Empty(host.Log.Entries);

        async FrameTask AwaitIt()
        {
            await source.Task;
            reached = true;
        }
    }

    /// <summary>The value of a task that has ended; reading it also proves it ended as expected.</summary>
    private static T ResultOf<T>(FrameTask<T> task)
    {
        Assert.True(task.IsCompleted);
        // A fault or cancellation is thrown here and fails the test. Reading can use a task up, so
        // call this once per task.
        return task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Calls then only if the task succeeds; a fault or cancellation comes out of the await as an
    /// exception and ends this task the same way.
    /// </summary>
    private static async FrameTask Then(FrameTask task, Action then)
    {
        await task;
        then();
    }
}
