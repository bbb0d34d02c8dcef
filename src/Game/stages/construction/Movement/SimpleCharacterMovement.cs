using System.Collections;

namespace Tolvaric.SDK.SimpleCharacterMovement;

/// <summary>
/// Moves a figure either by a stick (through its rigid body, or its bare transform) or by walking it to a
/// point on the ground, and tells its view whether it runs or stands.
/// </summary>
public class SimpleCharacterMovement : ScriptBehaviour
{
    /// <summary>Speeds up to this count as standing.</summary>
    private const float RunThreshold = 0.2f;

    public SimpleCharacterMovementPreset preset = null!;

    public SimpleCharacterMovementView? view;

    /// <summary>The point walked to, on the ground.</summary>
    public Vector3 targetPoint;

    public Vector3 previousPosition;

    public bool isRun;

    private Coroutine? routine;

    /// <summary>Turns the body toward the stick and moves it by the stick's share of the speed on each axis over one physics step.</summary>
    public void SetInput(float x, float y, Rigidbody body)
    {
        var direction = new Vector3(x, 0f, y);
        if (direction != Vector3.Zero)
        {
            body.transform.rotation = Quaternion.LookRotation(Vector3.Normalize(direction));
        }

        float step = Time.fixedDeltaTime;
        body.MovePosition(body.position + new Vector3(preset.speed * x * step, 0f, preset.speed * y * step));
    }

    /// <summary>Turns the transform toward the stick and moves it forward by the stick's length of the speed over one frame.</summary>
    public void SetInput(float x, float y, Transform movingTransform)
    {
        var direction = new Vector3(x, 0f, y);
        if (direction != Vector3.Zero)
        {
            movingTransform.rotation = Quaternion.LookRotation(Vector3.Normalize(direction));
        }

        movingTransform.position += movingTransform.forward * (new Vector2(x, y).Length() * preset.speed * Time.deltaTime);
    }

    /// <summary>Walks the transform to a point on the ground, turning toward it; a new target replaces the walk under way.</summary>
    public void SetTarget(Vector3 point, Transform movingTransform)
    {
        targetPoint = point with { Y = 0f };
        if (routine is not null)
        {
            StopCoroutine(routine);
        }

        routine = StartCoroutine(Walk(movingTransform));
    }

    protected override void OnEnable()
    {
        previousPosition = transform.position;
        isRun = false;
    }

    protected override void FixedUpdate()
    {
        var position = transform.position;
        float speed = Vector3.Distance(position, previousPosition) / Time.fixedDeltaTime;
        previousPosition = position;
        if (isRun && speed <= RunThreshold)
        {
            isRun = false;
            view?.Idle();
        }
        else if (!isRun && speed > RunThreshold)
        {
            isRun = true;
            view?.Run();
        }
    }

    private IEnumerator Walk(Transform movingTransform)
    {
        var point = targetPoint;
        var start = movingTransform.rotation;
        var end = point != movingTransform.position ? Quaternion.LookRotation(point - movingTransform.position, Vector3.UnitY) : start;
        float turn = 0f;
        while (movingTransform.IsAlive() && movingTransform.position != point)
        {
            movingTransform.position = Vector3.MoveTowards(movingTransform.position, point, preset.speed * Time.deltaTime);
            turn = MathF.Min(1f, turn + (Time.deltaTime / preset.rotateSpeed));
            movingTransform.rotation = Quaternion.Slerp(start, end, turn);
            yield return null;
        }

        routine = null;
    }
}
