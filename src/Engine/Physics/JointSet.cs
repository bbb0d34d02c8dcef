using System.Numerics;
using Jitter2;

namespace Brakkel.Engine;

/// <summary>The world's joints: made once both bodies are in, sampled every substep, broken past their limits.</summary>
internal sealed class JointSet(CollisionFilter filter)
{
    private readonly List<Joint> joints = new();
    private World? jitter;
    private World.WorldStep? afterSubstep;
    private bool pending;

    /// <summary>The length of one Jitter substep in the step under way.</summary>
    public float SubstepLength { get; set; }

    public void Attach(World world)
    {
        jitter = world;
        world.PostSubStep += afterSubstep ??= _ => Sample(SubstepLength);
    }

    public void Add(Joint joint)
    {
        if (!joints.Contains(joint))
        {
            joints.Add(joint);
        }

        pending = true;
    }

    public void Remove(Joint joint)
    {
        Disconnect(joint);
        joints.Remove(joint);
    }

    /// <summary>The joint's bodies or settings changed: it is made again before the next step.</summary>
    public void Reconnect(Joint joint)
    {
        Disconnect(joint);
        pending = true;
    }

    /// <summary>A body came into the world: waiting joints may connect to it at the next flush.</summary>
    public void Retry() => pending = true;

    /// <summary>Makes the joints that wait for their bodies, where both are in the world and built.</summary>
    public void ConnectWaiting()
    {
        if (!pending)
        {
            return;
        }

        pending = false;
        foreach (var joint in joints)
        {
            if (joint.constraint is not null || joint.broken || joint.IsDestroyed)
            {
                continue;
            }

            var own = joint.GetComponent<Rigidbody>()?.body;
            var connected = joint.connectedBody;
            var other = connected.IsAlive() ? connected!.body : null;
            if (own is null || own.Dirty || (connected.IsAlive() && (other is null || other.Dirty)))
            {
                // A body is not in the world yet; try again at the next flush.
                pending = true;
                continue;
            }

            if (own == other)
            {
                Debug.LogError($"{joint.name}: a joint cannot tie a body to itself.", joint);
                continue;
            }

            var t = joint.transform;
            var worldAnchor = t.TransformPoint(joint.anchor);
            var axis = joint.axis.LengthSquared() > 1e-12f ? Vector3.Normalize(t.TransformDirection(joint.axis)) : Vector3.UnitX;
            joint.constraint = joint.CreateConstraint(jitter!, own.Jitter, other?.Jitter ?? jitter!.NullBody, worldAnchor, axis);
            joint.ownBody = own;
            joint.otherBody = other;
            if (!joint.enableCollision && other is not null)
            {
                filter.Tie(own, other);
            }
        }
    }

    /// <summary>The body's joints come apart and wait to be made again (its anchors moved, or it left).</summary>
    public void DisconnectAllOf(PhysicsBody body)
    {
        foreach (var joint in joints)
        {
            if (joint.constraint is not null && (joint.ownBody == body || joint.otherBody == body))
            {
                Disconnect(joint);
                pending = true;
            }
        }
    }

    /// <summary>After the step: joints pushed past their break force or torque come apart and are queued to be told.</summary>
    public void Break(PhysicsCallbacks callbacks)
    {
        for (int i = 0; i < joints.Count; i++)
        {
            var joint = joints[i];
            if (joint.constraint is null)
            {
                continue;
            }

            var (f, t) = joint.EndStep();
            if (f > joint.breakForce || t > joint.breakTorque)
            {
                Disconnect(joint);
                joint.broken = true;
                callbacks.Queue(new PhysicsEvent(joint, f > joint.breakForce ? f : t));
            }
        }
    }

    /// <summary>The run's Jitter world is freed: joints let go of their constraints.</summary>
    public void Retire()
    {
        foreach (var joint in joints)
        {
            joint.constraint = null;
        }

        joints.Clear();
        jitter = null;
    }

    /// <summary>
    /// After each substep: the joints' impulses of that substep, kept at their largest. A blow is mostly
    /// absorbed in the first substep, so the last one alone would miss it.
    /// </summary>
    private void Sample(float substep)
    {
        for (int i = 0; i < joints.Count; i++)
        {
            var joint = joints[i];
            if (joint.constraint is not null)
            {
                var (linear, angular) = joint.ReadImpulses();
                joint.Sample(PhysicsMath.ToV(linear) / substep, PhysicsMath.ToV(angular) / substep);
            }
        }
    }

    private void Disconnect(Joint joint)
    {
        var constraint = joint.constraint;
        if (constraint is null)
        {
            return;
        }

        joint.constraint = null;
        if (constraint.Constraints.Count > 0 && constraint.Constraints[0].IsValid)
        {
            constraint.Remove();
        }

        if (!joint.enableCollision && joint.ownBody is not null && joint.otherBody is not null)
        {
            filter.Untie(joint.ownBody, joint.otherBody);
        }

        joint.ownBody = null;
        joint.otherBody = null;
    }
}
