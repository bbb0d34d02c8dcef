using System.Globalization;
using Tolvaric.SDK.ADS.Runtime.Core.Unit;

namespace Tolvaric.SDK.ADS.Runtime.AddOns.Applovin;

/// <summary>
/// An ad unit served by the mediation service, named there by <see cref="unitId"/>: its notifications, which
/// carry the unit id, reach this unit's handlers only when the id is its own, and its error codes become
/// readable log lines.
/// </summary>
[Serializable]
public abstract class ApplovinAdUnit : AdUnitBase
{
    /// <summary>The mediation service's texts for its error codes; a code not here is told as -1.</summary>
    public static readonly IReadOnlyDictionary<int, string> errors = new Dictionary<int, string>
    {
        [-1] = "Indicates an unspecified error with one of the mediated network SDKs",
        [-102] = "Indicates that the ad request timed out (usually due to poor connectivity)",
        [-103] = "Indicates that the device is not connected to the internet (e.g. airplane mode)",
        [-2051] = "Indicates that the device is not connected to a VPN or the VPN connection is not working properly (Users in China Only)",
        [-5001] = "Indicates that the ad failed to load due to various reasons (such as no networks being able to fill)",
        [-5201] = "Indicates an internal state error with the AppLovin MAX SDK",
        [-5601] = "Indicates the provided Activity instance has been garbage collected while the AppLovin MAX SDK attempts to re-load an expired ad",
    };

    /// <summary>The mediation service's identifier of this ad unit.</summary>
    public string unitId = string.Empty;

    /// <summary>The notifications listened to, kept so that the unit leaves the same ones it joined.</summary>
    [NonSerialized]
    private AdFormatEvents? subscribed;

    [NonSerialized]
    private Action<string, AdInfo>? loaded;

    [NonSerialized]
    private Action<string, AdError>? loadFailed;

    [NonSerialized]
    private Action<string, AdInfo>? displayed;

    [NonSerialized]
    private Action<string, AdError, AdInfo>? displayFailed;

    [NonSerialized]
    private Action<string, AdInfo>? hidden;

    [NonSerialized]
    private Action<string, AdInfo>? clicked;

    [NonSerialized]
    private Action<string, AdReward, AdInfo>? rewarded;

    public override bool IsReady => Format == AdFormat.Interstitial ? AdMediation.IsInterstitialReady(unitId) : AdMediation.IsRewardedAdReady(unitId);

    /// <summary>The format the mediation service serves this unit's ads in.</summary>
    protected abstract AdFormat Format { get; }

    private bool HasId => !string.IsNullOrEmpty(unitId);

    /// <summary>
    /// Listens to the service's notifications of this unit's format, once, until <see cref="AdUnitBase.Lifetime"/>
    /// ends. A unit without an id cannot be served: one error line, and it never loads.
    /// </summary>
    public override void Init()
    {
        if (!HasId)
        {
            Debug.LogError($"The {Format} ad unit has no unit id: it will not load ads.");
            return;
        }

        if (subscribed is not null || Lifetime.IsCancellationRequested)
        {
            return;
        }

        loaded = (key, _) => OnAdLoaded(key);
        loadFailed = (key, error) => OnAdLoadFailed(key, error.Code);
        displayed = (key, _) => OnAdDisplayed(key);
        displayFailed = (key, error, _) => OnAdFailedToDisplay(key, error.Code);
        hidden = (key, _) => OnAdHidden(key);
        clicked = (key, _) => OnAdClicked(key);
        rewarded = (key, _, _) => OnAdReceivedReward(key);
        var events = Notifications;
        subscribed = events;
        events.Loaded += loaded;
        events.LoadFailed += loadFailed;
        events.Displayed += displayed;
        events.DisplayFailed += displayFailed;
        events.Hidden += hidden;
        events.Clicked += clicked;
        events.RewardReceived += rewarded;
        Lifetime.Register(Unsubscribe);
    }

    public override void Load()
    {
        if (!HasId)
        {
            return;
        }

        if (Format == AdFormat.Interstitial)
        {
            AdMediation.LoadInterstitial(unitId);
        }
        else
        {
            AdMediation.LoadRewardedAd(unitId);
        }
    }

    /// <summary>Shows the loaded ad, telling the service the placement of the command being served.</summary>
    public override void ShowLoaded()
    {
        string? placement = LastCommand?.Placement.ToString();
        if (Format == AdFormat.Interstitial)
        {
            AdMediation.ShowInterstitial(unitId, placement);
        }
        else
        {
            AdMediation.ShowRewardedAd(unitId, placement);
        }
    }

    /// <summary>One log line (not an error line) naming the unit, the code and the code's text after a line break.</summary>
    public override void LogError(int errorCode)
    {
        string text = errors.TryGetValue(errorCode, out var known) ? known : errors[-1];
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "AdError. Unit: {0}. Code: {1}. {2}{3}.", unitId, errorCode, "\n", text));
    }

    public bool IsThis(string key) => key == unitId;

    public void OnAdLoaded(string key)
    {
        if (IsThis(key))
        {
            AdLoaded();
        }
    }

    public void OnAdLoadFailed(string key, int errorCode)
    {
        if (IsThis(key))
        {
            AdLoadFailed(errorCode);
        }
    }

    public void OnAdDisplayed(string key)
    {
        if (IsThis(key))
        {
            AdDisplayed();
        }
    }

    public void OnAdFailedToDisplay(string key, int errorCode)
    {
        if (IsThis(key))
        {
            AdFailedToDisplay(errorCode);
        }
    }

    public void OnAdHidden(string key)
    {
        if (IsThis(key))
        {
            AdHidden();
        }
    }

    public void OnAdClicked(string key)
    {
        if (IsThis(key))
        {
            AdClicked();
        }
    }

    /// <summary>The reward notification: without it no rewarded ad could ever reward.</summary>
    public void OnAdReceivedReward(string key)
    {
        if (IsThis(key))
        {
            AdReceivedReward();
        }
    }

    private AdFormatEvents Notifications => Format == AdFormat.Interstitial ? AdMediation.Interstitial : AdMediation.Rewarded;

    private void Unsubscribe()
    {
        if (subscribed is not { } events)
        {
            return;
        }

        subscribed = null;
        events.Loaded -= loaded;
        events.LoadFailed -= loadFailed;
        events.Displayed -= displayed;
        events.DisplayFailed -= displayFailed;
        events.Hidden -= hidden;
        events.Clicked -= clicked;
        events.RewardReceived -= rewarded;
    }
}
