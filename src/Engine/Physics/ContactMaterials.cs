using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Brakkel.Engine;

/// <summary>
/// Friction and bounciness of contacts. Jitter gives a new contact the larger of its two bodies' values; while
/// any bound collider has a material, every contact Jitter finds first sets both bodies to the pair's combined
/// values, so the contact takes those instead. Before the next step the bodies a contact changed take their own
/// values back; the rest still have them, unless a material was edited or swapped, when every body takes them.
/// </summary>
internal sealed class ContactMaterials : INarrowPhaseFilter
{
    // Bodies a contact gave combined values since they last took their own (a body may be listed more than once).
    private readonly List<RigidBody> combined = new();

    // Jitter's own filter (it smooths contacts on mesh edges) runs first.
    private INarrowPhaseFilter? edgeFilter;
    private int materialColliders;
    private int seenEdits = -1;
    private bool swapped;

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

    /// <summary>A bound collider was given another material: every body takes its own values before the next step.</summary>
    public void Swapped(bool had, bool has)
    {
        Changed(had, has);
        swapped = true;
    }

    /// <summary>
    /// Gives the bodies that a contact set to combined values their own again, or every body when a material's
    /// values may have changed since the last time; bodies that left the world are passed over.
    /// </summary>
    public void RestoreOwn(List<PhysicsBody> staticBodies, List<PhysicsBody> bodies)
    {
        int edits = PhysicMaterial.Edits;
        if (swapped || edits != seenEdits)
        {
            swapped = false;
            seenEdits = edits;
            combined.Clear();
            ApplyOwnToAll(staticBodies);
            ApplyOwnToAll(bodies);
            return;
        }

        for (int i = 0; i < combined.Count; i++)
        {
            if (combined[i].Tag is PhysicsBody { ListIndex: >= 0 } body)
            {
                ApplyOwn(body);
            }
        }

        combined.Clear();
    }

    /// <summary>The world lets go of its bodies.</summary>
    public void Clear() => combined.Clear();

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
                Combine(shapeA.RigidBody, friction, bounce);
                Combine(shapeB.RigidBody, friction, bounce);
            }
        }

        return true;
    }

    private static void ApplyOwnToAll(List<PhysicsBody> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Colliders.Count > 0)
            {
                ApplyOwn(list[i]);
            }
        }
    }

    private void Combine(RigidBody body, float friction, float bounce)
    {
        if (body.Friction != friction || body.Restitution != bounce)
        {
            combined.Add(body);
            Set(body, friction, bounce);
        }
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
