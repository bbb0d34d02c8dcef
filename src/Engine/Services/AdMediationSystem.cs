/*
 * Simulates an ad SDK: Initialize, Load and Show take the calls, and their outcomes go out later
 * as events. Each journals itself and puts its outcomes in one queue sorted by due time; Deliver,
 * run in the Update phase, takes due entries off the front and runs their callbacks, so no event
 * is raised inside the call that caused it. Successful loading and showing take a unit from idle
 * through loading, ready and showing back to idle. Attach must come first, because journaling and
 * scheduling read its context's clock. Presses on the test screen feed the same queue.
 */
namespace Brakkel.Engine;

/// <summary>
/// The run's ad mediation stand-in: per ad unit state (loading, ready, showing), the scripts that decide
/// outcomes, the queue of notifications due at real times, and the journal. Notifications are delivered after
/// the scripts' Update, in the order they fall due.
/// </summary>
internal sealed class AdMediationSystem : IEngineSystem
{
    private const int JournalCapacity = 2000;
    private const string NetworkName = "Stand-in";

    /// <summary>
    /// Keyed by format and unit, so the same unit id can be loading as an interstitial and ready as
    /// a rewarded ad; the scripts below go by id alone and serve both.
    /// </summary>
    private readonly Dictionary<(AdFormat Format, string Unit), UnitState> units = new();
    private readonly Dictionary<string, AdScript> scripts = new(StringComparer.Ordinal);
    private readonly List<Pending> queue = new();
    private readonly List<AdJournalEntry> journal = new();
    private EngineContext context = null!;
    private long nextSequence = 1;
    private long nextOrder;
    private long nextShow = 1;
    private bool initializing;

    private enum UnitState
    {
        /// <summary>
        /// First, so it is the enum's default: GetValueOrDefault gives Idle for a unit that was
        /// never loaded.
        /// </summary>
        Idle,
        Loading,
        Ready,
        Showing,
    }

    public AdFormatEvents Interstitial { get; } = new(AdFormat.Interstitial);

    public AdFormatEvents Rewarded { get; } = new(AdFormat.Rewarded);

    public Action? SdkInitialized { get; set; }

    public bool IsInitialized { get; private set; }

    public AdScript DefaultScript { get; } = new();

    public IReadOnlyList<AdJournalEntry> Journal => journal;

    public void Attach(EngineContext engineContext)
    {
        context = engineContext;
        context.Phases.Add(LoopPhase.Update, 410, Deliver);
    }

    /// <summary>
    /// Gives the unit its own copy of the default script on first request. From then on changes to
    /// DefaultScript no longer reach that unit, while units never asked for here keep following it.
    /// </summary>
    public AdScript ScriptFor(string adUnitId)
    {
        if (!scripts.TryGetValue(adUnitId, out var script))
        {
            script = DefaultScript.Copy();
            scripts[adUnitId] = script;
        }

        return script;
    }

    public void Initialize(string? sdkKey)
    {
        Note(AdJournalKind.Call, "Initialize", null, null);
        if (IsInitialized || initializing)
        {
            return;
        }

        if (string.IsNullOrWhiteSpace(sdkKey))
        {
            Debug.LogWarning("Ad mediation is not initialised: no SDK key is set.");
            return;
        }

        // Set at the call, so a second Initialize before the next delivery schedules nothing; the
        // missing-key path above leaves it false, so a later call with a key still works.
        initializing = true;
        Schedule(0f, "SdkInitialized", null, null, () =>
        {
            initializing = false;
            IsInitialized = true;
            SdkInitialized?.Invoke();
        });
    }

    public void Load(AdFormat format, string adUnitId)
    {
        Note(AdJournalKind.Call, format == AdFormat.Interstitial ? "LoadInterstitial" : "LoadRewardedAd", adUnitId, null);
        var events = EventsOf(format);
        if (!IsInitialized)
        {
            Debug.LogError($"An ad was loaded for '{adUnitId}' before the mediation SDK was initialised.");
            var error = new AdError(AdError.NotInitialized, "The SDK is not initialised.");
            Schedule(0f, "LoadFailed", adUnitId, error.Code.ToString(System.Globalization.CultureInfo.InvariantCulture), () => events.RaiseLoadFailed(adUnitId, error));
            return;
        }

        var key = (format, adUnitId);
        var state = units.GetValueOrDefault(key);
        if (state is UnitState.Loading or UnitState.Ready or UnitState.Showing)
        {
            // An ad is on its way or waiting; a second load changes nothing, as with a real SDK.
            return;
        }

        units[key] = UnitState.Loading;
        // The script is read now: outcome, delay, error code and revenue are fixed at the call,
        // and editing the script afterwards does not alter a load under way.
        var script = Script(adUnitId);
        if (script.LoadSucceeds)
        {
            var info = Info(format, adUnitId, null, script);
            Schedule(script.LoadDelay, "Loaded", adUnitId, null, () =>
            {
                // State changes before the event, here and in the failure branch, so a handler
                // sees IsReady true or can call Load again at once, and a throwing handler cannot
                // leave the unit stuck in Loading.
                units[key] = UnitState.Ready;
                events.RaiseLoaded(adUnitId, info);
            });
        }
        else
        {
            var error = new AdError(script.LoadErrorCode, "No ad to show.");
            Schedule(script.LoadDelay, "LoadFailed", adUnitId, error.Code.ToString(System.Globalization.CultureInfo.InvariantCulture), () =>
            {
                units[key] = UnitState.Idle;
                events.RaiseLoadFailed(adUnitId, error);
            });
        }
    }

    public bool IsReady(AdFormat format, string adUnitId) => units.GetValueOrDefault((format, adUnitId)) == UnitState.Ready;

    public void Show(AdFormat format, string adUnitId, string? placement)
    {
        Note(AdJournalKind.Call, format == AdFormat.Interstitial ? "ShowInterstitial" : "ShowRewardedAd", adUnitId, placement);
        var events = EventsOf(format);
        var key = (format, adUnitId);
        var script = Script(adUnitId);
        var info = Info(format, adUnitId, placement, script);
        if (units.GetValueOrDefault(key) != UnitState.Ready)
        {
            // The unit's state stays as it is: a load under way carries on, and a second Show
            // during a show reports failure without disturbing the first.
            var notReady = new AdError(IsInitialized ? AdError.NotReady : AdError.NotInitialized, "No ad is ready for this unit.");
            Schedule(0f, "DisplayFailed", adUnitId, notReady.Code.ToString(System.Globalization.CultureInfo.InvariantCulture), () => events.RaiseDisplayFailed(adUnitId, notReady, info));
            return;
        }

        if (!script.DisplaySucceeds)
        {
            // A failed display uses the ad up; Show needs a new Load first.
            units[key] = UnitState.Idle;
            var error = new AdError(script.DisplayErrorCode, "The ad could not be shown.");
            Schedule(0f, "DisplayFailed", adUnitId, error.Code.ToString(System.Globalization.CultureInfo.InvariantCulture), () => events.RaiseDisplayFailed(adUnitId, error, info));
            return;
        }

        units[key] = UnitState.Showing;
        var shown = new ShownAd(nextShow++, key, events, info);
        shown.Screen = TestAdScreen.Open(format, adUnitId, placement, script.ShowDuration, (float)context.Clock.UnscaledTime);
        shown.Screen.Pressed = () => Press(shown);
        shown.Screen.Closed = () => Close(shown);
        // Carries no show number, so Close cannot remove it and Displayed still comes before
        // Hidden.
        Schedule(0f, "Displayed", adUnitId, placement, () => events.RaiseDisplayed(adUnitId, info));
        if (script.Click)
        {
            Schedule(script.ShowDuration / 2f, "Clicked", adUnitId, null, () => Click(shown), shown.Id);
        }

        // Scheduled before Hidden with the same due time, so the reward arrives first. With a
        // rewarded script of 1 second shown at 10, Displayed is due at 10, a scripted click at
        // 10.5, the reward and then Hidden at 11.
        if (format == AdFormat.Rewarded && script.GrantReward)
        {
            var reward = script.Reward;
            Schedule(script.ShowDuration, "RewardReceived", adUnitId, $"{reward.Label} x{reward.Amount}", () => events.RaiseRewardReceived(adUnitId, reward, info), shown.Id);
        }

        Schedule(script.ShowDuration, "Hidden", adUnitId, null, () => Hide(shown), shown.Id);
    }

    /// <summary>A press on the test ad: the first one of a show is its click.</summary>
    private void Press(ShownAd shown)
    {
        Note(AdJournalKind.Press, "PressAd", shown.Key.Unit, null);
        if (shown.Clicked || shown.Over)
        {
            return;
        }

        // The press is the show's one click, so a scripted click still to come is dropped.
        shown.Clicked = true;
        queue.RemoveAll(p => p.Show == shown.Id && p.Name == "Clicked");
        Schedule(0f, "Clicked", shown.Key.Unit, null, () => shown.Events.RaiseClicked(shown.Key.Unit, shown.Info), shown.Id);
    }

    /// <summary>The close button: the ad ends now, and whatever it still had to say (a click, the reward) is dropped.</summary>
    private void Close(ShownAd shown)
    {
        Note(AdJournalKind.Press, "PressClose", shown.Key.Unit, null);
        if (shown.Over)
        {
            return;
        }

        shown.Over = true;
        // Also removes the scripted Hidden, so the one scheduled next is the only one and
        // RaiseHidden runs once per show.
        queue.RemoveAll(p => p.Show == shown.Id);
        Schedule(0f, "Hidden", shown.Key.Unit, "closed", () => Hide(shown), shown.Id);
    }

    private void Click(ShownAd shown)
    {
        shown.Clicked = true;
        shown.Events.RaiseClicked(shown.Key.Unit, shown.Info);
    }

    private void Hide(ShownAd shown)
    {
        shown.Over = true;
        if (shown.Screen.IsAlive())
        {
            // The screen component sits on the cover, a child of the canvas object, so the root is
            // destroyed to take the whole ad down.
            Object.Destroy(shown.Screen.transform.root.gameObject);
        }

        units[shown.Key] = UnitState.Idle;
        shown.Events.RaiseHidden(shown.Key.Unit, shown.Info);
    }

    private static AdInfo Info(AdFormat format, string unit, string? placement, AdScript script) => new(unit, format, NetworkName, placement, script.Revenue);

    private AdFormatEvents EventsOf(AdFormat format) => format == AdFormat.Interstitial ? Interstitial : Rewarded;

    private AdScript Script(string adUnitId) => scripts.TryGetValue(adUnitId, out var script) ? script : DefaultScript;

    /// <summary>
    /// Walks back from the end past later entries and inserts behind equal ones. With dues 1, 2, 2
    /// and 3, a new 2 stops at index 3, after both older 2s. A negative delay counts as 0.
    /// </summary>
    private void Schedule(float delay, string name, string? unit, string? detail, Action deliver, long show = 0)
    {
        var pending = new Pending((float)context.Clock.UnscaledTime + MathF.Max(delay, 0f), nextOrder++, name, unit, detail, deliver, show);
        int at = queue.Count;
        while (at > 0 && queue[at - 1].Due > pending.Due)
        {
            at--;
        }

        queue.Insert(at, pending);
    }

    private void Deliver()
    {
        float now = (float)context.Clock.UnscaledTime;
        while (queue.Count > 0 && queue[0].Due <= now)
        {
            var next = queue[0];
            // Removed before its callback runs, because handlers may call Load or Show and so
            // insert into the queue; an entry whose handler throws is not retried.
            queue.RemoveAt(0);
            Note(AdJournalKind.Notification, next.Name, next.Unit, next.Detail);
            try
            {
                next.Deliver();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    /// <summary>
    /// Drops the oldest entry when full while the numbers keep counting: after 2001 notes the
    /// journal runs from 2 to 2001.
    /// </summary>
    private void Note(AdJournalKind kind, string name, string? unit, string? detail)
    {
        if (journal.Count >= JournalCapacity)
        {
            journal.RemoveAt(0);
        }

        journal.Add(new AdJournalEntry(nextSequence++, (float)context.Clock.UnscaledTime, kind, name, unit, detail));
    }

    /// <summary>A notification due at a real time; <paramref name="Show"/> names the show it belongs to, 0 for none.</summary>
    private readonly record struct Pending(float Due, long Order, string Name, string? Unit, string? Detail, Action Deliver, long Show);

    /// <summary>One show of an ad, from the show call until it is hidden.</summary>
    private sealed class ShownAd(long id, (AdFormat Format, string Unit) key, AdFormatEvents events, AdInfo info)
    {
        public long Id { get; } = id;

        public (AdFormat Format, string Unit) Key { get; } = key;

        public AdFormatEvents Events { get; } = events;

        public AdInfo Info { get; } = info;

        public TestAdScreen Screen { get; set; } = null!;

        public bool Clicked { get; set; }

        /// <summary>Closed or hidden: nothing more happens in this show.</summary>
        public bool Over { get; set; }
    }
}
