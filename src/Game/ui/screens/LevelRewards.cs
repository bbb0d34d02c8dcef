using Tolvaric.SDK.Systems;

namespace Tolvaric.Brakkel.Data;

/// <summary>The wrenches each level pays at its finish: level number n pays <c>rewards[n - 1]</c>.</summary>
[AssetMenu("ScriptableObjects/LevelRewards", FileName = "LevelRewards")]
public class LevelRewards : DataAsset
{
    public int[] rewards = [];

    /// <summary>The current level's reward; 0 without a current level or for a number outside the table.</summary>
    public int GetReward()
    {
        var levels = LevelManager.I;
        if (!levels.IsAlive() || levels.current is not { } level)
        {
            return 0;
        }

        int n = level.number;
        return n < 1 || n > rewards.Length ? 0 : rewards[n - 1];
    }
}
