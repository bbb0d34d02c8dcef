/*
 * Plays the ads showcase scene frame by frame in a headless host, with ad settings handed in by
 * the test. Open registers the scene with those settings and loads it; Tap presses buttons by name
 * through the input. Results are read from three sides: the showcase's callback list and labels,
 * the mediation journal, and the host's log. The last test plays an ordinary level instead and
 * expects the journal to stay empty.
 */
using Brakkel.Tests.Support;
using Tolvaric.SDK.ADS.Runtime.AddOns.UI;
using Tolvaric.SDK.ADS.Runtime.Core;
using TolvaricLab.UIBuilder.AddOns.Button;

namespace Brakkel.Content.Tests;

/// <summary>The ads showcase played headless with test settings, and the game's own flow, which makes no ad call.</summary>
public sealed class AdsShowcaseTests : IDisposable
{
    private const string Key = "ci-ads-key-7731";
    private static readonly AdsSettings TestSettings = new(Key, "ci-interstitial", "ci-rewarded");

    private readonly TestHost host = new(new HostOptions { Seed = 5 });

    public AdsShowcaseTests() => ContentCatalogue.RegisterAll();

    public void Dispose() => host.Dispose();

    private static AdsShowcase Showcase => Object.FindObjectOfType<AdsShowcase>()!;

    /// <summary>
    /// The search includes inactive objects, because the overlay must also be found while it is
    /// hidden.
    /// </summary>
    private static GameObject Overlay => Object.FindObjectsOfType<LoadingScreen>(true).Single().gameObject;

    private static bool AdUp => GameObject.Find("[Test Ad]") is not null;

    /// <summary>
    /// The entries hold just the name again, so a caller learns how often the call was made and
    /// nothing more.
    /// </summary>
    private static List<string> Calls(string name) => AdMediation.Journal.Where(e => e.Name == name).Select(e => e.Name).ToList();

    /// <summary>
    /// Registration comes before the load because the scene carries the settings. The single step
    /// lets the loaded scene run a frame before a test looks at it.
    /// </summary>
    private AdsShowcase Open(AdsSettings settings)
    {
        SceneCatalogue.Register(new AdsShowcaseScene(settings));
        host.LoadScene(AdsShowcaseScene.SceneName);
        host.Step();
        return Showcase;
    }

    /// <summary>
    /// Press and release get a frame each, so a tap moves the clock by two frames.
    /// </summary>
    private void Tap(string name)
    {
        var at = GameObject.Find(name)!.transform.position;
        host.Input.PointerDown(new Vector2(at.X, at.Y));
        host.Step();
        host.Input.PointerUp();
        host.Step();
    }

    [Fact]
    public void The_opening_rewarded_ad_waits_under_the_overlay_plays_and_rewards_without_the_key_ever_showing()
    {
        var showcase = Open(TestSettings);
        // One second in, the ad is still loading: the overlay covers the game and no ad is up. The
        // ad has to follow at 2 to 2.2 seconds.
        host.StepSeconds(1f);
        Assert.True(Overlay.activeSelf);
        Assert.False(AdUp);

        host.StepUntil("the test ad", () => AdUp, 2 * 60);
        Assert.InRange(Time.unscaledTime, 2f, 2.2f);
        host.Step();
        Assert.False(Overlay.activeSelf);
        Assert.Equal("Rewarded ad", GameObject.Find("Rewarded ad")!.GetComponent<Text>()!.text);

        host.StepUntil("the reward", () => showcase.Rewards == 1, 6 * 60);
        Assert.False(AdUp);
        Assert.Equal("Rewards: 1", showcase.rewardsText!.text);
        // A callback line has a prefix, two spaces and then the text. The slice starts two
        // characters after the first double space, so the varying prefix stays out of the
        // comparison.
        Assert.Equal(
            ["Rewarded: not ready, loading", "Rewarded: loaded", "Rewarded: displayed", "Rewarded: hidden", "Rewarded: reward received"],
            showcase.Callbacks.Select(c => c[(c.IndexOf("  ", StringComparison.Ordinal) + 2)..]));
        Assert.Equal(showcase.Callbacks, showcase.callbackLines.Take(5).Select(l => l.text));

        // Time for the reload that follows a shown ad: both kinds must be ready again.
        host.StepSeconds(2.5f);
        Assert.Equal("Interstitial: ready   Rewarded: ready", showcase.status!.text);
        Assert.DoesNotContain(host.Log.Entries, e => e.Message.Contains(Key, StringComparison.Ordinal));
        Assert.DoesNotContain(AdMediation.Journal, e => (e.Detail ?? string.Empty).Contains(Key, StringComparison.Ordinal));
    }

    [Fact]
    public void Closing_the_ad_ends_it_without_a_reward_and_the_next_press_shows_the_reloaded_ad()
    {
        var showcase = Open(TestSettings);
        host.StepUntil("the test ad", () => AdUp, 3 * 60);
        host.StepSeconds(1f);

        Tap("Close");
        Assert.False(AdUp);
        // Three more seconds give a late reward the chance to arrive, so the zero below means none
        // was granted.
        host.StepSeconds(3f);
        Assert.Equal(0, showcase.Rewards);
        Assert.Contains(showcase.Callbacks, c => c.EndsWith("Rewarded: hidden", StringComparison.Ordinal));
        Assert.DoesNotContain(showcase.Callbacks, c => c.EndsWith("reward received", StringComparison.Ordinal));

        // No waiting here: the ad reloaded during those three seconds, so it is up as soon as the
        // tap ends.
        Tap("Rewarded");
        Assert.True(AdUp);
        Tap("Interstitial");
        host.StepUntil("the second reward", () => showcase.Rewards == 1, 7 * 60);
        Assert.Contains(showcase.Callbacks, c => c.EndsWith("Rewarded: ready", StringComparison.Ordinal));

        // The press on the button went to the ad over it: no interstitial was asked for.
        Assert.Empty(Calls("ShowInterstitial"));
        // The first ad took the press on Close, the second the press aimed at the Interstitial
        // button beneath it.
        Assert.Equal(["PressClose", "PressAd"], AdMediation.Journal.Where(e => e.Kind == AdJournalKind.Press).Select(e => e.Name));
    }

    [Fact]
    public void With_no_fill_the_reload_fails_is_retried_and_a_wait_for_it_runs_out_under_the_overlay()
    {
        var showcase = Open(TestSettings);
        Tap("No Fill");
        Assert.True(showcase.NoFill);
        Assert.Equal("No fill: on", showcase.noFillText!.text);

        // The first load was under way before the toggle: the opening ad plays; the reload after it will fail,
        // and a press while it is on its way waits for it under the overlay.
        host.StepUntil("the reward", () => showcase.Rewards == 1, 8 * 60);
        Tap("Rewarded");
        Assert.True(Overlay.activeSelf);
        // The overlay went up with the press; it must give up by itself within 5.2 seconds, with
        // no ad shown.
        host.StepSeconds(5.2f);
        Assert.False(Overlay.activeSelf);
        Assert.False(AdUp);
        Assert.Contains(showcase.Callbacks, c => c.EndsWith("Rewarded: load failed", StringComparison.Ordinal));

        // The three delays add up to 2 + 4 + 8 = 14 seconds, so the window must be long enough to
        // hold them.
        host.StepSeconds(16f);
        var failures = AdMediation.Journal.Where(e => e.Name == "LoadFailed").Select(e => e.Time).ToList();
        // Pairs a failure with the first load after it; the gap is the retry delay. A failure with
        // no later load in the journal makes First throw, so changing the length of play above can
        // break this line.
        var retries = failures.Select(t => AdMediation.Journal.First(e => e.Name == "LoadRewardedAd" && e.Time > t).Time - t);
        Assert.Equal([2f, 4f, 8f], retries.Select(d => MathF.Round(d)));
        Assert.Contains(host.Log.Entries, e => e.Message.StartsWith("AdError. Unit: ci-rewarded. Code: -5001. \nIndicates that the ad failed to load", StringComparison.Ordinal));
        // That one show is the opening ad; the press that ran out of time never reached a show
        // call.
        Assert.Single(Calls("ShowRewardedAd"));
    }

    [Fact]
    public void Without_a_key_ads_are_off_the_ad_buttons_are_greyed_and_nothing_loads()
    {
        var showcase = Open(AdsSettings.Off);
        host.StepSeconds(1f);
        // The button is greyed, so this tap must leave no trace in the journal.
        Tap("Rewarded");
        host.StepSeconds(2f);

        Assert.Equal("Ads are off", showcase.status!.text);
        foreach (string button in (string[])["Rewarded", "Interstitial"])
        {
            Assert.False(GameObject.Find(button)!.GetComponent<ButtonView>()!.IsInteractable);
        }

        Assert.Equal(["Initialize"], AdMediation.Journal.Select(e => e.Name));
        var warning = Assert.Single(host.Log.Entries, e => e.Type == LogType.Warning);
        Assert.Equal("Ad mediation is not initialised: no SDK key is set.", warning.Message);
        Assert.False(Overlay.activeSelf);
    }

    [Fact]
    public void A_level_played_from_boot_makes_no_ad_call_and_has_no_ad_manager()
    {
        // Stage, race and the load of the next level are all walked, so an ad call at any of these
        // points would show in the journal.
        var walker = new LevelWalker(host.Host);
        walker.Boot();
        Assert.True(walker.PlayStage());
        Assert.True(walker.PlayRace());
        walker.LoadNext();
        host.StepSeconds(1f);

        Assert.Empty(AdMediation.Journal);
        Assert.False(AdManager.Exists);
    }
}
