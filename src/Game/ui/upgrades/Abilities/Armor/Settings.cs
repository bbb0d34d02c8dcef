using ProjectSpecific.AbilitySystem.Data;

namespace ProjectSpecific.AbilitySystem.Abilities.Passive.Armor;

/// <summary>The share of every hit a racing car no longer takes, per level from 1.</summary>
[Serializable]
public class Settings : AbilitySettingsBase
{
    /// <summary>The share for level L at index L - 1.</summary>
    public List<float> armorValues = new();

    /// <summary>0 for level 0 and for a level beyond the list.</summary>
    public float GetArmorValue(int level) => PerLevel(armorValues, level);

    public override void ResizeLists(int maxLevel) => SetSmartLength(armorValues, maxLevel);
}
