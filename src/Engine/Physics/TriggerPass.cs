using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Brakkel.Engine;

/// <summary>
/// Finds what each trigger overlaps after a step (Jitter's solver never sees triggers) and queues the
/// overlapping pairs' enter, stay and exit callbacks. Only what can have moved looks for overlaps: colliders on
/// a rigidbody's body, and static colliders whose pose or shape changed since the last pass. A pair of static
/// colliders that both stood still keeps what it was, since nothing about it changed.
/// </summary>
internal sealed class TriggerPass
{
    private readonly CollisionFilter filter;
    private readonly List<IDynamicTreeProxy> candidates = new();

    // Pairs that begin this step, put in the order of the triggers in the world's list before they are added, so
    // that their enter callbacks keep one order whatever the tree's.
    private readonly List<(Collider Trigger, Collider Other, long Key)> beginning = new();
    private readonly Comparison<(Collider Trigger, Collider Other, long Key)> byListOrder = ByListOrder;
    private readonly Predicate<PhysicsPair> stoodStill;

    public TriggerPass(PairPool pool, CollisionFilter filter)
    {
        this.filter = filter;
        Pairs = new PairTable(pool, triggers: true);
        stoodStill = StoodStill;
    }

    public PairTable Pairs { get; }

    /// <summary>Looks for overlaps from the moving colliders; <paramref name="changedStatics"/> is emptied.</summary>
    public void Run(DynamicTree tree, List<PhysicsBody> bodies, List<Collider> changedStatics, int stamp, PhysicsCallbacks callbacks)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var moving = bodies[i].Colliders;
            for (int j = 0; j < moving.Count; j++)
            {
                FindOverlaps(tree, moving[j], stamp);
            }
        }

        for (int i = 0; i < changedStatics.Count; i++)
        {
            var c = changedStatics[i];
            if (c.registered && c.body is { IsStatic: true })
            {
                FindOverlaps(tree, c, stamp);
            }
        }

        candidates.Clear();
        if (beginning.Count > 0)
        {
            beginning.Sort(byListOrder);
            foreach (var (trigger, other, key) in beginning)
            {
                Pairs.Add(trigger, other, key).Stamp = stamp;
            }

            beginning.Clear();
        }

        Pairs.Keep(stamp, stoodStill);
        for (int i = 0; i < changedStatics.Count; i++)
        {
            changedStatics[i].changedForTriggers = false;
        }

        changedStatics.Clear();
        Pairs.QueueCallbacks(stamp, keepSleeping: false, callbacks);
    }

    /// <summary>Whether the collider looks for overlaps in this pass.</summary>
    private static bool Looks(Collider c) => c.body is not null && (!c.body.IsStatic || c.changedForTriggers);

    /// <summary>Whether the pair could only have been seen from a static collider that did not look this pass.</summary>
    private bool StoodStill(PhysicsPair pair) => !Looks(pair.A) && !Looks(pair.B) && filter.MayMeet(pair.A, pair.B);

    private static int ByListOrder((Collider Trigger, Collider Other, long Key) x, (Collider Trigger, Collider Other, long Key) y)
    {
        int order = ((IListIndexed)x.Trigger).ListIndex.CompareTo(((IListIndexed)y.Trigger).ListIndex);
        return order != 0 ? order : ((IListIndexed)x.Other).ListIndex.CompareTo(((IListIndexed)y.Other).ListIndex);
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

    private bool Beginning(long key)
    {
        foreach (var pair in beginning)
        {
            if (pair.Key == key)
            {
                return true;
            }
        }

        return false;
    }

    private void FindOverlaps(DynamicTree tree, Collider looker, int stamp)
    {
        var body = looker.body!;
        bool lookerMoves = !body.IsStatic || looker.movedByTransform;
        foreach (var shape in looker.shapes)
        {
            var box = shape.WorldBoundingBox;
            candidates.Clear();
            tree.Query(candidates, in box);
            foreach (var candidate in candidates)
            {
                if (candidate is not IColliderShape { Owner: var other } || other == looker || other.body is null || !(looker.isTrigger || other.isTrigger))
                {
                    continue;
                }

                // A pair of two lookers is found once, from the one with the lower id.
                if (Looks(other) && other.InstanceId < looker.InstanceId)
                {
                    continue;
                }

                // Two static colliders that were never moved by their transforms never meet; nor do a body's own.
                bool sameBody = other.body == body && !body.IsStatic;
                if (sameBody || !(lookerMoves || !other.body.IsStatic || other.movedByTransform))
                {
                    continue;
                }

                // The trigger of the pair: a trigger pair's is the one with the lower id.
                bool lookerIsTrigger = looker.isTrigger && (!other.isTrigger || looker.InstanceId < other.InstanceId);
                var trigger = lookerIsTrigger ? looker : other;
                var rest = lookerIsTrigger ? other : looker;
                if (!filter.MayMeet(trigger, rest))
                {
                    continue;
                }

                long key = CollisionFilter.PairKey(trigger, rest);
                bool known = Pairs.TryGet(key, out var pair);
                if ((known && pair!.Stamp == stamp) || (!known && Beginning(key)))
                {
                    continue;
                }

                var otherShape = (RigidBodyShape)candidate;
                if (lookerIsTrigger ? Overlaps(shape, otherShape) : Overlaps(otherShape, shape))
                {
                    if (known)
                    {
                        pair!.Stamp = stamp;
                    }
                    else
                    {
                        beginning.Add((trigger, rest, key));
                    }
                }
            }
        }
    }
}
