using ProjectSpecific.AbilitySystem.Core;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.SDK.GameplayFramework.Core;
using TolvaricSDK.EntityBuilderFeature.Animations;

namespace ProjectSpecific.AbilitySystem.Abilities.Passive.InitialDetail;

/// <summary>Adds the level's details to a racing car half a second after it takes over, once the car is on show.</summary>
public class Processor : AbilityProcessorBase<Settings>
{
    private const float DelaySeconds = 0.5f;

    protected override void Apply(Settings settings, ControllerBase controller, int level)
    {
        int count = settings.GetAdditionCount(level);

        // No call for no parts: an addition of none would still announce a change of the detail count.
        if (controller is not BrakkelController car || count <= 0)
        {
            return;
        }

        ControllerBoundCall.After(car, DelaySeconds, () =>
        {
            var builder = car.CarBuilder;
            if (builder.IsAlive())
            {
                builder.AddDetails(count, null, AnimationType.standart);
            }
        });
    }
}
