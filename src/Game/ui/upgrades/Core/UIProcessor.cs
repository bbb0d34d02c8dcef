using ProjectSpecific.AbilitySystem.UI;
using Tolvaric.Brakkel.Data;

namespace ProjectSpecific.AbilitySystem.Core;

/// <summary>
/// A level's hold on the main screen's upgrade buttons: it binds them to the abilities, fills them, and passes
/// their clicks on as purchase requests. The buttons are refreshed when the level starts and after each click,
/// not when the coins change otherwise. Without a container view it does nothing.
/// </summary>
public class UIProcessor
{
    public AbilityContainerView? containerView;

    public AbilityManagerData data;

    private readonly Action<int> onUpgradeClick;

    public UIProcessor(AbilityManagerData data, AbilityContainerView? containerView)
    {
        this.data = data;
        this.containerView = containerView;
        onUpgradeClick = RegisterUpgradeClick;
        SetupUpgradeViews();
        UpdateView();
    }

    /// <summary>Raised with the id of the ability whose button was clicked, before the buttons are refreshed.</summary>
    public event Action<int> OnTryUpgradeEvent = static _ => { };

    public void SetupUpgradeViews()
    {
        if (!containerView.IsAlive() || data.settings is null)
        {
            return;
        }

        foreach (var entry in data.settings.abilities)
        {
            if (containerView.TryGetUpgradeView(entry.id, out var view))
            {
                view.OnTryUpgradeEvent += onUpgradeClick;
            }
        }
    }

    public void RegisterUpgradeClick(int id)
    {
        OnTryUpgradeEvent(id);
        UpdateView();
    }

    /// <summary>Takes this level's click handler off every bound button, before the next level binds its own.</summary>
    public void DisableFromButtons()
    {
        if (!containerView.IsAlive())
        {
            return;
        }

        foreach (var view in containerView.activeViews.Values)
        {
            if (view is not null)
            {
                view.OnTryUpgradeEvent -= onUpgradeClick;
            }
        }
    }

    /// <summary>
    /// Fills every bound button from its ability's table and stored level and greys those the coins do not
    /// cover; the buttons show only once the player has coins or has bought a level.
    /// </summary>
    public void UpdateView()
    {
        if (!containerView.IsAlive() || data.settings is null)
        {
            return;
        }

        int coins = DataSystem.SavedCoins.Value;
        int highest = int.MinValue;
        int lowest = int.MaxValue;
        foreach (var entry in data.settings.abilities)
        {
            if (!containerView.activeViews.TryGetValue(entry.id, out var view) || !view.IsAlive())
            {
                continue;
            }

            var processor = entry.ability.IsAlive() ? entry.ability.CreateProcessor() : null;
            var settings = entry.ability.IsAlive() ? entry.ability.GetSettings() : null;
            if (processor is null || settings is null)
            {
                continue;
            }

            int level = data.saver.GetCurrentLevel(entry.id);
            int cost = processor.GetCostFor(level);
            view.Setup(entry.uiSettings, cost, level, settings.MaxLevel);
            view.SetAvailability(coins >= cost);
            highest = Math.Max(highest, level);
            lowest = Math.Min(lowest, level);
        }

        bool visible = highest > 0 || lowest < coins;
        foreach (var entry in data.settings.abilities)
        {
            if (containerView.activeViews.TryGetValue(entry.id, out var view) && view.IsAlive())
            {
                view.SetButtonVisibility(visible);
            }
        }
    }
}
