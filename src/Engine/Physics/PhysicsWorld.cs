using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Brakkel.Engine;

/// <summary>
/// The run's physics: one Jitter world stepped on the main thread, single-threaded, in a fixed order. Before each
/// step it follows transforms that scripts moved; after it, it writes dynamic bodies back to their transforms and
/// works out the trigger and collision callbacks, which are sent in the callbacks phase.
/// </summary>
internal sealed partial class PhysicsWorld : IEngineSystem, IBroadPhaseFilter, INarrowPhaseFilter
{
    /// <summary>Jitter substeps per physics step: stacks and joints stay stiff at the default step length.</summary>
    internal const int Substeps = 4;

    private const float PoseTolerance = 1e-4f;

    // A run's world is let go of when the next run makes one, so its unmanaged memory does not pile up.
    private static PhysicsWorld? previousWorld;

    private readonly int[] layerMasks = CreateLayerMasks();
    private readonly HashSet<long> ignoredPairs = new();
    private readonly Dictionary<long, int> jointedBodies = new();
    private readonly List<Collider> colliders = new();
    private readonly List<PhysicsBody> bodies = new();
    private readonly List<PhysicsBody> staticBodies = new();
    private readonly List<Collider> pendingBinds = new();
    private readonly List<PhysicsBody> dirtyBodies = new();
    private readonly List<Joint> joints = new();
    private readonly Dictionary<ulong, Collider> shapeOwners = new();
    private readonly List<Collider> scratchColliders = new();
    private readonly List<RigidBodyShape> scratchShapes = new();
    private World? jitter;
    private World.WorldStep? afterSubstep;
    private INarrowPhaseFilter? edgeFilter;
    private float stepLength;
    private int materialColliders;
    private bool jointsPending;

    public static PhysicsWorld Current => EngineContext.Current.GetSystem<PhysicsWorld>();

    public static PhysicsWorld? Existing => EngineContext.Current.FindSystem<PhysicsWorld>();

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public bool QueriesHitTriggers { get; set; } = true;

    public bool AutoSimulation { get; set; } = true;

    public bool AutoSyncTransforms { get; set; }

    void IEngineSystem.Attach(EngineContext context)
    {
        context.Phases.Add(LoopPhase.PhysicsSimulate, 0, SimulateStep);
        context.Phases.Add(LoopPhase.PhysicsCallbacks, 0, DispatchEvents);
    }

    /// <summary>The nearest rigidbody on a transform or its parents; with <paramref name="requireRegistered"/> only ones the world runs.</summary>
    public static Rigidbody? FindNearestRigidbody(Transform start, bool requireRegistered)
    {
        for (var t = start; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.components)
            {
                if (c is Rigidbody rb && !rb.IsDestroyed && (!requireRegistered || rb.body is not null))
                {
                    return rb;
                }
            }
        }

        return null;
    }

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

    /// <summary>A bound collider was given or lost its material.</summary>
    public void MaterialChanged(bool had, bool has)
    {
        materialColliders += (has ? 1 : 0) - (had ? 1 : 0);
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

        if (!LayersCollide(a.gameObject.layer, b.gameObject.layer) || IsIgnored(a, b))
        {
            return false;
        }

        return jointedBodies.Count == 0 || !jointedBodies.ContainsKey(BodyKey(ba, bb));
    }

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        => proxyA is not IColliderShape a || proxyB is not IColliderShape b || ShouldCollide(a.Owner, b.Owner);

    /// <summary>
    /// Runs for every contact Jitter finds, just before it records it. Jitter gives a new contact the larger
    /// of its two bodies' friction and bounciness; setting both bodies to the pair's combined values here makes
    /// the contact take those instead.
    /// </summary>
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
                SetMaterial(shapeA.RigidBody, friction, bounce);
                SetMaterial(shapeB.RigidBody, friction, bounce);
            }
        }

        return true;
    }

    public void AddCollider(Collider c)
    {
        if (c.registered)
        {
            return;
        }

        EnsureJitter();
        c.registered = true;
        c.movedByTransform = false;
        c.worldIndex = colliders.Count;
        colliders.Add(c);
        QueueBind(c);
    }

    public void RemoveCollider(Collider c)
    {
        if (!c.registered)
        {
            return;
        }

        c.registered = false;
        int index = c.worldIndex;
        var last = colliders[^1];
        colliders[index] = last;
        last.worldIndex = index;
        colliders.RemoveAt(colliders.Count - 1);
        c.worldIndex = -1;
        if (c.bindPending)
        {
            c.bindPending = false;
            pendingBinds.Remove(c);
        }

        Unbind(c);
        EndPairsOf(c);
    }

    /// <summary>The collider moved in the hierarchy: it looks for its body again before the next step or query.</summary>
    public void Rebind(Collider c)
    {
        if (!c.registered || c.bindPending)
        {
            return;
        }

        Unbind(c);
        QueueBind(c);
    }

    public void MarkDirty(PhysicsBody body)
    {
        if (!body.Dirty)
        {
            body.Dirty = true;
            dirtyBodies.Add(body);
        }
    }

    public void AddRigidbody(Rigidbody rb)
    {
        if (rb.body is not null)
        {
            return;
        }

        EnsureJitter();
        var jb = jitter!.CreateRigidBody();
        jb.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        var body = new PhysicsBody(this, jb, rb, rb.transform);
        rb.body = body;
        body.ListIndex = bodies.Count;
        bodies.Add(body);
        body.Teleport();
        if (!rb.isKinematic)
        {
            // What the rigidbody was given while it had no body carries on.
            body.Velocity = rb.StoredVelocity;
            body.AngularVelocity = rb.StoredAngularVelocity;
        }

        MarkDirty(body);

        // Colliders below that belonged to a body further up (or were static) now belong to this one.
        rb.gameObject.GetComponentsInChildren(false, scratchColliders);
        foreach (var c in scratchColliders)
        {
            if (c.registered && !c.bindPending && c.body != body && FindNearestRigidbody(c.transform, true) == rb)
            {
                Unbind(c);
                QueueBind(c);
            }
        }

        scratchColliders.Clear();
        jointsPending = true;
    }

    public void RemoveRigidbody(Rigidbody rb)
    {
        var body = rb.body;
        if (body is null)
        {
            return;
        }

        DisconnectJointsOf(body);
        foreach (var c in body.Colliders)
        {
            ForgetShapes(c);
            LeaveBody(c);
            QueueBind(c);
        }

        body.Colliders.Clear();
        jitter!.Remove(body.Jitter);
        RemoveFromList(bodies, body);
        rb.body = null;
    }

    public void AddJoint(Joint joint)
    {
        EnsureJitter();
        if (!joints.Contains(joint))
        {
            joints.Add(joint);
        }

        jointsPending = true;
    }

    public void RemoveJoint(Joint joint)
    {
        Disconnect(joint);
        joints.Remove(joint);
    }

    /// <summary>The joint's bodies or settings changed: it is made again before the next step.</summary>
    public void ReconnectJoint(Joint joint)
    {
        Disconnect(joint);
        jointsPending = true;
    }

    /// <summary>Binds waiting colliders, rebuilds changed bodies and connects waiting joints.</summary>
    public void Flush()
    {
        if (pendingBinds.Count > 0)
        {
            for (int i = 0; i < pendingBinds.Count; i++)
            {
                Bind(pendingBinds[i]);
            }

            pendingBinds.Clear();
        }

        if (dirtyBodies.Count > 0)
        {
            for (int i = 0; i < dirtyBodies.Count; i++)
            {
                var body = dirtyBodies[i];
                body.Dirty = false;
                if (body.ListIndex >= 0)
                {
                    Rebuild(body);
                }
            }

            dirtyBodies.Clear();
        }

        if (jointsPending)
        {
            ConnectJoints();
        }
    }

    /// <summary>Brings the world up to date with the transforms: moved colliders, moved bodies, changed hierarchies.</summary>
    public void SyncTransforms()
    {
        if (jitter is null)
        {
            return;
        }

        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.body is not null && c.transform.root != c.boundRoot)
            {
                Rebind(c);
            }
        }

        Flush();

        for (int i = 0; i < staticBodies.Count; i++)
        {
            var body = staticBodies[i];
            if (body.Colliders.Count == 0)
            {
                continue;
            }

            var c = body.Colliders[0];
            var t = body.Transform;
            var position = t.position;
            var rotation = t.rotation;
            if (position != body.SyncedPosition || rotation != body.SyncedRotation)
            {
                body.SetPose(position, rotation);
                c.movedByTransform = true;
            }

            CheckShape(body, c, PhysicsMath.InverseFrame(position, rotation));
            ApplyMaterial(body);
        }

        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var t = body.Transform;
            var position = t.position;
            var rotation = t.rotation;
            if (position != body.SyncedPosition || rotation != body.SyncedRotation)
            {
                body.SetPose(position, rotation);
            }

            if (body.Colliders.Count > 0)
            {
                var inverse = PhysicsMath.InverseFrame(position, rotation);
                foreach (var c in body.Colliders)
                {
                    CheckShape(body, c, inverse);
                }
            }

            ApplyMaterial(body);
        }

        Flush();
    }

    /// <summary>One physics step of <paramref name="dt"/> seconds: sync, solve, write back, find contacts.</summary>
    public void Step(float dt)
    {
        if (jitter is null || !(dt > 0f))
        {
            return;
        }

        if (dispatchDepth > 0)
        {
            Debug.LogError("The physics world cannot step from inside one of its own callbacks.");
            return;
        }

        BeginStepEvents();
        SyncTransforms();
        jitter.Gravity = PhysicsMath.ToJ(Gravity);
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].BeforeStep(dt);
        }

        stepLength = dt;
        jitter.Step(dt, false);

        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].AfterStep();
        }

        CheckJoints();
        CollectContacts();
        RunTriggerPass();
    }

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

    private static int[] CreateLayerMasks()
    {
        var masks = new int[32];
        Array.Fill(masks, ~0);
        return masks;
    }

    private static long PairKey(Collider a, Collider b)
    {
        int x = a.InstanceId;
        int y = b.InstanceId;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    private static long BodyKey(PhysicsBody a, PhysicsBody b)
        => a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    private static void RemoveFromList(List<PhysicsBody> list, PhysicsBody body)
    {
        int index = body.ListIndex;
        var last = list[^1];
        list[index] = last;
        last.ListIndex = index;
        list.RemoveAt(list.Count - 1);
        body.ListIndex = -1;
    }

    private static bool Near(in Matrix4x4 a, in Matrix4x4 b)
    {
        return MathF.Abs(a.M11 - b.M11) < PoseTolerance && MathF.Abs(a.M12 - b.M12) < PoseTolerance && MathF.Abs(a.M13 - b.M13) < PoseTolerance
            && MathF.Abs(a.M21 - b.M21) < PoseTolerance && MathF.Abs(a.M22 - b.M22) < PoseTolerance && MathF.Abs(a.M23 - b.M23) < PoseTolerance
            && MathF.Abs(a.M31 - b.M31) < PoseTolerance && MathF.Abs(a.M32 - b.M32) < PoseTolerance && MathF.Abs(a.M33 - b.M33) < PoseTolerance
            && MathF.Abs(a.M41 - b.M41) < PoseTolerance && MathF.Abs(a.M42 - b.M42) < PoseTolerance && MathF.Abs(a.M43 - b.M43) < PoseTolerance;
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
            BroadPhaseFilter = this,
        };
        jitter.PostSubStep += afterSubstep ??= _ => SampleJoints(stepLength / Substeps);
        edgeFilter = jitter.NarrowPhaseFilter;
        jitter.NarrowPhaseFilter = this;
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

        foreach (var body in bodies)
        {
            body.Rigidbody!.body = null;
        }

        foreach (var c in colliders)
        {
            c.body = null;
            c.shapes.Clear();
            c.registered = false;
        }

        foreach (var joint in joints)
        {
            joint.constraint = null;
        }

        bodies.Clear();
        staticBodies.Clear();
        colliders.Clear();
        joints.Clear();
        shapeOwners.Clear();
        jitter.Dispose();
        jitter = null;
    }

    private void QueueBind(Collider c)
    {
        if (!c.bindPending)
        {
            c.bindPending = true;
            pendingBinds.Add(c);
        }
    }

    private void Bind(Collider c)
    {
        if (!c.bindPending)
        {
            return;
        }

        c.bindPending = false;
        if (!c.registered || c.IsDestroyed || c.body is not null)
        {
            return;
        }

        var rb = FindNearestRigidbody(c.transform, requireRegistered: true);
        PhysicsBody body;
        if (rb is not null)
        {
            body = rb.body!;
        }
        else
        {
            var jb = jitter!.CreateRigidBody();
            jb.MotionType = MotionType.Static;
            body = new PhysicsBody(this, jb, null, c.transform);
            body.ListIndex = staticBodies.Count;
            staticBodies.Add(body);
        }

        c.boundRoot = c.transform.root;
        c.body = body;
        body.Colliders.Add(c);
        if (c.sharedMaterial is not null)
        {
            materialColliders++;
        }

        MarkDirty(body);
    }

    private void Unbind(Collider c)
    {
        var body = c.body;
        if (body is null)
        {
            return;
        }

        ForgetShapes(c);
        LeaveBody(c);
        body.Colliders.Remove(c);
        if (body.IsStatic)
        {
            jitter!.Remove(body.Jitter);
            RemoveFromList(staticBodies, body);
        }
        else
        {
            MarkDirty(body);
        }
    }

    private void LeaveBody(Collider c)
    {
        if (c.sharedMaterial is not null)
        {
            materialColliders--;
        }

        c.body = null;
    }

    /// <summary>Takes a collider's shapes out of the shape map and, unless the caller clears them all, out of its body.</summary>
    private void ForgetShapes(Collider c, bool removeFromBody = true)
    {
        var body = c.body;
        foreach (var shape in c.shapes)
        {
            shapeOwners.Remove(shape.ShapeId);
            if (removeFromBody && body is not null && shape.RigidBody == body.Jitter)
            {
                body.Jitter.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            }
        }

        c.shapes.Clear();
    }

    private void CheckShape(PhysicsBody body, Collider c, in Matrix4x4 inverseFrame)
    {
        if (body.Dirty)
        {
            return;
        }

        var toBody = c.transform.localToWorldMatrix * inverseFrame;
        if (!Near(toBody, c.builtToBody))
        {
            MarkDirty(body);
        }
    }

    private void Rebuild(PhysicsBody body)
    {
        var jb = body.Jitter;
        var rb = body.Rigidbody;
        foreach (var c in body.Colliders)
        {
            ForgetShapes(c, removeFromBody: false);
        }

        jb.ClearShapes(MassInertiaUpdateMode.Preserve);
        var motion = rb is null ? MotionType.Static : rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (jb.MotionType != motion)
        {
            jb.MotionType = motion;
        }

        bool dynamic = motion == MotionType.Dynamic;
        var t = body.Transform;
        var position = t.position;
        var rotation = t.rotation;
        var inverse = PhysicsMath.InverseFrame(position, rotation);

        var oldCentre = body.CenterOfMass;
        var centre = Vector3.Zero;
        if (dynamic)
        {
            centre = rb!.CustomCenterOfMass ? rb.CustomCenterOfMassValue : SolidCentre(body, inverse);
        }

        foreach (var c in body.Colliders)
        {
            c.builtToBody = c.transform.localToWorldMatrix * inverse;
            if (c.HasShape)
            {
                c.BuildShapes(c.builtToBody, centre, dynamic, c.shapes);
            }

            foreach (var shape in c.shapes)
            {
                jb.AddShape(shape, MassInertiaUpdateMode.Preserve);
                shapeOwners[shape.ShapeId] = c;
            }
        }

        body.CenterOfMass = centre;
        if (dynamic)
        {
            SetMass(body, rb!.mass);
        }

        ApplyMaterial(body);
        body.SetPose(position, rotation);
        body.ApplySettings();

        if (oldCentre != centre)
        {
            // Joints hold their anchors relative to the body's origin, which just moved.
            DisconnectJointsOf(body);
        }
    }

    /// <summary>The volume-weighted centre of a body's solid colliders, in the body's frame.</summary>
    private Vector3 SolidCentre(PhysicsBody body, in Matrix4x4 inverse)
    {
        var sum = Vector3.Zero;
        float volume = 0f;
        foreach (var c in body.Colliders)
        {
            if (c.isTrigger || !c.HasShape)
            {
                continue;
            }

            scratchShapes.Clear();
            c.BuildShapes(c.transform.localToWorldMatrix * inverse, Vector3.Zero, true, scratchShapes);
            foreach (var shape in scratchShapes)
            {
                shape.CalculateMassInertia(out _, out var com, out float mass);
                sum += PhysicsMath.ToV(com) * mass;
                volume += mass;
            }
        }

        scratchShapes.Clear();
        return volume > 1e-9f ? sum / volume : Vector3.Zero;
    }

    private static void SetMass(PhysicsBody body, float mass)
    {
        var inertia = JSymmetricMatrix.Zero;
        float volume = 0f;
        foreach (var c in body.Colliders)
        {
            if (c.isTrigger)
            {
                continue;
            }

            foreach (var shape in c.shapes)
            {
                shape.CalculateMassInertia(out var shapeInertia, out _, out float shapeVolume);
                inertia += shapeInertia;
                volume += shapeVolume;
            }
        }

        // Without solid shapes the body still needs a sensible inertia: that of a unit cube of its mass.
        inertia = volume > 1e-9f ? inertia * (mass / volume) : JSymmetricMatrix.Identity * (mass / 6f);
        try
        {
            body.Jitter.SetMassInertia(in inertia, mass, false);
        }
        catch (ArgumentException)
        {
            var cube = JSymmetricMatrix.Identity * (mass / 6f);
            body.Jitter.SetMassInertia(in cube, mass, false);
        }
    }

    private static void SetMaterial(RigidBody body, float friction, float bounce)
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

    /// <summary>Without pairs to combine, a body has its first solid collider's friction and bounciness.</summary>
    private static void ApplyMaterial(PhysicsBody body)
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

        SetMaterial(body.Jitter, friction, bounce);
    }

    private void SimulateStep()
    {
        if (AutoSimulation)
        {
            Step(Time.fixedDeltaTime);
        }
    }
}
