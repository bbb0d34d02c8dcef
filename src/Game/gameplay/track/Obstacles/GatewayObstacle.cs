using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Brakkel.GameplayFramework;
using TolvaricSDK.EntityBuilderFeature;

namespace LevelBuilder.Gateway;

/// <summary>
/// A pair of gates across the track: each car goes through the gate on its side of the track's centre line
/// (on the line: the right one), once. A figure on foot passes through without harm.
/// </summary>
public class GatewayObstacle : Obstacle
{
    public IGateway? leftGateway;

    public IGateway? rightGateway;

    /// <summary>Cars that have passed; the pair serves each once.</summary>
    public List<BrakkelController> processedControllers = new();

    private bool Paired => leftGateway.IsAlive() && rightGateway.IsAlive();

    protected override void Awake()
    {
        if (!Paired)
        {
            Debug.LogError("GatewayObstacle needs both a left and a right gateway", this);
            return;
        }

        leftGateway!.Init(0);
        rightGateway!.Init(1);
    }

    protected override void Detect(EntityBuilderFeature component)
    {
        base.Detect(component);
        if (!Paired)
        {
            return;
        }

        var car = TrackPieces.CarOf(component, this);
        if (car is null || processedControllers.Contains(car))
        {
            return;
        }

        var track = RacingGameContainer.I.IsAlive() ? RacingGameContainer.I.splineComputer : null;
        if (!track.IsAlive())
        {
            Debug.LogError("GatewayObstacle finds no track spline", this);
            return;
        }

        processedControllers.Add(car);
        var position = car.transform.position;
        var sample = track.Project(position);

        // In this world frame forward × up points to the left of the track.
        var left = Vector3.Cross(sample.forward, sample.up);
        var gate = Vector3.Dot(position - sample.position, left) > 0f ? leftGateway : rightGateway;
        gate!.Apply(car);
    }
}
