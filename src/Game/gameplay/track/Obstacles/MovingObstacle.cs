namespace LevelBuilder.Additional;

/// <summary>
/// Carries its object back and forth along a path spline at a speed in metres per second, shaped by a curve over
/// the way, optionally spinning about its own forward axis or leaning with the path's up.
/// </summary>
public class MovingObstacle : ScriptBehaviour
{
    /// <summary>Metres per second along the path.</summary>
    public float movementSpeed;

    /// <summary>Start at a random place along the path instead of at <see cref="progress"/>.</summary>
    public bool randomizeStartPosition;

    /// <summary>Speed factor over the way there (0 to 1); the way back mirrors it.</summary>
    public AnimationCurve movementCurve = AnimationCurve.Constant(0f, 1f, 1f);

    public bool useRotation;

    /// <summary>Turns about the forward axis over the whole way, per unit of path.</summary>
    public float rotationSpeed;

    public bool useRotationByNormal;

    public SplineComputer? pathSpline;

    /// <summary>How far along the path it has gone; each unit is one way, there or back.</summary>
    public float progress;

    /// <summary>The forward it started with, kept while it leans with the path.</summary>
    public Vector3 initialLookDirection;

    protected override void Start()
    {
        initialLookDirection = transform.forward;
        if (randomizeStartPosition)
        {
            progress = Random.Range(0f, 1f);
        }

        if (!pathSpline.IsAlive())
        {
            Debug.LogError("MovingObstacle has no path spline: it stays where it is", this);
        }
    }

    protected override void Update()
    {
        if (!pathSpline.IsAlive())
        {
            return;
        }

        float length = pathSpline.CalculateLength();
        if (length <= 0f)
        {
            return;
        }

        float speedFactor = movementCurve is null ? 1f : movementCurve.Evaluate(Mathf.PingPong(progress, 1f));
        progress += speedFactor * (movementSpeed / length) * Time.deltaTime;
        float p = Mathf.PingPong(progress, 1f);
        var sample = pathSpline.Evaluate(p);
        transform.position = sample.position;
        if (useRotation)
        {
            transform.localEulerAngles = new Vector3(0f, 0f, Mathf.LerpUnclamped(360f, 0f, p * rotationSpeed));
        }

        if (useRotationByNormal)
        {
            transform.LookAt(transform.position + initialLookDirection, sample.up);
        }
    }
}
