using Mover;
using Tolvaric.SDK.GameplayFramework;

/// <summary>
/// The player's steering pivot: a horizontal drag across the screen steers, relative to where the last touch
/// left it, and letting go of the screen eases the car's speed limit down until the next touch.
/// </summary>
public class PlayerTargetMover : CarTargetHorizontalMover
{
    /// <summary>The racing joystick; kept for the racing stage, steering does not read it.</summary>
    public Joystick? joystick;

    /// <summary>Steering progress per screen width of drag.</summary>
    public float sensitivity;

    /// <summary>Speed-limit factor reached while the screen is not touched.</summary>
    public float speedMul;

    /// <summary>Seconds of the ease to <see cref="speedMul"/>.</summary>
    public float slowDownDuration;

    /// <summary>Seconds after the start during which letting go does not slow the car.</summary>
    public float slowDownDelay;

    public bool enabledInput = true;

    /// <summary>Steering progress, 0 full left to 1 full right; 0.5 is straight.</summary>
    public float currentScreenProgress = 0.5f;

    /// <summary>Pointer x as a share of the screen width at the previous frame of the touch.</summary>
    public new float prevHorizontal;

    public bool touched;

    /// <summary>The coasting slow-down is in force.</summary>
    public bool speedChanged;

    public float startTime;

    public Tween? slowDownTween;

    /// <summary>This pivot's factor on the car's speed limit.</summary>
    public FloatMulModifier? maxSpeedModifier;

    private GameManager? finishSource;

    // The ease to the coasting factor, made once and played again on each lift of the finger.
    private Tweener<float>? slowDown;

    public void SetJoystick(Joystick? value) => joystick = value;

    public void SetPlayerInput() => SetInput(GetScreenProgress(), TargetRotationType.negativeOneToOne);

    /// <summary>Steers to a fixed progress (0.5 is straight).</summary>
    public void SetPlayerInput(float value) => SetInput(value, TargetRotationType.negativeOneToOne);

    /// <summary>Drag steering stops for good; the target keeps being placed.</summary>
    public void DisablePlayerInput() => enabledInput = false;

    /// <summary>The steering progress after this frame's drag; 0 while the screen is not touched.</summary>
    public float GetScreenProgress()
    {
        if (!PointerHeld(out float pointerX, out bool began))
        {
            touched = false;
            return 0f;
        }

        float x = Screen.width > 0 ? pointerX / Screen.width : 0f;
        if (!touched || began)
        {
            prevHorizontal = x;
        }

        float progress = Mathf.Clamp(currentScreenProgress + ((x - prevHorizontal) * sensitivity), 0f, 1f);
        currentScreenProgress = progress;
        touched = true;
        prevHorizontal = x;
        return progress;
    }

    public override void StartMover()
    {
    }

    public override void StopMover()
    {
    }

    protected override void Start()
    {
        if (carFollower.IsAlive())
        {
            maxSpeedModifier = carFollower.MaxSpeedProcessor.GenerateModifier<FloatMulModifier>();
        }

        startTime = Time.time;
        finishSource = GameManager.I;
        if (finishSource.IsAlive())
        {
            finishSource.onPlayerFinished += OnPlayerFinished;
        }
    }

    protected override void Update()
    {
        bool held = PointerHeld(out _, out _);
        if (!held && !speedChanged && Time.time - startTime > slowDownDelay)
        {
            slowDownTween?.Kill();
            slowDownTween = maxSpeedModifier is null ? null : SlowDown();
            speedChanged = true;
        }

        if (held && speedChanged)
        {
            slowDownTween?.Kill();
            slowDownTween = null;
            if (maxSpeedModifier is not null)
            {
                maxSpeedModifier.MulValue = 1f;
            }

            speedChanged = false;
        }

        if (held && enabledInput)
        {
            SetInput(GetScreenProgress(), TargetRotationType.negativeOneToOne);
        }

        PlaceTarget();
    }

    protected override void OnDestroy()
    {
        slowDownTween?.Kill();
        if (finishSource.IsAlive())
        {
            finishSource.onPlayerFinished -= OnPlayerFinished;
        }
    }

    private Tweener<float> SlowDown()
    {
        return slowDown = slowDown is null
            ? Tweens.To(() => maxSpeedModifier!.MulValue, v => maxSpeedModifier!.MulValue = v, speedMul, slowDownDuration)
            : slowDown.Reuse(speedMul, slowDownDuration);
    }

    // The first finger still on the screen (a finger lifted this frame is still listed, as ended), else the mouse.
    private static bool PointerHeld(out float x, out bool began)
    {
        for (int i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            {
                x = touch.position.X;
                began = touch.phase == TouchPhase.Began;
                return true;
            }
        }

        x = Input.mousePosition.X;
        began = Input.GetMouseButtonDown(0);
        return Input.GetMouseButton(0);
    }

    // Any finisher ends the coasting effect on this car: the finale sets its own pace.
    private void OnPlayerFinished(PlayerEntity player)
    {
        if (maxSpeedModifier is not null && carFollower.IsAlive())
        {
            carFollower.MaxSpeedProcessor.RemoveModifier(maxSpeedModifier.GetId());
        }
    }
}
