namespace TolvaricSDK.EntityBuilderFeature.Presets;

/// <summary>What a pickup or damage trigger does and how many details it moves, for the player's car and for a bot's.</summary>
[AssetMenu("SDK/EntityBuilder/ObstacleTriggerPreset", FileName = "ObstacleTriggerPreset")]
public class ObstacleTriggerPreset : DataAsset
{
    public ObstacleTriggerType presetType = ObstacleTriggerType.increase;

    /// <summary>The player's count is drawn from this (inclusive) to <see cref="detailsForPlayerMax"/> (exclusive; equal bounds give the value).</summary>
    public int detailsForPlayerMin = 5;

    public int detailsForPlayerMax = 5;

    public int detailsForBotMin = 3;

    public int detailsForBotMax = 3;
}
