/*
 * Runs the real Applovin manager and units against the scripted AdMediation, whose journal records
 * each call the adapter makes. Started builds the manager and starts the SDK; tests then execute
 * commands, step time and compare the callbacks heard with the journal and the log. Scripts set
 * how long loads and shows take and whether loads succeed, so a test must change them before
 * Started, which begins the first loads. The last tests add a LoadingScreen, which follows the
 * rewarded unit's current command.
 */
using Tolvaric.SDK.ADS.Runtime.AddOns;
using Tolvaric.SDK.ADS.Runtime.AddOns.Applovin;
using Tolvaric.SDK.ADS.Runtime.AddOns.UI;
using Tolvaric.SDK.ADS.Runtime.Core;
using Tolvaric.SDK.ADS.Runtime.Core.Command;

namespace Brakkel.Game.Tests.Services.Ads;

/// <summary>The adapter's units over the mediation stand-in, and the loading overlay that follows the rewarded unit.</summary>
public sealed class ApplovinAdapterTests : IDisposable
{
    private const string InterstitialId = "inter-unit";
    private const string RewardId = "reward-unit";

    private readonly TestHost host = new();

    public ApplovinAdapterTests()
    {
        // The tests' waits follow from these two times: 2.1 seconds is just past a load, and 5.7
        // covers a show plus the half second before the reward callback.
        AdMediation.DefaultScript.LoadDelay = 2f;
        AdMediation.DefaultScript.ShowDuration = 5f;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Lists the adapter's calls in order as name, unit id and detail. Entries of other kinds are
    /// left out, and the trim removes the spaces that an empty id or detail leaves.
    /// </summary>
    private static List<string> Calls(string? unit = null) => AdMediation.Journal
        .Where(e => e.Kind == AdJournalKind.Call && (unit is null || e.AdUnitId == unit))
        .Select(e => $"{e.Name} {e.AdUnitId} {e.Detail}".TrimEnd())
        .ToList();

    private static AdCommand Rewarded(float? wait)
    {
        var command = AdCommand.New().SetPlacement(AdPlacement.BonusSoftOnMainMenu);
        return wait is { } seconds ? command.SetLoadingDuration(seconds) : command;
    }

    /// <summary>
    /// Takes plain log lines only, so warnings and errors do not appear here.
    /// </summary>
    private List<string> Info() => host.Log.Entries.Where(e => e.Type == LogType.Log).Select(e => e.Message).ToList();

    /// <summary>A manager with both units named, set up and with the SDK started; the first loads are under way.</summary>
    private ApplovinAdManager Started(string interstitialId = InterstitialId, string rewardId = RewardId)
    {
        var manager = new GameObject("[Ads]").AddComponent<ApplovinAdManager>();
        manager.interstitial.adType = AdType.Interstitial;
        manager.interstitial.unitId = interstitialId;
        manager.reward.adType = AdType.Rewarded;
        manager.reward.unitId = rewardId;
        // Init comes before the SDK starts, so the units are already waiting for the start signal
        // and load in response to it.
        manager.Init();
        AdMediation.Initialize("sdk-key");
        host.Step();
        return manager;
    }

    [Fact]
    public void The_units_start_when_the_sdk_is_up_load_over_the_stand_in_and_show_with_the_placement()
    {
        var manager = Started();
        // Exact equality also fixes the order and shows that each unit loads just once at start.
        Assert.Equal(["Initialize", $"LoadInterstitial {InterstitialId}", $"LoadRewardedAd {RewardId}"], Calls());
        Assert.False(manager.reward.IsReady);
        host.StepSeconds(2.1f);
        Assert.True(manager.reward.IsReady);
        Assert.True(manager.interstitial.IsReady);

        var command = Rewarded(5f);
        var heard = CommandLog.Listen(command);
        command.Execute(manager.Reward);
        host.StepSeconds(5.7f);

        // The load is waited out until about 2.1, the show adds 5 and the reward delay 0.5, which
        // gives 7.6. The reward callback therefore comes after hidden.
        Assert.Equal(["ready", "displayed", "hidden", "reward 7.6"], heard);
        // Index 3 is the first call after the three made at start-up.
        Assert.Equal($"ShowRewardedAd {RewardId} BonusSoftOnMainMenu", Calls()[3]);
        Assert.True(command.HasBeenDisplayed && command.HasBeenReceived);
        Assert.Equal(manager.LastShowTime!.Value, manager.reward.LastShowTime);
    }

    [Fact]
    public void A_command_waiting_for_a_three_second_load_is_shown_once_the_ad_has_loaded()
    {
        // Set before Started, because the first load takes its delay from the script.
        AdMediation.DefaultScript.LoadDelay = 3f;
        var manager = Started();
        host.StepSeconds(0.5f);
        var command = Rewarded(5f);
        var heard = CommandLog.Listen(command);
        command.Execute(manager.Reward);

        host.StepUntil("the waiting ad shows", () => command.HasBeenDisplayed, 4 * 60);
        Assert.Equal(["not ready", "loaded", "displayed"], heard);
        // The ad arrives 3 seconds after the SDK start, not 3 seconds after the command. A load
        // begun afresh by the command at 0.5 would finish only at about 3.5.
        Assert.InRange(Time.unscaledTime, 3f, 3.1f);
    }

    [Fact]
    public void A_second_command_without_a_countdown_is_not_shown_by_the_first_ones_poll()
    {
        var manager = Started();
        Rewarded(5f).Execute(manager.Reward);
        var later = Rewarded(null);
        later.LoadingDuration = 10f;
        var heard = CommandLog.Listen(later);
        later.Execute(manager.Reward);

        // Four seconds is past the two second load but within the first command's five second
        // countdown, so its poll did run while the unit was ready. The loaded callback goes to the
        // later command, yet without a countdown it is not shown.
        host.StepSeconds(4f);
        Assert.Equal(["not ready", "loaded"], heard);
        Assert.DoesNotContain(Calls(), c => c.StartsWith("Show", StringComparison.Ordinal));
    }

    [Fact]
    public void Notifications_for_another_units_id_are_ignored_and_error_codes_are_told_in_log_lines()
    {
        var manager = Started();
        host.StepSeconds(2.1f);
        var command = Rewarded(5f);
        var heard = CommandLog.Listen(command);
        command.Execute(manager.Reward);
        // Drops what the show itself reported, leaving only the effect of the notifications raised
        // below.
        heard.Clear();

        manager.reward.OnAdClicked("someone-else");
        manager.reward.OnAdHidden(InterstitialId);
        manager.reward.OnAdLoadFailed("someone-else", -103);
        Assert.Empty(heard);

        // Code -103 has its own text, while 42 gets the one for an unspecified error. Both are
        // written as ordinary log lines, so the error list stays empty.
        manager.reward.OnAdFailedToDisplay(RewardId, -103);
        manager.reward.OnAdFailedToDisplay(RewardId, 42);
        Assert.Equal(["failed to display", "failed to display"], heard);
        Assert.Contains($"AdError. Unit: {RewardId}. Code: -103. \nIndicates that the device is not connected to the internet (e.g. airplane mode).", Info());
        Assert.Contains($"AdError. Unit: {RewardId}. Code: 42. \nIndicates an unspecified error with one of the mediated network SDKs.", Info());
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Init_twice_starts_and_listens_once_and_a_unit_without_an_id_never_loads()
    {
        host.ExpectErrors("The Interstitial ad unit has no unit id");
        var manager = Started(interstitialId: string.Empty);
        // Init is repeated both before and after a further frame. Neither call may start the SDK
        // again, load again or log the missing id a second time.
        manager.Init();
        host.Step();
        manager.Init();

        Assert.Equal(["Initialize", $"LoadRewardedAd {RewardId}"], Calls());
        var command = Rewarded(5f);
        var heard = CommandLog.Listen(command);
        command.Execute(manager.Reward);
        host.StepSeconds(2.1f);
        // A unit subscribed twice would report loaded twice, so this list also proves there is one
        // subscription.
        Assert.Equal(["not ready", "loaded", "displayed"], heard);
        Assert.Single(host.Log.Errors);
    }

    [Fact]
    public void Nothing_of_the_units_runs_after_the_manager_dies()
    {
        // Failing loads keep the interstitial in its retry cycle, so a retry is still pending when
        // the manager is destroyed.
        AdMediation.ScriptFor(InterstitialId).LoadSucceeds = false;
        var manager = Started();
        host.StepSeconds(2.1f);
        var interstitial = AdCommand.New().SetLoadingDuration(30f);
        var interstitialHeard = CommandLog.Listen(interstitial);
        interstitial.Execute(manager.Interstitial);
        host.StepSeconds(2.1f);
        Assert.Equal(["not ready", "load failed"], interstitialHeard);

        var command = Rewarded(5f);
        var heard = CommandLog.Listen(command);
        command.Execute(manager.Reward);
        // HasBeenReceived is set at the notification, half a second before the reward callback, so
        // the loop stops inside that gap.
        host.StepUntil("the reward notification", () => command.HasBeenReceived, 6 * 60);

        // Between the reward and its callback, and before the interstitial's retry.
        Object.Destroy(manager.gameObject);
        int calls = Calls().Count;
        int lines = Info().Count;
        // The list keeps growing as callbacks arrive, so a copy is needed; compared with itself it
        // would match whatever happened.
        var interstitialBefore = interstitialHeard.ToList();
        // Twenty seconds is far longer than the reward delay, so a callback that outlived the
        // manager would show up.
        host.StepSeconds(20f);

        Assert.DoesNotContain(heard, h => h.StartsWith("reward", StringComparison.Ordinal));
        Assert.Equal(calls, Calls().Count);
        Assert.Equal(lines, Info().Count);
        Assert.Equal(interstitialBefore, interstitialHeard);
    }

    [Fact]
    public void The_overlay_hides_once_subscribed_is_up_while_a_command_waits_and_down_when_its_ad_loads()
    {
        var manager = Started();
        var overlay = new GameObject("Overlay").AddComponent<LoadingScreen>();
        // The overlay starts active so that it can subscribe, and the first frame then hides it.
        host.Step();
        Assert.False(overlay.gameObject.activeSelf);

        Rewarded(5f).Execute(manager.Reward);
        host.Step();
        Assert.True(overlay.gameObject.activeSelf);
        host.StepSeconds(2.1f);
        Assert.False(overlay.gameObject.activeSelf);

        // Interstitial commands are not the overlay's.
        AdCommand.New().SetLoadingDuration(5f).Execute(manager.Interstitial);
        host.Step();
        Assert.False(overlay.gameObject.activeSelf);
    }

    [Fact]
    public void A_wait_that_runs_out_takes_the_overlay_down_and_a_dead_overlay_follows_nothing()
    {
        AdMediation.ScriptFor(RewardId).LoadSucceeds = false;
        var manager = Started();
        var overlay = new GameObject("Overlay").AddComponent<LoadingScreen>();
        host.Step();
        // Read after the step, when the overlay has subscribed, so that its removal below shows as
        // one handler fewer.
        var handlers = manager.reward.OnLastAdCommandChanged.GetInvocationList().Length;

        var command = Rewarded(1f);
        command.Execute(manager.Reward);
        host.StepSeconds(0.5f);
        Assert.True(overlay.gameObject.activeSelf);
        // The total is 1.2 seconds, past the one second wait. The load never succeeds, so it is
        // the expiry that takes the overlay down.
        host.StepSeconds(0.7f);
        Assert.True(command.IsExpired);
        Assert.False(overlay.gameObject.activeSelf);

        Rewarded(1f).Execute(manager.Reward);
        // Destroyed while a command is waiting, when the overlay is still following it. The steps
        // after this let both remaining countdowns end without it.
        Object.DestroyImmediate(overlay.gameObject);
        Assert.Equal(handlers - 1, manager.reward.OnLastAdCommandChanged.GetInvocationList().Length);
        Rewarded(1f).Execute(manager.Reward);
        host.StepSeconds(1.5f);
    }

    [Fact]
    public void Without_an_ad_manager_the_overlay_logs_one_error_line_and_stays_hidden()
    {
        host.ExpectErrors("there is no AdManager");
        var overlay = new GameObject("Overlay").AddComponent<LoadingScreen>();
        // Several frames run to show that the error is logged once and not on every frame.
        host.Step(3);

        Assert.False(overlay.gameObject.activeSelf);
        Assert.Single(host.Log.Errors);
    }
}
