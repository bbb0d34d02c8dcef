using System.Collections;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Brakkel.GameplayFramework;

namespace Mover;

/// <summary>
/// A racing car's mover: every physics step the body slides along the ground toward its target, pulled sideways
/// toward the target's place across the track, and covers more ground the more of its details it still carries.
/// Its speed limit and acceleration pass through chains of modifiers so that effects stack and withdraw on their own.
/// </summary>
public class CarTargetFollower : ScriptBehaviour
{
    private const float GroundRayLength = 10f;

    public BrakkelController? carController;

    public Rigidbody? rb;

    /// <summary>The layers the ground rays can hit.</summary>
    public LayerMask ignoreLayerMask;

    public bool useCustomGravity = true;

    /// <summary>Strength and sign of the mover's own gravity: negative holds the car down.</summary>
    public float gravityForce = 20f;

    /// <summary>Ground-hit distance below which gravity acts along the ground normal instead of world up.</summary>
    public float downColliderDelayFromTransform = 1f;

    /// <summary>Height above the car from which the ground ray starts.</summary>
    public float rayDelayFromOrigin = 1f;

    /// <summary>Acceleration factor by speed ÷ limit; without a curve the factor is 1.</summary>
    public AnimationCurve? carAccelerationCurve;

    public float carAcceleration;

    /// <summary>Forward part of the look direction while a sideways correction runs.</summary>
    public float rotationStrength;

    /// <summary>Bound of the sideways correction per second.</summary>
    public float maxRightSpeed;

    /// <summary>Gain of the sideways correction.</summary>
    public float rightStrength;

    public Vector3 directionAlongSurface;

    public Vector3 surfaceNormal;

    public bool followerEnabled = true;

    /// <summary>Turn rate of the body, per second.</summary>
    public float carRotationSpeed;

    /// <summary>Base speed limit.</summary>
    public float maxCarSpeed;

    /// <summary>The point chased, placed by the steering pivot.</summary>
    public Transform? target;

    public float carSpeed;

    public float slowDownStartDelay = 0.1f;

    public float slowDownDuration = 1f;

    /// <summary>Share of the speed limit taken away during a slow-down.</summary>
    public float slowDownStrength = 0.7f;

    /// <summary>Seconds after a slow-down during which no new one starts.</summary>
    public float slowDownImmuneTime = 1f;

    /// <summary>A slow-down window (delay, effect or immunity) is running.</summary>
    public bool slowedDown;

    public float slowDownRemainingTime;

    public float speedMultiplier = 1f;

    /// <summary>Optional ground marker that shows how the car lies on the ground.</summary>
    public Transform? cube;

    public float rotationLerpSpeed = 1f;

    public Quaternion previousRotation = Quaternion.Identity;

    private bool noDetailsReported;
    private bool gravityConflictReported;
    private bool noTrackReported;
    private Renderer? cubeRenderer;

    public BrakkelController? GetBrakkelController => carController;

    public FloatModifierProcessor MaxSpeedProcessor { get; } = new();

    public FloatModifierProcessor AccelerationProcessor { get; } = new();

    public Vector3 DirectionAlongSurface => directionAlongSurface;

    public Vector3 SurfaceNormal
    {
        get => surfaceNormal;
        set => surfaceNormal = value;
    }

    /// <summary>The current speed; every write is held within 0 and the processed speed limit.</summary>
    public float CarSpeed
    {
        get => carSpeed;
        set => carSpeed = MathF.Max(0f, MathF.Min(value, SpeedLimit));
    }

    /// <summary>The base speed limit after the slow-down factor and the limit's modifiers.</summary>
    public float SpeedLimit => MaxSpeedProcessor.Process(maxCarSpeed * speedMultiplier);

    public float Acceleration => AccelerationProcessor.Process(carAcceleration);

    public void EnableFollower() => followerEnabled = true;

    public void DisableFollower() => followerEnabled = false;

    /// <summary>Starts a slow-down window; ignored while one is running.</summary>
    public void SlowDown()
    {
        if (!slowedDown)
        {
            StartCoroutine(SlowDownWindow());
        }
    }

    /// <summary>A routine for the caller to start: pushes the body by the force every physics step for the duration.</summary>
    public IEnumerator Jump(Vector3 force, float duration)
    {
        float end = Time.unscaledTime + duration;
        while (Time.unscaledTime <= end)
        {
            if (rb.IsAlive())
            {
                rb.AddForce(force * Time.fixedDeltaTime, ForceMode.VelocityChange);
            }

            yield return new WaitForFixedUpdate();
        }
    }

    /// <summary>Brings the base speed limit down to 0 over the delay.</summary>
    public Tween StopRun(float delay) => Tweens.To(() => maxCarSpeed, v => maxCarSpeed = v, 0f, delay).SetTarget(this);

    protected override void Start()
    {
        if (cube.IsAlive())
        {
            cube.SetParent(null);
            previousRotation = cube.rotation;
            cubeRenderer = cube.GetComponent<Renderer>();
        }
    }

    protected override void Update()
    {
        if (cube.IsAlive())
        {
            FollowGroundWithMarker(cube);
        }
    }

    protected override void FixedUpdate()
    {
        if (!rb.IsAlive())
        {
            return;
        }

        float dt = Time.fixedDeltaTime;
        if (!followerEnabled || !target.IsAlive())
        {
            CarSpeed = carSpeed + (Acceleration * AccelerationFactor());
            ApplyGravity(null, dt);
            return;
        }

        var position = rb.position;
        if (!CastGround(position, out var hit))
        {
            rb.AddForce(new Vector3(0f, gravityForce * dt, 0f), ForceMode.VelocityChange);
            rb.MovePosition(position + (rb.transform.forward * carSpeed * dt));
            return;
        }

        var normal = hit.normal;
        surfaceNormal = normal;
        var targetPosition = target.position;

        float lateral = 0f;
        SplineSample carSample = default;
        var track = RacingGameContainer.I.IsAlive() ? RacingGameContainer.I.splineComputer : null;
        if (track.IsAlive())
        {
            var targetSample = track.Project(targetPosition);
            carSample = track.Project(position);
            float targetOffset = Vector3.Dot(targetPosition - targetSample.position, RightOf(targetSample));
            float carOffset = Vector3.Dot(position - carSample.position, RightOf(carSample));
            lateral = Mathf.Clamp(rightStrength * (targetOffset - carOffset), -maxRightSpeed, maxRightSpeed);

            // No correction on the start line nor over the last tenth of the track, where the finale takes over.
            lateral = carSample.percent == 0.0 || carSample.percent > 0.9 ? 0f : lateral * dt;
        }
        else
        {
            ReportOnce(ref noTrackReported, "Car mover finds no track spline: no sideways correction");
        }

        var toTarget = targetPosition - position;
        float distance = toTarget.Length();
        var direction = distance > 0f ? toTarget / distance : Vector3.Zero;
        directionAlongSurface = direction - (Vector3.Dot(direction, normal) * normal);

        // The gain is per physics step on purpose: the gap to the target sets how hard the car pulls.
        CarSpeed = carSpeed + (distance * AccelerationFactor() * Acceleration);

        var look = lateral != 0f
            ? Vector3.Transform(Vector3.Normalize(new Vector3(lateral, 0f, MathF.Abs(lateral) + rotationStrength)), carSample.rotation)
            : SafeNormalize(directionAlongSurface);
        if (look != Vector3.Zero)
        {
            var wanted = Quaternion.LookRotation(look, normal);
            rb.MoveRotation(Quaternion.LerpClamped(rb.rotation, wanted, carRotationSpeed * dt));
        }

        float step = carSpeed * (1f + (SpeedPerBlockMultiplier() * DetailShare())) * dt;
        var side = RightOf(carSample) * lateral;
        rb.MovePosition(position + side + (directionAlongSurface * step) - (Vector3.Dot(side, normal) * normal));

        ApplyGravity(hit, dt);
    }

    private static Vector3 RightOf(SplineSample sample) => Vector3.Cross(sample.up, sample.forward);

    private static Vector3 SafeNormalize(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-6f ? v / length : Vector3.Zero;
    }

    private IEnumerator SlowDownWindow()
    {
        slowedDown = true;
        yield return new WaitForSeconds(slowDownStartDelay);
        speedMultiplier = 1f - Mathf.Clamp01(slowDownStrength);
        yield return new WaitForSeconds(slowDownDuration);
        speedMultiplier = 1f;
        yield return new WaitForSeconds(slowDownImmuneTime);
        slowedDown = false;
    }

    private float AccelerationFactor()
    {
        float ratio = maxCarSpeed == 0f ? 0f : carSpeed / maxCarSpeed;
        return carAccelerationCurve is null ? 1f : carAccelerationCurve.Evaluate(ratio);
    }

    private float SpeedPerBlockMultiplier() => carController.IsAlive() ? carController.SpeedPerBlockMultiplier : 0f;

    /// <summary>Share of its details the car still carries; a car without details counts as carrying none.</summary>
    private float DetailShare()
    {
        var builder = carController.IsAlive() ? carController.CarBuilder : null;
        int total = builder.IsAlive() ? builder.GetDetailsCount() : 0;
        if (total <= 0)
        {
            ReportOnce(ref noDetailsReported, "Car mover finds no details on its car: it goes at its speed alone");
            return 0f;
        }

        noDetailsReported = false;
        return builder!.GetActiveDetailsCount() / (float)total;
    }

    private bool CastGround(Vector3 position, out RaycastHit hit)
        => Physics.Raycast(position + (Vector3.UnitY * rayDelayFromOrigin), -Vector3.UnitY, out hit, GroundRayLength, ignoreLayerMask);

    private void ApplyGravity(RaycastHit? hit, float dt)
    {
        if (!useCustomGravity || !rb.IsAlive())
        {
            return;
        }

        if (rb.useGravity)
        {
            ReportOnce(ref gravityConflictReported, "You can't use custom gravity and physics gravity at same time");
            return;
        }

        gravityConflictReported = false;
        var change = hit is { } ground && ground.distance < downColliderDelayFromTransform
            ? ground.normal * gravityForce * dt
            : new Vector3(0f, gravityForce * dt, 0f);
        rb.AddForce(change, ForceMode.VelocityChange);
    }

    private void FollowGroundWithMarker(Transform marker)
    {
        marker.position = transform.position;
        if (!CastGround(marker.position, out var hit))
        {
            SetMarkerColour(Color.red);
            return;
        }

        // Stand the marker on the ground, then give it the car's heading while keeping its own lean; the marker
        // was detached at start, so its own angles are its world ones.
        var euler = (Quaternion.FromToRotation(marker.up, hit.normal) * marker.rotation).eulerAngles;
        euler.Y = transform.localEulerAngles.Y;
        var wanted = Quaternion.Euler(euler);
        marker.rotation = Quaternion.LerpClamped(previousRotation, wanted, Time.deltaTime * rotationLerpSpeed);
        previousRotation = marker.rotation;
        SetMarkerColour(Color.green);
    }

    private void SetMarkerColour(Color colour)
    {
        if (cubeRenderer.IsAlive())
        {
            var material = cubeRenderer.material;
            if (material is not null)
            {
                material.color = colour;
            }
        }
    }

    private void ReportOnce(ref bool reported, string message)
    {
        if (!reported)
        {
            reported = true;
            Debug.LogError(message, this);
        }
    }
}
