using ProjectSpecific.AbilitySystem.Data;
using Tolvaric.SDK.GameplayFramework.Core;

namespace ProjectSpecific.AbilitySystem.Core;

/// <summary>The level rules every ability shares; a subclass gives only the effect.</summary>
public abstract class AbilityProcessorBase<TSettings> : IAbilityProcessor
    where TSettings : AbilitySettingsBase
{
    public TSettings? Settings { get; private set; }

    public void Init(TSettings settings) => Settings = settings;

    /// <summary>Only with settings and a level inside the table.</summary>
    public void Apply(ControllerBase controller, int level)
    {
        if (Settings is not null && Settings.IsCorrectLevel(level))
        {
            Apply(Settings, controller, level);
        }
    }

    public bool CanUpgradeTo(int level) => Settings is not null && Settings.IsCorrectLevel(level) && !Settings.IsMaxLevel(level - 1);

    public int GetCostFor(int level) => Settings?.GetCost(level) ?? -1;

    protected abstract void Apply(TSettings settings, ControllerBase controller, int level);
}
