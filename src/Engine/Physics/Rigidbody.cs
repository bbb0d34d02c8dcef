using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Puts an object under the physics world's control: gravity, forces and contacts move it, and its pose is
/// written back to the transform after each physics step. Colliders on the object and its children (down to
/// the next body) make up its shape. A kinematic body is moved by its transform or by
/// <see cref="MovePosition"/>/<see cref="MoveRotation"/> and pushes dynamic bodies without being pushed.
/// </summary>
[DisallowMultipleComponent]
public sealed class Rigidbody : Component
{
    [SerializeField]
    private float massValue = 1f;

    [SerializeField]
    private float dragValue;

    [SerializeField]
    private float angularDragValue = 0.05f;

    [SerializeField]
    private bool useGravityValue = true;

    [SerializeField]
    private bool isKinematicValue;

    [SerializeField]
    private RigidbodyConstraints constraintsValue;

    [SerializeField]
    private RigidbodyInterpolation interpolationValue;

    [SerializeField]
    private CollisionDetectionMode collisionDetectionModeValue;

    [SerializeField]
    private bool detectCollisionsValue = true;

    [SerializeField]
    private float sleepThresholdValue = 0.005f;

    [SerializeField]
    private float maxAngularVelocityValue = 7f;

    [SerializeField]
    private float maxDepenetrationVelocityValue = 1e32f;

    [SerializeField]
    private Vector3 centerOfMassValue;

    [SerializeField]
    private bool customCenterOfMass;

    private Vector3 velocityValue;
    private Vector3 angularVelocityValue;

    /// <summary>The world's body while the rigidbody is active.</summary>
    internal PhysicsBody? body;

    /// <summary>Mass in kilograms, more than 0.</summary>
    public float mass
    {
        get => massValue;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                Debug.LogError($"A rigidbody's mass must be more than 0, not {value}.", this);
                return;
            }

            massValue = value;
            Changed(rebuild: true);
        }
    }

    /// <summary>How fast the body loses speed on its own, per second (0 = never).</summary>
    public float drag
    {
        get => dragValue;
        set => dragValue = PhysicsMath.NonNegative(value, dragValue);
    }

    /// <summary>How fast the body loses spin on its own, per second.</summary>
    public float angularDrag
    {
        get => angularDragValue;
        set => angularDragValue = PhysicsMath.NonNegative(value, angularDragValue);
    }

    public bool useGravity
    {
        get => useGravityValue;
        set
        {
            useGravityValue = value;
            Changed(rebuild: false);
        }
    }

    /// <summary>Moved by its transform or by Move calls instead of by forces and contacts.</summary>
    public bool isKinematic
    {
        get => isKinematicValue;
        set
        {
            if (isKinematicValue == value)
            {
                return;
            }

            isKinematicValue = value;
            Changed(rebuild: true);
        }
    }

    public RigidbodyConstraints constraints
    {
        get => constraintsValue;
        set
        {
            constraintsValue = value;
            Changed(rebuild: false);
        }
    }

    /// <summary>Shorthand for freezing all three rotation axes.</summary>
    public bool freezeRotation
    {
        get => (constraintsValue & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => constraints = value ? constraintsValue | RigidbodyConstraints.FreezeRotation : constraintsValue & ~RigidbodyConstraints.FreezeRotation;
    }

    public RigidbodyInterpolation interpolation
    {
        get => interpolationValue;
        set => interpolationValue = value;
    }

    public CollisionDetectionMode collisionDetectionMode
    {
        get => collisionDetectionModeValue;
        set
        {
            collisionDetectionModeValue = value;
            Changed(rebuild: false);
        }
    }

    /// <summary>When false the body passes through everything (it still moves and still takes part in triggers).</summary>
    public bool detectCollisions
    {
        get => detectCollisionsValue;
        set => detectCollisionsValue = value;
    }

    /// <summary>Below this energy per kilogram the body may fall asleep; 0 keeps it awake for good.</summary>
    public float sleepThreshold
    {
        get => sleepThresholdValue;
        set
        {
            sleepThresholdValue = PhysicsMath.NonNegative(value, sleepThresholdValue);
            Changed(rebuild: false);
        }
    }

    /// <summary>Spin is capped at this many radians per second after each step.</summary>
    public float maxAngularVelocity
    {
        get => maxAngularVelocityValue;
        set => maxAngularVelocityValue = PhysicsMath.NonNegative(value, maxAngularVelocityValue);
    }

    /// <summary>Kept for scripts that set it; the world resolves overlaps at its own pace.</summary>
    public float maxDepenetrationVelocity
    {
        get => maxDepenetrationVelocityValue;
        set => maxDepenetrationVelocityValue = value;
    }

    /// <summary>World-space velocity in units per second.</summary>
    public Vector3 velocity
    {
        get => body is null ? velocityValue : body.Velocity;
        set
        {
            if (Refuses(value, "velocity"))
            {
                return;
            }

            if (body is null)
            {
                velocityValue = value;
            }
            else
            {
                body.Velocity = value;
            }
        }
    }

    /// <summary>World-space spin in radians per second.</summary>
    public Vector3 angularVelocity
    {
        get => body is null ? angularVelocityValue : body.AngularVelocity;
        set
        {
            if (Refuses(value, "angular velocity"))
            {
                return;
            }

            if (body is null)
            {
                angularVelocityValue = value;
            }
            else
            {
                body.AngularVelocity = value;
            }
        }
    }

    /// <summary>
    /// The centre of mass relative to the object's origin, in its rotated frame. Worked out from the solid
    /// colliders until it is set; <see cref="ResetCenterOfMass"/> goes back to that.
    /// </summary>
    public Vector3 centerOfMass
    {
        get
        {
            if (customCenterOfMass || body is null)
            {
                return customCenterOfMass ? centerOfMassValue : Vector3.Zero;
            }

            body.World.Flush();
            return body.CenterOfMass;
        }

        set
        {
            // Setting the value it already holds must not rebuild the body's shapes: cars set it every step.
            if (Refuses(value, "centre of mass") || (customCenterOfMass && centerOfMassValue == value))
            {
                return;
            }

            centerOfMassValue = value;
            customCenterOfMass = true;
            Changed(rebuild: true);
        }
    }

    public Vector3 worldCenterOfMass => transform.position + Vector3.Transform(centerOfMass, transform.rotation);

    /// <summary>The body's position; setting it moves the body and its transform at once.</summary>
    public Vector3 position
    {
        get => transform.position;
        set
        {
            if (Refuses(value, "position"))
            {
                return;
            }

            transform.position = value;
            body?.Teleport();
        }
    }

    /// <summary>The body's rotation; setting it turns the body and its transform at once.</summary>
    public Quaternion rotation
    {
        get => transform.rotation;
        set
        {
            transform.rotation = value;
            body?.Teleport();
        }
    }

    internal Vector3 StoredVelocity => velocityValue;

    internal Vector3 StoredAngularVelocity => angularVelocityValue;

    internal bool CustomCenterOfMass => customCenterOfMass;

    internal Vector3 CustomCenterOfMassValue => centerOfMassValue;

    public void ResetCenterOfMass()
    {
        customCenterOfMass = false;
        Changed(rebuild: true);
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Accepts(force, nameof(force)))
        {
            body!.AddForce(force, mode);
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force given in the object's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, transform.rotation), mode);

    public void AddRelativeForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddRelativeForce(new Vector3(x, y, z), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Accepts(torque, nameof(torque)))
        {
            body!.AddTorque(torque, mode);
        }
    }

    public void AddTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddTorque(new Vector3(x, y, z), mode);

    /// <summary>A torque given in the object's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(torque, transform.rotation), mode);

    public void AddRelativeTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddRelativeTorque(new Vector3(x, y, z), mode);

    /// <summary>A force at a world point: it pushes the body and turns it about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (Accepts(force, nameof(force)) && Accepts(position, nameof(position)))
        {
            body!.AddForce(force, mode);
            body.AddTorque(Vector3.Cross(position - worldCenterOfMass, force), mode);
        }
    }

    /// <summary>
    /// A push away from a point that fades to nothing at <paramref name="explosionRadius"/> (0 means no fading);
    /// <paramref name="upwardsModifier"/> lowers the point to lift the body more.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (body is null || isKinematicValue)
        {
            return;
        }

        var centre = worldCenterOfMass;
        var from = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        var away = centre - from;
        float distance = away.Length();
        if (explosionRadius > 0f && distance > explosionRadius)
        {
            return;
        }

        float scale = explosionRadius > 0f ? 1f - (distance / explosionRadius) : 1f;
        var dir = distance > 1e-6f ? away / distance : Vector3.UnitY;
        AddForce(dir * (explosionForce * scale), mode);
    }

    /// <summary>
    /// Moves a body to a position over the next step: a kinematic body sweeps there, pushing what is in the way;
    /// a dynamic body travels the move on top of its own velocity, stopped by what it hits, and keeps only its
    /// own velocity afterwards.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!PhysicsMath.IsFinite(position))
        {
            Debug.LogError($"A rigidbody cannot move to {position}.", this);
            return;
        }

        if (body is null)
        {
            transform.position = position;
        }
        else
        {
            body.MovePosition(position);
        }
    }

    /// <summary>Turns a body to a rotation over the next step, the way <see cref="MovePosition"/> moves it.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (body is null)
        {
            transform.rotation = rotation;
        }
        else
        {
            body.MoveRotation(Quaternion.Normalize(rotation));
        }
    }

    /// <summary>The world velocity of a point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => velocity + Vector3.Cross(angularVelocity, worldPoint - worldCenterOfMass);

    public bool IsSleeping() => body is not null && body.IsSleeping;

    public void Sleep() => body?.Sleep();

    public void WakeUp() => body?.WakeUp();

    internal override void OnEngineEnable() => PhysicsWorld.Current.AddRigidbody(this);

    internal override void OnEngineDisable()
    {
        if (body is not null)
        {
            velocityValue = body.Velocity;
            angularVelocityValue = body.AngularVelocity;
        }

        PhysicsWorld.Existing?.RemoveRigidbody(this);
    }

    private void Changed(bool rebuild)
    {
        if (body is null)
        {
            return;
        }

        if (rebuild)
        {
            body.World.MarkDirty(body);
        }
        else
        {
            body.ApplySettings();
        }
    }

    /// <summary>A setting that is not finite is refused with an error line.</summary>
    private bool Refuses(Vector3 value, string what)
    {
        if (PhysicsMath.IsFinite(value))
        {
            return false;
        }

        Debug.LogError($"A rigidbody's {what} must be finite, not {value}.", this);
        return true;
    }

    private bool Accepts(Vector3 value, string what)
    {
        if (!PhysicsMath.IsFinite(value))
        {
            Debug.LogError($"A rigidbody was given a {what} that is not finite: {value}.", this);
            return false;
        }

        return body is not null && !isKinematicValue;
    }
}
