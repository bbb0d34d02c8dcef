using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Brakkel.Engine;

/// <summary>
/// One Jitter body and the colliders that make its shape: either a <see cref="Engine.Rigidbody"/> with the
/// colliders below it, or a single static collider.
/// </summary>
internal sealed class PhysicsBody : IListIndexed
{
    private static int nextId;

    /// <summary>Which motion each frozen axis takes away from the body.</summary>
    private static readonly (RigidbodyConstraints Frozen, MotionAxes Axis)[] FrozenAxes =
    [
        (RigidbodyConstraints.FreezePositionX, MotionAxes.LinearX),
        (RigidbodyConstraints.FreezePositionY, MotionAxes.LinearY),
        (RigidbodyConstraints.FreezePositionZ, MotionAxes.LinearZ),
        (RigidbodyConstraints.FreezeRotationX, MotionAxes.AngularX),
        (RigidbodyConstraints.FreezeRotationY, MotionAxes.AngularY),
        (RigidbodyConstraints.FreezeRotationZ, MotionAxes.AngularZ),
    ];

    private const MotionAxes AngularAxes = MotionAxes.AngularX | MotionAxes.AngularY | MotionAxes.AngularZ;

    private Vector3 pendingImpulse;
    private Vector3 pendingVelocityChange;
    private Vector3 pendingAngularImpulse;
    private Vector3 pendingAngularVelocityChange;
    private bool hasForces;

    private bool hasMovePosition;
    private Vector3 movePosition;
    private bool hasMoveRotation;
    private Quaternion moveRotation;

    private bool restoreVelocity;
    private Vector3 savedVelocity;
    private Vector3 savedAngularVelocity;
    private Vector3 moveVelocity;
    private Vector3 moveAngularVelocity;
    private (float Linear, float Angular) damping = (-1f, -1f);

    public PhysicsBody(PhysicsWorld world, RigidBody jitter, Rigidbody? rigidbody, Transform transform)
    {
        World = world;
        Jitter = jitter;
        Rigidbody = rigidbody;
        Transform = transform;
        Id = ++nextId;
        jitter.Tag = this;
    }

    public int Id { get; }

    public PhysicsWorld World { get; }

    public RigidBody Jitter { get; }

    /// <summary>The rigidbody that owns the body; null for a static collider's body.</summary>
    public Rigidbody? Rigidbody { get; }

    /// <summary>The transform whose pose the body has (the rigidbody's, or the static collider's).</summary>
    public Transform Transform { get; }

    public List<Collider> Colliders { get; } = new(1);

    /// <summary>Where the Jitter body's origin sits in the transform's rotated frame.</summary>
    public Vector3 CenterOfMass { get; set; }

    /// <summary>The transform pose last pushed to or written from the body, to see when a script moved it.</summary>
    public Vector3 SyncedPosition { get; private set; }

    /// <summary>The transform's change count when a static body last followed it.</summary>
    public int FollowedChange { get; set; }

    public Quaternion SyncedRotation { get; private set; }

    public bool Dirty { get; set; }

    public int ListIndex { get; set; } = -1;

    /// <summary>The velocity the body had going into the last step, for the relative velocity of its contacts.</summary>
    public Vector3 PreStepVelocity { get; private set; }

    public bool IsDynamic => Jitter.MotionType == MotionType.Dynamic;

    public bool IsStatic => Rigidbody is null;

    public bool IsSleeping => !Jitter.IsActive;

    public Vector3 Velocity
    {
        get => Jitter.MotionType == MotionType.Static ? Vector3.Zero : PhysicsMath.ToV(Jitter.Velocity);
        set
        {
            if (Jitter.MotionType != MotionType.Static)
            {
                Jitter.Velocity = PhysicsMath.ToJ(value);
            }
        }
    }

    public Vector3 AngularVelocity
    {
        get => Jitter.MotionType == MotionType.Static ? Vector3.Zero : PhysicsMath.ToV(Jitter.AngularVelocity);
        set
        {
            if (Jitter.MotionType != MotionType.Static)
            {
                Jitter.AngularVelocity = PhysicsMath.ToJ(value);
            }
        }
    }

    public void Sleep() => Jitter.SetActivationState(false);

    public void WakeUp() => Jitter.SetActivationState(true);

    /// <summary>Puts the Jitter body where the transform is, now.</summary>
    public void Teleport()
    {
        var t = Transform;
        SetPose(t.position, t.rotation);
    }

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Place(position + Vector3.Transform(CenterOfMass, rotation), rotation);
        SyncedPosition = position;
        SyncedRotation = rotation;
    }

    public void AddForce(Vector3 force, ForceMode mode) => Accumulate(ref pendingImpulse, ref pendingVelocityChange, force, mode);

    public void AddTorque(Vector3 torque, ForceMode mode) => Accumulate(ref pendingAngularImpulse, ref pendingAngularVelocityChange, torque, mode);

    public void MovePosition(Vector3 position)
    {
        movePosition = position;
        hasMovePosition = true;
    }

    public void MoveRotation(Quaternion rotation)
    {
        moveRotation = rotation;
        hasMoveRotation = true;
    }

    /// <summary>Copies the rigidbody's settings that need no rebuild onto the Jitter body.</summary>
    public void ApplySettings()
    {
        var rb = Rigidbody;
        if (rb is null)
        {
            return;
        }

        Jitter.AffectedByGravity = rb.useGravity;
        Jitter.EnableCcd = rb.collisionDetectionMode != CollisionDetectionMode.Discrete;
        Jitter.AllowedMotion = IsDynamic ? AllowedMotion(rb.constraints) : MotionAxes.All;

        // The threshold is an energy per kilogram; Jitter wants speeds. Zero can never be undercut: no sleep.
        float speed = MathF.Sqrt(20f * rb.sleepThreshold);
        Jitter.DeactivationThreshold = (speed, speed);
    }

    /// <summary>Before a step: follows a moved transform, turns Move calls and forces into velocities.</summary>
    public void BeforeStep(float dt)
    {
        var rb = Rigidbody!;
        var t = Transform;
        var position = t.position;
        var rotation = t.rotation;
        if (position != SyncedPosition || rotation != SyncedRotation)
        {
            SetPose(position, rotation);
        }

        var targetRotation = hasMoveRotation ? moveRotation : rotation;
        var velocityForMove = hasMovePosition
            ? (movePosition + Vector3.Transform(CenterOfMass, targetRotation) - PhysicsMath.ToV(Jitter.Position)) / dt
            : Vector3.Zero;
        var spinForMove = hasMoveRotation ? SpinBetween(PhysicsMath.ToQ(Jitter.Orientation), moveRotation, dt) : Vector3.Zero;

        if (!IsDynamic)
        {
            // A kinematic body moves only as it is told, at the speed that gets it there in one step
            // (a velocity wakes it for the coming step if it slept).
            Jitter.Velocity = PhysicsMath.ToJ(velocityForMove);
            Jitter.AngularVelocity = PhysicsMath.ToJ(spinForMove);
            PreStepVelocity = velocityForMove;
            ClearForces();
            return;
        }

        if (hasForces)
        {
            var dv = (pendingImpulse / rb.mass) + pendingVelocityChange;
            var dw = WorldInverseInertia(pendingAngularImpulse) + pendingAngularVelocityChange;
            if (dv != Vector3.Zero)
            {
                Jitter.Velocity = PhysicsMath.ToJ(PhysicsMath.ToV(Jitter.Velocity) + dv);
            }

            if (dw != Vector3.Zero)
            {
                Jitter.AngularVelocity = PhysicsMath.ToJ(PhysicsMath.ToV(Jitter.AngularVelocity) + dw);
            }

            ClearForces();
        }

        if (hasMovePosition || hasMoveRotation)
        {
            // The move rides on top of the body's own velocity for this step, so the solver stops both at
            // what they hit; after the step only the body's own velocity stays.
            savedVelocity = PhysicsMath.ToV(Jitter.Velocity);
            savedAngularVelocity = PhysicsMath.ToV(Jitter.AngularVelocity);
            moveVelocity = hasMovePosition ? velocityForMove : Vector3.Zero;
            moveAngularVelocity = hasMoveRotation ? spinForMove : Vector3.Zero;
            Jitter.Velocity = PhysicsMath.ToJ(savedVelocity + moveVelocity);
            Jitter.AngularVelocity = PhysicsMath.ToJ(savedAngularVelocity + moveAngularVelocity);
            restoreVelocity = true;
        }

        // Drag slows by 1 / (1 + drag * dt) each step; Jitter takes the share lost.
        float linear = rb.drag * dt / (1f + (rb.drag * dt));
        float angular = rb.angularDrag * dt / (1f + (rb.angularDrag * dt));
        if (damping.Linear != linear || damping.Angular != angular)
        {
            damping = (linear, angular);
            Jitter.Damping = damping;
        }

        PreStepVelocity = PhysicsMath.ToV(Jitter.Velocity);
    }

    /// <summary>After a step: writes the pose back to the transform.</summary>
    public void AfterStep()
    {
        var rb = Rigidbody!;
        bool moved = hasMovePosition || hasMoveRotation;
        if (IsDynamic)
        {
            if (restoreVelocity)
            {
                Jitter.Velocity = PhysicsMath.ToJ(OwnAfterMove(PhysicsMath.ToV(Jitter.Velocity), savedVelocity, moveVelocity));
                Jitter.AngularVelocity = PhysicsMath.ToJ(OwnAfterMove(PhysicsMath.ToV(Jitter.AngularVelocity), savedAngularVelocity, moveAngularVelocity));
                restoreVelocity = false;
            }

            if (hasMoveRotation && (Jitter.AllowedMotion & AngularAxes) != AngularAxes)
            {
                // A frozen rotation stops what physics would turn, not a turn the body is told to make: the told
                // rotation is taken whole, about the body's origin.
                var turned = Quaternion.Normalize(moveRotation);
                var origin = PhysicsMath.ToV(Jitter.Position) - Vector3.Transform(CenterOfMass, PhysicsMath.ToQ(Jitter.Orientation));
                Place(origin + Vector3.Transform(CenterOfMass, turned), turned);
            }

            float maxSpin = rb.maxAngularVelocity;
            var spin = PhysicsMath.ToV(Jitter.AngularVelocity);
            if (spin.LengthSquared() > maxSpin * maxSpin)
            {
                Jitter.AngularVelocity = PhysicsMath.ToJ(spin * (maxSpin / spin.Length()));
            }

            if (Jitter.IsActive || moved)
            {
                WriteBack();
            }
        }
        else if (moved)
        {
            // Land exactly on the target, not where the integration rounded to.
            var t = Transform;
            var position = hasMovePosition ? movePosition : t.position;
            var rotation = hasMoveRotation ? moveRotation : t.rotation;
            t.SetPositionAndRotation(position, rotation);
            SetPose(t.position, t.rotation);
        }

        hasMovePosition = false;
        hasMoveRotation = false;
    }

    private void WriteBack()
    {
        var rotation = Quaternion.Normalize(PhysicsMath.ToQ(Jitter.Orientation));
        var position = PhysicsMath.ToV(Jitter.Position) - Vector3.Transform(CenterOfMass, rotation);
        var t = Transform;
        t.SetPositionAndRotation(position, rotation);
        SyncedPosition = t.position;
        SyncedRotation = t.rotation;
    }

    /// <summary>
    /// Gives the Jitter body a whole new pose. Each of Jitter's pose setters moves the body through the broad
    /// phase on its own (every shape out of the tree and back, its pairs found again); the orientation goes in
    /// raw, so the position's setter makes that move once, with both in place.
    /// </summary>
    private void Place(Vector3 origin, Quaternion rotation)
    {
        Jitter.Data.Orientation = PhysicsMath.ToJ(rotation);
        Jitter.Position = PhysicsMath.ToJ(origin);
    }

    private void ClearForces()
    {
        pendingImpulse = Vector3.Zero;
        pendingVelocityChange = Vector3.Zero;
        pendingAngularImpulse = Vector3.Zero;
        pendingAngularVelocityChange = Vector3.Zero;
        hasForces = false;
    }

    private Vector3 WorldInverseInertia(Vector3 angularImpulse)
    {
        if (angularImpulse == Vector3.Zero)
        {
            return Vector3.Zero;
        }

        var orientation = Jitter.Orientation;
        var inverse = Jitter.InverseInertia;
        var world = PhysicsMath.ToJ(angularImpulse);
        var local = JVector.ConjugatedTransform(world, orientation);
        var spunLocal = JVector.Transform(local, inverse);
        return PhysicsMath.ToV(JVector.Transform(spunLocal, orientation));
    }

    /// <summary>
    /// The body's own velocity after a step that carried it by <paramref name="move"/> on top of
    /// <paramref name="own"/>: what the step left, less the move. Whatever the step took back along the move
    /// (a wall it was driven into, friction from sliding it) is the move's loss, up to the whole move, and
    /// never the body's: else a body pushed into a wall would store the push as a rebound.
    /// </summary>
    private static Vector3 OwnAfterMove(Vector3 after, Vector3 own, Vector3 move)
    {
        var left = after - move;
        float moveSpeed = move.Length();
        if (moveSpeed < 1e-6f)
        {
            return left;
        }

        var along = move / moveSpeed;
        float back = Vector3.Dot(left - own, along);
        return back < 0f ? left - (along * MathF.Max(back, -moveSpeed)) : left;
    }

    private static Vector3 SpinBetween(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (delta.W < 0f)
        {
            delta = Quaternion.Negate(delta);
        }

        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sin = axis.Length();
        if (sin < 1e-7f)
        {
            return Vector3.Zero;
        }

        float angle = 2f * MathF.Atan2(sin, delta.W);
        return axis / sin * (angle / dt);
    }

    private static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        var allowed = MotionAxes.All;
        foreach (var (frozen, axis) in FrozenAxes)
        {
            if ((c & frozen) != 0)
            {
                allowed &= ~axis;
            }
        }

        return allowed;
    }

    /// <summary>
    /// Adds a push to what the next step applies: forces and accelerations act over one fixed step, impulses
    /// and velocity changes at once; forces and impulses go through the mass (or inertia), the others do not.
    /// </summary>
    private void Accumulate(ref Vector3 impulse, ref Vector3 velocityChange, Vector3 amount, ForceMode mode)
    {
        switch (mode)
        {
            case ForceMode.Force:
                impulse += amount * Time.fixedDeltaTime;
                break;
            case ForceMode.Acceleration:
                velocityChange += amount * Time.fixedDeltaTime;
                break;
            case ForceMode.Impulse:
                impulse += amount;
                break;
            default:
                velocityChange += amount;
                break;
        }

        hasForces = true;
    }
}
