/*
 * Pairs the speed boost's processor with its multiplier and duration in one menu-creatable asset.
 */
using ProjectSpecific.AbilitySystem.Data;

namespace ProjectSpecific.AbilitySystem.Abilities.Passive.Speed;

[AssetMenu("Tolvaric/Ability System/Passive Abilities/Speed", FileName = "passive_speed")]
public class Ability : AbilityContainerBase<Processor, Settings>
{
}
