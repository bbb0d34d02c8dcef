/*
 * Supplies the key and result texts for an ad coming on screen, leaving the parameters to the
 * shared base. ADSAnalyticsExtensions reports Start from the displayed callback and does not use
 * Cancel.
 */
namespace Tolvaric.SDK.ADS.Runtime.AddOns.Analytics;

/// <summary>"video_ads_started".</summary>
public class VideoAdsStartedEvent : VideoAdsEvent<VideoAdsStartedEventData, VideoAdsStartedEventResultType>
{
    public VideoAdsStartedEvent(Action<string, OrderedDictionary<string, object>, bool> sendEvent)
        : base(sendEvent, new()
        {
            [VideoAdsStartedEventResultType.None] = "none",
            [VideoAdsStartedEventResultType.Start] = "start",
            [VideoAdsStartedEventResultType.Cancel] = "cancel",
        })
    {
    }

    public override string EventKey => "video_ads_started";
}
