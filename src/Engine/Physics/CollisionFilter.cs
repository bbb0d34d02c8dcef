using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Brakkel.Engine;

/// <summary>
/// Which colliders may push each other: the layer matrix, pairs told to ignore each other, and bodies that a
/// joint ties together without collision. Jitter asks it for every pair its broad phase finds.
/// </summary>
internal sealed class CollisionFilter : IBroadPhaseFilter
{
    private readonly int[] layerMasks = CreateLayerMasks();
    private readonly HashSet<long> ignoredPairs = new();

    // How many joints without collision tie each pair of bodies.
    private readonly Dictionary<long, int> tiedBodies = new();

    /// <summary>One key for an unordered pair of colliders.</summary>
    public static long PairKey(Collider a, Collider b) => Key(a.InstanceId, b.InstanceId);

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore)
    {
        if (layer1 is < 0 or > 31 || layer2 is < 0 or > 31)
        {
            Debug.LogError($"Layers must be between 0 and 31, not {layer1} and {layer2}.");
            return;
        }

        if (ignore)
        {
            layerMasks[layer1] &= ~(1 << layer2);
            layerMasks[layer2] &= ~(1 << layer1);
        }
        else
        {
            layerMasks[layer1] |= 1 << layer2;
            layerMasks[layer2] |= 1 << layer1;
        }
    }

    public bool LayersCollide(int layer1, int layer2)
        => layer1 is >= 0 and <= 31 && layer2 is >= 0 and <= 31 && (layerMasks[layer1] & (1 << layer2)) != 0;

    public void IgnoreCollision(Collider a, Collider b, bool ignore)
    {
        long key = PairKey(a, b);
        if (ignore)
        {
            ignoredPairs.Add(key);
        }
        else
        {
            ignoredPairs.Remove(key);
        }
    }

    public bool IsIgnored(Collider a, Collider b) => ignoredPairs.Count > 0 && ignoredPairs.Contains(PairKey(a, b));

    /// <summary>Whether the layers and the ignore list let two colliders meet (triggers included).</summary>
    public bool MayMeet(Collider a, Collider b) => LayersCollide(a.gameObject.layer, b.gameObject.layer) && !IsIgnored(a, b);

    /// <summary>A joint that does not let its bodies collide now ties them.</summary>
    public void Tie(PhysicsBody a, PhysicsBody b)
    {
        long key = BodyKey(a, b);
        tiedBodies[key] = tiedBodies.TryGetValue(key, out int n) ? n + 1 : 1;
    }

    public void Untie(PhysicsBody a, PhysicsBody b)
    {
        long key = BodyKey(a, b);
        if (tiedBodies.TryGetValue(key, out int n))
        {
            if (n <= 1)
            {
                tiedBodies.Remove(key);
            }
            else
            {
                tiedBodies[key] = n - 1;
            }
        }
    }

    /// <summary>Whether two solid colliders push each other (the solver's filter; triggers have their own pass).</summary>
    public bool ShouldCollide(Collider a, Collider b)
    {
        if (a.isTrigger || b.isTrigger)
        {
            return false;
        }

        var ba = a.body;
        var bb = b.body;
        if (ba is null || bb is null || ba == bb || (!ba.IsDynamic && !bb.IsDynamic))
        {
            return false;
        }

        if (ba.Rigidbody is { detectCollisions: false } || bb.Rigidbody is { detectCollisions: false })
        {
            return false;
        }

        if (!MayMeet(a, b))
        {
            return false;
        }

        return tiedBodies.Count == 0 || !tiedBodies.ContainsKey(BodyKey(ba, bb));
    }

    /// <summary>
    /// Whether Jitter's tree keeps a pair of overlapping shapes at all. Shapes of one body never meet, nor do two
    /// static shapes (a track's triangles overlap their neighbours by thousands), nor a trigger's with anything
    /// (the trigger pass finds its overlaps in the tree itself; a car's triggers lie on the road's triangles):
    /// keeping them would only have every step walk pairs that can never push, and every move of a body find
    /// them again. A body's motion type is set before its shapes are added, and changing it, or a collider's
    /// trigger flag, builds them again, so the answer holds for as long as the pair is kept.
    /// </summary>
    public static bool MayPair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape { RigidBody: { } a } || proxyB is not RigidBodyShape { RigidBody: { } b })
        {
            return true;
        }

        return a != b && (a.MotionType != MotionType.Static || b.MotionType != MotionType.Static)
            && !(proxyA is IColliderShape { Owner.isTrigger: true }) && !(proxyB is IColliderShape { Owner.isTrigger: true });
    }

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        => proxyA is not IColliderShape a || proxyB is not IColliderShape b || ShouldCollide(a.Owner, b.Owner);

    private static long BodyKey(PhysicsBody a, PhysicsBody b) => Key(a.Id, b.Id);

    private static long Key(int x, int y) => x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;

    private static int[] CreateLayerMasks()
    {
        var masks = new int[32];
        Array.Fill(masks, ~0);
        return masks;
    }
}
