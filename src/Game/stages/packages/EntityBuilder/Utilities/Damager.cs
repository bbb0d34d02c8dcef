using entityBuilderFeature.Runtime.Scripts.Tags;
using TolvaricSDK.EntityBuilderFeature.Animations;
using TolvaricSDK.EntityBuilderFeature.Presets;

namespace TolvaricSDK.EntityBuilderFeature.Utilities;

/// <summary>Applies a pickup or damage preset to a detail set from code, for obstacles that are not volumes.</summary>
public static class Damager
{
    private const float FeedInterval = 0.02f;

    /// <summary>
    /// Removes the drawn number of details, or adds them one by one from <paramref name="customPosition"/>
    /// with <paramref name="animationType"/>; nothing without a feature or a preset, and no event is raised.
    /// </summary>
    public static void ObstacleTriggerToObject(EntityBuilderFeature? builderFeature, ObstacleTriggerPreset? preset, AnimationType animationType, Vector3? customPosition = null)
    {
        if (!builderFeature.IsAlive() || !preset.IsAlive())
        {
            return;
        }

        int count = DetailsCountFor(builderFeature.gameObject, preset);
        if (preset.presetType == ObstacleTriggerType.reduce)
        {
            builderFeature.RemoveDetails(count, false, null, AnimationType.standart);
        }
        else if (preset.presetType == ObstacleTriggerType.increase)
        {
            Tweens.Sequence()
                .AppendInterval(FeedInterval)
                .AppendCallback(() =>
                {
                    if (builderFeature.IsAlive())
                    {
                        builderFeature.AddDetails(1, false, customPosition, animationType);
                    }
                })
                .SetLoops(Math.Max(count, 1));
        }
    }

    /// <summary>
    /// The number of details a preset moves on an object: the player's draw, or the bot's for an object whose tag
    /// is not the player's, scaled by the tag's multiplier and truncated. An object without a tag counts as the player's.
    /// </summary>
    internal static int DetailsCountFor(GameObject target, ObstacleTriggerPreset preset)
    {
        int count = Random.Range(preset.detailsForPlayerMin, preset.detailsForPlayerMax);
        float multiplier = 1f;
        if (target.TryGetComponent<EntityBuilderTag>(out var tag))
        {
            multiplier = tag.DamageMultiplier;
            if (!tag.isPlayer)
            {
                count = Random.Range(preset.detailsForBotMin, preset.detailsForBotMax);
            }
        }

        return (int)(multiplier * count);
    }
}
