using TolvaricSDK.EntityBuilderFeature;

namespace ProjectSpecific.GameplayFramework.Controllers;

/// <summary>Tells the player's racing car by its details: the feature is the one of <see cref="PlayerContainer"/>'s car.</summary>
public static class PlayerCarCheck
{
    /// <summary>Whether <paramref name="feature"/> sits on the object of the player's racing car's builder.</summary>
    public static bool IsPlayerCar(EntityBuilderFeature? feature)
    {
        var holder = PlayerContainer.I;
        var controller = holder.IsAlive() ? holder.CarController : null;
        var builder = controller.IsAlive() ? controller.CarBuilder : null;
        return feature.IsAlive() && builder.IsAlive() && feature.gameObject == builder.gameObject;
    }
}
