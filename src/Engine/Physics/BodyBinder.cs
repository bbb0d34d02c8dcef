using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;

namespace Brakkel.Engine;

/// <summary>
/// Ties colliders and rigidbodies to Jitter bodies: a rigidbody's body holds the colliders below it, a collider
/// without one gets a static body of its own. Binding waits for the next flush, so a frame's changes cost one
/// rebuild per body; before each step the bodies follow transforms that scripts moved.
/// </summary>
internal sealed class BodyBinder(PhysicsWorld world, JointSet joints, ContactMaterials materials, ShapeOwners owners)
{
    private const float PoseTolerance = 1e-4f;

    private readonly List<Collider> colliders = new();
    private readonly List<PhysicsBody> bodies = new();
    private readonly List<PhysicsBody> staticBodies = new();
    private readonly List<Collider> pendingBinds = new();
    private readonly List<PhysicsBody> dirtyBodies = new();
    private readonly List<Collider> scratchColliders = new();
    private readonly List<Collider> changedStatics = new();
    private readonly BodyBuilder builder = new(owners);
    private World? jitter;

    /// <summary>The colliders in the world, bound or waiting to be.</summary>
    public List<Collider> Colliders => colliders;

    /// <summary>Static colliders whose pose or shapes changed since the trigger pass last emptied the list.</summary>
    public List<Collider> ChangedStatics => changedStatics;

    /// <summary>The rigidbodies' bodies.</summary>
    public List<PhysicsBody> Bodies => bodies;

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

    public void Attach(World world) => jitter = world;

    public void AddCollider(Collider c)
    {
        c.registered = true;
        c.movedByTransform = false;
        IndexedList.Add(colliders, c);
        QueueBind(c);
    }

    public void RemoveCollider(Collider c)
    {
        c.registered = false;
        IndexedList.Remove(colliders, c);
        if (c.bindPending)
        {
            c.bindPending = false;
            pendingBinds.Remove(c);
        }

        Unbind(c);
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
        var jb = jitter!.CreateRigidBody();
        jb.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        var body = new PhysicsBody(world, jb, rb, rb.transform);
        rb.body = body;
        IndexedList.Add(bodies, body);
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
        joints.Retry();
    }

    public void RemoveRigidbody(Rigidbody rb)
    {
        var body = rb.body!;
        joints.DisconnectAllOf(body);
        foreach (var c in body.Colliders)
        {
            owners.Forget(c);
            LeaveBody(c);
            QueueBind(c);
        }

        body.Colliders.Clear();
        RemoveBody(body, bodies);
        rb.body = null;
    }

    /// <summary>Binds waiting colliders and rebuilds changed bodies.</summary>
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
                if (body.ListIndex < 0)
                {
                    continue;
                }

                if (builder.Rebuild(body))
                {
                    // Joints hold their anchors relative to the body's origin, which just moved.
                    joints.DisconnectAllOf(body);
                }

                if (body.IsStatic)
                {
                    ChangedForTriggers(body);
                }
            }

            dirtyBodies.Clear();
        }
    }

    /// <summary>
    /// Colliders whose object moved to another root look for their body again. A new parent anywhere above
    /// changes the transform, so a transform that has not changed since the last look has the same root.
    /// </summary>
    public void RebindMoved()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.body is null)
            {
                continue;
            }

            var t = c.transform;
            if (t.changeCount != c.rootCheckedChange)
            {
                c.rootCheckedChange = t.changeCount;
                if (t.root != c.boundRoot)
                {
                    Rebind(c);
                }
            }
        }
    }

    /// <summary>Puts bodies where scripts moved their transforms, and marks the ones whose colliders moved on them.</summary>
    public void FollowTransforms()
    {
        for (int i = 0; i < staticBodies.Count; i++)
        {
            // Most of a level stands still: a transform that has not changed since it was followed needs no look
            // (asked first, since it is all that most of the hundreds of static bodies are asked).
            var body = staticBodies[i];
            var t = body.Transform;
            if (t.changeCount == body.FollowedChange || body.Colliders.Count == 0)
            {
                continue;
            }

            var c = body.Colliders[0];
            body.FollowedChange = t.changeCount;
            var position = t.position;
            var rotation = t.rotation;
            if (position != body.SyncedPosition || rotation != body.SyncedRotation)
            {
                body.SetPose(position, rotation);
                c.movedByTransform = true;
                ChangedForTriggers(body);
            }

            CheckShape(body, c, PhysicsMath.InverseFrame(position, rotation));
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
        }

        materials.RestoreOwn(staticBodies, bodies);
    }

    /// <summary>The run's Jitter world is freed: components are unlinked so a script that holds one reads stored values.</summary>
    public void Retire()
    {
        foreach (var body in bodies)
        {
            body.Rigidbody!.body = null;
        }

        foreach (var c in changedStatics)
        {
            c.changedForTriggers = false;
        }

        foreach (var c in colliders)
        {
            c.body = null;
            c.shapes.Clear();
            c.spareShapes.Clear();
            c.weighingShapes.Clear();
            c.registered = false;
        }

        bodies.Clear();
        staticBodies.Clear();
        changedStatics.Clear();
        colliders.Clear();
        pendingBinds.Clear();
        dirtyBodies.Clear();
        owners.Clear();
        materials.Clear();
        jitter = null;
    }

    private void ChangedForTriggers(PhysicsBody body)
    {
        foreach (var c in body.Colliders)
        {
            if (!c.changedForTriggers)
            {
                c.changedForTriggers = true;
                changedStatics.Add(c);
            }
        }
    }

    private static bool Near(in Matrix4x4 a, in Matrix4x4 b)
    {
        return MathF.Abs(a.M11 - b.M11) < PoseTolerance && MathF.Abs(a.M12 - b.M12) < PoseTolerance && MathF.Abs(a.M13 - b.M13) < PoseTolerance
            && MathF.Abs(a.M21 - b.M21) < PoseTolerance && MathF.Abs(a.M22 - b.M22) < PoseTolerance && MathF.Abs(a.M23 - b.M23) < PoseTolerance
            && MathF.Abs(a.M31 - b.M31) < PoseTolerance && MathF.Abs(a.M32 - b.M32) < PoseTolerance && MathF.Abs(a.M33 - b.M33) < PoseTolerance
            && MathF.Abs(a.M41 - b.M41) < PoseTolerance && MathF.Abs(a.M42 - b.M42) < PoseTolerance && MathF.Abs(a.M43 - b.M43) < PoseTolerance;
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
            body = new PhysicsBody(world, jb, null, c.transform);
            IndexedList.Add(staticBodies, body);
        }

        c.boundRoot = c.transform.root;
        c.body = body;
        body.Colliders.Add(c);
        materials.Changed(false, c.sharedMaterial is not null);
        MarkDirty(body);
    }

    private void Unbind(Collider c)
    {
        var body = c.body;
        if (body is null)
        {
            return;
        }

        owners.Forget(c);
        LeaveBody(c);
        body.Colliders.Remove(c);
        if (body.IsStatic)
        {
            RemoveBody(body, staticBodies);
        }
        else
        {
            MarkDirty(body);
        }
    }

    private void LeaveBody(Collider c)
    {
        materials.Changed(c.sharedMaterial is not null, false);
        c.body = null;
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

    /// <summary>Takes a body out of Jitter and out of the lists, keeping nothing that would hold its objects.</summary>
    private void RemoveBody(PhysicsBody body, List<PhysicsBody> list)
    {
        jitter!.Remove(body.Jitter);
        body.Jitter.Tag = null;
        if (body.Dirty)
        {
            body.Dirty = false;
            dirtyBodies.Remove(body);
        }

        IndexedList.Remove(list, body);
    }
}
