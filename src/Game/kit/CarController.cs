/*
 * Drives a kart one physics step at a time. FixedUpdate calls Vko_carV1 once StartCar has set
 * carStarted, and DriveStage runs its parts in a fixed order: input becomes Input_Acceleration and
 * btn_Rotation, Suspension pushes the body up and counts the wheels on the ground, Grounded adds
 * friction and engine force, then Turn and the speed cap finish. The order matters, because
 * Suspension sets NumberOfWheelThatTouchGround and StopAcceleration, which the later parts read.
 * Smoothed values live in fields from step to step. An AI car takes the same path with the b_btn
 * flags as its input.
 */
using System.Collections;
using Brakkel.Kit;

/// <summary>
/// A kart held up on four raycast springs, with friction along and across it, an engine force shaped by a
/// curve, yaw by turning the body itself, a drift at full lock and a speed cap. Inert until <see cref="StartCar"/>.
/// </summary>
public partial class CarController : ScriptBehaviour
{
    public const string OnlineMode = "OnlineMultiPlayer";

    public LayerMask myLayerMask;
    public bool b_Pause;
    public AnimationCurve curveRotation = new();
    /// <summary>
    /// Read at ReachMaxRotationAcc, 0 to 1, to scale the engine push while the throttle is held.
    /// </summary>
    public AnimationCurve curveAcceleration = new();
    public int playerNumber;
    public string Input_Left = "Left";
    public string Input_Right = "Right";
    public string Input_Accelerator = "Vertical";
    public string Input_Break = "";
    public string Respawn = "";
    public KeyCode key_Left = KeyCode.LeftArrow;
    public KeyCode key_Right = KeyCode.RightArrow;
    public KeyCode key_Up = KeyCode.UpArrow;
    public KeyCode key_Down = KeyCode.DownArrow;
    public KeyCode key_Respawn = KeyCode.H;
    public float MaxSpeed = 3f;
    public float offsetSpeedDifficultyManager;
    public float offsetSpeedForMobile;
    public float CarRotationSpeed = 1.5f;
    public float offsetRotationForMobile;
    public float Speed;
    public Rigidbody? rb;
    public float springConstant;
    public float damperConstant;
    public float SpringHeight = 0.11f;
    /// <summary>
    /// Spring force is proportional to restLength minus the ray's hit distance, so a hit farther
    /// off than this pulls the body down instead of pushing it up.
    /// </summary>
    public float restLength;
    public float dis = 0.2f;
    public float offsetWheelFront = 1f;
    public float offsetWheelRear = 1f;
    public Vector3 eulerAngleVelocity;
    public float Force = 120f;
    public float BrakeForce = 35f;
    public Transform? t_ApplyForce;
    public float Coeff = 0.15f;
    public float refCoeffZ_Min = 0.5f;
    public float refCoeffZ_Max = 1.5f;
    public float CoeffZWhenCarIsSlow = 10f;
    /// <summary>
    /// Sideways friction: it multiplies the local X velocity. Drift moves it between refCoeffZ_Min
    /// and refCoeffZ_Max, and a slow car without throttle heads for CoeffZWhenCarIsSlow.
    /// </summary>
    public float CoeffZ = 1.5f;
    public Vector3 com;
    /// <summary>
    /// Runs between 1 and -1 and multiplies the yaw, so steering reverses when the car backs up.
    /// </summary>
    public float DirBackward_ = 1f;
    public int NumberOfWheelThatTouchGround;
    public GameObject?[] RayCastWheels = [];
    public float[] springforce2 = new float[4];
    public float[] damperForce2 = new float[4];
    public float[] previous_Length2 = new float[4];
    public float[] current_Length2 = new float[4];
    public float[] springVelocity2 = new float[4];
    public GameObject?[] Wheel_X_Rotate = new GameObject?[4];
    public List<float> Wheel_X_RefLocalPosition = new();
    public GameObject?[] Wheel_Z_Rotate = new GameObject?[4];
    /// <summary>
    /// Entry 0 is the lock angle that Drift waits for; entry 1 is the angle shown by the front
    /// wheel meshes.
    /// </summary>
    public float[] tmpAngle = new float[4];
    public AudioSource? audio_;
    public float MaxAudioPitch = 0.9f;
    public AudioSource? objSkid_Sound;
    public AudioSource? obj_CarImpact_Sound;
    public float impactVolumeMax = 0.3f;
    public bool Once;
    public float tmpmulti;
    public float tmprotate;
    public float Input_Acceleration;
    public bool b_btn_Acce;
    public bool b_btn_Break;
    public bool b_btn_Left;
    public bool b_btn_Right;
    public float btn_Rotation;
    public bool b_RespawnMobile;
    public KitPathFollower? carPathFollow;
    public float timerBeforeRespawn;
    public GameObject? RespawnCloud;
    public bool b_CarIsRespawning;
    public GameObject? Capsule_Rear;
    public GameObject? Capsule_Front;
    public GameObject? BodyCollider;
    public Collider? ColliderCarOnBack;
    public GameObject? Grp_BodyPlusBlobShadow;
    public Transform? pivotCarSelection;
    public bool b_AutoAcceleration;
    public bool b_allowRandomCarValue = true;
    public KitAiDriver? carAI;
    public float randomSpeedOffset;
    public bool b_CarAccelerate;
    public float tmpFakeBodyRotation;
    public float BodyRotationValue = 5f;
    public bool StopAcceleration;
    /// <summary>
    /// Slide_01 weighs the spring push along the wheel's own up and Slide_02 along the world's up;
    /// Slide_03 is the position on curve_01 that sets how fast they change.
    /// </summary>
    public float Slide_01 = 1f;
    public float Slide_02;
    public float Slide_03;
    public AnimationCurve curve_01 = new();
    public float ReachMaxRotation;
    public float ReachMaxRotationAcc;
    public int turnDirection;
    public bool b_CarMoveForward = true;
    public float t;
    public bool raceIsFinished;
    public KitRaceManager? gameManager;
    public bool b_CountdownActivate;
    public bool b_MaxAccelerationAfterCountdown = true;
    public Vector3 tmpVelocity;
    public GameObject? camTarget;
    public bool b_InitInputWhenGameStart = true;
    public float GripForward = 1f;
    public float SlideCoeff = 1f;
    public float SlideEulerAngleY = 20f;
    public int LastSuface;
    public bool b_UseSlidingSystem;
    public grip_Datas? gripSurface;
    public KitRespawnQueue? respawnManager;
    public bool b_AccelerationImpact;
    public bool carStarted;
    /// <summary>
    /// When false, engine force, spin damping and turning are left out; suspension, friction and
    /// the speed cap still apply.
    /// </summary>
    public bool b_IsMine;
    public bool onlineNoFakeRotation;
    public float offsetRotationWall;

    /// <summary>The speed cap: the base plus every offset the kit adds.</summary>
    public float Cap => MaxSpeed + randomSpeedOffset + offsetSpeedDifficultyManager + offsetSpeedForMobile;

    protected override void FixedUpdate()
    {
        if (carStarted && !b_UseSlidingSystem)
        {
            Vko_carV1();
        }
    }

    /// <summary>The forward part of the body's velocity in its own frame.</summary>
    public float _localVelovity() => rb.IsAlive() ? transform.InverseTransformDirection(rb!.velocity).Z : 0f;

    /// <summary>The speed text's number: 5 m/s shows 220.</summary>
    public float Vko_KMH()
    {
        float speed = rb.IsAlive() ? rb!.velocity.Length() : 0f;
        float kmh = MathF.Round(speed / 5f * 220f, MidpointRounding.ToEven);
        return kmh > 0f ? kmh : 0f;
    }

    public float AngleDir(Vector3 forward, Vector3 targetDir, Vector3 up)
    {
        float dir = Vector3.Dot(up, Vector3.Cross(forward, targetDir));
        return dir > 0f ? 1f : dir < 0f ? -1f : 0f;
    }

    /// <summary>The driving step; the caller runs it once per physics step.</summary>
    public void Vko_carV1()
    {
        // Not null once carStarted is set, since StartCar checks it first; any other caller must
        // have started the car.
        var body = rb!;
        float dt = Time.deltaTime;
        if (!b_Pause)
        {
            DriveStage(body, dt);
        }

        // A slow car without throttle gets more sideways friction, which holds it against
        // slipping. The 40 a second beats the 10 a second at which Drift eases the value back when
        // the steering is off full lock.
        if (!b_CarAccelerate && body.velocity.Length() < 0.5f)
        {
            CoeffZ = Mathf.MoveTowards(CoeffZ, CoeffZWhenCarIsSlow, 40f * dt);
        }

        // Counts three seconds of standing still, for an AI car anywhere but for a human car only
        // with no wheel on the ground; movement sets it back to 0. After a refused respawn the
        // timer fails its own limit, resets and counts anew.
        if (!b_Pause && !raceIsFinished && !b_CountdownActivate
            && body.velocity.Length() < 0.1f && (b_AutoAcceleration || NumberOfWheelThatTouchGround == 0) && timerBeforeRespawn < 3f)
        {
            timerBeforeRespawn = Mathf.MoveTowards(timerBeforeRespawn, 3f, dt);
            if (timerBeforeRespawn == 3f)
            {
                RespawnTheCar();
            }
        }
        else
        {
            timerBeforeRespawn = 0f;
        }
    }

    private void DriveStage(Rigidbody body, float dt)
    {
        bool human = !b_AutoAcceleration;
        RespawnRequest(human);
        var raw = ReadRaw(human);
        Throttle(raw, dt);
        Steering(human, raw, dt);
        var velocity = body.velocity;
        float speed = velocity.Length();
        BodyRoll(human, speed, dt);

        var local = transform.InverseTransformDirection(velocity);
        // Both are results of this step: Suspension counts the wheels and raises the stop flag on
        // a wall, so the last step's values must go first.
        NumberOfWheelThatTouchGround = 0;
        StopAcceleration = false;
        Suspension(body, speed, dt);

        // A landing: sinking faster than 0.2 with at least three wheels down and ground within
        // 0.3. The flag keeps the coroutine from starting again for a second.
        if (local.Y < -0.2f && NumberOfWheelThatTouchGround > 2 && b_allowRandomCarValue
            && Physics.Raycast(transform.position, Vector3.down, 0.3f, myLayerMask))
        {
            StartCoroutine(nameof(I_AllowRandomCarValue));
        }

        float f = MathF.Abs(local.Z);
        if (NumberOfWheelThatTouchGround > 1)
        {
            Grounded(body, human, raw, local, f, dt);
        }
        else
        {
            if (audio_ != null)
            {
                audio_.pitch = Mathf.MoveTowards(audio_.pitch, 0.5f, dt);
            }

            MuteSkid();
        }

        // Made afresh each step, not built up: at 0.02 s, backing gives 1 + 6 x 0.08 = 1.48 times
        // the yaw.
        float m = 1f;
        float a = Vector3.Angle(body.velocity, transform.forward);
        if (Input_Acceleration > 0f || (Input_Acceleration == 0f && a < 90f))
        {
            DirBackward_ = Mathf.MoveTowards(DirBackward_, 1f, 7f * dt);
        }
        else
        {
            DirBackward_ = Mathf.MoveTowards(DirBackward_, -1f, 3f * dt);
            m = Mathf.Lerp(1f, 7f, 4f * dt);
        }

        CentreOfMass(body, local.Z, f, dt);
        Turn(body, m, f, dt);

        float cap = Cap;
        var v = body.velocity;
        // The cap scales the whole velocity, falling included, and keeps its direction: at a cap
        // of 3, (0, 3, 4) becomes (0, 1.8, 2.4).
        if (v.Length() > cap)
        {
            body.velocity = v.normalized * cap;
        }
    }

    private void RespawnRequest(bool human)
    {
        // The named button is read only for player numbers up to 2. A request that is not allowed
        // yet leaves b_RespawnMobile set; one made online is used up without a respawn.
        bool asked = Input.GetKey(key_Respawn) || b_RespawnMobile || (playerNumber <= 2 && Input.GetButton(Respawn));
        if (asked && !raceIsFinished && !b_CountdownActivate && !b_CarIsRespawning && human)
        {
            b_RespawnMobile = false;
            Debug.Log("Respawn");
            if (KeyValueStore.GetString("Which_GameMode") != OnlineMode)
            {
                RespawnTheCar();
            }
        }
    }

    private RawInputs ReadRaw(bool human)
    {
        if (!human)
        {
            // All zero, so the shared steps see no hands on the controls; an AI car acts through
            // the b_btn flags.
            return default;
        }

        return new RawInputs(
            Input.GetAxisRaw(Input_Accelerator),
            Input.GetAxisRaw(Input_Break),
            Input.GetAxisRaw(Input_Left),
            Input.GetAxisRaw(Input_Right),
            Input.GetKey(key_Up),
            Input.GetKey(key_Down),
            Input.GetKey(key_Left),
            Input.GetKey(key_Right));
    }

    private void Throttle(RawInputs raw, float dt)
    {
        // With one shared axis, -0.7 means forwards and 0.7 backwards. With two, forwards needs
        // the accelerator at exactly 1, while the brake counts from anything above 0. Forwards
        // wins when both are asked for.
        bool sameAxis = Input_Accelerator == Input_Break;
        bool forwards = b_btn_Acce || (sameAxis ? raw.Accelerator < -0.5f : raw.Accelerator == 1f) || raw.Up;
        bool backwards = !forwards && (b_btn_Break || (sameAxis ? raw.Accelerator > 0.5f : raw.Break > 0f) || raw.Down);
        if (forwards)
        {
            Input_Acceleration = Mathf.MoveTowards(Input_Acceleration, 1f, 8f * dt);
        }
        else if (backwards)
        {
            Input_Acceleration = Mathf.MoveTowards(Input_Acceleration, -1f, 4f * dt);
        }
        else
        {
            Input_Acceleration = Mathf.MoveTowards(Input_Acceleration, 0f, 4f * dt);
        }

        if (!sameAxis && (forwards || backwards))
        {
            b_CarMoveForward = forwards;
        }

        b_CarAccelerate = forwards || backwards;
    }

    private void Steering(bool human, RawInputs raw, float dt)
    {
        if (!human)
        {
            if (b_btn_Left)
            {
                TurnTowards(-1, dt);
            }
            else if (b_btn_Right)
            {
                TurnTowards(1, dt);
            }
            else
            {
                Centre(dt);
            }

            return;
        }

        bool sameAxis = Input_Left == Input_Right;
        bool flag = b_btn_Left || b_btn_Right;
        bool axisMoved = sameAxis ? raw.Left != 0f : raw.Left != 0f || raw.Right != 0f;
        if (flag && axisMoved && (raw.KeyLeft || raw.KeyRight))
        {
            return;
        }

        bool left = b_btn_Left || (sameAxis ? raw.Left <= -0.4f : raw.Left >= 0.4f) || raw.KeyLeft;
        bool right = b_btn_Right || raw.Right >= 0.4f || raw.KeyRight;
        // The side taken first holds until it is released. If right is held and left is added,
        // turnDirection is 1 and blocks left; once right goes, one step of Centre resets it to 0
        // and left takes over on the next.
        if (left && turnDirection != 1)
        {
            TurnTowards(-1, dt);
        }
        else if (right && turnDirection != -1)
        {
            TurnTowards(1, dt);
        }
        else
        {
            Centre(dt);
        }
    }

    private void TurnTowards(int side, float dt)
    {
        // At 1.5 a second the climb along the curve takes two thirds of a second. MoveTowards
        // stops at side exactly, which Drift's equality test depends on.
        ReachMaxRotation = Mathf.MoveTowards(ReachMaxRotation, 1f, (CarRotationSpeed + offsetRotationForMobile) * dt);
        btn_Rotation = Mathf.MoveTowards(btn_Rotation, side, 6f * curveRotation.Evaluate(ReachMaxRotation) * dt);
        turnDirection = side;
    }

    private void Centre(float dt)
    {
        btn_Rotation = Mathf.MoveTowards(btn_Rotation, 0f, 5f * dt);
        ReachMaxRotation = Mathf.MoveTowards(ReachMaxRotation, 0f, 5f * dt);
        turnDirection = 0;
    }

    private void BodyRoll(bool human, float speed, float dt)
    {
        // The lean turns Grp_BodyPlusBlobShadow, not the rigid body. An AI car needs carAI.angle
        // beyond 10 either way, leans 2 degrees further and moves there at a tenth of the rate.
        bool leaning = human || (carAI != null && MathF.Abs(carAI.angle) > 10f);
        float lean = human ? BodyRotationValue : BodyRotationValue + 2f;
        float target = 0f;
        if (speed > 0.2f && leaning && turnDirection != 0)
        {
            target = turnDirection == 1 ? -lean : lean;
        }

        if (!onlineNoFakeRotation)
        {
            tmpFakeBodyRotation = Mathf.MoveTowards(tmpFakeBodyRotation, target, (human ? 100f : 10f) * dt);
        }

        if (Grp_BodyPlusBlobShadow != null)
        {
            var group = Grp_BodyPlusBlobShadow.transform;
            var e = group.localEulerAngles;
            group.localEulerAngles = new Vector3(e.X, e.Y, tmpFakeBodyRotation);
        }
    }

    private void Suspension(Rigidbody body, float speed, float dt)
    {
        int count = Math.Min(RayCastWheels.Length, 4);
        for (int i = 0; i < count; i++)
        {
            var origin = RayCastWheels[i]!.transform;
            var wheel = Wheel_X_Rotate[i]!.transform;
            if (!Physics.Raycast(origin.position, -origin.up, out var hit, dis, myLayerMask))
            {
                var free = wheel.localPosition;
                wheel.localPosition = new Vector3(0f, Mathf.MoveTowards(free.Y, Wheel_X_RefLocalPosition[i], dt), 0f);
                continue;
            }

            // The old length is saved before it is overwritten. With restLength 0.15, hits at 0.12
            // and then 0.10 give lengths 0.03 and 0.05, a spring velocity of 1 over 0.02 s. With a
            // positive constant, the damper adds force while the spring closes and takes it away
            // while it opens.
            previous_Length2[i] = current_Length2[i];
            current_Length2[i] = restLength - hit.distance;
            springVelocity2[i] = (current_Length2[i] - previous_Length2[i]) / dt;
            springforce2[i] = springConstant * current_Length2[i];
            damperForce2[i] = damperConstant * springVelocity2[i];

            // Runs for each touching wheel, so with four wheels down the weights move four times
            // in a step.
            float angle = GroundAngle();
            SlideWeights(speed, angle, dt);
            var push = ((Slide_01 * origin.up) + (Slide_02 * Vector3.UnitY)) * (springforce2[i] + damperForce2[i]);
            body.AddForceAtPosition(push, origin.position);

            if (hit.collider.CompareTag("Wall"))
            {
                // This wheel has already pushed, but it isn't counted, the engine stops for this
                // step and the wheels after it get no spring force.
                StopAcceleration = true;
                break;
            }

            if (hit.distance > 0.1f)
            {
                var p = wheel.position;
                // Wheels 0 and 1 take the front offset, 2 and 3 the rear one. The height is set in
                // world space, then read back locally to hold it at or below 0 and ease it up when
                // it is under the rest height.
                wheel.position = new Vector3(p.X, hit.point.Y - 0.03f + (i > 1 ? offsetWheelRear : offsetWheelFront), p.Z);
                float y = MathF.Min(wheel.localPosition.Y, 0f);
                if (y <= Wheel_X_RefLocalPosition[i])
                {
                    y = Mathf.MoveTowards(y, Wheel_X_RefLocalPosition[i], dt);
                }

                wheel.localPosition = new Vector3(0f, y, 0f);
            }
            else
            {
                wheel.localPosition = Vector3.Zero;
            }

            NumberOfWheelThatTouchGround++;
        }
    }

    /// <summary>0 on flat ground, 90 + s on a slope of s degrees; 0 with nothing below.</summary>
    private float GroundAngle()
    {
        if (!Physics.Raycast(transform.position, -transform.up, out var ground, 10f, myLayerMask))
        {
            return 0f;
        }

        // A flat normal projects world up to zero, and the angle to a zero direction is 0.
        var upOnGround = Vector3.ProjectOnPlane(Vector3.UnitY, ground.normal).normalized;
        return Vector3.Angle(-Vector3.UnitY, upOnGround);
    }

    private void SlideWeights(float speed, float angle, float dt)
    {
        bool stands = speed < 2f && Input_Acceleration == 0f;
        if (stands && speed >= 0.5f)
        {
            // Between 0.5 and 2 without throttle: a 30 degree slope reads 120, so w is one third
            // and the push shifts a third of the way to the world's up. The ramp restarts at 0 for
            // the next state.
            float w = (angle - 90f) / 90f;
            Slide_01 = Mathf.MoveTowards(Slide_01, 1f - w, 0.1f * dt);
            Slide_02 = Mathf.MoveTowards(Slide_02, w, 0.1f * dt);
            Slide_03 = 0f;
            return;
        }

        Slide_03 = Mathf.MoveTowards(Slide_03, 1f, dt);
        float ramp = curve_01.Evaluate(Slide_03);
        float rate = (stands ? 0.1f : 0.5f) * ramp * dt;
        // Below 0.5 without throttle the push turns wholly to the world's up, which has no
        // sideways part to move the car downhill. Otherwise it returns to the wheel's own up, at
        // five times the rate.
        Slide_01 = Mathf.MoveTowards(Slide_01, stands ? 0f : 1f, rate);
        Slide_02 = Mathf.MoveTowards(Slide_02, stands ? 1f : 0f, rate);
    }

    private void Grounded(Rigidbody body, bool human, RawInputs raw, Vector3 local, float f, float dt)
    {
        // Each axis is slowed against its own velocity. At 1 m/s with the default values that is
        // 1.5 x 35 = 52.5 sideways but 0.15 x 35 = 5.25 along the car, so it rolls more easily
        // than it slips.
        body.AddRelativeForce(-local.X * CoeffZ * BrakeForce, -local.Y * BrakeForce, -local.Z * Coeff * BrakeForce);

        if (Input_Acceleration < 0f)
        {
            tmpmulti = Mathf.Lerp(tmpmulti, 0.25f, 4f * dt);
        }
        else if (Input_Acceleration > 0f)
        {
            tmpmulti = Mathf.Lerp(tmpmulti, 1f, 4f * dt);
        }

        Engine(body, human, raw, dt);

        if (b_IsMine)
        {
            body.AddTorque(body.angularVelocity * BrakeForce * -0.01f);
        }

        Drift(human, f, dt);

        float side = btn_Rotation > 0f ? 20f : btn_Rotation < 0f ? -20f : 0f;
        tmpAngle[1] = Mathf.MoveTowards(tmpAngle[1], side, 100f * dt);
        var steer = Quaternion.Euler(0f, tmpAngle[1], 0f);
        Wheel_X_Rotate[0]!.transform.localRotation = steer;
        Wheel_X_Rotate[1]!.transform.localRotation = steer;

        Speed = body.velocity.Length();
        if (audio_ != null)
        {
            float cap = Cap;
            // With the defaults and no offsets, pitch goes from 0.5 at rest to 1.4 at the cap. In
            // a countdown the throttle stands in for speed, so the engine can be revved on the
            // spot.
            float pitch = Speed * MaxAudioPitch / cap + 0.5f;
            if (b_CountdownActivate)
            {
                pitch = Input_Acceleration >= 0f ? Input_Acceleration * MaxAudioPitch * MaxSpeed / cap + 0.5f : 0.5f;
            }

            audio_.pitch = Mathf.MoveTowards(audio_.pitch, pitch, dt);
        }
    }

    private void Engine(Rigidbody body, bool human, RawInputs raw, float dt)
    {
        // The Up key is ignored while b_AccelerationImpact is set. Letting go sends the ramp back
        // to 0, so the next push starts at the beginning of curveAcceleration; a wall stops the
        // push but keeps the ramp.
        bool noThrottle = !b_btn_Acce && !b_btn_Break
            && (!human || (MathF.Abs(raw.Accelerator) <= 0.5f && MathF.Abs(raw.Break) <= 0.5f && (!raw.Up || b_AccelerationImpact) && !raw.Down));
        if (noThrottle)
        {
            ReachMaxRotationAcc = 0f;
            return;
        }

        if (StopAcceleration)
        {
            return;
        }

        var at = t_ApplyForce!.position;
        // Half a second to full. It stands before the countdown test, so throttle held through the
        // countdown has the ramp filled when the race starts.
        ReachMaxRotationAcc = Mathf.MoveTowards(ReachMaxRotationAcc, 1f, 2f * dt);
        if (raceIsFinished || b_CountdownActivate)
        {
            return;
        }

        // An AI car's first push after the countdown skips the ramps and starts at full strength
        // and full sideways grip; clearing the flag makes it happen once.
        if (!human && b_MaxAccelerationAfterCountdown)
        {
            Input_Acceleration = 1f;
            tmpmulti = 1f;
            ReachMaxRotationAcc = 1f;
            CoeffZ = refCoeffZ_Max;
            b_MaxAccelerationAfterCountdown = false;
        }

        if (b_IsMine)
        {
            // With the curve at 1, full throttle gives 1 x 120 x 1 = 120 forwards, and settled
            // reverse gives 0.25 x 120 x -1 = -30.
            float push = tmpmulti * Force * curveAcceleration.Evaluate(ReachMaxRotationAcc) * Input_Acceleration;
            body.AddForceAtPosition(transform.forward * push, at);
        }
    }

    private void Drift(bool human, float f, float dt)
    {
        if (btn_Rotation == 1f || btn_Rotation == -1f)
        {
            bool right = btn_Rotation == 1f;
            float target = right ? 20f : -20f;

            // Left locks slower than right: 70 a second against 100.
            tmpAngle[0] = Mathf.MoveTowards(tmpAngle[0], target, (right ? 100f : 70f) * dt);
            // Grip stays as it was until the lock angle is reached: from straight, 0.2 s to the
            // right and about 0.29 s to the left. After that CoeffZ drops from 1.5 to 0.5 in 0.025
            // s and the car slides.
            if (tmpAngle[0] != target)
            {
                return;
            }

            CoeffZ = Mathf.MoveTowards(CoeffZ, refCoeffZ_Min, 40f * dt);
            if (human && objSkid_Sound != null)
            {
                if (Once && f <= 0.4f)
                {
                    objSkid_Sound.mute = true;
                    Once = false;
                }
                else if (!Once && f > 0.4f)
                {
                    objSkid_Sound.mute = false;
                    Once = true;
                }
            }

            return;
        }

        tmpAngle[0] = Mathf.MoveTowards(tmpAngle[0], 0f, 100f * dt);
        CoeffZ = Mathf.MoveTowards(CoeffZ, refCoeffZ_Max, 10f * dt);
        if (f > 0.4f)
        {
            MuteSkid();
        }
    }

    /// <summary>
    /// Mutes a sounding skid. <see cref="Once"/> follows, so the next drift can sound (and mark the road) again.
    /// </summary>
    private void MuteSkid()
    {
        if (objSkid_Sound != null && !objSkid_Sound.mute)
        {
            objSkid_Sound.mute = true;
            Once = false;
        }
    }

    private void CentreOfMass(Rigidbody body, float forward, float f, float dt)
    {
        if (f < 0.4f)
        {
            // Nearly standing, the centre of mass loses its Z offset and the yaw factor fades to 0
            // within a quarter of a second, so steering stops turning the car.
            body.centerOfMass = new Vector3(com.X, com.Y, 0f);
            tmprotate = Mathf.MoveTowards(tmprotate, 0f, 4f * dt);
            return;
        }

        body.centerOfMass = com;
        tmprotate = Mathf.MoveTowards(tmprotate, 1f, 4f * dt);
        // In degrees: 2 m/s over a 0.02 s step gives 40. Wheels 1 and 3 take the opposite sign.
        float spin = forward * 1000f * dt;
        for (int i = 0; i < 4; i++)
        {
            Wheel_Z_Rotate[i]!.transform.Rotate(i % 2 == 1 ? -spin : spin, 0f, 0f);
        }
    }

    private void Turn(Rigidbody body, float m, float f, float dt)
    {
        if (!b_IsMine)
        {
            return;
        }

        // An AI car with no wheel down turns at 0.7 of the rate. With eulerAngleVelocity (0, 100,
        // 0), full right lock and the other factors at 1, a 0.02 s step turns the body by 2
        // degrees.
        float k = NumberOfWheelThatTouchGround == 0 && b_AutoAcceleration ? 0.7f : 1f;
        var euler = k * m * eulerAngleVelocity * tmprotate * dt * btn_Rotation * DirBackward_;
        if (f > 0.1f && !b_CountdownActivate)
        {
            body.rotation = body.rotation * Quaternion.Euler(euler.X, euler.Y, euler.Z);
        }

        // A zero wall offset turns by nothing; the body is left untouched rather than set to itself.
        if (offsetRotationWall != 0f)
        {
            // Not scaled by the step length, so the whole offset applies in each step, even when
            // standing still or in a countdown.
            var wall = eulerAngleVelocity * offsetRotationWall;
            body.rotation = body.rotation * Quaternion.Euler(wall.X, wall.Y, wall.Z);
        }
    }

    /// <summary>One step's reading of a human driver's axes and keys (all zero for an AI car).</summary>
    private readonly record struct RawInputs(float Accelerator, float Break, float Left, float Right, bool Up, bool Down, bool KeyLeft, bool KeyRight);
}
