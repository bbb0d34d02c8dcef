/*
 * Fixes the result type for availability records and adds nothing.
 */
namespace Tolvaric.SDK.ADS.Runtime.AddOns.Analytics;

public class VideoAdsAvailableEventData : VideoAdsEventData<VideoAdsAvailableEventResultType>
{
}
