/*
 * Supplies the Jitter hinge that JointSet asks for once the bodies are ready, and the impulses it
 * samples each substep. The limits live in serialized fields that outlast any one hinge. Creation
 * reads them, and later edits go straight onto the live hinge without a rebuild, so its angle
 * keeps the same zero.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Brakkel.Engine;

/// <summary>Lets two bodies (or a body and the world) turn about <see cref="Joint.axis"/> through the anchor, within optional limits.</summary>
public sealed class HingeJoint : Joint
{
    [SerializeField]
    private bool useLimitsValue;

    [SerializeField]
    private JointLimits limitsValue;

    /// <summary>
    /// Stays set after a disconnect, so check the base class's constraint, which JointSet nulls,
    /// before touching it.
    /// </summary>
    private Jitter2.Dynamics.Constraints.HingeJoint? hinge;

    public bool useLimits
    {
        get => useLimitsValue;
        set
        {
            useLimitsValue = value;
            ApplyLimits();
        }
    }

    public JointLimits limits
    {
        get => limitsValue;
        set
        {
            limitsValue = value;
            ApplyLimits();
        }
    }

    /// <summary>How far the hinge has turned from where it was made, in degrees.</summary>
    public float angle => constraint is not null && hinge is { HingeAngle.IsValid: true } h ? h.HingeAngle.Angle.Degree : 0f;

    internal override Jitter2.Dynamics.Constraints.Joint CreateConstraint(World world, RigidBody own, RigidBody other, Vector3 worldAnchor, Vector3 worldAxis)
    {
        hinge = new Jitter2.Dynamics.Constraints.HingeJoint(world, own, other, PhysicsMath.ToJ(worldAnchor), PhysicsMath.ToJ(worldAxis), Limit(), JointDrive.None);
        return hinge;
    }

    internal override (JVector Linear, JVector Angular) ReadImpulses()
        => hinge is null ? (JVector.Zero, JVector.Zero) : (hinge.BallSocket.Impulse, hinge.HingeAngle.Impulse);

    /// <summary>
    /// Min -30 and max 45 allow 75 degrees of travel; with useLimits off those angles are kept but
    /// not applied.
    /// </summary>
    private AngularLimit Limit() => useLimitsValue ? AngularLimit.FromDegree(limitsValue.min, limitsValue.max) : AngularLimit.Full;

    private void ApplyLimits()
    {
        // With no live hinge the edit still counts, since CreateConstraint calls Limit() when the
        // joint is next made.
        if (constraint is not null && hinge is { HingeAngle.IsValid: true } h)
        {
            h.HingeAngle.Limit = Limit();
        }
    }
}
