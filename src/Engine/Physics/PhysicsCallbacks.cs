namespace Brakkel.Engine;

/// <summary>
/// The callbacks a step found, queued in the order found and sent in the callbacks phase to the behaviours of
/// the colliders' objects and their bodies' objects.
/// </summary>
internal sealed class PhysicsCallbacks
{
    private readonly List<PhysicsEvent> events = new();
    private readonly ListPool<ScriptBehaviour> receiverLists = new();
    private readonly ListPool<PhysicsPair> exitLists = new();
    private int depth;

    /// <summary>A callback is being sent (the world cannot step from inside one).</summary>
    public bool Dispatching => depth > 0;

    /// <summary>Nothing is queued or being sent, so no callback still reads a pair that ended.</summary>
    public bool Idle => depth == 0 && events.Count == 0;

    public void Queue(in PhysicsEvent e) => events.Add(e);

    /// <summary>Drops what was queued and not sent (a new step starts).</summary>
    public void Clear() => events.Clear();

    /// <summary>Sends the queued callbacks, in the order found.</summary>
    public void Dispatch()
    {
        if (events.Count == 0)
        {
            return;
        }

        depth++;
        try
        {
            // Callbacks may disable or destroy colliders: their pairs are flagged and their queued events dropped.
            for (int i = 0; i < events.Count; i++)
            {
                Deliver(events[i]);
            }
        }
        finally
        {
            events.Clear();
            depth--;
        }
    }

    /// <summary>A list for pairs that end at once; give it to <see cref="SendExits"/>.</summary>
    public List<PhysicsPair> RentExits() => exitLists.Rent();

    /// <summary>Tells both sides of each pair at once that it ended: the first <paramref name="collisions"/> are contacts, the rest triggers.</summary>
    public void SendExits(List<PhysicsPair> exits, int collisions)
    {
        depth++;
        try
        {
            for (int i = 0; i < exits.Count; i++)
            {
                Deliver(new PhysicsEvent(i < collisions ? PhysicsEventKind.CollisionExit : PhysicsEventKind.TriggerExit, exits[i]));
            }
        }
        finally
        {
            depth--;
            exitLists.Return(exits);
        }
    }

    /// <summary>Adds the object's behaviours that have had their creation hook and are not destroyed: those a physics callback goes to.</summary>
    internal static void CollectScripts(GameObject go, List<ScriptBehaviour> into)
    {
        foreach (var c in go.components)
        {
            if (c is ScriptBehaviour script && script.awakened && !script.IsDestroyed)
            {
                into.Add(script);
            }
        }
    }

    private void Deliver(in PhysicsEvent e)
    {
        if (e.Kind == PhysicsEventKind.JointBreak)
        {
            BreakJoint(e.Joint!, e.Force);
            return;
        }

        var pair = e.Pair!;
        bool exit = e.IsExit;
        if (pair.Removed && !exit)
        {
            return;
        }

        // A pair counts as touching once its enter goes out, so a pair dropped before that never gets an exit.
        if (e.Kind is PhysicsEventKind.CollisionEnter or PhysicsEventKind.TriggerEnter)
        {
            pair.Touching = true;
        }

        Send(pair.A, e.Kind, pair.ForA, pair.B);
        if (pair.Removed && !exit)
        {
            return;
        }

        Send(pair.B, e.Kind, pair.ForB, pair.A);
    }

    private void BreakJoint(Joint joint, float force)
    {
        if (!joint.IsAlive())
        {
            return;
        }

        var receivers = receiverLists.Rent();
        try
        {
            CollectScripts(joint.gameObject, receivers);
            foreach (var script in receivers)
            {
                try
                {
                    script.OnJointBreak(force);
                }
                catch (Exception ex)
                {
                    Debug.LogException(ex, script);
                }
            }
        }
        finally
        {
            receiverLists.Return(receivers);
        }

        if (joint.IsAlive())
        {
            Object.DestroyImmediate(joint);
        }
    }

    /// <summary>Calls one hook on every behaviour of the collider's object and of its body's object.</summary>
    private void Send(Collider receiver, PhysicsEventKind kind, Collision record, Collider other)
    {
        var go = receiver.owner;
        if (go is null || go.IsDestroyed || !go.activeInHierarchyFlag)
        {
            return;
        }

        var receivers = receiverLists.Rent();
        try
        {
            CollectScripts(go, receivers);
            var bodyObject = receiver.attachedRigidbody?.owner;
            if (bodyObject is not null && bodyObject != go && !bodyObject.IsDestroyed)
            {
                CollectScripts(bodyObject, receivers);
            }

            foreach (var script in receivers)
            {
                if (script.IsDestroyed)
                {
                    continue;
                }

                try
                {
                    Call(script, kind, record, other);
                }
                catch (Exception ex)
                {
                    Debug.LogException(ex, script);
                }
            }
        }
        finally
        {
            receiverLists.Return(receivers);
        }
    }

    private static void Call(ScriptBehaviour script, PhysicsEventKind kind, Collision record, Collider other)
    {
        switch (kind)
        {
            case PhysicsEventKind.CollisionEnter:
                script.OnCollisionEnter(record);
                break;
            case PhysicsEventKind.CollisionStay:
                script.OnCollisionStay(record);
                break;
            case PhysicsEventKind.CollisionExit:
                script.OnCollisionExit(record);
                break;
            case PhysicsEventKind.TriggerEnter:
                script.OnTriggerEnter(other);
                break;
            case PhysicsEventKind.TriggerStay:
                script.OnTriggerStay(other);
                break;
            case PhysicsEventKind.TriggerExit:
                script.OnTriggerExit(other);
                break;
        }
    }
}
