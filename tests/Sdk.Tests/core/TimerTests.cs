/*
 * Records what a countdown timer reports in each frame and compares the journal with an exact
 * script. Recorded builds a timer whose callbacks write to the journal, and Frames starts it,
 * steps the host and cuts the journal into one piece per frame. Run already does the first update
 * inside the call, so the first piece holds both the run entry and one step. Stopping works
 * through a token, which the timer looks at on its next frame.
 */
using System.Globalization;
using TolvaricLab.Utility;

namespace Brakkel.Sdk.Tests.core;

/// <summary>The countdown stepped at a steady 0.25 s per frame, written into a journal frame by frame.</summary>
public sealed class TimerTests : IDisposable
{
    private readonly HeadlessHost host = new(new HostOptions { FrameLength = 0.25f });
    private readonly List<string> journal = new();

    /// <summary>
    /// A frame is played before any timer starts, since Run subtracts a frame length at once: a 1 s
    /// timer shows 0.75 left while still inside the call.
    /// </summary>
    public TimerTests() => host.Step();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds the timer without running it, so a test can still set a token or another callback. An
    /// update reads name, total, remaining, progress.
    /// </summary>
    private TimerUtility.Timer Recorded(string name, float duration)
        => new TimerUtility.Timer(duration)
            .OnRun(() => journal.Add($"{name} run"))
            .OnUpdate((total, remaining, progress) => journal.Add(string.Format(CultureInfo.InvariantCulture, "{0} {1:0.##} {2:0.##} {3:0.##}", name, total, remaining, progress)))
            .OnExpire(() => journal.Add($"{name} expire"))
            .OnStop(() => journal.Add($"{name} stop"));

    /// <summary>What the journal got in the call that started the timers and in each frame after, joined by " / ".</summary>
    private string Frames(Action start, int frames, Action<int>? beforeFrame = null)
    {
        var seen = new List<string>();
        start();
        seen.Add(string.Join(", ", journal));
        for (int frame = 1; frame <= frames; frame++)
        {
            // Whatever this step journals is wiped by the Clear below. A stop entry thus counts
            // only if the timer writes it during the frame, not inside Stop itself.
            beforeFrame?.Invoke(frame);
            journal.Clear();
            host.Step();
            seen.Add(string.Join(", ", journal));
        }

        journal.Clear();
        return string.Join(" / ", seen);
    }

    /// <summary>
    /// Neither remaining time nor progress is clamped: with 0.3 s the second step gives 0.3 - 0.5 =
    /// -0.2 and 0.5 / 0.3 = 1.67. Durations of zero or below report progress 1, get one update and
    /// expire in the next frame.
    /// </summary>
    [Theory]
    [InlineData(1f, "t run, t 1 0.75 0.25 / t 1 0.5 0.5 / t 1 0.25 0.75 / t 1 0 1 / t expire /  / ")]
    [InlineData(0.3f, "t run, t 0.3 0.05 0.83 / t 0.3 -0.2 1.67 / t expire /  /  /  / ")]
    [InlineData(0f, "t run, t 0 -0.25 1 / t expire /  /  /  /  / ")]
    [InlineData(-1f, "t run, t -1 -1.25 1 / t expire /  /  /  /  / ")]
    public void Counts_down_in_frame_steps_and_expires_one_frame_after_reaching_its_duration(float duration, string expected)
    {
        Assert.Equal(expected, Frames(() => Recorded("t", duration).Run(), 6));
    }

    /// <summary>
    /// In the last row the timer has already reached 0 when Stop is called before frame 4. It
    /// reports stop and not expire, so the token is checked ahead of the expiry.
    /// </summary>
    [Theory]
    [InlineData(0, "t run, t 1 0.75 0.25 / t stop / ")]
    [InlineData(2, "t run, t 1 0.75 0.25 / t 1 0.5 0.5 / t 1 0.25 0.75 / t stop / ")]
    [InlineData(3, "t run, t 1 0.75 0.25 / t 1 0.5 0.5 / t 1 0.25 0.75 / t 1 0 1 / t stop / ")]
    public void A_stop_is_noticed_at_the_next_check_with_no_update_and_no_expiry(int stopAfterFrames, string expected)
    {
        TimerUtility.Timer? timer = null;
        string frames = Frames(() => timer = Recorded("t", 1f).Run(), stopAfterFrames + 2, frame =>
        {
            if (frame == stopAfterFrames + 1)
            {
                timer!.Stop();
            }
        });

        Assert.Equal(expected, frames);
        // A stopped timer's task ends as completed, not as cancelled, so awaiting it does not
        // throw.
        Assert.True(timer!.Task.IsCompletedSuccessfully);
    }

    [Fact]
    public void Timers_sharing_a_token_stop_together_and_running_one_clears_it_for_all()
    {
        var token = new TimerUtility.Timer.StopToken();
        var a = Recorded("a", 10f).SetStopToken(token);
        var b = Recorded("b", 10f).SetStopToken(token);
        a.Run();
        b.Run();
        journal.Clear();
        a.Stop();
        Assert.True(b.Token.IsStopped);
        host.Step();
        Assert.Equal(["a stop", "b stop"], journal);

        var c = Recorded("c", 10f).SetStopToken(token);
        var d = Recorded("d", 10f).SetStopToken(token);
        c.Run();
        host.Step();
        c.Stop();
        // Running d clears the shared token before c has looked at it, so c's stop is lost. In the
        // next frame c has used three steps (9.25 left) and d two (9.5 left).
        d.Run();
        journal.Clear();
        host.Step();
        Assert.Equal(["c 10 9.25 0.08", "d 10 9.5 0.05"], journal);
    }

    [Fact]
    public void Counts_real_time_while_the_game_is_paused()
    {
        Time.timeScale = 0f;
        var timer = Recorded("t", 1f).Run();
        host.Step(4);

        Assert.Equal("t expire", journal[^1]);
        Assert.True(timer.Task.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_failing_callback_ends_the_countdown_with_its_error()
    {
        int updates = 0;
        var timer = Recorded("t", 1f).OnUpdate((_, _, _) =>
        {
            // The first update happens inside Run and passes; the second, in the first stepped
            // frame, throws. Neither Run nor Step throws it on: it ends up in the task and in the
            // log.
            if (++updates == 2)
            {
                throw new InvalidOperationException("view gone");
            }
        }).Run();
        host.Step(5);

        Assert.True(timer.Task.IsFaulted);
        Assert.Equal(2, updates);
        Assert.DoesNotContain("t expire", journal);
        Assert.True(host.Log.Contains(LogType.Exception, "view gone") || host.Log.Contains(LogType.Error, "view gone"));
    }
}
