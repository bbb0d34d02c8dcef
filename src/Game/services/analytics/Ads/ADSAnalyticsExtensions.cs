/*
 * Connects an ad command's callbacks to the video-ad events. UseAnalytics registers four handlers;
 * each makes a new record, fills it from the command's state at that moment and passes it to the
 * matching event held by AnalyticsManager. Register before the command is executed, because
 * AdUnitBase.Execute raises ready or not-ready during the call itself.
 */
using Tolvaric.SDK.ADS.Runtime.Core;
using Tolvaric.SDK.ADS.Runtime.Core.Command;
using Tolvaric.SDK.Analytics.Runtime.Core;

namespace Tolvaric.SDK.ADS.Runtime.AddOns.Analytics;

/// <summary>Reports an ad command's availability, start and end to analytics.</summary>
public static class ADSAnalyticsExtensions
{
    /// <summary>Reports the command's ready, not-ready, displayed and hidden callbacks; returns the command.</summary>
    public static AdCommand UseAnalytics(this AdCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        return command
            .OnReady(() => OnReady(command))
            .OnNotReady(() => OnNotReady(command))
            .OnDisplayed(() => OnDisplayed(command))
            .OnHidden(() => OnHidden(command));
    }

    public static void OnReady(AdCommand command) =>
        AnalyticsManager.VideoAdsAvailableEvent.Report(Fill(new VideoAdsAvailableEventData(), command, VideoAdsAvailableEventResultType.Success));

    public static void OnNotReady(AdCommand command) =>
        AnalyticsManager.VideoAdsAvailableEvent.Report(Fill(new VideoAdsAvailableEventData(), command, VideoAdsAvailableEventResultType.NotAvailable));

    public static void OnDisplayed(AdCommand command) =>
        AnalyticsManager.VideoAdsStartedEvent.Report(Fill(new VideoAdsStartedEventData(), command, VideoAdsStartedEventResultType.Start));

    public static void OnHidden(AdCommand command)
    {
        // The reward is tested first: a click without a reward gives Canceled, a reward with a
        // click gives Clicked, a reward alone gives Watched. AdReceivedReward sets its flag at
        // once, before the half-second reward delay, so a hide within that delay still counts as
        // rewarded.
        var result = !command.HasBeenReceived ? VideoAdsWatchEventResultType.Canceled
            : command.HasBeenClicked ? VideoAdsWatchEventResultType.Clicked
            : VideoAdsWatchEventResultType.Watched;
        AnalyticsManager.VideoAdsWatchEvent.Report(Fill(new VideoAdsWatchEventData(), command, result));
    }

    /// <summary>A command executed on no unit (a unit called directly) reports no ad type.</summary>
    private static T Fill<T, TResult>(T data, AdCommand command, TResult result)
        where T : VideoAdsEventData<TResult>
        where TResult : struct, Enum
    {
        data.AdType = command.AdUnit?.AdType ?? AdType.None;
        data.Placement = command.Placement;
        data.Result = result;
        // Read when the callback runs, so one command's records can differ if the network changes
        // between them.
        data.Connection = AnalyticsHelper.HasInternetConnection;
        return data;
    }
}
