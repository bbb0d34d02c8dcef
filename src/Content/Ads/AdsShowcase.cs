using System.Globalization;
using Tolvaric.SDK.ADS.Runtime.AddOns;
using Tolvaric.SDK.ADS.Runtime.AddOns.Analytics;
using Tolvaric.SDK.ADS.Runtime.AddOns.Applovin;
using Tolvaric.SDK.ADS.Runtime.Core.Command;
using Tolvaric.SDK.ADS.Runtime.Core.Unit;

namespace Brakkel.Content;

/// <summary>
/// Plays test ads through the mediation stand-in: it starts the stand-in with the settings' key, scripts its
/// units (loads take 2 s, ads show 5 s), runs a rewarded command half a second after opening, and lists the
/// commands' callbacks and rewards. Without a key it says that ads are off and starts nothing.
/// </summary>
public sealed class AdsShowcase : ScriptBehaviour
{
    public const float LoadSeconds = 2f;
    public const float ShowSeconds = 5f;
    public const float RewardedWait = 5f;
    public const float InterstitialWait = 3f;
    public const float OpeningDelay = 0.5f;

    /// <summary>A rewarded load fails with the code for no fill while the toggle is on.</summary>
    public const int NoFillCode = -5001;

    public const int CallbacksShown = 8;

    [NonSerialized]
    public AdsSettings settings = AdsSettings.Off;

    public ApplovinAdManager? manager;

    public Text? status;

    public Text? rewardsText;

    public Text? noFillText;

    public Text[] callbackLines = [];

    private readonly Queue<string> callbacks = new();
    private int statusShown = -1;

    public int Rewards { get; private set; }

    public bool NoFill { get; private set; }

    /// <summary>The newest callbacks, oldest first, as listed.</summary>
    public IReadOnlyCollection<string> Callbacks => callbacks;

    /// <summary>A rewarded ad for a bonus on the main menu, waiting up to 5 s for its load.</summary>
    public void ShowRewarded()
    {
        if (settings.IsOn && manager.IsAlive())
        {
            Run("Rewarded", manager.Reward, AdPlacement.BonusSoftOnMainMenu, RewardedWait);
        }
    }

    /// <summary>An interstitial at a level's finish, waiting up to 3 s for its load.</summary>
    public void ShowInterstitial()
    {
        if (settings.IsOn && manager.IsAlive())
        {
            Run("Interstitial", manager.Interstitial, AdPlacement.LevelFinish, InterstitialWait);
        }
    }

    public void ToggleNoFill()
    {
        NoFill = !NoFill;
        var script = AdMediation.ScriptFor(settings.RewardedUnit);
        script.LoadSucceeds = !NoFill;
        script.LoadErrorCode = NoFillCode;
        if (noFillText is not null)
        {
            noFillText.text = NoFill ? "No fill: on" : "No fill: off";
        }
    }

    protected override void Start()
    {
        if (!settings.IsOn || !manager.IsAlive())
        {
            // The stand-in says itself, once, that it has no key.
            AdMediation.Initialize(null);
            return;
        }

        foreach (string unit in (string[])[settings.InterstitialUnit, settings.RewardedUnit])
        {
            var script = AdMediation.ScriptFor(unit);
            script.LoadDelay = LoadSeconds;
            script.ShowDuration = ShowSeconds;
        }

        manager.Init();
        AdMediation.Initialize(settings.SdkKey);
        Opening().Forget();
    }

    protected override void Update()
    {
        if (status is null)
        {
            return;
        }

        int state = !settings.IsOn ? 0 : !AdMediation.IsInitialized || !manager.IsAlive() ? 1
            : 2 + (manager.Interstitial.IsReady ? 1 : 0) + (manager.Reward.IsReady ? 2 : 0);
        if (state == statusShown)
        {
            return;
        }

        statusShown = state;
        status.text = state switch
        {
            0 => "Ads are off",
            1 => "Starting test ads…",
            _ => $"Interstitial: {Readiness((state - 2) & 1)}   Rewarded: {Readiness((state - 2) & 2)}",
        };
    }

    private static string Readiness(int flag) => flag != 0 ? "ready" : "not ready";

    private async FrameTask Opening()
    {
        await FrameTasks.DelayUnscaled(OpeningDelay, destroyCancellationToken);
        ShowRewarded();
    }

    private void Run(string name, IAdUnit unit, AdPlacement placement, float wait)
    {
        var command = AdCommand.New().SetPlacement(placement).SetLoadingDuration(wait).UseAnalytics();
        command
            .OnReady(() => Note(name, "ready"))
            .OnNotReady(() => Note(name, "not ready, loading"))
            .OnLoaded(() => Note(name, "loaded"))
            .OnLoadingFailed(() => Note(name, "load failed"))
            .OnDisplayed(() => Note(name, "displayed"))
            .OnFailedToDisplay(() => Note(name, "failed to display"))
            .OnClicked(() => Note(name, "clicked"))
            .OnHidden(() => Note(name, "hidden"))
            .OnReceivedReward(() =>
            {
                Rewards++;
                if (rewardsText is not null)
                {
                    rewardsText.text = string.Create(CultureInfo.InvariantCulture, $"Rewards: {Rewards}");
                }

                Note(name, "reward received");
            })
            .Execute(unit);
    }

    private void Note(string name, string what)
    {
        if (!this.IsAlive())
        {
            return;
        }

        callbacks.Enqueue(string.Create(CultureInfo.InvariantCulture, $"{Time.unscaledTime:F1} s  {name}: {what}"));
        while (callbacks.Count > CallbacksShown)
        {
            callbacks.Dequeue();
        }

        int i = 0;
        foreach (string line in callbacks)
        {
            if (i < callbackLines.Length)
            {
                callbackLines[i].text = line;
            }

            i++;
        }
    }
}
