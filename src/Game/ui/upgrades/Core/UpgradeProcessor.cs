using Tolvaric.Brakkel.Data;

namespace ProjectSpecific.AbilitySystem.Core;

/// <summary>The buying rule: the next level of an ability for its price in saved coins, or nothing at all.</summary>
public class UpgradeProcessor : IDisposable
{
    public AbilityManagerData data;

    private readonly UIProcessor? uiProcessor;
    private readonly Action<int> onTryUpgrade;

    public UpgradeProcessor(AbilityManagerData data, UIProcessor? uiProcessor)
    {
        this.data = data;
        this.uiProcessor = uiProcessor;
        onTryUpgrade = UpgradeAbility;
        if (uiProcessor is not null)
        {
            uiProcessor.OnTryUpgradeEvent += onTryUpgrade;
        }
    }

    /// <summary>
    /// Buys the next level when the table allows it and the coins cover it. The bought level acts from the next
    /// race. A price below 0 (a level past a short cost table) is refused, as it would pay the player.
    /// </summary>
    public void UpgradeAbility(int abilityId)
    {
        var processor = data.settings?.GetAbilityProcessor(abilityId);
        if (processor is null)
        {
            return;
        }

        int level = data.saver.GetCurrentLevel(abilityId);
        int cost = processor.GetCostFor(level);
        if (!processor.CanUpgradeTo(level + 1) || cost < 0 || DataSystem.SavedCoins.Value < cost)
        {
            return;
        }

        DataSystem.SavedCoins.Value -= cost;
        data.saver.SetLevel(abilityId, level + 1);
    }

    public void Dispose()
    {
        if (uiProcessor is not null)
        {
            uiProcessor.OnTryUpgradeEvent -= onTryUpgrade;
        }
    }
}
