using ProjectSpecific.AbilitySystem.Data;

namespace ProjectSpecific.AbilitySystem.Abilities.Passive.Speed;

/// <summary>A start boost: the acceleration multiplied by a base plus a step per level, for a while after the race starts.</summary>
[Serializable]
public class Settings : AbilitySettingsBase
{
    public float baseSpeedMul = 1f;

    public float levelSpeedMul;

    /// <summary>Seconds of real time the boost lasts.</summary>
    public float duration = 5f;

    public float Duration => duration;

    /// <summary>The multiplier at <paramref name="level"/>; level 0 gives the base, which is kept as a boost of its own.</summary>
    public float GetSpeedMul(int level) => baseSpeedMul + (levelSpeedMul * level);
}
