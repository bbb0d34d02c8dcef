/*
 * Pairs the armor processor with its per-level settings in one menu-creatable asset.
 */
using ProjectSpecific.AbilitySystem.Data;

namespace ProjectSpecific.AbilitySystem.Abilities.Passive.Armor;

[AssetMenu("Tolvaric/Ability System/Passive Abilities/Armor", FileName = "passive_armor")]
public class Ability : AbilityContainerBase<Processor, Settings>
{
}
