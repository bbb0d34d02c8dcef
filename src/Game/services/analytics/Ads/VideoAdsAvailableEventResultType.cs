/*
 * Whether an ad was ready; None is the unset default.
 */
namespace Tolvaric.SDK.ADS.Runtime.AddOns.Analytics;

public enum VideoAdsAvailableEventResultType
{
    None = 0,
    Success = 1,
    NotAvailable = 2,
}
