namespace Brakkel.Engine;

/// <summary>
/// The ad mediation SDK stand-in: initialise with an SDK key from a setting, then per ad unit id load, ask
/// whether an ad is ready and show it, for interstitial and rewarded ads. Every notification (loaded, load
/// failed, displayed, display failed, hidden, clicked, reward received) is delivered on the loop, after the
/// scripts' Update, at the real time the unit's <see cref="AdScript"/> says; tests script outcomes and read
/// the journal of calls and notifications (is-ready questions are not journaled). While an ad shows, the
/// stand-in's own test ad covers the screen: a press on it is the show's one click, and its close button hides
/// the ad at once without a reward; both presses are journaled.
/// </summary>
public static class AdMediation
{
    private static AdMediationSystem System => EngineContext.Current.GetSystem<AdMediationSystem>();

    /// <summary>The SDK finished initialising (on the loop, after <see cref="Initialize"/>).</summary>
    public static event Action? SdkInitialized
    {
        add => System.SdkInitialized += value;
        remove => System.SdkInitialized -= value;
    }

    public static bool IsInitialized => System.IsInitialized;

    public static AdFormatEvents Interstitial => System.Interstitial;

    public static AdFormatEvents Rewarded => System.Rewarded;

    /// <summary>Calls and notifications of the run, oldest first (the newest 2000).</summary>
    public static IReadOnlyList<AdJournalEntry> Journal => System.Journal;

    /// <summary>The outcomes for units without a script of their own.</summary>
    public static AdScript DefaultScript => System.DefaultScript;

    /// <summary>The outcomes for one ad unit, copied from <see cref="DefaultScript"/> on first use.</summary>
    public static AdScript ScriptFor(string adUnitId) => System.ScriptFor(adUnitId);

    /// <summary>Starts the SDK with a key from the settings; without a key it stays off, with a warning.</summary>
    public static void Initialize(string? sdkKey) => System.Initialize(sdkKey);

    public static void LoadInterstitial(string adUnitId) => System.Load(AdFormat.Interstitial, adUnitId);

    public static bool IsInterstitialReady(string adUnitId) => System.IsReady(AdFormat.Interstitial, adUnitId);

    public static void ShowInterstitial(string adUnitId, string? placement = null) => System.Show(AdFormat.Interstitial, adUnitId, placement);

    public static void LoadRewardedAd(string adUnitId) => System.Load(AdFormat.Rewarded, adUnitId);

    public static bool IsRewardedAdReady(string adUnitId) => System.IsReady(AdFormat.Rewarded, adUnitId);

    public static void ShowRewardedAd(string adUnitId, string? placement = null) => System.Show(AdFormat.Rewarded, adUnitId, placement);
}
