namespace Brakkel.Kit;

/// <summary>
/// Marks a car's place on the track: <see cref="target"/> rides <see cref="lead"/> ahead of the car on the closed
/// spline of the scene's <c>PathCircuit</c>, turned along it. Also tells the lap counter how far round the car is.
/// </summary>
public class KitPathFollower : ScriptBehaviour
{
    public SplineComputer? spline;
    public Transform? target;

    /// <summary>How far ahead of the car the target rides, in metres.</summary>
    public float lead = 2.5f;

    /// <summary>The car's own place on the loop, 0 to 1 from the start line.</summary>
    public double percent;

    /// <summary>The car has been past the far half of the loop since it last crossed the line.</summary>
    public bool passedHalf;

    protected override void Start()
    {
        if (spline == null && FindObjectOfType<PathCircuit>() is { } circuit)
        {
            spline = circuit.GetComponent<SplineComputer>();
        }

        Follow();
    }

    protected override void FixedUpdate() => Follow();

    /// <summary>Puts the target on the loop ahead of the car now.</summary>
    public void Follow()
    {
        if (spline == null || target == null)
        {
            return;
        }

        var here = spline.Project(transform.position);
        percent = here.percent;
        if (percent is > 0.4 and < 0.6)
        {
            passedHalf = true;
        }

        var ahead = spline.Evaluate(spline.Travel(here.percent, lead));
        target.SetPositionAndRotation(ahead.position, ahead.rotation);
    }
}
