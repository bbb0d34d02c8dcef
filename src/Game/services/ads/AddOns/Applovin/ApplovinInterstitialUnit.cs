/*
 * Fixes the format, which steers the base class to its interstitial calls.
 */
namespace Tolvaric.SDK.ADS.Runtime.AddOns.Applovin;

/// <summary>The manager's interstitial unit.</summary>
[Serializable]
public class ApplovinInterstitialUnit : ApplovinAdUnit
{
    protected override AdFormat Format => AdFormat.Interstitial;
}
