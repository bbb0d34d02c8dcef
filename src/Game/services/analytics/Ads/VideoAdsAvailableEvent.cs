/*
 * Supplies the key and result texts for whether an ad was ready when its command was executed. The
 * shared base builds the parameters; ADSAnalyticsExtensions reports Success or NotAvailable, while
 * None is an unset result.
 */
namespace Tolvaric.SDK.ADS.Runtime.AddOns.Analytics;

/// <summary>"video_ads_available".</summary>
public class VideoAdsAvailableEvent : VideoAdsEvent<VideoAdsAvailableEventData, VideoAdsAvailableEventResultType>
{
    public VideoAdsAvailableEvent(Action<string, OrderedDictionary<string, object>, bool> sendEvent)
        : base(sendEvent, new()
        {
            [VideoAdsAvailableEventResultType.None] = "none",
            [VideoAdsAvailableEventResultType.Success] = "success",
            [VideoAdsAvailableEventResultType.NotAvailable] = "not_available",
        })
    {
    }

    public override string EventKey => "video_ads_available";
}
