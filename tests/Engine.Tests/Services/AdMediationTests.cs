/*
 * Drives the simulated ad service through load, show and failure, and checks which notifications
 * arrive, in what order and at which simulated time. Each test creates a host, initialises the
 * service, subscribes with Listen and then steps the host, because notifications arrive on the
 * loop and not inside the calls. AdMediation is static, so the tests count on finding clean state
 * under each new host. Scripts set per ad unit, or as defaults, decide how an ad behaves.
 */
namespace Brakkel.Engine.Tests.Services;

public class AdMediationTests
{
    private const string Unit = "inter-1";
    private const string RewardUnit = "reward-1";

    /// <summary>
    /// Turns each notification into one line of text, so a whole sequence can be compared as a
    /// list. Only what happens after this call is heard.
    /// </summary>
    private static List<string> Listen(AdFormatEvents events)
    {
        var heard = new List<string>();
        events.Loaded += (u, _) => heard.Add($"loaded {u}");
        events.LoadFailed += (u, e) => heard.Add($"load failed {u} {e.Code}");
        events.Displayed += (u, i) => heard.Add($"displayed {u} {i.Placement}");
        events.DisplayFailed += (u, e, _) => heard.Add($"display failed {u} {e.Code}");
        events.Hidden += (u, _) => heard.Add($"hidden {u}");
        events.Clicked += (u, _) => heard.Add($"clicked {u}");
        events.RewardReceived += (u, r, _) => heard.Add($"reward {u} {r.Label} {r.Amount}");
        return heard;
    }

    private static void Initialise(HeadlessHost host)
    {
        AdMediation.Initialize("sdk-key");
        // Initialisation completes on the loop, so a step is needed before IsInitialized turns
        // true.
        host.Step();
        Assert.True(AdMediation.IsInitialized);
    }

    [Fact]
    public void An_interstitial_loads_shows_and_hides_on_the_loop_at_the_scripted_times()
    {
        using var host = new HeadlessHost();
        int initialised = 0;
        // Subscribed before Initialise, as the notification would otherwise have passed already.
        AdMediation.SdkInitialized += () => initialised++;
        Initialise(host);
        Assert.Equal(1, initialised);
        var heard = Listen(AdMediation.Interstitial);

        AdMediation.LoadInterstitial(Unit);
        // Brackets the default load delay: not ready at 0.45 seconds, ready at 0.55.
        host.StepSeconds(0.45f);
        Assert.False(AdMediation.IsInterstitialReady(Unit));
        host.StepSeconds(0.1f);
        Assert.True(AdMediation.IsInterstitialReady(Unit));

        AdMediation.ShowInterstitial(Unit, "level_end");
        Assert.Equal(["loaded inter-1"], heard);
        // Showing uses up the loaded ad at once, although the displayed notification waits for the
        // next step.
        Assert.False(AdMediation.IsInterstitialReady(Unit));
        host.Step();
        Assert.Equal(["loaded inter-1", "displayed inter-1 level_end"], heard);
        host.StepSeconds(1.05f);
        Assert.Equal(["loaded inter-1", "displayed inter-1 level_end", "hidden inter-1"], heard);

        Assert.Equal(
            ["call Initialize", "notification SdkInitialized", "call LoadInterstitial", "notification Loaded", "call ShowInterstitial", "notification Displayed", "notification Hidden"],
            AdMediation.Journal.Select(e => $"{e.Kind.ToString().ToLowerInvariant()} {e.Name}"));
        // Calls and notifications share one sequence that starts at 1 and has no gaps.
        Assert.Equal(Enumerable.Range(1, 7).Select(i => (long)i), AdMediation.Journal.Select(e => e.Sequence));
    }

    [Fact]
    public void Scripted_failures_come_with_their_codes()
    {
        using var host = new HeadlessHost();
        Initialise(host);
        var heard = Listen(AdMediation.Interstitial);
        AdMediation.ScriptFor("empty").LoadSucceeds = false;
        AdMediation.ScriptFor("broken").DisplaySucceeds = false;
        // ScriptFor must give back the same script for the same unit, or this line would not add
        // to the one before.
        AdMediation.ScriptFor("broken").DisplayErrorCode = 77;

        AdMediation.LoadInterstitial("empty");
        AdMediation.LoadInterstitial("broken");
        AdMediation.ShowInterstitial("never-loaded");
        host.StepSeconds(0.6f);
        AdMediation.ShowInterstitial("broken");
        host.Step();
        // The unit that was never loaded fails first, since the two loads are still waiting out
        // their delay. The code 77 is the scripted one; the others are the service's own.
        Assert.Equal(["display failed never-loaded -2", "load failed empty 204", "loaded broken", "display failed broken 77"], heard);
        Assert.False(AdMediation.IsInterstitialReady("broken"));
    }

    [Fact]
    public void A_rewarded_ad_grants_its_reward_before_it_hides_unless_skipped()
    {
        using var host = new HeadlessHost();
        Initialise(host);
        var heard = Listen(AdMediation.Rewarded);
        AdMediation.DefaultScript.LoadDelay = 0f;
        // Set before the script for "skipped" is touched. That script never sets Click, yet a
        // click is expected from it, so the setting has to come from the defaults.
        AdMediation.DefaultScript.Click = true;
        AdMediation.DefaultScript.Reward = new AdReward("coins", 50);
        AdMediation.ScriptFor("skipped").GrantReward = false;
        AdMediation.ScriptFor("skipped").LoadDelay = 0f;

        AdMediation.LoadRewardedAd(RewardUnit);
        AdMediation.LoadRewardedAd("skipped");
        // Even with no delay, loading completes on the next step.
        host.Step();
        Assert.True(AdMediation.IsRewardedAdReady(RewardUnit));
        // Readiness is kept per format: a loaded rewarded ad does not count as an interstitial.
        Assert.False(AdMediation.IsInterstitialReady(RewardUnit));

        AdMediation.ShowRewardedAd(RewardUnit);
        // Long enough for the first ad to hide before the second is shown, which keeps the two
        // sequences apart.
        host.StepSeconds(1.1f);
        AdMediation.ShowRewardedAd("skipped");
        host.StepSeconds(1.1f);
        Assert.Equal(
            [
                "loaded reward-1", "loaded skipped",
                "displayed reward-1 ", "clicked reward-1", "reward reward-1 coins 50", "hidden reward-1",
                "displayed skipped ", "clicked skipped", "hidden skipped",
            ],
            heard);
    }

    [Fact]
    public void Without_a_key_or_before_initialising_nothing_loads()
    {
        using var host = new HeadlessHost();
        AdMediation.Initialize("");
        host.Step();
        Assert.False(AdMediation.IsInitialized);

        var heard = Listen(AdMediation.Interstitial);
        AdMediation.LoadInterstitial(Unit);
        host.StepSeconds(1f);
        // A load before initialisation is still answered, with a failure notification, so a
        // waiting caller is not left hanging.
        Assert.Equal(["load failed inter-1 -1"], heard);
        Assert.Single(host.Log.Errors);
        Assert.Contains(host.Log.Entries, e => e.Type == LogType.Warning);
    }
}
