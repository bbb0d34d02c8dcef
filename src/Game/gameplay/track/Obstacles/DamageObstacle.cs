using Tolvaric;
using TolvaricSDK.EntityBuilderFeature;

namespace LevelBuilder.Additional;

/// <summary>An obstacle that slows every car that hits it; the player's hit also shakes the camera and the phone.</summary>
public class DamageObstacle : Obstacle
{
    protected override void Detect(EntityBuilderFeature component)
    {
        base.Detect(component);
        var car = TrackPieces.CarOf(component, this);
        if (car is not null)
        {
            car.CarFollower!.SlowDown();
        }
    }

    protected override void OnPlayerDetect(EntityBuilderFeature feature)
    {
        TrackPieces.Camera?.ShakeCamera();
        VibrationWrapper.WarningImpact();
    }
}
