using Tolvaric.SDK.ADS.Runtime.Core.Command;

namespace Tolvaric.SDK.ADS.Runtime.Core.Unit;

/// <summary>
/// An ad unit's model, whatever serves its ads: it executes commands (showing a loaded ad at once, or
/// loading and polling while the command's countdown runs), keeps the cool-down between ads, retries
/// failed loads with a growing delay and passes each of the service's notifications to the command it serves.
/// </summary>
[Serializable]
public abstract class AdUnitBase : IAdUnit
{
    public AdType adType;

    /// <summary>Write a log line for each notification.</summary>
    public bool isLog = true;

    /// <summary>The cool-down: the least time since the last ad any unit showed, in seconds.</summary>
    public float timeout;

    private int loadAttemptsCount;

    /// <summary>The command whose countdown polls for this unit's load and which the load shows; none once shown.</summary>
    [NonSerialized]
    private AdCommand? waitingCommand;

    public AdCommand? LastCommand { get; private set; }

    public bool HasLastCommand => LastCommand is not null;

    /// <summary>
    /// Ends this unit's delayed work (the reward's half-second wait, load retries) and its subscriptions
    /// when cancelled: the token of whatever owns the unit.
    /// </summary>
    public CancellationToken Lifetime { get; set; }

    public virtual Action<AdCommand> OnLastAdCommandChanged { get; set; } = static _ => { };

    public virtual float LastShowTime { get; protected set; } = float.NegativeInfinity;

    public virtual AdType AdType => adType;

    /// <summary>Failed loads since the last success or start.</summary>
    public virtual int LoadAttemptsCount
    {
        get => loadAttemptsCount;
        set => loadAttemptsCount = value;
    }

    /// <summary>The cap of the retry delay's exponent.</summary>
    public virtual int MinAttemptsCount => 6;

    /// <summary>Seconds before the next load after a failure: 2 to the power of the failures so far, capped.</summary>
    public virtual float RetryLoadDelay => MathF.Pow(2f, Math.Min(MinAttemptsCount, LoadAttemptsCount));

    public abstract bool IsReady { get; }

    public virtual void Execute(AdCommand command)
    {
        if (command is null)
        {
            return;
        }

        var manager = AdManager.I;
        if (!manager.IsAlive() || manager.LastShowTime is null)
        {
            // The cool-down needs the manager's last show time, which exists only once the manager is set up.
            Debug.LogError("AdManager is null");
            return;
        }

        if (Time.unscaledTime - manager.LastShowTime.Value < timeout)
        {
            return;
        }

        if (command.IsExpired)
        {
            Debug.LogError("Attempt to execute expired adCommand!");
            return;
        }

        LastCommand = command;
        waitingCommand = null;
        command.ExecuteTime = Time.unscaledTime;
        command.HasBeenReady = IsReady;
        OnLastAdCommandChanged(command);

        if (command.HasBeenReady)
        {
            command.OnReadyEvent();
            ShowLoaded();
            return;
        }

        command.OnNotReadyEvent();
        if (command.LoadingDuration < 0f)
        {
            return;
        }

        if (command.LoadingTimer is { } timer)
        {
            waitingCommand = command;

            // Only the countdown of the command being waited for polls: an earlier command's countdown may run on,
            // but must not show the next ad unasked.
            timer.OnUpdate((total, remaining, progress) =>
            {
                if (waitingCommand == command)
                {
                    OnTimerUpdate(total, remaining, progress);
                }
            });
        }

        StartLoading();
    }

    public virtual void StartLoading()
    {
        if (isLog)
        {
            Debug.Log("StartLoading");
        }

        if (LastCommand is not { } command)
        {
            return;
        }

        LoadAttemptsCount = 0;
        command.LoadingTimer?.Run();
        Load();
    }

    /// <summary>The loading countdown's frame: shows the ad once it is ready, unless the command has expired.</summary>
    public void OnTimerUpdate(float totalDuration, float remainingDuration, float progress01)
    {
        if (LastCommand is not { } command || command.IsExpired || !IsReady)
        {
            return;
        }

        waitingCommand = null;
        command.LoadingTimer?.Stop();
        ShowLoaded();
    }

    public abstract void Init();

    public abstract void LogError(int errorCode);

    public abstract void ShowLoaded();

    public abstract void Load();

    public void AdLoaded()
    {
        Note("AdLoaded");
        LoadAttemptsCount = 0;
        if (LastCommand is not { } command)
        {
            return;
        }

        // A command still counting down is shown now: the countdown stops here, so its poll would never see the ad.
        bool show = waitingCommand == command && !command.IsExpired;
        command.LoadingTimer?.Stop();
        command.OnLoadedEvent();
        if (show && waitingCommand == command)
        {
            waitingCommand = null;
            ShowLoaded();
        }
    }

    public void AdLoadFailed(int errorCode)
    {
        Note("AdLoadFailed");
        LoadAttemptsCount++;
        if (LastCommand is not { } command)
        {
            return;
        }

        LogError(errorCode);
        command.OnLoadingFailedEvent();
        RetryLoad(RetryLoadDelay).Forget();
    }

    public void AdDisplayed()
    {
        Note("AdDisplayed");
        if (LastCommand is not { } command)
        {
            return;
        }

        float now = Time.unscaledTime;
        if (AdManager.I is { } manager && manager.IsAlive() && manager.LastShowTime is { } shared)
        {
            shared.Value = now;
        }

        LastShowTime = now;
        command.HasBeenDisplayed = true;
        command.OnDisplayedEvent();
    }

    public void AdHidden()
    {
        Note("AdHidden");
        if (LastCommand is not { } command)
        {
            return;
        }

        command.OnHiddenEvent();
        Load();
    }

    public void AdClicked()
    {
        Note("AdClicked");
        if (LastCommand is not { } command)
        {
            return;
        }

        command.HasBeenClicked = true;
        command.OnClickedEvent();
    }

    public void AdReceivedReward()
    {
        Note("AdReceivedReward");
        if (LastCommand is not { } command)
        {
            return;
        }

        command.HasBeenReceived = true;
        RewardLater().Forget();
    }

    public void AdFailedToDisplay(int errorCode)
    {
        Note("AdFailedToDisplay");
        if (LastCommand is not { } command)
        {
            return;
        }

        LogError(errorCode);
        command.OnFailedToDisplayEvent();
    }

    private void Note(string notification)
    {
        if (isLog)
        {
            Debug.Log(notification);
        }
    }

    /// <summary>The reward goes to whichever command the unit serves half a second on, in real time.</summary>
    private async FrameTask RewardLater()
    {
        await FrameTasks.DelayUnscaled(0.5f, Lifetime);
        LastCommand?.OnReceivedRewardEvent();
    }

    /// <summary>Retries wait in scaled time, so slow motion slows them too.</summary>
    private async FrameTask RetryLoad(float delay)
    {
        await FrameTasks.Delay(delay, Lifetime);
        Load();
    }
}
