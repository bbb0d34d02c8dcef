/*
 * Drives the shared coroutine runner frame by frame through a headless host and checks delayed
 * calls, stopping and destruction. xUnit builds the class anew for each test case, so a case
 * starts with its own host and disposes it at the end. Progress is read from counters that the
 * routines raise while the host steps.
 */
using System.Collections;
using TolvaricLab.Utility;

namespace Brakkel.Sdk.Tests.core;

public sealed class RoutineRunnerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// An iterator cannot take a ref parameter, so the count goes out through a one-element array.
    /// The loop has no end of its own: a count that stands still means the routine was stopped.
    /// </summary>
    private static IEnumerator CountFrames(int[] frames)
    {
        while (true)
        {
            frames[0]++;
            yield return null;
        }
    }

    /// <summary>
    /// Game time runs at timeScale times real time: 0.5 game seconds at scale 0.5 take 1 real
    /// second. The realtime rows keep their 0.5 s whatever the scale.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0.5f, 0.5f)]
    [InlineData(true, 1f, 0.5f, 0.5f)]
    [InlineData(false, 0.5f, 0.5f, 1f)]
    [InlineData(false, 1f, 0.25f, 0.25f)]
    public void Invoke_waits_its_delay_in_real_or_game_time(bool isRealtime, float timeScale, float delay, float realSeconds)
    {
        Time.timeScale = timeScale;
        int calls = 0;
        RoutineRunner.I.Invoke(() => calls++, delay, isRealtime);

        host.StepSeconds(realSeconds - 0.05f);
        Assert.Equal(0, calls);
        host.StepSeconds(0.1f);
        Assert.Equal(1, calls);
        host.StepSeconds(1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Invoke_in_game_time_waits_while_the_game_is_paused()
    {
        Time.timeScale = 0f;
        int calls = 0;
        RoutineRunner.I.Invoke(() => calls++, 0.1f, false);
        host.StepSeconds(2f);

        Assert.Equal(0, calls);
    }

    [Fact]
    public void Stopping_by_reference_ends_the_routine_and_clears_the_reference()
    {
        var frames = new int[1];
        var runner = RoutineRunner.I;
        var routine = runner.Run(CountFrames(frames));
        host.Step(3);
        int counted = frames[0];

        runner.Stop(ref routine);
        host.Step(3);

        Assert.Null(routine);
        Assert.Equal(counted, frames[0]);
    }

    [Fact]
    public void A_destroyed_runner_says_so_and_then_stops_nothing()
    {
        var frames = new int[1];
        var runner = RoutineRunner.I;
        var routine = runner.Run(CountFrames(frames));
        var holder = runner.gameObject;

        // This destroys the component and not its object, which is why holder is still alive
        // below. Stop then leaves the reference as it was, unlike on a live runner, where it
        // becomes null.
        Object.DestroyImmediate(runner);
        runner.Stop(ref routine);
        runner.Stop(routine);

        Assert.True(runner.applicationIsQuitting);
        Assert.NotNull(routine);
        Assert.True(host.Log.Contains(LogType.Log, "destroyed"));
        Assert.True(holder.IsAlive());
    }
}
