using ProjectSpecific.AbilitySystem.Core;
using ProjectSpecific.Utility.ColorSystem.Extensions;

namespace ProjectSpecific.AbilitySystem.Data;

/// <summary>The abilities on sale, in the order they are applied and shown.</summary>
[AssetMenu("Tolvaric/Settings/Ability Manager", FileName = "ability_manager_settings")]
public class AbilityManagerSettings : DataAsset
{
    public List<AbilityRefData> abilities = new();

    public List<AbilityRefData> Abilities => abilities;

    /// <summary>A new processor of the ability with this id; null for an unknown id or an ability without settings.</summary>
    public IAbilityProcessor? GetAbilityProcessor(int abilityId) => abilities.FindById(abilityId)?.ability?.CreateProcessor();

    /// <summary>Appends an empty entry under an id no other entry has.</summary>
    public void AddNewAbility() => abilities.Add(new AbilityRefData { id = abilities.FindNewId() });
}
