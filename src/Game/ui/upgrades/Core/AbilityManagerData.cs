using ProjectSpecific.AbilitySystem.Data;

namespace ProjectSpecific.AbilitySystem.Core;

/// <summary>What a level's ability processors share: the abilities and where their levels are kept.</summary>
public class AbilityManagerData
{
    public AbilityManagerSettings? settings;

    public AbilitySaver saver = new();
}
