using TolvaricSDK.EntityBuilderFeature;

namespace ProjectSpecific.GameplayFramework.Controllers;

/// <summary>Tells the player's car by its detail set: the one on the level's <see cref="PlayerContainer"/> car.</summary>
public static class PlayerCarCheck
{
    /// <summary>Whether <paramref name="feature"/> is the detail set of the player's racing car; false without a player container or car.</summary>
    public static bool IsPlayerCar(EntityBuilderFeature? feature)
    {
        if (!feature.IsAlive() || !PlayerContainer.I.IsAlive())
        {
            return false;
        }

        var car = PlayerContainer.I.CarController;
        var builder = car.IsAlive() ? car.CarBuilder : null;
        return builder.IsAlive() && builder.builderFeature == feature;
    }
}
