namespace Mover;

/// <summary>Paces a spline follower by the gap between a pivot's target and its car: the nearer the car, the faster the follower runs ahead.</summary>
public class CarTargetDynamicSpeed : ScriptBehaviour
{
    public float targetSpeed;

    public SplineFollower? splineFollower;

    public CarTargetHorizontalMover? mover;

    public bool debugInfo;

    /// <summary>
    /// The fastest the follower is sent. The pace grows without bound as the car closes on its target, so a car
    /// that caught up with a pace point held still (a bot's start pause) would send it to the end of the track in
    /// one frame; none by default.
    /// </summary>
    public float maxFollowSpeed = float.PositiveInfinity;

    /// <summary>The car that chases the pivot's target.</summary>
    public Transform? targetCar => mover.IsAlive() && mover.carFollower.IsAlive() ? mover.carFollower.transform : null;

    protected override void Update()
    {
        if (!splineFollower.IsAlive() || !mover.IsAlive() || !mover.target.IsAlive())
        {
            return;
        }

        var car = targetCar;
        if (car is null)
        {
            return;
        }

        // A car right on its target would ask for an endless pace; the follower keeps the one it has.
        float distance = Vector3.Distance(mover.target.position, car.position);
        if (distance <= 0f)
        {
            return;
        }

        splineFollower.followSpeed = MathF.Min(targetSpeed / (0.5f * distance), maxFollowSpeed);
        if (debugInfo)
        {
            Debug.Log(targetSpeed / distance, this);
        }
    }
}
