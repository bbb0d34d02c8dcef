/*
 * Why a rating prompt was shown; None is the default.
 */
namespace Tolvaric.SDK.Analytics.Runtime.AddOns.Events.RateUs;

public enum RateUsShowReasonType
{
    None = 0,
    NewVersion = 1,
    NewPlayer = 2,
}
