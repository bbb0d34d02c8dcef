using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Brakkel.GameplayFramework;

namespace LevelBuilder.Additional;

/// <summary>
/// Switches an obstacle's colliders on once the player's car is near it along the track. It turns itself off
/// before its first frame and works only while something turns it on again.
/// </summary>
public class ObstacleDistanceDisabler : ScriptBehaviour
{
    /// <summary>Metres along the track ahead of the car within which the colliders come on.</summary>
    public float distanceToEnable;

    public List<Collider> colliders = new();

    protected override void Start() => enabled = false;

    protected override void Update()
    {
        var car = PlayerContainer.I.IsAlive() ? PlayerContainer.I.CarController : null;
        var track = RacingGameContainer.I.IsAlive() ? RacingGameContainer.I.splineComputer : null;
        if (!car.IsAlive() || colliders is null || !track.IsAlive())
        {
            return;
        }

        // Ahead of the car the gap is positive; a car already past the obstacle is within reach too.
        float gap = track.DistanceAlong(transform.position) - track.DistanceAlong(car.transform.position);
        if (gap >= distanceToEnable)
        {
            return;
        }

        foreach (var collider in colliders)
        {
            if (collider.IsAlive())
            {
                collider.enabled = true;
            }
        }
    }
}
