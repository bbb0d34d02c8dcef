using System.Numerics;
using Jitter2;
using Jitter2.Collision;

namespace Brakkel.Engine;

/// <summary>
/// The run's physics: one Jitter world stepped on the main thread, single-threaded, in a fixed order. Before each
/// step it follows transforms that scripts moved; after it, it writes dynamic bodies back to their transforms and
/// works out the trigger and collision callbacks, which are sent in the callbacks phase.
/// </summary>
internal sealed class PhysicsWorld : IEngineSystem
{
    /// <summary>Jitter substeps per physics step: stacks and joints stay stiff at the default step length.</summary>
    internal const int Substeps = 4;

    // A run's world is let go of when the next run makes one, so its unmanaged memory does not pile up.
    private static PhysicsWorld? previousWorld;

    private readonly CollisionFilter filter = new();
    private readonly ContactMaterials materials = new();
    private readonly ShapeOwners owners = new();
    private readonly PairPool pairs = new();
    private readonly PhysicsCallbacks callbacks = new();
    private readonly JointSet joints;
    private readonly BodyBinder binder;
    private readonly ContactTracker contacts;
    private readonly TriggerPass triggers;
    private readonly PhysicsQueries queries;
    private World? jitter;
    private int stamp;

    public PhysicsWorld()
    {
        joints = new JointSet(filter);
        binder = new BodyBinder(this, joints, materials, owners);
        contacts = new ContactTracker(pairs, filter, owners);
        triggers = new TriggerPass(pairs, filter);
        queries = new PhysicsQueries(this);
    }

    public static PhysicsWorld Current => EngineContext.Current.GetSystem<PhysicsWorld>();

    public static PhysicsWorld? Existing => EngineContext.Current.FindSystem<PhysicsWorld>();

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public bool QueriesHitTriggers { get; set; } = true;

    public bool AutoSimulation { get; set; } = true;

    public bool AutoSyncTransforms { get; set; }

    /// <summary>The broad phase's tree of shapes, for queries; only once the world has a Jitter world.</summary>
    internal DynamicTree Tree => jitter!.DynamicTree;

    // Kept in the world so the buffers outlive one call.
    internal List<RaycastHit> HitBuffer => queries.HitBuffer;

    internal List<Collider> OverlapBuffer => queries.OverlapBuffer;

    void IEngineSystem.Attach(EngineContext context)
    {
        context.Phases.Add(LoopPhase.PhysicsSimulate, 0, SimulateStep);
        context.Phases.Add(LoopPhase.PhysicsCallbacks, 0, DispatchEvents);
    }

    /// <summary>The nearest rigidbody on a transform or its parents; with <paramref name="requireRegistered"/> only ones the world runs.</summary>
    public static Rigidbody? FindNearestRigidbody(Transform start, bool requireRegistered)
        => BodyBinder.FindNearestRigidbody(start, requireRegistered);

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore) => filter.IgnoreLayerCollision(layer1, layer2, ignore);

    public bool LayersCollide(int layer1, int layer2) => filter.LayersCollide(layer1, layer2);

    public void IgnoreCollision(Collider a, Collider b, bool ignore) => filter.IgnoreCollision(a, b, ignore);

    public bool IsIgnored(Collider a, Collider b) => filter.IsIgnored(a, b);

    /// <summary>Whether two solid colliders push each other (the solver's filter; triggers have their own pass).</summary>
    public bool ShouldCollide(Collider a, Collider b) => filter.ShouldCollide(a, b);

    /// <summary>A bound collider was given or lost its material.</summary>
    public void MaterialChanged(bool had, bool has) => materials.Swapped(had, has);

    public void AddCollider(Collider c)
    {
        if (c.registered)
        {
            return;
        }

        EnsureJitter();
        binder.AddCollider(c);
    }

    /// <summary>The collider leaves the world: every pair it was in ends, and touching ones are told at once.</summary>
    public void RemoveCollider(Collider c)
    {
        if (!c.registered)
        {
            return;
        }

        binder.RemoveCollider(c);
        var exits = callbacks.RentExits();
        contacts.Pairs.EndPairsOf(c, exits);
        int collisionExits = exits.Count;
        triggers.Pairs.EndPairsOf(c, exits);
        callbacks.SendExits(exits, collisionExits);
        RecycleIfIdle();
    }

    /// <summary>The collider moved in the hierarchy: it looks for its body again before the next step or query.</summary>
    public void Rebind(Collider c) => binder.Rebind(c);

    public void MarkDirty(PhysicsBody body) => binder.MarkDirty(body);

    public void AddRigidbody(Rigidbody rb)
    {
        if (rb.body is not null)
        {
            return;
        }

        EnsureJitter();
        binder.AddRigidbody(rb);
    }

    public void RemoveRigidbody(Rigidbody rb)
    {
        if (rb.body is not null)
        {
            binder.RemoveRigidbody(rb);
        }
    }

    public void AddJoint(Joint joint)
    {
        EnsureJitter();
        joints.Add(joint);
    }

    public void RemoveJoint(Joint joint) => joints.Remove(joint);

    /// <summary>The joint's bodies or settings changed: it is made again before the next step.</summary>
    public void ReconnectJoint(Joint joint) => joints.Reconnect(joint);

    /// <summary>Binds waiting colliders, rebuilds changed bodies and connects waiting joints.</summary>
    public void Flush()
    {
        binder.Flush();
        joints.ConnectWaiting();
    }

    /// <summary>Brings the world up to date with the transforms: moved colliders, moved bodies, changed hierarchies.</summary>
    public void SyncTransforms()
    {
        if (jitter is null)
        {
            return;
        }

        binder.RebindMoved();
        Flush();
        binder.FollowTransforms();
        Flush();
    }

    /// <summary>One physics step of <paramref name="dt"/> seconds: sync, solve, write back, find contacts.</summary>
    public void Step(float dt)
    {
        if (jitter is null || !(dt > 0f))
        {
            return;
        }

        if (callbacks.Dispatching)
        {
            Debug.LogError("The physics world cannot step from inside one of its own callbacks.");
            return;
        }

        // The last step's callbacks are all sent (or dropped), so the pairs that ended can be reused.
        stamp++;
        callbacks.Clear();
        pairs.Recycle();

        SyncTransforms();
        jitter.Gravity = PhysicsMath.ToJ(Gravity);
        var bodies = binder.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].BeforeStep(dt);
        }

        joints.SubstepLength = dt / Substeps;
        contacts.BeginStep(stamp);
        jitter.Step(dt, false);

        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].AfterStep();
        }

        joints.Break(callbacks);
        contacts.Collect(jitter, stamp, callbacks);
        triggers.Run(jitter.DynamicTree, binder.Bodies, binder.ChangedStatics, stamp, callbacks);
    }

    /// <summary>Sends the callbacks the last step found, in the order found.</summary>
    public void DispatchEvents()
    {
        callbacks.Dispatch();
        RecycleIfIdle();
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, out RaycastHit hit)
        => queries.Raycast(origin, direction, maxDistance, layerMask, triggers, out hit);

    /// <summary>Every collider the ray passes into, nearest first (one hit per collider).</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, List<RaycastHit> results)
        => queries.RaycastAll(origin, direction, maxDistance, layerMask, triggers, results);

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, out RaycastHit hit)
        => queries.SphereCast(origin, radius, direction, maxDistance, layerMask, triggers, out hit);

    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, List<RaycastHit> results)
        => queries.SphereCastAll(origin, radius, direction, maxDistance, layerMask, triggers, results);

    public int OverlapSphere(Vector3 position, float radius, int layerMask, QueryTriggerInteraction triggers, List<Collider> results)
        => queries.OverlapSphere(position, radius, layerMask, triggers, results);

    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask, QueryTriggerInteraction triggers, List<Collider> results)
        => queries.OverlapBox(center, halfExtents, orientation, layerMask, triggers, results);

    /// <summary>A ray against one collider's shapes.</summary>
    public bool RaycastCollider(Collider collider, Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
        => queries.RaycastCollider(collider, origin, direction, maxDistance, out hit);

    /// <summary>Made ready for a query: waiting colliders are in, and with auto-sync the transforms too.</summary>
    internal bool PrepareQuery()
    {
        if (jitter is null)
        {
            return false;
        }

        if (AutoSyncTransforms)
        {
            SyncTransforms();
        }
        else
        {
            Flush();
        }

        return true;
    }

    /// <summary>Pairs that ended are wiped and pooled as soon as no callback can read them, not a step later.</summary>
    private void RecycleIfIdle()
    {
        if (callbacks.Idle)
        {
            pairs.Recycle();
        }
    }

    private void EnsureJitter()
    {
        if (jitter is not null)
        {
            return;
        }

        if (previousWorld is { } old && old != this)
        {
            old.Retire();
        }

        jitter = new World
        {
            SubstepCount = Substeps,
            SolverIterations = (6, 2),
            ThreadModel = World.ThreadModelType.Regular,
            SolveMode = SolveMode.Deterministic,
            AllowDeactivation = true,
            BroadPhaseFilter = filter,
        };
        jitter.DynamicTree.Filter = CollisionFilter.MayPair;
        joints.Attach(jitter);
        contacts.Attach(jitter);
        materials.Attach(jitter);
        binder.Attach(jitter);
        previousWorld = this;
    }

    /// <summary>
    /// Frees the Jitter world of a finished run. Its components are unlinked first, so a script that still
    /// holds one reads stored values instead of freed memory.
    /// </summary>
    private void Retire()
    {
        if (jitter is null)
        {
            return;
        }

        binder.Retire();
        joints.Retire();
        jitter.Dispose();
        jitter = null;
    }

    private void SimulateStep()
    {
        if (AutoSimulation)
        {
            Step(Time.fixedDeltaTime);
        }
    }
}
