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

    // A bot gets a new point to walk to every few steps: each walk runs on the same handle and enumerator.
    private Coroutine? routine;
    private WalkSteps? walk;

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
        routine = RestartCoroutine(routine, (walk ??= new WalkSteps(this)).Begin(movingTransform));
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

    /// <summary>A walk to the target point, a frame a step, turning toward it on the way; started again for each new point.</summary>
    private sealed class WalkSteps(SimpleCharacterMovement movement) : IEnumerator
    {
        private Transform? moving;
        private bool begun;
        private Vector3 point;
        private Quaternion start;
        private Quaternion end;
        private float turn;

        public object? Current => null;

        /// <summary>Rewinds the walk for <paramref name="movingTransform"/>; it reads the point as its first step runs.</summary>
        public WalkSteps Begin(Transform movingTransform)
        {
            moving = movingTransform;
            begun = false;
            return this;
        }

        public bool MoveNext()
        {
            var t = moving;
            if (!begun)
            {
                begun = true;
                point = movement.targetPoint;
                start = t!.rotation;
                end = point != t.position ? Quaternion.LookRotation(point - t.position, Vector3.UnitY) : start;
                turn = 0f;
            }

            if (!t.IsAlive() || t.position == point)
            {
                moving = null;
                return false;
            }

            t.position = Vector3.MoveTowards(t.position, point, movement.preset.speed * Time.deltaTime);
            turn = MathF.Min(1f, turn + (Time.deltaTime / movement.preset.rotateSpeed));
            t.rotation = Quaternion.Slerp(start, end, turn);
            return true;
        }

        public void Reset() => begun = false;
    }
}
