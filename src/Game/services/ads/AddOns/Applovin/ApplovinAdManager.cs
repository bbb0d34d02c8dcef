using Tolvaric.SDK.ADS.Runtime.Core;
using Tolvaric.SDK.ADS.Runtime.Core.Unit;
using TolvaricLab.Reactive;

namespace Tolvaric.SDK.ADS.Runtime.AddOns.Applovin;

/// <summary>
/// The ad manager over the mediation service: an interstitial and a rewarded unit, started once the service
/// says it is up. Whoever owns the scene starts the service; the key below is not read.
/// </summary>
public class ApplovinAdManager : AdManager
{
    /// <summary>Kept empty: the service's key comes from the settings, never from scene data.</summary>
    public string maxSdkKey = string.Empty;

    public ApplovinInterstitialUnit interstitial = new();

    public ApplovinRewardUnit reward = new();

    [NonSerialized]
    private ReactiveFloat? lastShowTime;

    [NonSerialized]
    private bool listening;

    public override IAdUnit Interstitial => interstitial;

    public override IAdUnit Reward => reward;

    public override ReactiveFloat? LastShowTime
    {
        get => lastShowTime;
        set => lastShowTime = value;
    }

    /// <summary>
    /// Sets the last show time to the scaled clock's now and starts the units when the service is up (at
    /// once if it already is). Asking again only sets the time again.
    /// </summary>
    public override void Init()
    {
        LastShowTime = new ReactiveFloat(Time.time);
        if (listening)
        {
            return;
        }

        listening = true;
        if (AdMediation.IsInitialized)
        {
            OnInitialized();
            return;
        }

        AdMediation.SdkInitialized += OnSdkInitialized;
        destroyCancellationToken.Register(() => AdMediation.SdkInitialized -= OnSdkInitialized);
    }

    public override void OnInitialized()
    {
        interstitial.Init();
        reward.Init();
        interstitial.Load();
        reward.Load();
    }

    protected override void Awake()
    {
        base.Awake();

        // The units' delayed work and subscriptions end with the manager.
        interstitial.Lifetime = destroyCancellationToken;
        reward.Lifetime = destroyCancellationToken;
    }

    private void OnSdkInitialized()
    {
        AdMediation.SdkInitialized -= OnSdkInitialized;
        OnInitialized();
    }
}
