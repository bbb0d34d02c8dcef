using Tolvaric.SDK.GameplayFramework.Core;

namespace ProjectSpecific.AbilitySystem.Core;

/// <summary>One ability's rules over its level table: its effect on a controller, and what the next level takes.</summary>
public interface IAbilityProcessor
{
    /// <summary>Puts the ability's effect at <paramref name="level"/> on the controller, if it is one the ability acts on.</summary>
    void Apply(ControllerBase controller, int level);

    bool CanUpgradeTo(int level);

    /// <summary>The price of going from <paramref name="level"/> to the next; -1 when there is none.</summary>
    int GetCostFor(int level);
}
