/*
 * Exercises the engine's coroutine and delayed-call scheduling by starting routines on a test
 * behaviour and checking what they journal as a headless host steps through frames. The
 * constructor puts a Runner on a new object, the tests start its enumerators, and host.Step moves
 * time on so that waits can resume. The Runner's Journal is the shared evidence: entries carry the
 * frame count, so both order and timing can be compared exactly. xUnit builds a new instance of
 * the class for each test, so host, runner and journal start afresh and frame numbers count from
 * zero.
 */
using System.Collections;

namespace Brakkel.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// runner's object is created.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Runner runner;

    public RoutineTests()
    {
        runner = new GameObject("runner").AddComponent<Runner>();
    }

    public void Dispose() => host.Dispose();

    public sealed class Runner : ScriptBehaviour
    {
        public readonly List<string> Journal = new();

        /// <summary>
        /// Wraps one yield instruction between two entries. The begin entry is written during
        /// StartCoroutine itself, the end entry only once the instruction has let the routine
        /// resume.
        /// </summary>
        public IEnumerator Wait(object? instruction, string label)
        {
            Journal.Add($"{label}:begin@{Time.frameCount}");
            yield return instruction;
            // The "/fixed" suffix appears only when the routine resumes inside a physics step,
            // which lets a test tell that apart from an ordinary frame update.
            Journal.Add($"{label}:end@{Time.frameCount}{(Time.inFixedTimeStep ? "/fixed" : string.Empty)}");
        }

        /// <summary>
        /// Never ends by itself, so it ticks until something stops it. The first tick comes at the
        /// start and one more with each frame: after two steps there are three.
        /// </summary>
        public IEnumerator Named()
        {
            while (true)
            {
                Journal.Add("tick");
                yield return null;
            }
        }

        public void Ping() => Journal.Add($"ping@{Time.frameCount}");

        public Coroutine? Self;

        /// <summary>Restarts itself on its own handle from inside its first stretch.</summary>
        public IEnumerator RestartsItself()
        {
            // The first stretch runs inside StartCoroutine, before the caller can store the
            // handle. Yielding here gives the test time to set Self, which the restart below
            // needs.
            yield return null;
            Journal.Add("first");
            Self = RestartCoroutine(Self, Wait(null, "second"));
            yield return null;
            // Expected never to run: restarting on its own handle ends this run, so the yield
            // above is its last.
            Journal.Add("first:resumed");
        }
    }

    /// <summary>
    /// Single throws unless exactly one entry matches, so a routine that resumed twice, or not at
    /// all, fails here too.
    /// </summary>
    private string End(string label) => runner.Journal.Single(e => e.StartsWith(label + ":end", StringComparison.Ordinal));

    public static TheoryData<string, int, float> ScaledWaits => new()
    {
        // label, frames to wait at 60 fps, time scale
        { "half-second", 30, 1f },
        { "half-second-at-half-speed", 60, 0.5f },
    };

    [Theory]
    [MemberData(nameof(ScaledWaits))]
    public void Scaled_seconds_follow_the_time_scale(string label, int frames, float timeScale)
    {
        Time.timeScale = timeScale;
        runner.StartCoroutine(runner.Wait(new WaitForSeconds(0.5f), label));

        // At scale 0.5 a half-second wait takes 0.5 / 0.5 = 1 second, or 60 frames. The test
        // checks one frame short of that, then steps two, leaving a frame of slack for rounding in
        // the summed time.
        host.Step(frames - 1);
        Assert.DoesNotContain(runner.Journal, e => e.Contains(":end", StringComparison.Ordinal));
        host.Step(2);
        Assert.Contains(runner.Journal, e => e.Contains(":end", StringComparison.Ordinal));
    }

    [Fact]
    public void Time_scale_zero_holds_scaled_waits_but_not_real_time_ones()
    {
        Time.timeScale = 0f;
        runner.StartCoroutine(runner.Wait(new WaitForSeconds(0.1f), "scaled"));
        runner.StartCoroutine(runner.Wait(new WaitForSecondsRealtime(0.1f), "real"));

        // Thirty frames are half a second of real time, well past the 0.1 second wait, while
        // scaled time has not moved.
        host.Step(30);

        Assert.DoesNotContain(runner.Journal, e => e.StartsWith("scaled:end", StringComparison.Ordinal));
        Assert.Contains(runner.Journal, e => e.StartsWith("real:end", StringComparison.Ordinal));
    }

    [Fact]
    public void Frame_physics_end_of_frame_and_condition_waits_resume_where_they_should()
    {
        bool flag = false;
        runner.StartCoroutine(runner.Wait(null, "frame"));
        runner.StartCoroutine(runner.Wait(new WaitForFixedUpdate(), "fixed"));
        runner.StartCoroutine(runner.Wait(new WaitForEndOfFrame(), "eof"));
        runner.StartCoroutine(runner.Wait(new WaitUntil(() => flag), "until"));

        host.Step(1);
        Assert.Equal("frame:end@1", End("frame"));
        Assert.Equal("eof:end@1", End("eof"));
        // No physics step falls in the first frame; the first one comes in frame 2, as the
        // "/fixed" entry below shows.
        Assert.DoesNotContain(runner.Journal, e => e.StartsWith("fixed:end", StringComparison.Ordinal));

        host.Step(1);
        Assert.Equal("fixed:end@2/fixed", End("fixed"));

        // Set between frames 2 and 3, so the condition is first seen as true in frame 3.
        flag = true;
        host.Step(1);
        Assert.Equal("until:end@3", End("until"));
    }

    [Fact]
    public void A_routine_yielding_another_waits_for_it_and_nested_enumerators_run_inline()
    {
        IEnumerator Outer()
        {
            // Yields a started routine's handle, whereas the later yield passes a bare enumerator
            // that was never started by itself. Both must finish before Outer goes on.
            yield return runner.StartCoroutine(runner.Wait(new WaitForSeconds(0.1f), "inner"));
            runner.Journal.Add($"outer-after-inner@{Time.frameCount}");
            yield return runner.Wait(null, "nested");
            runner.Journal.Add("outer-done");
        }

        var handle = runner.StartCoroutine(Outer())!;
        host.Step(10);

        int inner = runner.Journal.FindIndex(e => e.StartsWith("inner:end", StringComparison.Ordinal));
        int after = runner.Journal.FindIndex(e => e.StartsWith("outer-after-inner", StringComparison.Ordinal));
        Assert.True(inner >= 0 && after > inner);
        Assert.Equal("outer-done", runner.Journal[^1]);
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void Routines_stop_by_handle_by_name_and_with_their_object()
    {
        var byHandle = runner.StartCoroutine(runner.Named())!;
        host.Step(2);
        runner.StopCoroutine(byHandle);
        int ticks = runner.Journal.Count;
        host.Step(2);
        // An unchanged count over further frames proves the stop, since a live Named would add a
        // tick per frame.
        Assert.Equal(ticks, runner.Journal.Count);

        runner.StartCoroutine("Named");
        host.Step(1);
        runner.StopCoroutine("Named");
        ticks = runner.Journal.Count;
        host.Step(2);
        Assert.Equal(ticks, runner.Journal.Count);

        runner.StartCoroutine(runner.Named());
        runner.gameObject.SetActive(false);
        ticks = runner.Journal.Count;
        // Reactivating the object must not revive a routine that deactivation stopped.
        runner.gameObject.SetActive(true);
        host.Step(2);
        Assert.Equal(ticks, runner.Journal.Count);

        runner.StartCoroutine(runner.Named());
        Object.Destroy(runner.gameObject);
        // One frame passes before the count is taken, so a last tick in the frame of the
        // destruction does not matter.
        host.Step(1);
        ticks = runner.Journal.Count;
        host.Step(2);
        Assert.Equal(ticks, runner.Journal.Count);
    }

    [Fact]
    public void Disabling_only_the_behaviour_keeps_its_routines_running()
    {
        runner.StartCoroutine(runner.Named());
        runner.enabled = false;
        int ticks = runner.Journal.Count;
        host.Step(3);
        Assert.Equal(ticks + 3, runner.Journal.Count);
    }

    [Fact]
    public void Starting_on_an_inactive_object_or_an_unknown_name_is_an_error_and_no_routine()
    {
        Assert.Null(runner.StartCoroutine("NoSuchRoutine"));
        runner.gameObject.SetActive(false);
        Assert.Null(runner.StartCoroutine(runner.Named()));
        // One error for the unknown name and one for the inactive object.
        Assert.Equal(2, host.Log.Errors.Count());
    }

    [Fact]
    public void Invoke_calls_by_name_after_a_delay_and_can_be_cancelled()
    {
        runner.Invoke(nameof(Runner.Ping), 0.25f);
        runner.InvokeRepeating(nameof(Runner.Ping), 1f, 1f);
        Assert.True(runner.IsInvoking(nameof(Runner.Ping)));
        // Twenty frames are about 0.33 seconds: past the single call at 0.25, but short of the
        // repeating one at 1.
        host.Step(20);
        Assert.Single(runner.Journal);

        runner.CancelInvoke(nameof(Runner.Ping));
        // Two more seconds would have brought repeated pings had the cancel left the repeating
        // call in place.
        host.Step(120);
        Assert.Single(runner.Journal);
        Assert.False(runner.IsInvoking(nameof(Runner.Ping)));
    }

    [Fact]
    public void A_restart_on_the_same_handle_forgets_the_old_run_and_starts_as_a_new_routine_would()
    {
        var handle = runner.StartCoroutine(runner.Wait(new WaitForSeconds(0.5f), "old"));
        var other = runner.StartCoroutine(runner.Named());
        host.Step(5);

        // The new run's first stretch is at once, its wait counts from now, and the old wait is gone.
        var again = runner.RestartCoroutine(handle, runner.Wait(new WaitForSeconds(0.1f), "new"));
        Assert.Same(handle, again);
        Assert.False(again!.IsDone);
        Assert.Equal("new:begin@5", runner.Journal[^1]);
        // Restarted at frame 5, a 0.1 second wait takes 6 frames and ends at frame 11; the seventh
        // step goes one beyond.
        host.Step(7);
        Assert.Equal("new:end@11", End("new"));
        Assert.True(handle!.IsDone);
        // Runs to frame 52, well past frame 30 or so where the old half-second wait would have
        // ended.
        host.Step(40);
        Assert.DoesNotContain(runner.Journal, e => e.StartsWith("old:end", StringComparison.Ordinal));

        // A finished handle starts again too, and stopping it stops the run it now stands for.
        runner.Journal.Clear();
        // The other Named routine would mix its own ticks into the count below.
        runner.StopCoroutine(other);
        runner.RestartCoroutine(handle, runner.Named());
        host.Step(2);
        runner.StopCoroutine(handle);
        host.Step(3);
        Assert.Equal(["tick", "tick", "tick"], runner.Journal);
    }

    [Fact]
    public void A_restarted_routine_runs_after_those_started_before_the_restart_as_a_new_one_would()
    {
        var journal = runner.Journal;
        var first = runner.StartCoroutine(runner.Wait(null, "a"));
        runner.StartCoroutine(runner.Wait(null, "b"));
        runner.RestartCoroutine(first, runner.Wait(null, "a2"));
        // Drops the begin entries, leaving only the order of resumption to compare. The missing
        // "a:end" shows the first run is gone.
        journal.Clear();
        host.Step();
        Assert.Equal(["b:end@1", "a2:end@1"], journal);
    }

    [Fact]
    public void A_routine_restarting_itself_inside_its_stretch_gets_a_new_handle_and_the_old_run_ends()
    {
        var handle = runner.Self = runner.StartCoroutine(runner.RestartsItself());
        host.Step();
        Assert.NotSame(handle, runner.Self);
        Assert.True(handle!.IsDone);
        host.Step(3);
        Assert.Equal(["first", "second:begin@1", "second:end@2"], runner.Journal);
    }

    [Fact]
    public void Restarting_a_routine_of_another_behaviour_or_on_an_inactive_object_is_stop_then_start()
    {
        var other = new GameObject("other").AddComponent<Runner>();
        var theirs = other.StartCoroutine(other.Named());
        var mine = runner.RestartCoroutine(theirs, runner.Wait(null, "mine"));
        // A handle belonging to another behaviour is not reused: their routine is ended and this
        // runner gets a handle of its own.
        Assert.NotSame(theirs, mine);
        Assert.True(theirs!.IsDone);

        runner.gameObject.SetActive(false);
        Assert.Null(runner.RestartCoroutine(mine, runner.Wait(null, "asleep")));
        Assert.True(mine!.IsDone);
        // Only the start on the inactive object logs an error; the restart across behaviours logs
        // none.
        Assert.Single(host.Log.Errors);
    }
}
