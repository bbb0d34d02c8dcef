/*
 * Drives the shared ad unit logic through FixtureUnit, which records loads and shows in place of a
 * real network. A test builds a command, attaches CommandLog before executing it, then moves time
 * on or raises AdLoaded, AdLoadFailed and similar notifications by hand. It then compares the
 * callbacks heard with the calls the unit recorded. A waiting command can be shown in two ways, by
 * its countdown polling IsReady or by a loaded notification, and several tests keep one of them
 * silent to check the other.
 */
using Tolvaric.SDK.ADS.Runtime.AddOns;
using Tolvaric.SDK.ADS.Runtime.AddOns.Analytics;
using Tolvaric.SDK.ADS.Runtime.Core.Command;

namespace Brakkel.Game.Tests.Services.Ads;

/// <summary>Executing commands on a unit whose readiness the test sets: cool-down, waiting, retries, rewards.</summary>
public sealed class AdUnitTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly FixtureManager manager;
    private readonly FixtureUnit unit;

    public AdUnitTests()
    {
        manager = new GameObject("[Ads]").AddComponent<FixtureManager>();
        manager.Init();
        unit = manager.reward;

        // An execute time of 0 means never executed, so nothing is executed in the first frame.
        host.StepSeconds(1f);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Without a wait the command gets no countdown, so nothing polls the unit for it.
    /// </summary>
    private static AdCommand Command(float? wait = null, AdPlacement placement = AdPlacement.BonusSoftOnShop)
    {
        var command = AdCommand.New().SetPlacement(placement);
        return wait is { } seconds ? command.SetLoadingDuration(seconds) : command;
    }

    /// <summary>
    /// With a 30 second timeout, a show 10 seconds ago blocks the command and one 31 seconds ago
    /// does not. A timeout of 0 lets it run even right after a show.
    /// </summary>
    [Theory]
    [InlineData(30f, 10f, false)]
    [InlineData(30f, 31f, true)]
    [InlineData(0f, 0f, true)]
    public void A_command_within_the_cool_down_is_dropped_without_a_callback(float timeout, float shownAgo, bool runs)
    {
        unit.timeout = timeout;
        // Time moves on first, so that the show time set next is not before the start of the
        // clock.
        host.StepSeconds(shownAgo);
        manager.LastShowTime!.Value = Time.unscaledTime - shownAgo;
        unit.Ready = true;
        var command = Command(5f);
        var heard = CommandLog.Listen(command);

        command.Execute(unit);

        Assert.Equal(runs ? ["ready"] : [], heard);
        Assert.Equal(runs ? ["show BonusSoftOnShop"] : [], unit.Calls);
        // A dropped command must not replace the unit's last command either.
        Assert.Equal(runs, unit.LastCommand == command);
    }

    [Fact]
    public void A_ready_unit_shows_at_once_and_starts_no_countdown()
    {
        unit.Ready = true;
        var command = Command(5f);
        bool countdown = false;
        command.LoadingTimer!.OnRun(() => countdown = true);
        AdCommand? changed = null;
        unit.OnLastAdCommandChanged += c => changed = c;

        command.Execute(unit);

        Assert.Same(command, changed);
        Assert.True(command.HasBeenReady);
        // No frame passes between Execute and this check, so the times can be compared exactly.
        Assert.Equal(Time.unscaledTime, command.ExecuteTime);
        Assert.Same(unit, command.AdUnit);
        Assert.Equal(["show BonusSoftOnShop"], unit.Calls);
        Assert.False(countdown);
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(6f, false)]
    public void A_command_waiting_five_seconds_is_shown_when_the_unit_gets_ready_unless_it_has_expired(float readyAfter, bool shown)
    {
        var command = Command(5f);
        var heard = CommandLog.Listen(command);
        command.Execute(unit);
        Assert.Equal(["not ready"], heard);
        Assert.Equal(["load"], unit.Calls);

        host.StepSeconds(readyAfter);
        // Only readiness changes and AdLoaded is not raised, so a show can come only from the
        // countdown's poll. At 3 seconds the five second countdown is still running; at 6 it has
        // ended and readiness comes too late.
        unit.Ready = true;
        host.Step(2);

        Assert.Equal(shown ? ["load", "show BonusSoftOnShop"] : ["load"], unit.Calls);
        Assert.Equal(!shown, command.IsExpired);
    }

    /// <summary>
    /// The delay doubles with each failure, 2 to the power n, and stops growing at the sixth: 2^6 =
    /// 64, and the seventh also waits 64. The attempt count still goes on to 7, and a successful
    /// load sets it back to 0.
    /// </summary>
    [Fact]
    public void Seven_failed_loads_in_a_row_are_retried_after_2_4_8_16_32_64_and_64_seconds()
    {
        Command().Execute(unit);
        var delays = new List<float>();
        for (int failure = 1; failure <= 7; failure++)
        {
            float failedAt = Time.unscaledTime;
            unit.AdLoadFailed(-5001);
            // Execute made the first load, so the retry after failure n is load n + 1.
            host.StepUntil($"the retry after failure {failure}", () => unit.LoadTimes.Count == failure + 1, 70 * 60);
            // Rounding removes the part of a frame by which a retry can overshoot its delay.
            delays.Add(MathF.Round(unit.LoadTimes[^1] - failedAt));
        }

        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f], delays);
        Assert.Equal(7, unit.LoadAttemptsCount);
        unit.AdLoaded();
        Assert.Equal(0, unit.LoadAttemptsCount);
    }

    [Fact]
    public void A_reward_goes_half_a_real_second_later_to_the_command_the_unit_serves_then()
    {
        unit.Ready = true;
        var first = Command();
        var heardFirst = CommandLog.Listen(first, "first");
        first.Execute(unit);
        unit.AdDisplayed();
        // At a tenth of normal speed, a delay measured in scaled time would last five real seconds
        // and the reward would not arrive within this test.
        Time.timeScale = 0.1f;
        unit.AdReceivedReward();
        Assert.True(first.HasBeenReceived);

        host.StepSeconds(0.2f);
        var second = Command();
        var heardSecond = CommandLog.Listen(second, "second");
        second.Execute(unit);
        // This brings the total to 0.55 seconds after the reward notification, just past the half
        // second. By then the unit serves the second command, which gets the callback, while the
        // received flag stays with the first.
        host.StepSeconds(0.35f);

        Assert.Equal(["first ready", "first displayed"], heardFirst);
        // The first 13 characters are "second reward"; the cut drops the time that CommandLog
        // appends.
        Assert.Equal("second reward", Assert.Single(heardSecond, h => h.Contains("reward", StringComparison.Ordinal))[..13]);
        Assert.False(second.HasBeenReceived);
    }

    [Fact]
    public void An_expired_command_cannot_run_again_and_one_without_a_countdown_loads_but_is_never_shown()
    {
        host.ExpectErrors("Attempt to execute expired adCommand!");
        var expiring = Command(1f);
        expiring.Execute(unit);
        host.StepSeconds(1.5f);
        // Listening starts only after the first run, so the list shows what the second attempt
        // alone calls back.
        var heard = CommandLog.Listen(expiring);
        expiring.Execute(unit);
        Assert.Empty(heard);
        Assert.Single(host.Log.Errors);

        var untimed = Command();
        var untimedHeard = CommandLog.Listen(untimed);
        untimed.Execute(unit);
        // Both ways to a show are offered here, readiness and then a loaded notification, and
        // neither may lead to one without a countdown.
        unit.Ready = true;
        host.StepSeconds(1f);
        unit.AdLoaded();
        host.Step();
        Assert.Equal(["not ready", "loaded"], untimedHeard);
        Assert.DoesNotContain(unit.Calls, c => c.StartsWith("show", StringComparison.Ordinal));
    }

    [Fact]
    public void A_loaded_notification_shows_the_command_still_counting_down_and_only_that_one()
    {
        var waiting = Command(5f);
        var heard = CommandLog.Listen(waiting);
        waiting.Execute(unit);
        host.StepSeconds(1f);
        // Ready is still false, so the poll cannot be what shows the ad; the notification does it.
        unit.AdLoaded();
        Assert.Equal(["not ready", "loaded"], heard);
        Assert.Equal(["load", "show BonusSoftOnShop"], unit.Calls);

        // A later load for the same command (after its ad) shows nothing more.
        unit.AdLoaded();
        Assert.Single(unit.Calls, c => c.StartsWith("show", StringComparison.Ordinal));
    }

    [Fact]
    public void Once_a_new_command_is_taken_on_the_earlier_countdown_no_longer_shows_ads_but_runs_to_its_end()
    {
        var earlier = Command(5f);
        bool earlierExpired = false;
        earlier.LoadingTimer!.OnExpire(() => earlierExpired = true);
        earlier.Execute(unit);
        host.StepSeconds(1f);
        // The later command waits too, but with no countdown of its own that could poll for it.
        var later = Command(placement: AdPlacement.Revive1);
        later.LoadingDuration = 10f;
        later.Execute(unit);

        unit.Ready = true;
        // The total is 5.5 seconds, past the earlier command's five. Its poll saw a ready unit all
        // that time but must leave it alone, because the unit now serves the later command.
        host.StepSeconds(4.5f);

        Assert.Equal(["load", "load"], unit.Calls);
        Assert.True(earlierExpired);
    }

    [Fact]
    public void Without_a_set_up_manager_an_execute_logs_that_the_manager_is_null_and_does_nothing()
    {
        host.ExpectErrors("AdManager is null");
        // A manager without a show time counts as not set up. Destroying it afterwards gives the
        // second way to have no manager, hence two errors.
        manager.LastShowTime = null;
        var command = Command(5f);
        var heard = CommandLog.Listen(command);
        command.Execute(unit);

        Object.DestroyImmediate(manager.gameObject);
        Command(5f).Execute(unit);

        Assert.Empty(heard);
        Assert.Empty(unit.Calls);
        Assert.Equal(2, host.Log.Errors.Count());
    }

    [Fact]
    public void Analytics_on_a_command_run_by_a_unit_directly_reports_without_failing_the_show()
    {
        unit.Ready = true;
        var command = Command().UseAnalytics();
        // Calling the unit directly skips command.Execute, which is what sets AdUnit. The
        // analytics callbacks therefore have to cope with a null unit.
        unit.Execute(command);
        unit.AdDisplayed();
        unit.AdHidden();

        Assert.Null(command.AdUnit);
        // The load at the end comes from AdHidden, which fetches the next ad.
        Assert.Equal(["show BonusSoftOnShop", "load"], unit.Calls);
    }
}
