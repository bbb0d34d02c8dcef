using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Brakkel.Engine;

/// <summary>
/// Finds what each trigger overlaps after a step (Jitter's solver never sees triggers) and queues the
/// overlapping pairs' enter, stay and exit callbacks.
/// </summary>
internal sealed class TriggerPass(PairPool pool, CollisionFilter filter)
{
    private readonly List<IDynamicTreeProxy> candidates = new();

    public PairTable Pairs { get; } = new(pool, triggers: true);

    public void Run(DynamicTree tree, List<Collider> colliders, int stamp, PhysicsCallbacks callbacks)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var trigger = colliders[i];
            if (trigger.isTrigger && trigger.body is not null && trigger.shapes.Count > 0)
            {
                FindOverlaps(tree, trigger, stamp);
            }
        }

        candidates.Clear();
        Pairs.QueueCallbacks(stamp, keepSleeping: false, callbacks);
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        if (bodyA is null || bodyB is null)
        {
            return false;
        }

        var orientationA = bodyA.Orientation;
        var orientationB = bodyB.Orientation;
        var positionA = bodyA.Position;
        var positionB = bodyB.Position;
        return NarrowPhase.Overlap(in a, in b, in orientationA, in orientationB, in positionA, in positionB);
    }

    private void FindOverlaps(DynamicTree tree, Collider trigger, int stamp)
    {
        bool triggerMoves = !trigger.body!.IsStatic || trigger.movedByTransform;
        foreach (var shape in trigger.shapes)
        {
            var box = shape.WorldBoundingBox;
            candidates.Clear();
            tree.Query(candidates, in box);
            foreach (var candidate in candidates)
            {
                if (candidate is not IColliderShape { Owner: var other } || other == trigger || other.body is null)
                {
                    continue;
                }

                // Trigger pairs are found once, from the trigger with the lower id.
                if (other.isTrigger && other.InstanceId < trigger.InstanceId)
                {
                    continue;
                }

                bool sameBody = other.body == trigger.body && !trigger.body.IsStatic;
                if (sameBody || !(triggerMoves || !other.body.IsStatic || other.movedByTransform))
                {
                    continue;
                }

                if (!filter.MayMeet(trigger, other))
                {
                    continue;
                }

                long key = CollisionFilter.PairKey(trigger, other);
                if (Pairs.TryGet(key, out var known) && known.Stamp == stamp)
                {
                    continue;
                }

                if (Overlaps(shape, (RigidBodyShape)candidate))
                {
                    known ??= Pairs.Add(trigger, other, key);
                    known.Stamp = stamp;
                }
            }
        }
    }
}
