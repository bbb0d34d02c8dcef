/*
 * Fixes the format, which steers the base class to its rewarded calls.
 */
namespace Tolvaric.SDK.ADS.Runtime.AddOns.Applovin;

/// <summary>The manager's rewarded unit.</summary>
[Serializable]
public class ApplovinRewardUnit : ApplovinAdUnit
{
    protected override AdFormat Format => AdFormat.Rewarded;
}
