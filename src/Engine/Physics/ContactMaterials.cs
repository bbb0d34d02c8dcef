using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Brakkel.Engine;

/// <summary>
/// Friction and bounciness of contacts. Jitter gives a new contact the larger of its two bodies' values; while
/// any bound collider has a material, every contact Jitter finds first sets both bodies to the pair's combined
/// values, so the contact takes those instead.
/// </summary>
internal sealed class ContactMaterials : INarrowPhaseFilter
{
    // Jitter's own filter (it smooths contacts on mesh edges) runs first.
    private INarrowPhaseFilter? edgeFilter;
    private int materialColliders;

    /// <summary>Takes over the world's contact filter, keeping the one it had in front.</summary>
    public void Attach(Jitter2.World jitter)
    {
        edgeFilter = jitter.NarrowPhaseFilter;
        jitter.NarrowPhaseFilter = this;
    }

    /// <summary>A bound collider was given or lost its material (or came into or left the world with one).</summary>
    public void Changed(bool had, bool has)
    {
        materialColliders += (has ? 1 : 0) - (had ? 1 : 0);
    }

    /// <summary>Without pairs to combine, a body has its first solid collider's friction and bounciness.</summary>
    public static void ApplyOwn(PhysicsBody body)
    {
        float friction = PhysicMaterial.DefaultFriction;
        float bounce = 0f;
        foreach (var c in body.Colliders)
        {
            if (!c.isTrigger)
            {
                if (c.sharedMaterial is { } m)
                {
                    friction = m.dynamicFriction;
                    bounce = m.bounciness;
                }

                break;
            }
        }

        Set(body.Jitter, friction, bounce);
    }

    bool INarrowPhaseFilter.Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (edgeFilter is not null && !edgeFilter.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration))
        {
            return false;
        }

        if (materialColliders > 0 && shapeA is IColliderShape a && shapeB is IColliderShape b)
        {
            var m1 = a.Owner.sharedMaterial;
            var m2 = b.Owner.sharedMaterial;
            if (m1 is not null || m2 is not null)
            {
                float friction = PhysicMaterial.Combine(m1?.dynamicFriction ?? PhysicMaterial.DefaultFriction, m2?.dynamicFriction ?? PhysicMaterial.DefaultFriction, m1?.frictionCombine ?? default, m2?.frictionCombine ?? default);
                float bounce = PhysicMaterial.Combine(m1?.bounciness ?? 0f, m2?.bounciness ?? 0f, m1?.bounceCombine ?? default, m2?.bounceCombine ?? default);
                Set(shapeA.RigidBody, friction, bounce);
                Set(shapeB.RigidBody, friction, bounce);
            }
        }

        return true;
    }

    private static void Set(RigidBody body, float friction, float bounce)
    {
        if (body.Friction != friction)
        {
            body.Friction = friction;
        }

        if (body.Restitution != bounce)
        {
            body.Restitution = bounce;
        }
    }
}
