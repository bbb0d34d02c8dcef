/*
 * How an ad's start went; None is the unset default.
 */
namespace Tolvaric.SDK.ADS.Runtime.AddOns.Analytics;

public enum VideoAdsStartedEventResultType
{
    None = 0,
    Start = 1,
    Cancel = 2,
}
