using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.ProjectSpecific.Obstacles;

/// <summary>
/// A racing car's trigger for the pieces it drives through: a small trampoline pushes it up, a speed zone sets its
/// speed on the way in and out, and the finish trampoline throws the first car that reaches it along its flight.
/// </summary>
public class ObstacleTrigger : ScriptBehaviour
{
    /// <summary>The push of a small trampoline, per second along world up, and how long it lasts.</summary>
    public const float TramplineForce = 0.8f;
    public const float TramplineDuration = 0.2f;

    public BrakkelController? controller;

    public FinishTramplineAnimator? tramplineAnimator;

    // A car has several colliders (its body, the detail set's reach, the driver's pile), each of which meets a piece:
    // a piece acts on the first of them to come in and the last to go out, once per pass.
    private readonly Dictionary<Collider, int> inside = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsAlive())
        {
            return;
        }

        inside.TryGetValue(other, out int count);
        inside[other] = count + 1;
        if (count == 0)
        {
            Enter(other);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other is null || !inside.TryGetValue(other, out int count))
        {
            return;
        }

        if (count > 1)
        {
            inside[other] = count - 1;
            return;
        }

        inside.Remove(other);
        if (other.IsAlive() && other.TryGetComponent<SpeedChanger>(out var zone) && zone.IsAlive() && Mover() is { } mover)
        {
            mover.CarSpeed = zone.speedMultipli == 0f ? mover.maxCarSpeed : mover.maxCarSpeed / zone.speedMultipli;
        }
    }

    private void Enter(Collider other)
    {
        if (other.TryGetComponent<Trampline>(out var trampline) && trampline.IsAlive())
        {
            if (Mover() is { } mover)
            {
                StartCoroutine(mover.Jump(Vector3.UnitY * TramplineForce, TramplineDuration));
            }
        }
        else if (other.TryGetComponent<SpeedChanger>(out var zone) && zone.IsAlive())
        {
            if (Mover() is { } mover)
            {
                mover.CarSpeed = mover.maxCarSpeed;
            }
        }
        else if (other.TryGetComponent<FinishTrampline>(out var finish) && finish.IsAlive() && !finish.onTriggered)
        {
            Throw(finish);
        }
    }

    /// <summary>
    /// Stops the car and flies it along the trampoline's path. The body goes kinematic for the flight, so the path
    /// alone moves it, and comes back to physics at rest when the flight ends or is cut short: a stopped mover
    /// keeps adding its gravity, which would pile up in the velocity of a body left to physics in the air.
    /// </summary>
    private void Throw(FinishTrampline finish)
    {
        finish.onTriggered = true;
        if (!controller.IsAlive())
        {
            Debug.LogError("Obstacle trigger has no racing controller: the car cannot be thrown", this);
            return;
        }

        controller.StopController();
        if (!tramplineAnimator.IsAlive())
        {
            Debug.LogError("Obstacle trigger has no trampoline animator: the car stops on the trampoline", this);
            return;
        }

        var body = Mover()?.rb;
        Hold(body, true);
        var flight = tramplineAnimator.Animate(controller.transform, finish.AnimationPoints);
        flight.OnComplete(() => Hold(body, false)).OnKill(() => Hold(body, false));
        finish.animation = flight;
    }

    private static void Hold(Rigidbody? body, bool kinematic)
    {
        if (!body.IsAlive())
        {
            return;
        }

        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        body.isKinematic = kinematic;

        // The flight moved the transform; the body takes up physics from there, not from where it took off.
        body.position = body.transform.position;
        body.rotation = body.transform.rotation;
    }

    private Mover.CarTargetFollower? Mover()
    {
        var mover = controller.IsAlive() ? controller.CarFollower : null;
        if (!mover.IsAlive())
        {
            Debug.LogError("Obstacle trigger finds no car mover", this);
            return null;
        }

        return mover;
    }
}
