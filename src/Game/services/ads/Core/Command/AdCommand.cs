using Tolvaric.SDK.ADS.Runtime.AddOns;
using Tolvaric.SDK.ADS.Runtime.Core.Unit;
using TolvaricLab.Utility;

namespace Tolvaric.SDK.ADS.Runtime.Core.Command;

/// <summary>
/// One request to show an ad: where it is offered, how long the caller will wait for it to load, what
/// happened to it, and nine callbacks. Built fluently and handed to a unit with <see cref="Execute"/>.
/// </summary>
public class AdCommand
{
    private static readonly Action Nothing = static () => { };

    public Guid Guid { get; } = Guid.NewGuid();

    public bool HasBeenDisplayed { get; set; }

    public bool HasBeenReceived { get; set; }

    public bool HasBeenClicked { get; set; }

    /// <summary>The unit already held a loaded ad when the command was executed.</summary>
    public bool HasBeenReady { get; set; }

    /// <summary>When the command was executed, on the unscaled clock; 0 means never.</summary>
    public float ExecuteTime { get; set; }

    /// <summary>Seconds the command may wait for a load; negative means it never loads.</summary>
    public float LoadingDuration { get; set; }

    /// <summary>The countdown of <see cref="LoadingDuration"/>; none until <see cref="SetLoadingDuration"/>.</summary>
    public TimerUtility.Timer? LoadingTimer { get; set; }

    public Action OnReadyEvent { get; set; } = Nothing;

    public Action OnNotReadyEvent { get; set; } = Nothing;

    public Action OnLoadedEvent { get; set; } = Nothing;

    public Action OnLoadingFailedEvent { get; set; } = Nothing;

    public Action OnDisplayedEvent { get; set; } = Nothing;

    public Action OnFailedToDisplayEvent { get; set; } = Nothing;

    public Action OnClickedEvent { get; set; } = Nothing;

    public Action OnHiddenEvent { get; set; } = Nothing;

    public Action OnReceivedRewardEvent { get; set; } = Nothing;

    /// <summary>The unit that executed the command.</summary>
    public IAdUnit? AdUnit { get; set; }

    public AdPlacement Placement { get; set; }

    /// <summary>Unscaled seconds since the command was executed.</summary>
    public float LoadingTime => Time.unscaledTime - ExecuteTime;

    /// <summary>Executed, and waited longer than its loading duration.</summary>
    public bool IsExpired => ExecuteTime > 0f && LoadingDuration < Time.unscaledTime - ExecuteTime;

    public static AdCommand New() => new();

    public AdCommand OnReady(Action callback) => With(() => OnReadyEvent += callback);

    public AdCommand OnNotReady(Action callback) => With(() => OnNotReadyEvent += callback);

    public AdCommand OnLoaded(Action callback) => With(() => OnLoadedEvent += callback);

    public AdCommand OnLoadingFailed(Action callback) => With(() => OnLoadingFailedEvent += callback);

    public AdCommand OnDisplayed(Action callback) => With(() => OnDisplayedEvent += callback);

    public AdCommand OnFailedToDisplay(Action callback) => With(() => OnFailedToDisplayEvent += callback);

    public AdCommand OnClicked(Action callback) => With(() => OnClickedEvent += callback);

    public AdCommand OnHidden(Action callback) => With(() => OnHiddenEvent += callback);

    public AdCommand OnReceivedReward(Action callback) => With(() => OnReceivedRewardEvent += callback);

    /// <summary>Sets how long the command may wait, with a new countdown of that length that has not started.</summary>
    public AdCommand SetLoadingDuration(float value) => With(() =>
    {
        LoadingDuration = value;
        LoadingTimer = new TimerUtility.Timer(value);
    });

    public AdCommand SetPlacement(AdPlacement p) => With(() => Placement = p);

    public AdCommand Execute(IAdUnit adUnit) => With(() =>
    {
        AdUnit = adUnit;
        adUnit.Execute(this);
    });

    private AdCommand With(Action change)
    {
        change();
        return this;
    }
}
