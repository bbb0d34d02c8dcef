using Tolvaric.SDK.ADS.Runtime.Core.Unit;

namespace Tolvaric.SDK.ADS.Runtime.Core;

/// <summary>The holder of the interstitial and rewarded units.</summary>
public interface IAdManager
{
    IAdUnit Interstitial { get; }

    IAdUnit Reward { get; }

    void Init();
}
