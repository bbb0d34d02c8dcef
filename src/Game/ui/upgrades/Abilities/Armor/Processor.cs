/*
 * Looks up the share for the ability's level in the settings and sets it as the car's armor.
 */
using ProjectSpecific.AbilitySystem.Core;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.SDK.GameplayFramework.Core;

namespace ProjectSpecific.AbilitySystem.Abilities.Passive.Armor;

public class Processor : AbilityProcessorBase<Settings>
{
    protected override void Apply(Settings settings, ControllerBase controller, int level)
    {
        // Controllers of other types are left untouched.
        if (controller is BrakkelController car)
        {
            car.SetArmor(settings.GetArmorValue(level));
        }
    }
}
