using Tolvaric.SDK.ADS.Runtime.Core;
using Tolvaric.SDK.ADS.Runtime.Core.Command;
using Tolvaric.SDK.ADS.Runtime.Core.Unit;

namespace Tolvaric.SDK.ADS.Runtime.AddOns.UI;

/// <summary>
/// The overlay over a rewarded ad's wait: it follows the loading countdown of every command the manager's
/// rewarded unit takes on, up while a countdown runs and down when one stops or runs out. The object stands
/// active so that it can subscribe, and hides itself once it has.
/// </summary>
public class LoadingScreen : ScriptBehaviour
{
    [NonSerialized]
    private IAdUnit? unit;

    public void OnTimerRun(AdCommand command) => Show(true);

    public void OnTimerStop(AdCommand command) => Show(false);

    public void OnTimerUpdate(AdCommand command, float totalDuration, float remainingDuration, float progress01)
    {
    }

    /// <summary>A wait that runs out ends the overlay too; left up, it would cover the screen for good.</summary>
    public void OnTimerExpire(AdCommand command) => Show(false);

    protected override void Start()
    {
        var manager = AdManager.I;
        if (!manager.IsAlive())
        {
            Debug.LogError("LoadingScreen: there is no AdManager, so the ad loading overlay stays hidden.", this);
            gameObject.SetActive(false);
            return;
        }

        unit = manager.Reward;
        unit.OnLastAdCommandChanged += OnCommand;
        gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (unit is not null)
        {
            var left = unit.OnLastAdCommandChanged - OnCommand;
            unit.OnLastAdCommandChanged = left ?? (static _ => { });
            unit = null;
        }
    }

    private void OnCommand(AdCommand command)
    {
        // A countdown cannot be left, so its handlers go quiet once the overlay is gone.
        command.LoadingTimer?
            .OnRun(() => Follow(command, OnTimerRun))
            .OnStop(() => Follow(command, OnTimerStop))
            .OnUpdate((total, remaining, progress) =>
            {
                if (this.IsAlive())
                {
                    OnTimerUpdate(command, total, remaining, progress);
                }
            })
            .OnExpire(() => Follow(command, OnTimerExpire));
    }

    private void Follow(AdCommand command, Action<AdCommand> handler)
    {
        if (this.IsAlive())
        {
            handler(command);
        }
    }

    private void Show(bool shown)
    {
        if (gameObject.activeSelf != shown)
        {
            gameObject.SetActive(shown);
        }
    }
}
