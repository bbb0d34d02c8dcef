using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Brakkel.Engine;

/// <summary>Holds two bodies (or a body and the world) in the pose they had when the joint was made.</summary>
public sealed class FixedJoint : Joint
{
    private WeldJoint? weld;

    internal override Jitter2.Dynamics.Constraints.Joint CreateConstraint(World world, RigidBody own, RigidBody other, Vector3 worldAnchor, Vector3 worldAxis)
    {
        weld = new WeldJoint(world, own, other, PhysicsMath.ToJ(worldAnchor));
        return weld;
    }

    internal override (JVector Linear, JVector Angular) ReadImpulses()
        => weld is null ? (JVector.Zero, JVector.Zero) : (weld.BallSocket.Impulse, weld.FixedAngle.Impulse);
}
