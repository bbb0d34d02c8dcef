/*
 * Fixes the result type for watch records and adds nothing.
 */
namespace Tolvaric.SDK.ADS.Runtime.AddOns.Analytics;

public class VideoAdsWatchEventData : VideoAdsEventData<VideoAdsWatchEventResultType>
{
}
