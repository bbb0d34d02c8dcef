/*
 * Provides the ad doubles and the callback recorder used by the ad tests. FixtureManager holds one
 * interstitial and one rewarded FixtureUnit, whose overrides only write down what the shared base
 * logic asks of them. Loading never makes a unit ready: the test sets Ready or raises a
 * notification itself. CommandLog turns a command's callbacks into a list of strings that can be
 * compared in one assertion.
 */
using System.Globalization;
using Tolvaric.SDK.ADS.Runtime.Core;
using Tolvaric.SDK.ADS.Runtime.Core.Command;
using Tolvaric.SDK.ADS.Runtime.Core.Unit;
using TolvaricLab.Reactive;

namespace Brakkel.Game.Tests.Services.Ads;

/// <summary>A unit whose readiness the test sets, which records its loads (with the time) and shows.</summary>
internal sealed class FixtureUnit : AdUnitBase
{
    public FixtureUnit()
    {
        isLog = false;
        adType = AdType.Rewarded;
    }

    public bool Ready { get; set; }

    public List<string> Calls { get; } = new();

    public List<float> LoadTimes { get; } = new();

    public override bool IsReady => Ready;

    public override void Init() => Calls.Add("init");

    public override void LogError(int errorCode) => Calls.Add($"error {errorCode}");

    public override void ShowLoaded()
    {
        Calls.Add($"show {LastCommand?.Placement}");
        // A shown ad is used up, so the test must set Ready again before another show. This also
        // keeps a countdown that is still polling from showing twice.
        Ready = false;
    }

    public override void Load()
    {
        Calls.Add("load");
        // Unscaled time, so that measured retry delays do not depend on the time scale.
        LoadTimes.Add(Time.unscaledTime);
    }
}

/// <summary>A manager over two fixture units.</summary>
internal sealed class FixtureManager : AdManager
{
    /// <summary>
    /// The initializer runs after the constructor, so it replaces the Rewarded type set there.
    /// </summary>
    public FixtureUnit interstitial = new() { adType = AdType.Interstitial };

    public FixtureUnit reward = new();

    public override IAdUnit Interstitial => interstitial;

    public override IAdUnit Reward => reward;

    /// <summary>
    /// Null until Init runs; units treat that as a manager that is not set up.
    /// </summary>
    public override ReactiveFloat? LastShowTime { get; set; }

    public override void Init() => LastShowTime = new ReactiveFloat(Time.time);

    public override void OnInitialized()
    {
    }
}

/// <summary>Writes down every callback of a command, in order.</summary>
internal static class CommandLog
{
    /// <summary>
    /// Returns the live list, which goes on filling as callbacks arrive. Callbacks raised before
    /// this call are not in it.
    /// </summary>
    public static List<string> Listen(AdCommand command, string name = "")
    {
        var heard = new List<string>();
        string prefix = name.Length > 0 ? name + " " : string.Empty;
        command
            .OnReady(() => heard.Add(prefix + "ready"))
            .OnNotReady(() => heard.Add(prefix + "not ready"))
            .OnLoaded(() => heard.Add(prefix + "loaded"))
            .OnLoadingFailed(() => heard.Add(prefix + "load failed"))
            .OnDisplayed(() => heard.Add(prefix + "displayed"))
            .OnFailedToDisplay(() => heard.Add(prefix + "failed to display"))
            .OnClicked(() => heard.Add(prefix + "clicked"))
            .OnHidden(() => heard.Add(prefix + "hidden"))
            .OnReceivedReward(() => heard.Add(string.Create(CultureInfo.InvariantCulture, $"{prefix}reward {Time.unscaledTime:F1}")));
        return heard;
    }
}
