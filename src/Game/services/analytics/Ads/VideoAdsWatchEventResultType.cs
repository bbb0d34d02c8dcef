/*
 * How an ad ended; ADSAnalyticsExtensions.OnHidden chooses among the last three.
 */
namespace Tolvaric.SDK.ADS.Runtime.AddOns.Analytics;

public enum VideoAdsWatchEventResultType
{
    None = 0,
    Watched = 1,
    Clicked = 2,
    Canceled = 3,
}
