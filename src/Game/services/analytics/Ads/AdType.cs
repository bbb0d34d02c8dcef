/*
 * Ad formats, as reported by units and video-ad records.
 */
namespace Tolvaric.SDK.ADS.Runtime.Core;

public enum AdType
{
    None = 0,
    Banner = 1,
    Interstitial = 2,
    Rewarded = 3,
    InterstitialRewarded = 4,
}
