using Tolvaric.SDK.ADS.Runtime.Core.Unit;
using TolvaricLab.Reactive;
using TolvaricLab.Utility.Singleton;

namespace Tolvaric.SDK.ADS.Runtime.Core;

/// <summary>The scene's ad manager: its two units and the time of the last ad any of them showed.</summary>
public abstract class AdManager : SingleScript<AdManager>, IAdManager
{
    public abstract IAdUnit Interstitial { get; }

    public abstract IAdUnit Reward { get; }

    public abstract void Init();

    /// <summary>The mediation service is up: the units start.</summary>
    public abstract void OnInitialized();

    /// <summary>The unscaled time of the last ad shown by any unit; none until <see cref="Init"/>.</summary>
    public abstract ReactiveFloat? LastShowTime { get; set; }
}
