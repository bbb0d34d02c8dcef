/*
 * Puts a multiplying modifier on the car follower's acceleration processor and schedules its
 * removal by id.
 */
using Mover;
using ProjectSpecific.AbilitySystem.Core;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.SDK.GameplayFramework.Core;

namespace ProjectSpecific.AbilitySystem.Abilities.Passive.Speed;

/// <summary>Multiplies a racing car's acceleration for the boost's duration, then takes the multiplier out again.</summary>
public class Processor : AbilityProcessorBase<Settings>
{
    protected override void Apply(Settings settings, ControllerBase controller, int level)
    {
        if (controller is not BrakkelController car || !car.CarFollower.IsAlive())
        {
            return;
        }

        var acceleration = car.CarFollower.AccelerationProcessor;
        var modifier = acceleration.GenerateModifier<FloatMulModifier>();
        // With a base of 1 and a step of 0.1, level 3 gives 1 + 0.1 * 3 = 1.3.
        modifier.MulValue = settings.GetSpeedMul(level);
        // Taken now so that the delayed call can name this modifier.
        int id = modifier.GetId();
        ControllerBoundCall.After(car, settings.Duration, () => acceleration.RemoveModifier(id));
    }
}
