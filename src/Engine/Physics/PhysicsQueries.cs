/*
 * Answers ray casts, sphere casts and overlap tests in two stages: the world's tree gathers shapes
 * by bounding box, then an exact test per shape decides. A query runs only if world.PrepareQuery
 * returns true. The casts over the world go through PrepareCast, which makes the direction a unit
 * vector, so that the lambda of a hit is also its distance, and stores the layer mask and trigger
 * choice that Accepts reads. Overlap stores the same two fields for the overlap tests. The scratch
 * lists and filter fields are shared, so one query must finish before the next starts.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Brakkel.Engine;

/// <summary>Ray casts, sphere casts and overlaps against the world's shapes.</summary>
internal sealed class PhysicsQueries(PhysicsWorld world)
{
    // Casts without an end still need a box to gather candidates in.
    private const float UnboundedCast = 100_000f;

    /// <summary>
    /// Scratch list for tree queries, cleared before and after use so that it keeps no hold on
    /// shapes between calls.
    /// </summary>
    private readonly List<IDynamicTreeProxy> candidates = new();
    private readonly List<RaycastHit> hitBuffer = new();
    private readonly List<Collider> overlapBuffer = new();
    private readonly HashSet<Collider> overlapSeen = new();
    /// <summary>
    /// The filters are created on first use and kept, so later casts allocate no delegates. They
    /// capture only this object, so values that differ per query have to reach them through fields.
    /// </summary>
    private DynamicTree.RayCastFilterPre? rayPre;
    private DynamicTree.RayCastFilterPost? rayPost;
    private DynamicTree.SweepCastFilterPre? sweepPre;
    private DynamicTree.SweepCastFilterPost? sweepPost;
    /// <summary>
    /// Set anew by PrepareCast or Overlap; Accepts would otherwise filter with the previous query's
    /// values.
    /// </summary>
    private int queryMask;
    private bool queryTriggers;

    /// <summary>
    /// The tree finds the nearest hit itself: rayPre drops a shape before its exact test, rayPost
    /// drops a result after it.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        if (!PrepareCast(origin, ref direction, maxDistance, layerMask, triggers))
        {
            return false;
        }

        rayPre ??= proxy => proxy is IColliderShape s && Accepts(s.Owner);
        // Drops a result with lambda 0 and no normal, which is how a ray that starts inside a
        // shape shows up.
        rayPost ??= result => result.Lambda > 0f || result.Normal != JVector.Zero;
        float limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!world.Tree.RayCast(PhysicsMath.ToJ(origin), PhysicsMath.ToJ(direction), limit, rayPre, rayPost, out var proxy, out var normal, out float lambda) || proxy is null)
        {
            return false;
        }

        // The direction has unit length by now, so origin (0,0,0), direction (0,0,5) and lambda 3
        // give the point (0,0,3) at distance 3.
        hit = MakeHit(proxy, origin + (direction * lambda), PhysicsMath.ToV(normal), lambda);
        return true;
    }

    /// <summary>Every collider the ray passes into, nearest first (one hit per collider).</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, List<RaycastHit> results)
    {
        results.Clear();
        if (!PrepareCast(origin, ref direction, maxDistance, layerMask, triggers))
        {
            return 0;
        }

        var o = PhysicsMath.ToJ(origin);
        var d = PhysicsMath.ToJ(direction);
        candidates.Clear();
        // This query takes a ray without a length, so maxDistance has to be checked per shape
        // below.
        world.Tree.Query(candidates, in o, in d);
        foreach (var proxy in candidates)
        {
            if (proxy is not IColliderShape s || !Accepts(s.Owner) || proxy is not RigidBodyShape shape)
            {
                continue;
            }

            if (shape.RayCast(in o, in d, out var normal, out float lambda) && lambda > 0f && lambda <= maxDistance)
            {
                Keep(results, MakeHit(proxy, origin + (direction * lambda), PhysicsMath.ToV(normal), lambda));
            }
        }

        candidates.Clear();
        // Candidates arrive in tree order, which says nothing about distance.
        SortByDistance(results);
        return results.Count;
    }

    /// <summary>
    /// The hit distance is how far the sphere's centre travels before contact, not the distance
    /// from the origin to the contact point.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        // Written as a negated test so that a NaN radius is refused along with zero and negative
        // ones.
        if (!(radius > 0f) || !PrepareCast(origin, ref direction, maxDistance, layerMask, triggers))
        {
            return false;
        }

        sweepPre ??= proxy => proxy is IColliderShape s && Accepts(s.Owner);

        // A sphere that starts inside a collider does not report it, as a ray does not.
        sweepPost ??= result => result.Lambda > 0f;
        var position = PhysicsMath.ToJ(origin);
        var dir = PhysicsMath.ToJ(direction);
        float limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!world.Tree.SweepCastSphere(radius, in position, in dir, limit, sweepPre, sweepPost, out var proxy, out _, out var pointB, out var normal, out float lambda) || proxy is null)
        {
            return false;
        }

        // The sphere is the first shape of the sweep, so pointB lies on the struck collider; the
        // normal is reversed to face the sphere.
        hit = MakeHit(proxy, PhysicsMath.ToV(pointB), -PhysicsMath.ToV(normal), lambda);
        return true;
    }

    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, List<RaycastHit> results)
    {
        results.Clear();
        if (!(radius > 0f) || !PrepareCast(origin, ref direction, maxDistance, layerMask, triggers))
        {
            return 0;
        }

        // An infinite reach times a zero direction component would be NaN and spoil the box, hence
        // the cap. Shapes whose boxes lie wholly beyond it are not gathered.
        float reach = MathF.Min(maxDistance, UnboundedCast);
        var end = origin + (direction * reach);
        // Encloses the sphere over its whole path: radius 1 from (0,0,0) along +X for 10 gives
        // (-1,-1,-1) to (11,1,1).
        var box = new JBoundingBox(PhysicsMath.ToJ(Vector3.Min(origin, end) - new Vector3(radius)), PhysicsMath.ToJ(Vector3.Max(origin, end) + new Vector3(radius)));
        candidates.Clear();
        world.Tree.Query(candidates, in box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var identity = JQuaternion.Identity;
        var position = PhysicsMath.ToJ(origin);
        var sweep = PhysicsMath.ToJ(direction);
        foreach (var proxy in candidates)
        {
            if (proxy is not IColliderShape s || !Accepts(s.Owner) || proxy is not RigidBodyShape shape)
            {
                continue;
            }

            // The sweep is given no limit, so hits past maxDistance, and those where the sphere
            // starts in contact, are dropped here.
            if (shape.Sweep(in sphere, in identity, in position, in sweep, out _, out var pointB, out var normal, out float lambda) && lambda > 0f && lambda <= maxDistance)
            {
                Keep(results, MakeHit(proxy, PhysicsMath.ToV(pointB), -PhysicsMath.ToV(normal), lambda));
            }
        }

        candidates.Clear();
        SortByDistance(results);
        return results.Count;
    }

    public int OverlapSphere(Vector3 position, float radius, int layerMask, QueryTriggerInteraction triggers, List<Collider> results)
    {
        results.Clear();
        if (!(radius > 0f) || !PhysicsMath.IsFinite(position) || !world.PrepareQuery())
        {
            return 0;
        }

        var sphere = SupportPrimitives.CreateSphere(radius);
        var box = new JBoundingBox(PhysicsMath.ToJ(position - new Vector3(radius)), PhysicsMath.ToJ(position + new Vector3(radius)));
        return Overlap(ref sphere, ref box, Quaternion.Identity, position, layerMask, triggers, results);
    }

    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask, QueryTriggerInteraction triggers, List<Collider> results)
    {
        results.Clear();
        // Negative extents count by their size, while a zero on one axis makes the query return
        // nothing.
        var half = Vector3.Abs(halfExtents);
        if (half.X <= 0f || half.Y <= 0f || half.Z <= 0f || !PhysicsMath.IsFinite(center) || !world.PrepareQuery())
        {
            return 0;
        }

        var shape = SupportPrimitives.CreateBox(PhysicsMath.ToJ(half));
        // The tree works with axis-aligned boxes, so the turned box needs wider bounds: half
        // extents of 0.5 turned 45 degrees about Y reach about 0.707 on X and Z.
        var bounds = Collider.TransformBox(PhysicsMath.Frame(center, orientation), Vector3.Zero, half);
        var box = new JBoundingBox(PhysicsMath.ToJ(bounds.min), PhysicsMath.ToJ(bounds.max));
        return Overlap(ref shape, ref box, Quaternion.Normalize(orientation), center, layerMask, triggers, results);
    }

    /// <summary>A ray against one collider's shapes.</summary>
    public bool RaycastCollider(Collider collider, Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        // No layer or trigger filter applies, because the caller has named the collider.
        if (!collider.registered || !world.PrepareQuery() || !(maxDistance > 0f))
        {
            return false;
        }

        float length = direction.Length();
        if (!(length > 1e-12f))
        {
            return false;
        }

        direction /= length;
        var o = PhysicsMath.ToJ(origin);
        var d = PhysicsMath.ToJ(direction);
        bool found = false;
        foreach (var shape in collider.shapes)
        {
            // The found flag is needed because hit.distance starts at 0, and no lambda above 0
            // would ever be nearer than that.
            if (shape.RayCast(in o, in d, out var normal, out float lambda) && lambda > 0f && lambda <= maxDistance && (!found || lambda < hit.distance))
            {
                hit = MakeHit(shape, origin + (direction * lambda), PhysicsMath.ToV(normal), lambda);
                found = true;
            }
        }

        return found;
    }

    /// <summary>
    /// The proxy must be an IColliderShape, or the cast throws. A normal of almost no length is
    /// passed on as it is, since normalizing it could give NaN.
    /// </summary>
    private static RaycastHit MakeHit(IDynamicTreeProxy proxy, Vector3 point, Vector3 normal, float distance)
    {
        var owner = ((IColliderShape)proxy).Owner;
        return new RaycastHit
        {
            point = point,
            normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : normal,
            distance = distance,
            collider = owner,
            triangleIndex = proxy is ColliderTriangleShape triangle ? triangle.Index : -1,
        };
    }

    /// <summary>Keeps the nearest hit per collider (a mesh reports many triangles).</summary>
    private static void Keep(List<RaycastHit> results, in RaycastHit hit)
    {
        for (int i = 0; i < results.Count; i++)
        {
            if (results[i].collider == hit.collider)
            {
                // Hits at 5 and then 3 on one collider leave the one at 3; an equal distance keeps
                // the first.
                if (hit.distance < results[i].distance)
                {
                    results[i] = hit;
                }

                return;
            }
        }

        results.Add(hit);
    }

    private static void SortByDistance(List<RaycastHit> results)
    {
        // Insertion sort: the lists are short and this needs no comparer.
        for (int i = 1; i < results.Count; i++)
        {
            var item = results[i];
            int j = i - 1;
            // The strict comparison leaves equal distances in their order. For 5, 2, 4 the passes
            // give 2, 5, 4 and then 2, 4, 5.
            while (j >= 0 && results[j].distance > item.distance)
            {
                results[j + 1] = results[j];
                j--;
            }

            results[j + 1] = item;
        }
    }

    /// <summary>
    /// Callers have already emptied results and called world.PrepareQuery. The box must enclose the
    /// support shape at its pose, since shapes outside it are never tested.
    /// </summary>
    private int Overlap<T>(ref T support, ref JBoundingBox box, Quaternion orientation, Vector3 position, int layerMask, QueryTriggerInteraction triggers, List<Collider> results)
        where T : ISupportMappable
    {
        queryMask = layerMask;
        queryTriggers = HitsTriggers(triggers);
        candidates.Clear();
        overlapSeen.Clear();
        world.Tree.Query(candidates, in box);
        var queryOrientation = PhysicsMath.ToJ(orientation);
        var queryPosition = PhysicsMath.ToJ(position);
        foreach (var proxy in candidates)
        {
            // A collider made of several shapes is reported once, and its remaining shapes skip
            // the exact test.
            if (proxy is not IColliderShape s || !Accepts(s.Owner) || proxy is not RigidBodyShape shape || overlapSeen.Contains(s.Owner))
            {
                continue;
            }

            var body = shape.RigidBody;
            if (body is null)
            {
                continue;
            }

            var bodyOrientation = body.Orientation;
            var bodyPosition = body.Position;
            if (NarrowPhase.Overlap(in support, in shape, in queryOrientation, in bodyOrientation, in queryPosition, in bodyPosition))
            {
                overlapSeen.Add(s.Owner);
                results.Add(s.Owner);
            }
        }

        candidates.Clear();
        overlapSeen.Clear();
        return results.Count;
    }

    private bool PrepareCast(Vector3 origin, ref Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        float length = direction.Length();
        // The negated comparisons also catch NaN. An infinite maxDistance passes, but an infinite
        // direction does not, as it cannot be normalized.
        if (!(length > 1e-12f) || !(maxDistance > 0f) || !PhysicsMath.IsFinite(origin) || !float.IsFinite(length))
        {
            return false;
        }

        // Changes the caller's own variable through ref, which is what lets the caller treat
        // lambda as a distance.
        direction /= length;
        queryMask = layerMask;
        queryTriggers = HitsTriggers(triggers);
        return world.PrepareQuery();
    }

    private bool HitsTriggers(QueryTriggerInteraction triggers) => triggers switch
    {
        QueryTriggerInteraction.Ignore => false,
        QueryTriggerInteraction.Collide => true,
        _ => world.QueriesHitTriggers,
    };

    /// <summary>
    /// Layer 3 tests bit 1 &lt;&lt; 3 = 8, so masks 8 and 9 accept it and mask 4 does not.
    /// </summary>
    private bool Accepts(Collider c)
        => c.registered && (queryTriggers || !c.isTrigger) && (queryMask & (1 << c.gameObject.layer)) != 0;

    // Kept here so the buffers outlive one call.
    public List<RaycastHit> HitBuffer => hitBuffer;

    /// <summary>
    /// The same list is handed out each time, so its contents last only until the next user fills
    /// it.
    /// </summary>
    public List<Collider> OverlapBuffer => overlapBuffer;
}
