/*
 * Pairs the processor that adds starting details with its per-level counts in one menu-creatable
 * asset.
 */
using ProjectSpecific.AbilitySystem.Data;

namespace ProjectSpecific.AbilitySystem.Abilities.Passive.InitialDetail;

[AssetMenu("Tolvaric/Ability System/Passive Abilities/Initial Detail", FileName = "passive_initial_detail")]
public class Ability : AbilityContainerBase<Processor, Settings>
{
}
