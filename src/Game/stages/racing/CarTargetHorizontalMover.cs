using Mover;
using ProjectSpecific.GameplayFramework.Extensions;
using Tolvaric.SDK.Destruction.Drummeny;

/// <summary>
/// A car's steering pivot, carried along the track ahead of the car. It rolls about its own forward axis, so a
/// ray along its down direction meets the road to one side of the track line; the car's target goes there.
/// </summary>
public abstract class CarTargetHorizontalMover : ScriptBehaviour
{
    private const float PivotRayLength = 15f;
    private const float UnderTargetRayLength = 25f;
    private const float StartLead = 4f;

    // A target lies on the road, so a ray starting exactly there could start inside it and miss it.
    private const float UnderTargetRise = 1f;

    /// <summary>The follower that carries the pivot along the track.</summary>
    public SplineFollower? splineFollower;

    public CarTargetFollower? carFollower;

    /// <summary>Largest steering roll to either side, degrees.</summary>
    public float maxAngle = 45f;

    /// <summary>Degrees per second per unit of input when the input is a turning rate.</summary>
    public float rotateSpeed;

    /// <summary>The point the car chases; the same transform is the car mover's target.</summary>
    public Transform? target;

    /// <summary>The layers the pivot's rays can hit.</summary>
    public LayerMask ignoreLayerMask;

    public float prevHorizontal = float.MaxValue;

    public abstract void StartMover();

    public abstract void StopMover();

    /// <summary>Rolls the pivot by an input, within <see cref="maxAngle"/> either way; pitch and yaw stay.</summary>
    public void SetInput(float horizontal, TargetRotationType rotateType)
    {
        var euler = transform.localEulerAngles;
        float z = rotateType == TargetRotationType.dynamic
            ? euler.Z + (rotateSpeed * horizontal * Time.deltaTime)
            : Mathf.Lerp(-maxAngle, maxAngle, Mathf.Clamp01(horizontal));
        z = Mathf.Clamp(RotationExtensions.WrapAngle(z), -maxAngle, maxAngle);
        transform.localEulerAngles = euler.SetZ(z);
    }

    /// <summary>Rolls the pivot by a stick value (-1 to 1) and puts the target a little ahead of where its ray meets the road.</summary>
    public void MoveTargetWithJoysticValue(float value)
    {
        transform.localEulerAngles = transform.localEulerAngles.SetZ(maxAngle * value);
        if (target.IsAlive() && CastDown(out var hit))
        {
            target.position = hit.point + (Vector3.UnitZ * StartLead);
        }
    }

    /// <summary>Puts the car just behind its target, turned as the target is.</summary>
    public void MoveCarWithTarget()
    {
        if (target.IsAlive() && carFollower.IsAlive())
        {
            carFollower.transform.SetPositionAndRotation(target.position - (Vector3.UnitZ * StartLead), target.rotation);
        }
    }

    public void SetStartPosition(float horizontalValue)
    {
        MoveTargetWithJoysticValue(horizontalValue);
        MoveCarWithTarget();
    }

    /// <summary>Aims the pivot's ray at a place to put the target there, then sets the car behind it.</summary>
    public void SetStartPosition(Vector3 position)
    {
        var origin = transform.position;
        var toward = position - origin;
        if (target.IsAlive() && toward != Vector3.Zero
            && Physics.Raycast(origin, Vector3.Normalize(toward), out var hit, PivotRayLength, ignoreLayerMask))
        {
            target.position = hit.point + (Vector3.UnitZ * StartLead);
        }

        MoveCarWithTarget();
    }

    /// <summary>Drops the car onto the road straight under its target, keeping its turn.</summary>
    public void MoveCarUnderTarget()
    {
        if (target.IsAlive() && carFollower.IsAlive()
            && Physics.Raycast(target.position + (Vector3.UnitY * UnderTargetRise), -Vector3.UnitY, out var hit, UnderTargetRayLength + UnderTargetRise, ignoreLayerMask))
        {
            carFollower.transform.position = hit.point;
        }
    }

    /// <summary>Puts the target where the pivot's ray meets the road; a miss leaves it where it was.</summary>
    protected void PlaceTarget()
    {
        if (target.IsAlive() && CastDown(out var hit))
        {
            target.position = hit.point;
        }
    }

    // The pivot's own down, so its roll swings the ray to the side.
    private bool CastDown(out RaycastHit hit) => Physics.Raycast(transform.position, -transform.up, out hit, PivotRayLength, ignoreLayerMask);
}
