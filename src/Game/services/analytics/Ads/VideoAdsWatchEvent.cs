/*
 * Supplies the key and result texts for how an ad ended, leaving the parameters to the shared
 * base. ADSAnalyticsExtensions picks the result from the command's reward and click flags when the
 * ad is hidden.
 */
namespace Tolvaric.SDK.ADS.Runtime.AddOns.Analytics;

/// <summary>"video_ads_watch".</summary>
public class VideoAdsWatchEvent : VideoAdsEvent<VideoAdsWatchEventData, VideoAdsWatchEventResultType>
{
    public VideoAdsWatchEvent(Action<string, OrderedDictionary<string, object>, bool> sendEvent)
        : base(sendEvent, new()
        {
            [VideoAdsWatchEventResultType.None] = "none",
            [VideoAdsWatchEventResultType.Watched] = "watched",
            [VideoAdsWatchEventResultType.Clicked] = "clicked",
            [VideoAdsWatchEventResultType.Canceled] = "canceled",
        })
    {
    }

    public override string EventKey => "video_ads_watch";
}
