/*
 * Fixes the result type for start records and adds nothing.
 */
namespace Tolvaric.SDK.ADS.Runtime.AddOns.Analytics;

public class VideoAdsStartedEventData : VideoAdsEventData<VideoAdsStartedEventResultType>
{
}
