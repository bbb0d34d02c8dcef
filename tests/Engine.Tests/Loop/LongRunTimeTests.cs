/*
 * Measures waits in frames on a host whose frames have a fixed length, so an hour of play is just
 * a number of steps. Run builds the host and the Waiter for a frame rate and must come first in a
 * test, since both fields are null until then and Dispose uses the host. FramesOf starts one wait,
 * steps until Waiter.End has noted the frame and returns the difference. The tests take such
 * counts before and after the hour and compare them.
 */
using System.Collections;

namespace Brakkel.Engine.Tests.Loop;

/// <summary>
/// Waits and physics steps after an hour of play: the clock's sums must not drift, so a wait lasts the same
/// number of frames late in a run as early, and that number is the one exact arithmetic gives.
/// </summary>
public sealed class LongRunTimeTests : IDisposable
{
    private TestHost host = null!;
    private Waiter waiter = null!;

    public enum WaitKind
    {
        RoutineScaled,
        RoutineRealtime,
        TaskDelay,
        TaskDelayUnscaled,
        Invoke,
        Tween,
        TweenDelay,
    }

    /// <summary>The waits, and how many frames each lasts at 60, 50 and 30 frames a second with exact arithmetic.</summary>
    private static readonly (float Seconds, int At60, int At50, int At30)[] Waits =
    [
        (0.3f, 18, 15, 9),
        (1f, 60, 50, 30),
        (0.02f, 2, 1, 1),
        (1f / 60f, 1, 1, 1),
    ];

    /// <summary>
    /// Seven kinds at three rates make 21 cases. A new WaitKind joins by itself, but it needs a
    /// case in FramesOf too; without one no wait starts and StepUntil runs into its limit.
    /// </summary>
    public static TheoryData<WaitKind, int> KindsAndRates()
    {
        var data = new TheoryData<WaitKind, int>();
        foreach (var kind in Enum.GetValues<WaitKind>())
        {
            foreach (int rate in new[] { 60, 50, 30 })
            {
                data.Add(kind, rate);
            }
        }

        return data;
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(KindsAndRates))]
    public void A_wait_lasts_as_many_frames_after_an_hour_of_play_as_at_the_start(WaitKind kind, int rate)
    {
        Run(rate);
        // The seconds are part of each text, so a failed comparison shows which wait is off. A
        // wait that ends between frames lasts until the next one: 0.02 s at 60 frames a second is
        // 1.2 frames, so 2. By contrast 0.3 s is exactly 18, where a sum a hair too small would
        // cost a frame more.
        var expected = Waits.Select(w => $"{w.Seconds}s:{(rate == 60 ? w.At60 : rate == 50 ? w.At50 : w.At30)}").ToList();

        // ToList makes the waits run here. Left lazy, they would run only at the assertion, after
        // the hour had passed.
        var early = Waits.Select(w => $"{w.Seconds}s:{FramesOf(kind, w.Seconds)}").ToList();
        host.Step(rate * 3600);
        var late = Waits.Select(w => $"{w.Seconds}s:{FramesOf(kind, w.Seconds)}").ToList();

        Assert.Equal(expected, early);
        Assert.Equal(expected, late);
    }

    [Fact]
    public void After_an_hour_the_clocks_read_an_hour_and_physics_steps_keep_their_pattern()
    {
        Run(60);
        var early = StepsPerFrame(12);
        // The 12 frames just counted belong to the hour, so 215,988 are left.
        host.Step((60 * 3600) - 12);

        Assert.Equal(3600.0, Time.timeAsDouble, 0.001);
        Assert.Equal(3600.0, Time.unscaledTimeAsDouble, 0.001);
        Assert.Equal(3600.0, Time.realtimeSinceStartupAsDouble, 0.001);
        // Physics time moves in steps of 0.02 s, so it may trail the clock by up to one step.
        Assert.Equal(3600.0, Time.fixedTimeAsDouble, 0.02);
        Assert.Equal(Time.fixedTimeAsDouble, Time.fixedUnscaledTimeAsDouble, 1e-9);
        // Twelve frames are 0.2 s and hold 10 physics steps, five for every six frames. An hour is
        // a whole number of such rounds, so both samples start at the same point of the pattern.
        Assert.Equal(early, StepsPerFrame(12));
        // 50 steps a second for 3600 s, and 10 more from the 12 frames sampled last: 180,010.
        Assert.Equal(50 * 3600 + 10, host.Loop.PhysicsStepCount);
    }

    [Fact]
    public void An_endless_tween_still_ends_a_loop_every_eighteen_frames_after_an_hour()
    {
        Run(60);
        var loopEnds = new List<int>();
        Tweens.To(() => 0f, _ => { }, 1f, 0.3f).SetLoops(-1, LoopType.Yoyo).OnStepComplete(() => loopEnds.Add(Time.frameCount));

        // At 18 frames a loop, 216,000 frames hold 12,000 loops. The one frame more stays well
        // short of the next end at 216,018.
        host.Step((60 * 3600) + 1);

        Assert.Equal(12_000, loopEnds.Count);
        Assert.Equal(18, loopEnds[0]);
        Assert.All(loopEnds.Zip(loopEnds.Skip(1), (a, b) => b - a), gap => Assert.Equal(18, gap));
    }

    [Fact]
    public void A_scaled_wait_at_half_speed_lasts_twice_its_frames_late_in_a_run_too()
    {
        Run(60);
        // Each frame now adds 1/120 s of scaled time, so 0.3 s takes 36 frames in place of 18.
        Time.timeScale = 0.5f;
        int early = FramesOf(WaitKind.RoutineScaled, 0.3f);
        host.Step(60 * 3600);
        int late = FramesOf(WaitKind.RoutineScaled, 0.3f);

        Assert.Equal([36, 36], new[] { early, late });
    }

    private void Run(int rate)
    {
        // None of 1/60, 1/50 and 1/30 is exact as a float, which is what could make long sums
        // drift.
        host = new TestHost(new HostOptions { FrameLength = 1f / rate });
        waiter = new GameObject("waiter").AddComponent<Waiter>();
    }

    private List<long> StepsPerFrame(int frames)
    {
        var steps = new List<long>();
        for (int i = 0; i < frames; i++)
        {
            long before = host.Loop.PhysicsStepCount;
            host.Step();
            steps.Add(host.Loop.PhysicsStepCount - before);
        }

        return steps;
    }

    /// <summary>Starts one wait between frames and counts the frames until it is over.</summary>
    private int FramesOf(WaitKind kind, float seconds)
    {
        int start = Time.frameCount;
        // The waiter is used again for each wait. Without this reset the condition below would
        // hold at once on the frame noted by the wait before.
        waiter.EndedAt = -1;
        switch (kind)
        {
            case WaitKind.RoutineScaled:
                waiter.StartCoroutine(waiter.Wait(new WaitForSeconds(seconds)));
                break;
            case WaitKind.RoutineRealtime:
                waiter.StartCoroutine(waiter.Wait(new WaitForSecondsRealtime(seconds)));
                break;
            case WaitKind.TaskDelay:
                waiter.Await(FrameTasks.Delay(seconds)).Forget();
                break;
            case WaitKind.TaskDelayUnscaled:
                waiter.Await(FrameTasks.DelayUnscaled(seconds)).Forget();
                break;
            case WaitKind.Invoke:
                waiter.Invoke(nameof(Waiter.End), seconds);
                break;
            case WaitKind.Tween:
                Tweens.To(() => 0f, _ => { }, 1f, seconds).OnComplete(waiter.End);
                break;
            case WaitKind.TweenDelay:
                // The tween itself has no length, so the frames counted are those of the delay.
                Tweens.To(() => 0f, _ => { }, 1f, 0f).SetDelay(seconds).OnComplete(waiter.End);
                break;
        }

        // The longest wait in use is 1 s, at most 60 frames, so the limit of 200 is met only by a
        // wait that never ends.
        host.StepUntil($"a {kind} wait of {seconds} s ends", () => waiter.EndedAt >= 0, 200);
        return waiter.EndedAt - start;
    }

    public sealed class Waiter : ScriptBehaviour
    {
        public int EndedAt { get; set; } = -1;

        public IEnumerator Wait(object instruction)
        {
            yield return instruction;
            End();
        }

        public async FrameTask Await(FrameTask task)
        {
            await task;
            End();
        }

        public void End() => EndedAt = Time.frameCount;
    }
}
