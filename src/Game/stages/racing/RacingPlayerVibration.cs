/*
 * Turns one trigger's collision reports into haptics, filtered down to the car marked as the
 * player's. The subscription lasts from enable to disable, and the trigger subscribed to is
 * remembered so that the same one is released even if the public field is reassigned in between.
 */
using Tolvaric.Quendor;
using TolvaricSDK.EntityBuilderFeature;
using TolvaricSDK.EntityBuilderFeature.Obstacles;
using TolvaricSDK.EntityBuilderFeature.Presets;

/// <summary>A haptic pulse when the player's car gains or loses details at a trigger; other cars give none.</summary>
public class RacingPlayerVibration : ScriptBehaviour
{
    public EntityBuilderTrigger? trigger;

    private EntityBuilderTrigger? subscribed;

    protected override void OnEnable()
    {
        subscribed = trigger;
        if (subscribed.IsAlive())
        {
            subscribed.OnCollideBuilder += OnCollideBuilder;
        }
    }

    protected override void OnDisable()
    {
        if (subscribed.IsAlive())
        {
            subscribed.OnCollideBuilder -= OnCollideBuilder;
        }

        subscribed = null;
    }

    private static void OnCollideBuilder(int count, ObstacleTriggerType type, EntityBuilderFeature feature)
    {
        if (!feature.IsAlive() || !feature.TryGetComponent<CarCharacter>(out var car) || !car.IsAlive() || !car.isPlayer)
        {
            return;
        }

        // The pulse depends on the type alone: increase gives Selection, any other value gives
        // Success, and count plays no part.
        Haptics.Play(type == ObstacleTriggerType.increase ? HapticPulse.Selection : HapticPulse.Success);
    }
}
