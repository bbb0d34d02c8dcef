using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Brakkel.Engine;

/// <summary>
/// Ties the body on this object to <see cref="connectedBody"/>, or to the world when that is null. A joint whose
/// force passes <see cref="breakForce"/> (or torque <see cref="breakTorque"/>) breaks: the object's behaviours get
/// <c>OnJointBreak</c> and the joint component is removed. Jointed bodies do not collide unless
/// <see cref="enableCollision"/> is set.
/// </summary>
[RequireComponent(typeof(Rigidbody))]
public abstract class Joint : Component
{
    [SerializeField]
    private Rigidbody? connectedBodyValue;

    [SerializeField]
    private Vector3 anchorValue;

    [SerializeField]
    private Vector3 axisValue = Vector3.UnitX;

    [SerializeField]
    private Vector3 connectedAnchorValue;

    [SerializeField]
    private bool autoConfigureConnectedAnchorValue = true;

    [SerializeField]
    private float breakForceValue = float.PositiveInfinity;

    [SerializeField]
    private float breakTorqueValue = float.PositiveInfinity;

    [SerializeField]
    private bool enableCollisionValue;

    /// <summary>The Jitter joint while both bodies are in the world.</summary>
    internal Jitter2.Dynamics.Constraints.Joint? constraint;

    internal PhysicsBody? ownBody;
    internal PhysicsBody? otherBody;
    internal bool broken;
    private Vector3 currentForceValue;
    private Vector3 currentTorqueValue;
    private float peakForce;
    private float peakTorque;

    /// <summary>The other body; null ties the joint to the world.</summary>
    public Rigidbody? connectedBody
    {
        get => connectedBodyValue;
        set
        {
            connectedBodyValue = value;
            Reconnect();
        }
    }

    /// <summary>Where the joint sits, in this object's local space.</summary>
    public Vector3 anchor
    {
        get => anchorValue;
        set
        {
            anchorValue = value;
            Reconnect();
        }
    }

    /// <summary>The joint's main axis in this object's local space (the turning axis of a hinge).</summary>
    public Vector3 axis
    {
        get => axisValue;
        set
        {
            axisValue = value;
            Reconnect();
        }
    }

    /// <summary>Kept for scripts that set it; the joint holds the bodies where they were when it was made.</summary>
    public Vector3 connectedAnchor
    {
        get => connectedAnchorValue;
        set => connectedAnchorValue = value;
    }

    public bool autoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchorValue;
        set => autoConfigureConnectedAnchorValue = value;
    }

    /// <summary>The force in newtons above which the joint breaks (infinity: never).</summary>
    public float breakForce
    {
        get => breakForceValue;
        set => breakForceValue = float.IsNaN(value) ? breakForceValue : MathF.Max(value, 0f);
    }

    /// <summary>The torque in newton-metres above which the joint breaks (infinity: never).</summary>
    public float breakTorque
    {
        get => breakTorqueValue;
        set => breakTorqueValue = float.IsNaN(value) ? breakTorqueValue : MathF.Max(value, 0f);
    }

    public bool enableCollision
    {
        get => enableCollisionValue;
        set
        {
            enableCollisionValue = value;
            Reconnect();
        }
    }

    /// <summary>The largest force the joint held its bodies with in the last step.</summary>
    public Vector3 currentForce => currentForceValue;

    public Vector3 currentTorque => currentTorqueValue;

    /// <summary>Makes the Jitter joint between two bodies, anchored and turned as the component says.</summary>
    internal abstract Jitter2.Dynamics.Constraints.Joint CreateConstraint(World world, RigidBody own, RigidBody other, Vector3 worldAnchor, Vector3 worldAxis);

    /// <summary>The impulses the joint's linear and angular parts applied in the last substep.</summary>
    internal abstract (JVector Linear, JVector Angular) ReadImpulses();

    /// <summary>Takes one substep's force and torque; the step keeps the largest.</summary>
    internal void Sample(Vector3 force, Vector3 torque)
    {
        float f = force.LengthSquared();
        float t = torque.LengthSquared();
        if (f >= peakForce)
        {
            peakForce = f;
            currentForceValue = force;
        }

        if (t >= peakTorque)
        {
            peakTorque = t;
            currentTorqueValue = torque;
        }
    }

    /// <summary>The step's largest force and torque magnitudes; the next step starts afresh.</summary>
    internal (float Force, float Torque) EndStep()
    {
        var result = (MathF.Sqrt(peakForce), MathF.Sqrt(peakTorque));
        peakForce = 0f;
        peakTorque = 0f;
        return result;
    }

    internal override void OnEngineEnable()
    {
        broken = false;
        PhysicsWorld.Current.AddJoint(this);
    }

    internal override void OnEngineDisable() => PhysicsWorld.Existing?.RemoveJoint(this);

    private void Reconnect()
    {
        if (enabledState)
        {
            PhysicsWorld.Existing?.ReconnectJoint(this);
        }
    }
}
