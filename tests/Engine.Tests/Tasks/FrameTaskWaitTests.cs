/*
 * Starts the kinds of frame wait on a HeadlessHost, steps its frames by hand and checks in which
 * frame, and at which point of it, the awaiting code goes on. Start turns a WaitKind into a wait;
 * Record awaits one wait and Repeat a series, calling back after each. Where order matters, a
 * FrameProbe and the callbacks write to one list: F is a physics step, U an Update and L a
 * LateUpdate, each with its number. A step lasts about 1/60 s.
 */
namespace Brakkel.Engine.Tests.Tasks;

public sealed class FrameTaskWaitTests
{
    public enum WaitKind
    {
        Delay,
        DelayUnscaled,
        NextFrame,
        NextPhysicsStep,
        EndOfFrame,
        WaitUntil,
        WaitWhile,
    }

    /// <summary>
    /// Built from the enum, so a new WaitKind joins the cancellation theories by itself. It needs
    /// its own arm in Start too, or it would run as WaitWhile.
    /// </summary>
    public static TheoryData<WaitKind> EveryWaitKind => new(Enum.GetValues<WaitKind>());

    /// <summary>
    /// The 0.5 s are 30 steps of 1/60 s. A scaled delay takes 30 / timeScale, so 60 at 0.5 and 15
    /// at 2, while an unscaled one takes 30 even at scale 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 30)]
    [InlineData(false, 0.5f, 60)]
    [InlineData(false, 2f, 15)]
    [InlineData(true, 1f, 30)]
    [InlineData(true, 0.5f, 30)]
    [InlineData(true, 0f, 30)]
    public void Delays_run_on_their_clock(bool unscaled, float timeScale, int frames)
    {
        using var host = new HeadlessHost();
        Time.timeScale = timeScale;
        int doneAt = -1;
        var task = Record(() => unscaled ? FrameTasks.DelayUnscaled(0.5f) : FrameTasks.Delay(0.5f), () => doneAt = Time.frameCount);

        host.Step(frames - 1);
        Assert.Equal(-1, doneAt);
        host.Step(2);
        Assert.InRange(doneAt, frames, frames + 1);
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_time_scale_of_zero_holds_a_scaled_delay_until_time_runs_again()
    {
        using var host = new HeadlessHost();
        Time.timeScale = 0f;
        int doneAt = -1;
        Record(() => FrameTasks.Delay(0.25f), () => doneAt = Time.frameCount).Forget();

        // None of the 0.25 s may pass during these frames, so all 15 steps are still due
        // afterwards and the wait ends in frame 615 or 616.
        host.Step(600);
        Assert.Equal(-1, doneAt);

        Time.timeScale = 1f;
        host.Step(16);
        Assert.InRange(doneAt, 615, 616);
    }

    [Fact]
    public void A_delay_of_nothing_goes_on_at_once()
    {
        using var host = new HeadlessHost();
        bool done = false;
        Record(() => FrameTasks.Delay(0f), () => done = true).Forget();
        Assert.True(done);
    }

    [Fact]
    public void Next_frame_goes_on_in_each_following_frames_update_phase()
    {
        using var host = new HeadlessHost();
        // One physics step per frame, so that the F and U numbers run level in the list below.
        Time.fixedDeltaTime = 1f / 60f;
        var probe = new GameObject("probe").AddComponent<FrameProbe>();
        host.Step(2);
        probe.Events.Clear();

        Repeat(3, () => FrameTasks.NextFrame(), () => probe.Events.Add($"T{Time.frameCount}")).Forget();
        host.Step(4);

        // T stands between U and L: the wait goes on after the scripts' Update and before
        // LateUpdate. Three passes use frames 3 to 5, so frame 6 has no T.
        Assert.Equal(
            ["F3", "U3", "T3", "L3", "F4", "U4", "T4", "L4", "F5", "U5", "T5", "L5", "F6", "U6", "L6"],
            probe.Events);
    }

    [Fact]
    public void Next_physics_step_goes_on_inside_each_following_step()
    {
        using var host = new HeadlessHost();
        // Two physics steps per frame, so frame 2 holds steps 3 and 4.
        Time.fixedDeltaTime = 1f / 120f;
        var probe = new GameObject("probe").AddComponent<FrameProbe>();
        host.Step(1);
        probe.Events.Clear();

        // Asked for inside a step's FixedUpdate, the wait belongs to the step after, not the one under way.
        bool started = false;
        probe.OnFixedUpdate = () =>
        {
            if (!started)
            {
                started = true;
                // Asked for in step 3, the first pass comes in step 4, after that step's
                // FixedUpdate. A continuation outside a physics step adds words to its label, so
                // the exact list below rules that out too.
                Repeat(3, () => FrameTasks.NextPhysicsStep(), () => probe.Events.Add($"P{FrameProbe.StepNumber}{(Time.inFixedTimeStep ? string.Empty : " outside a step")}")).Forget();
            }
        };
        host.Step(3);

        Assert.Equal(["F3", "F4", "P4", "U2", "L2", "F5", "P5", "F6", "P6", "U3", "L3", "F7", "F8", "U4", "L4"], probe.Events);
    }

    [Fact]
    public void End_of_frame_goes_on_after_drawing_once_per_frame()
    {
        using var host = new HeadlessHost();
        Time.fixedDeltaTime = 1f / 60f;
        var probe = new GameObject("probe").AddComponent<FrameProbe>();
        host.Loop.Draw = () => probe.Events.Add($"D{Time.frameCount}");
        host.Step(1);
        probe.Events.Clear();

        Repeat(2, () => FrameTasks.EndOfFrame(), () => probe.Events.Add($"E{Time.frameCount}")).Forget();
        host.Step(3);

        Assert.Equal(["F2", "U2", "L2", "D2", "E2", "F3", "U3", "L3", "D3", "E3", "F4", "U4", "L4", "D4"], probe.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Condition_waits_go_on_in_the_update_phase_of_the_frame_the_condition_turns(bool until)
    {
        using var host = new HeadlessHost();
        bool flag = false;
        int doneAt = -1;
        var probe = new GameObject("probe").AddComponent<FrameProbe>();
        Record(() => until ? FrameTasks.WaitUntil(() => flag) : FrameTasks.WaitWhile(() => !flag), () => doneAt = Time.frameCount).Forget();

        host.Step(5);
        Assert.Equal(-1, doneAt);

        // Turned by a script in this frame's Update: the wait sees it in the same frame.
        probe.OnUpdate = () => flag = true;
        host.Step(1);
        Assert.Equal(6, doneAt);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_condition_that_already_holds_goes_on_at_once(bool until)
    {
        using var host = new HeadlessHost();
        bool done = false;
        Record(() => until ? FrameTasks.WaitUntil(() => true) : FrameTasks.WaitWhile(() => false), () => done = true).Forget();
        Assert.True(done);
    }

    [Fact]
    public void A_condition_that_throws_is_logged_once_and_faults_the_wait()
    {
        using var host = new HeadlessHost();
        int calls = 0;
        bool reached = false;
        // The first two calls return false and the third throws. A count still at 3 after five
        // frames shows that a faulted wait is no longer polled.
        var task = Record(() => FrameTasks.WaitUntil(() => ++calls > 2 ? throw new InvalidOperationException("bad condition") : false), () => reached = true);

        host.Step(5);

        Assert.True(task.IsFaulted);
        Assert.False(reached);
        Assert.Equal(3, calls);
        var error = Assert.Single(host.Log.Errors);
        Assert.Contains("bad condition", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(EveryWaitKind))]
    public void A_wait_cancelled_before_it_begins_ends_quietly_at_once(WaitKind kind)
    {
        using var host = new HeadlessHost();
        using var cts = new CancellationTokenSource();
        cts.Cancel();
        int passes = 0;

        // The pass limit is out of reach, so only the cancellation can end the task, and it must
        // do so before a step has run.
        var task = Repeat(int.MaxValue, () => Start(kind, cts.Token), () => passes++);

        Assert.True(task.IsCanceled);
        host.Step(10);
        Assert.Equal(0, passes);
        Assert.Empty(host.Log.Entries);
    }

    [Theory]
    [MemberData(nameof(EveryWaitKind))]
    public void A_wait_cancelled_while_it_runs_ends_quietly_by_the_next_frame(WaitKind kind)
    {
        using var host = new HeadlessHost();
        using var cts = new CancellationTokenSource();
        int passes = 0;
        var task = Repeat(int.MaxValue, () => Start(kind, cts.Token), () => passes++);

        host.Step(30);
        Assert.True(passes > 0);
        Assert.False(task.IsCompleted);

        // Taken after 30 steps, in which a 0.05 s delay of about 3 steps passes some ten times. An
        // equal count at the end shows that a cancelled wait does not count as one more pass.
        int passesAtCancel = passes;
        cts.Cancel();
        host.Step(30);

        Assert.True(task.IsCanceled);
        Assert.Equal(passesAtCancel, passes);
        Assert.Empty(host.Log.Entries);
    }

    [Theory]
    [InlineData(WaitKind.Delay)]
    [InlineData(WaitKind.NextPhysicsStep)]
    public void A_wait_that_time_scale_zero_holds_still_ends_on_cancel(WaitKind kind)
    {
        using var host = new HeadlessHost();
        using var cts = new CancellationTokenSource();
        // At scale zero neither scaled time nor physics moves, so the wait cannot end by itself
        // and the cancel has to be noticed by the frame.
        Time.timeScale = 0f;
        var task = Record(() => Start(kind, cts.Token), () => { });

        host.Step(5);
        Assert.False(task.IsCompleted);
        cts.Cancel();
        host.Step(1);
        Assert.True(task.IsCanceled);
    }

    [Fact]
    public void A_task_on_a_behaviours_destroy_token_stops_when_the_behaviour_is_destroyed()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("owner").AddComponent<TaskOwner>();
        host.Step(5);
        int before = owner.Frames;
        Assert.True(before >= 4);

        Object.Destroy(owner.gameObject);
        host.Step(1);
        int atDestroy = owner.Frames;
        host.Step(10);

        // The frame after Destroy still counts once, so a count of 5 before gives 6 here; the ten
        // frames after it must add none.
        Assert.Equal(before + 1, atDestroy);
        Assert.Equal(atDestroy, owner.Frames);
        Assert.True(owner.Counting.IsCanceled);
        Assert.Empty(host.Log.Entries);
    }

    private static FrameTask Start(WaitKind kind, CancellationToken ct)
    {
        // Short enough to pass many times in 30 frames, so that a cancellation cuts a running series.
        int created = Time.frameCount;
        // The condition arms go on two frames later: created in frame 4, WaitUntil ends in frame
        // 6, and WaitWhile tests the reverse.
        return kind switch
        {
            WaitKind.Delay => FrameTasks.Delay(0.05f, ct),
            WaitKind.DelayUnscaled => FrameTasks.DelayUnscaled(0.05f, ct),
            WaitKind.NextFrame => FrameTasks.NextFrame(ct),
            WaitKind.NextPhysicsStep => FrameTasks.NextPhysicsStep(ct),
            WaitKind.EndOfFrame => FrameTasks.EndOfFrame(ct),
            WaitKind.WaitUntil => FrameTasks.WaitUntil(() => Time.frameCount >= created + 2, ct),
            _ => FrameTasks.WaitWhile(() => Time.frameCount < created + 2, ct),
        };
    }

    /// <summary>
    /// Takes a function so that the wait is created inside this task, and whatever its creation
    /// throws ends the task instead of reaching the caller. If the wait faults or is cancelled,
    /// then is not called.
    /// </summary>
    private static async FrameTask Record(Func<FrameTask> wait, Action then)
    {
        await wait();
        then();
    }

    /// <summary>
    /// Calls wait anew for each pass, because a frame wait that has been awaited cannot be awaited
    /// again. A fault or cancellation leaves the loop without calling each for that pass.
    /// </summary>
    private static async FrameTask Repeat(int times, Func<FrameTask> wait, Action each)
    {
        for (int i = 0; i < times; i++)
        {
            await wait();
            each();
        }
    }
}
