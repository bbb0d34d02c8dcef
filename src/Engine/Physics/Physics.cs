/*
 * Gives scripts one static entry point to the physics world, holding no state of its own. Settings
 * and ignore rules go through PhysicsWorld.Current, while queries and SyncTransforms use
 * PhysicsWorld.Existing and answer "nothing found" or do nothing when that is null. Convenience
 * overloads forward to one full overload per query, which calls the world. Queries with many
 * results fill a list owned by the world, then copy it out and empty it before returning, so each
 * must finish with that list before the next one starts.
 */
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// The physics world's settings and queries. Queries see the world as of the last physics step or
/// <see cref="SyncTransforms"/> (colliders added since are in at once), unless <see cref="autoSyncTransforms"/>
/// is set. They skip colliders their origin starts inside.
/// </summary>
public static class Physics
{
    /// <summary>Layer 2, which the default ray mask leaves out.</summary>
    public const int IgnoreRaycastLayer = 1 << 2;

    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    /// <summary>
    /// All 32 bits set, so layer 2 is included. The overlap queries that return colliders default
    /// to this, while the Check queries default to DefaultRaycastLayers; with default masks
    /// CheckSphere can be false where OverlapSphere finds a collider on layer 2.
    /// </summary>
    public const int AllLayers = ~0;

    /// <summary>Acceleration applied to every body that uses gravity; (0, -9.81, 0) by default.</summary>
    public static Vector3 gravity
    {
        get => World.Gravity;
        set
        {
            // A NaN or infinite component would spread into the velocity of the bodies it
            // accelerates, so the value is refused and the old gravity stays.
            if (!PhysicsMath.IsFinite(value))
            {
                Debug.LogError($"Gravity must be finite, not {value}.");
                return;
            }

            World.Gravity = value;
        }
    }

    /// <summary>Whether queries report triggers when they are not told (<see cref="QueryTriggerInteraction.UseGlobal"/>).</summary>
    public static bool queriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>When false the loop does not step the world; <see cref="Simulate"/> does.</summary>
    public static bool autoSimulation
    {
        get => World.AutoSimulation;
        set => World.AutoSimulation = value;
    }

    /// <summary>When true every query first brings the world up to date with moved transforms.</summary>
    public static bool autoSyncTransforms
    {
        get => World.AutoSyncTransforms;
        set => World.AutoSyncTransforms = value;
    }

    /// <summary>
    /// Looked up on each use rather than cached, so a call reaches whichever world is current at
    /// that moment.
    /// </summary>
    private static PhysicsWorld World => PhysicsWorld.Current;

    /// <summary>Steps the world by <paramref name="step"/> seconds now and sends the callbacks it finds.</summary>
    public static void Simulate(float step)
    {
        // The negated comparison refuses zero, negative times and NaN, since NaN > 0 is false;
        // positive infinity passes it and is caught by the second test.
        if (!(step > 0f) || !float.IsFinite(step))
        {
            Debug.LogError($"A physics step must be a positive time, not {step}.");
            return;
        }

        var world = World;
        // The step comes first because it finds the events that DispatchEvents then sends. Both
        // calls use the same local world, and the callbacks have run by the time Simulate returns.
        world.Step(step);
        world.DispatchEvents();
    }

    /// <summary>Brings the world up to date with transforms moved since the last step.</summary>
    public static void SyncTransforms() => PhysicsWorld.Existing?.SyncTransforms();

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    /// <summary>
    /// The world answers the opposite question, whether the layers collide, hence the negation.
    /// </summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !World.LayersCollide(layer1, layer2);

    /// <summary>Makes two colliders pass through each other (and never trigger each other), or undoes it.</summary>
    public static void IgnoreCollision(Collider collider1, Collider collider2, bool ignore = true)
    {
        // A dead collider on either side changes nothing and is logged, so no ignore rule is
        // recorded for it.
        if (!collider1.IsAlive() || !collider2.IsAlive())
        {
            Debug.LogError("IgnoreCollision needs two living colliders.");
            return;
        }

        World.IgnoreCollision(collider1, collider2, ignore);
    }

    /// <summary>
    /// A dead collider gives false without an error, unlike IgnoreCollision, so this can be asked
    /// at any time; the world is consulted only when both are alive.
    /// </summary>
    public static bool GetIgnoreCollision(Collider collider1, Collider collider2)
        => collider1.IsAlive() && collider2.IsAlive() && World.IsIgnored(collider1, collider2);

    /// <summary>
    /// Runs the same nearest-hit search as the overload with a hit and drops the result, so it
    /// costs no less.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>The nearest collider along a ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        // The && below skips the world's call when there is no world, so the out value has to be
        // set here first.
        hitInfo = default;
        var world = PhysicsWorld.Existing;
        return world is not null && world.Raycast(origin, direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);
    }

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Raycast(ray.origin, ray.direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Splits the ray into origin and direction, so the rules of the vector overload hold here too.
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Raycast(ray.origin, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Whether anything lies on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Linecast(start, end, out _, layerMask, queryTriggerInteraction);

    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hitInfo, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        // The segment becomes a ray whose length limit is the distance between the points: from
        // (1, 0, 0) to (4, 4, 0) the delta is (3, 4, 0) and the limit 5, so colliders beyond the
        // end are not reported.
        var delta = end - start;
        return Raycast(start, delta, out hitInfo, delta.Length(), layerMask, queryTriggerInteraction);
    }

    /// <summary>Every collider along a ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var world = PhysicsWorld.Existing;
        if (world is null)
        {
            return [];
        }

        // The list belongs to the world and is reused from query to query; only the array made by
        // Drain is handed to the caller, who may keep it.
        var buffer = world.HitBuffer;
        world.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction, buffer);
        return Drain(buffer);
    }

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Like <see cref="RaycastAll(Vector3, Vector3, float, int, QueryTriggerInteraction)"/> into an array; returns how many hits were stored.</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        // Checked before the world is looked up, so a null array throws even when there is no
        // world to query.
        ArgumentNullException.ThrowIfNull(results);
        var world = PhysicsWorld.Existing;
        if (world is null)
        {
            return 0;
        }

        var buffer = world.HitBuffer;
        world.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction, buffer);
        // The hits come nearest first, so an array that is too short keeps the nearest: 5 hits
        // into 3 places stores the first 3 and returns 3. A return equal to the array's length may
        // therefore mean that hits were left out.
        return CopyOut(buffer, results);
    }

    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => RaycastNonAlloc(ray.origin, ray.direction, results, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Sweeps a sphere along a ray; the hit point is where the sphere first touches a collider.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        // As in Raycast, this gives the out value a content for the case where no world exists.
        hitInfo = default;
        var world = PhysicsWorld.Existing;
        return world is not null && world.SphereCast(origin, radius, direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);
    }

    /// <summary>
    /// Tells only whether something was hit; the full sweep still runs and its hit is discarded.
    /// </summary>
    public static bool SphereCast(Ray ray, float radius, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => SphereCast(ray.origin, radius, ray.direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => SphereCast(ray.origin, radius, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Reports the colliders met by the swept sphere as a new array, which is empty rather than
    /// null when there is no world or no hit.
    /// </summary>
    public static RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var world = PhysicsWorld.Existing;
        if (world is null)
        {
            return [];
        }

        // The same list that RaycastAll fills, so a ray query and a sphere sweep cannot have
        // results pending in it together.
        var buffer = world.HitBuffer;
        world.SphereCastAll(origin, radius, direction, maxDistance, layerMask, queryTriggerInteraction, buffer);
        return Drain(buffer);
    }

    public static RaycastHit[] SphereCastAll(Ray ray, float radius, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => SphereCastAll(ray.origin, radius, ray.direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Stores as many hits as fit and returns that number; entries of the array past it keep what
    /// they held before, so callers must read only up to the returned count.
    /// </summary>
    public static int SphereCastNonAlloc(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        var world = PhysicsWorld.Existing;
        if (world is null)
        {
            return 0;
        }

        var buffer = world.HitBuffer;
        world.SphereCastAll(origin, radius, direction, maxDistance, layerMask, queryTriggerInteraction, buffer);
        return CopyOut(buffer, results);
    }

    /// <summary>The colliders that overlap a sphere.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var world = PhysicsWorld.Existing;
        if (world is null)
        {
            return [];
        }

        // Overlap queries collect colliders rather than hits and so use a list of their own,
        // separate from HitBuffer.
        var buffer = world.OverlapBuffer;
        world.OverlapSphere(position, radius, layerMask, queryTriggerInteraction, buffer);
        return Drain(buffer);
    }

    /// <summary>
    /// Reuses the caller's array, which suits code that asks every frame; the result is the number
    /// stored, not the number found, when the array is too short.
    /// </summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        var world = PhysicsWorld.Existing;
        if (world is null)
        {
            return 0;
        }

        var buffer = world.OverlapBuffer;
        world.OverlapSphere(position, radius, layerMask, queryTriggerInteraction, buffer);
        return CopyOut(buffer, results);
    }

    /// <summary>
    /// Answers yes or no through the same overlap query as OverlapSphere, without making an array.
    /// </summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var world = PhysicsWorld.Existing;
        if (world is null)
        {
            return false;
        }

        var buffer = world.OverlapBuffer;
        bool any = world.OverlapSphere(position, radius, layerMask, queryTriggerInteraction, buffer) > 0;
        // Drain and CopyOut are not used here, so the list must be emptied by hand; otherwise
        // these colliders would stay in the shared list after the call.
        buffer.Clear();
        return any;
    }

    /// <summary>The colliders that overlap a box given by its centre, half size and rotation.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents)
        => OverlapBox(center, halfExtents, Quaternion.Identity);

    /// <summary>
    /// The rotation is a required argument because a default parameter value must be a constant and
    /// Quaternion.Identity is not one; default(Quaternion) would be all zeros, which is no
    /// rotation. The short overload supplies the identity instead.
    /// </summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var world = PhysicsWorld.Existing;
        if (world is null)
        {
            return [];
        }

        var buffer = world.OverlapBuffer;
        world.OverlapBox(center, halfExtents, orientation, layerMask, queryTriggerInteraction, buffer);
        return Drain(buffer);
    }

    /// <summary>
    /// Here the rotation has no short form, so callers with an unrotated box pass
    /// Quaternion.Identity themselves.
    /// </summary>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        var world = PhysicsWorld.Existing;
        if (world is null)
        {
            return 0;
        }

        var buffer = world.OverlapBuffer;
        world.OverlapBox(center, halfExtents, orientation, layerMask, queryTriggerInteraction, buffer);
        return CopyOut(buffer, results);
    }

    /// <summary>
    /// Uses the default mask of the full overload, so colliders on layer 2 do not count.
    /// </summary>
    public static bool CheckBox(Vector3 center, Vector3 halfExtents)
        => CheckBox(center, halfExtents, Quaternion.Identity);

    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var world = PhysicsWorld.Existing;
        if (world is null)
        {
            return false;
        }

        var buffer = world.OverlapBuffer;
        // The world returns how many colliders it found, and the comparison must be taken before
        // the list is cleared below only in the sense that the list is not read again: the count
        // alone decides.
        bool any = world.OverlapBox(center, halfExtents, orientation, layerMask, queryTriggerInteraction, buffer) > 0;
        buffer.Clear();
        return any;
    }

    /// <summary>A query's results as a new array; the world's shared buffer is left empty for the next query.</summary>
    private static T[] Drain<T>(List<T> buffer)
    {
        // Copied before the clear, since the array must not depend on a list that the next query
        // refills.
        var result = buffer.ToArray();
        buffer.Clear();
        return result;
    }

    /// <summary>
    /// Moves as many results as fit into the caller's array, empties the shared list and returns
    /// the number moved.
    /// </summary>
    private static int CopyOut<T>(List<T> buffer, T[] results)
    {
        // The smaller of the two counts keeps the copy inside both; an array of length 0 stores
        // nothing and returns 0.
        int n = Math.Min(buffer.Count, results.Length);
        buffer.CopyTo(0, results, 0, n);
        // Clears everything, including results that did not fit, so none of them turn up in a
        // later query or are kept alive by the list.
        buffer.Clear();
        return n;
    }
}
