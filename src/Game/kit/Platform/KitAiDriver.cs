namespace Brakkel.Kit;

/// <summary>
/// Drives a kit car by its button flags: full throttle toward <see cref="Target"/>, steering once the target lies
/// more than <see cref="deadAngle"/> degrees off the nose, and a second of reverse after standing nearly still.
/// Nothing moves during the countdown.
/// </summary>
public class KitAiDriver : ScriptBehaviour
{
    /// <summary>The signed angle from the car's nose to its target, degrees (positive to the right).</summary>
    public float angle;

    public GameObject? Target;
    public bool b_Impact;
    public bool allowRandomValues = true;
    public bool b_endBackward;
    public bool CarMoveForward = true;
    public float deadAngle = 4f;

    /// <summary>Below this forward speed for <see cref="stuckTime"/> seconds the car backs off for <see cref="reverseTime"/>.</summary>
    public float stuckSpeed = 0.3f;
    public float stuckTime = 1.5f;
    public float reverseTime = 1f;

    /// <summary>The random speed offset's span either side of zero.</summary>
    public float randomSpan = 0.3f;

    public bool paused;

    private CarController? car;
    private float slowTimer;
    private float reverseTimer;

    protected override void Start()
    {
        car = GetComponent<CarController>();
        if (car != null && FindObjectOfType<DifficultyManager>() is { } table)
        {
            car.offsetSpeedDifficultyManager = table.SpeedOffset(KeyValueStore.GetInt("DifficultyChoise"));
        }
    }

    protected override void FixedUpdate()
    {
        if (car == null || paused || !car.carStarted)
        {
            return;
        }

        if (car.b_CountdownActivate || car.raceIsFinished)
        {
            SetFlags(false, false, 0);
            return;
        }

        angle = Target != null ? AngleTo(Target.transform.position) : 0f;
        int side = angle > deadAngle ? 1 : angle < -deadAngle ? -1 : 0;
        float dt = Time.deltaTime;
        if (reverseTimer > 0f)
        {
            reverseTimer = MathF.Max(reverseTimer - dt, 0f);
            CarMoveForward = reverseTimer == 0f;
            b_endBackward = CarMoveForward;

            // In reverse the car flips its own steering, so steering away swings the nose toward the target.
            SetFlags(false, true, -side);
            return;
        }

        slowTimer = MathF.Abs(car._localVelovity()) < stuckSpeed ? slowTimer + dt : 0f;
        if (slowTimer >= stuckTime)
        {
            slowTimer = 0f;
            reverseTimer = reverseTime;
            CarMoveForward = false;
        }

        SetFlags(true, false, side);
    }

    /// <summary>Ends a reverse at once.</summary>
    public void StopCo()
    {
        reverseTimer = 0f;
        slowTimer = 0f;
    }

    /// <summary>A new random speed offset, when this driver takes random values.</summary>
    public void F_RandomCarValues()
    {
        if (car != null && allowRandomValues)
        {
            car.randomSpeedOffset = Random.Range(-randomSpan, randomSpan);
        }
    }

    public void Pause() => paused = !paused;

    private float AngleTo(Vector3 point)
    {
        var to = point - transform.position;
        to.Y = 0f;
        var nose = transform.forward;
        nose.Y = 0f;
        return Vector3.SignedAngle(nose, to, Vector3.UnitY);
    }

    private void SetFlags(bool accelerate, bool brake, int side)
    {
        car!.b_btn_Acce = accelerate;
        car.b_btn_Break = brake;
        car.b_btn_Left = side < 0;
        car.b_btn_Right = side > 0;
    }
}
