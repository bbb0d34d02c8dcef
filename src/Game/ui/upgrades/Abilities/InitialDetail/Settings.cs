using ProjectSpecific.AbilitySystem.Data;

namespace ProjectSpecific.AbilitySystem.Abilities.Passive.InitialDetail;

/// <summary>Details given to a racing car shortly after it starts, per level from 1.</summary>
[Serializable]
public class Settings : AbilitySettingsBase
{
    /// <summary>The count for level L at index L - 1.</summary>
    public List<int> additionCounts = new();

    /// <summary>0 for level 0 and for a level beyond the list.</summary>
    public int GetAdditionCount(int level) => PerLevel(additionCounts, level);

    public override void ResizeLists(int maxLevel) => SetSmartLength(additionCounts, maxLevel);
}
