/*
 * Turns a step's contacts, trigger overlaps and joint loads into queued events and sends them to
 * scripts. BeginStepEvents raises the stamp, CollectContacts and RunTriggerPass put it on the
 * pairs they see, and comparing stamps then yields enter, stay or exit. DispatchEvents must run
 * before the next BeginStepEvents, which empties the queue, and a pair becomes Touching only when
 * its enter is delivered. Removed pairs wait in retiredPairs, because queued events may still
 * refer to them. ConnectJoints and Disconnect keep the Jitter constraints and the jointedBodies
 * counts in step.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Brakkel.Engine;

/// <summary>The world's contact and trigger bookkeeping, joint breaks, and the callbacks they send.</summary>
internal sealed partial class PhysicsWorld
{
    /// <summary>
    /// The map finds a pair by key and the list is for walking. Both hold the same pairs, so change
    /// them only through AddPair and RemovePair.
    /// </summary>
    private readonly Dictionary<long, PhysicsPair> contactPairs = new();
    private readonly List<PhysicsPair> contactList = new();
    private readonly Dictionary<long, PhysicsPair> triggerPairs = new();
    private readonly List<PhysicsPair> triggerList = new();
    private readonly Stack<PhysicsPair> pairPool = new();
    /// <summary>
    /// Pairs taken out of tracking but not yet reusable; they reach pairPool at the start of the
    /// next step.
    /// </summary>
    private readonly List<PhysicsPair> retiredPairs = new();
    private readonly List<PhysicsEvent> events = new();
    /// <summary>
    /// Keys are noted during the scan and acted on afterwards, because removing an arbiter would
    /// change the contact memory while it is being read.
    /// </summary>
    private readonly List<ArbiterKey> staleArbiters = new();
    private readonly List<IDynamicTreeProxy> triggerCandidates = new();
    /// <summary>
    /// Pools of lists rather than one list, because a callback that takes a collider out of the
    /// world can start another round of sending while the outer one still walks its own list.
    /// </summary>
    private readonly List<List<ScriptBehaviour>> receiverLists = new();
    private readonly List<List<PhysicsPair>> exitLists = new();
    /// <summary>
    /// Number of the current step's bookkeeping. It is 1 in the first step, so the 0 given to a new
    /// pair does not match it.
    /// </summary>
    private int stamp;
    /// <summary>
    /// A count and not a flag, since EndPairsOf can run inside a callback sent by DispatchEvents.
    /// </summary>
    private int dispatchDepth;

    private enum EventKind
    {
        CollisionEnter,
        CollisionStay,
        CollisionExit,
        TriggerEnter,
        TriggerStay,
        TriggerExit,
        JointBreak,
    }

    /// <summary>Sends the callbacks the last step found, in the order found.</summary>
    public void DispatchEvents()
    {
        if (events.Count == 0)
        {
            return;
        }

        dispatchDepth++;
        try
        {
            // Callbacks may disable or destroy colliders: their pairs are flagged and their queued events dropped.
            for (int i = 0; i < events.Count; i++)
            {
                // Reading by index tolerates a list that changes during a callback, where foreach
                // would throw.
                Deliver(events[i]);
            }
        }
        finally
        {
            // Emptied even when a delivery throws, so that no event goes out twice.
            events.Clear();
            dispatchDepth--;
        }
    }

    /// <summary>Starts a step's bookkeeping: the last step's callbacks are all sent, so its retired pairs can be reused.</summary>
    private void BeginStepEvents()
    {
        // One increment makes all tracked pairs count as unseen, without visiting them.
        stamp++;
        foreach (var pair in retiredPairs)
        {
            // Release comes before the push, so that a pooled pair does not keep destroyed scene
            // objects in memory.
            pair.Release();
            pairPool.Push(pair);
        }

        retiredPairs.Clear();
        events.Clear();
    }

    /// <summary>
    /// Stamps the touching pairs through ScanContacts, then walks the tracked pairs to see which
    /// began, went on or ended. It has to follow the Jitter step whose contacts it reads.
    /// </summary>
    private void CollectContacts()
    {
        // Sleeping contacts are not read: a pair whose bodies sleep keeps touching, without stay callbacks.
        ScanContacts(jitter!.RawData.ActiveContacts);

        if (staleArbiters.Count > 0)
        {
            // Pairs that may no longer touch (a layer or trigger flag changed while they touched).
            foreach (var key in staleArbiters)
            {
                // Taking the arbiter out stops Jitter from solving a contact that ShouldCollide
                // now refuses. A key whose arbiter is already gone is skipped.
                if (jitter.GetArbiter(key.Key1, key.Key2, out var arbiter))
                {
                    jitter.Remove(arbiter);
                }
            }

            staleArbiters.Clear();
        }

        // Walks backwards because RemovePair moves the last entry into the gap. Removing index 1
        // of 4 brings index 3 there, which has been handled already.
        for (int i = contactList.Count - 1; i >= 0; i--)
        {
            var pair = contactList[i];
            if (pair.Stamp == stamp)
            {
                if (!pair.Touching)
                {
                    events.Add(new PhysicsEvent(EventKind.CollisionEnter, pair));
                }
                else
                {
                    events.Add(new PhysicsEvent(EventKind.CollisionStay, pair));
                }
            }
            else if (!pair.Touching || !Asleep(pair))
            {
                // Reached by an unseen pair, unless it is touching and both bodies are inactive,
                // as sleeping contacts are missing from the scan without having ended. The exit
                // record carries no contact points.
                pair.ForA.ClearContacts();
                pair.ForB.ClearContacts();
                RemovePair(pair, contactPairs, contactList);
                // RemovePair leaves Touching as it was, so it still tells whether scripts ever
                // received an enter.
                if (pair.Touching)
                {
                    events.Add(new PhysicsEvent(EventKind.CollisionExit, pair));
                }
            }
        }
    }

    /// <summary>Neither side is awake: a static or sleeping body on each.</summary>
    private static bool Asleep(PhysicsPair pair)
    {
        var a = pair.A.body;
        var b = pair.B.body;
        // A side without a body counts as not asleep, so the pair is allowed to end.
        return a is not null && b is not null && !a.Jitter.IsActive && !b.Jitter.IsActive;
    }

    /// <summary>
    /// Several Jitter contacts can belong to one collider pair, for instance when a collider has
    /// many shapes; their points are gathered in the same records.
    /// </summary>
    private void ScanContacts(Span<ContactData> contacts)
    {
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            // The arbiter exists but none of its contact slots is in use.
            if ((cd.UsageMask & ContactData.MaskContactAll) == 0)
            {
                continue;
            }

            // Skips shapes that no collider owns and two shapes of the same collider.
            if (!shapeOwners.TryGetValue(cd.Key.Key1, out var c1) || !shapeOwners.TryGetValue(cd.Key.Key2, out var c2) || c1 == c2)
            {
                continue;
            }

            if (!ShouldCollide(c1, c2))
            {
                staleArbiters.Add(cd.Key);
                continue;
            }

            long key = PairKey(c1, c2);
            if (!contactPairs.TryGetValue(key, out var pair))
            {
                pair = AddPair(c1, c2, key, contactPairs, contactList);
            }

            // Jitter's order of the two shapes need not match the pair's, where A has the lower
            // id. With ids 9 and 4, A is the second collider and this is false.
            bool firstIsA = pair.A == c1;
            // Only the first contact of a pair in this step resets the records; later ones add to
            // them.
            if (pair.Stamp != stamp)
            {
                pair.Stamp = stamp;
                BeginRecords(pair);
            }

            // Contact positions are stored relative to each body, so both body positions are
            // needed to get world points.
            var p1 = PhysicsMath.ToV(cd.Body1.Data.Position);
            var p2 = PhysicsMath.ToV(cd.Body2.Data.Position);
            uint mask = cd.UsageMask;
            // Each of the four slots has its own bit, and a slot without its bit must not be read
            // as a contact.
            if ((mask & ContactData.MaskContact0) != 0)
            {
                AddContact(pair, firstIsA, cd.Contact0, p1, p2);
            }

            if ((mask & ContactData.MaskContact1) != 0)
            {
                AddContact(pair, firstIsA, cd.Contact1, p1, p2);
            }

            if ((mask & ContactData.MaskContact2) != 0)
            {
                AddContact(pair, firstIsA, cd.Contact2, p1, p2);
            }

            if ((mask & ContactData.MaskContact3) != 0)
            {
                AddContact(pair, firstIsA, cd.Contact3, p1, p2);
            }
        }
    }

    /// <summary>
    /// Uses the velocities from before the step, since the solver has changed them by now. If A
    /// falls at (0,-5,0) onto a static B, ForA gets (0,5,0) and ForB (0,-5,0).
    /// </summary>
    private static void BeginRecords(PhysicsPair pair)
    {
        var va = pair.A.body?.PreStepVelocity ?? Vector3.Zero;
        var vb = pair.B.body?.PreStepVelocity ?? Vector3.Zero;
        Fill(pair.ForA, pair.B, vb - va);
        Fill(pair.ForB, pair.A, va - vb);
    }

    private static void Fill(Collision record, Collider other, Vector3 relativeVelocity)
    {
        record.collider = other;
        record.rigidbody = other.body?.Rigidbody;
        record.relativeVelocity = relativeVelocity;
        // Must start at zero, because AddContact sums the impulses of the step into it.
        record.impulse = Vector3.Zero;
        record.ClearContacts();
    }

    /// <summary>
    /// Adds one Jitter contact to both sides' records. Jitter's normal points from the first body toward the
    /// second, so the second side sees it as it is and the first side reversed.
    /// </summary>
    private static void AddContact(PhysicsPair pair, bool firstIsA, in ContactData.Contact contact, Vector3 body1, Vector3 body2)
    {
        var n = PhysicsMath.ToV(contact.Normal);
        var point1 = body1 + PhysicsMath.ToV(contact.RelativePosition1);
        var point2 = body2 + PhysicsMath.ToV(contact.RelativePosition2);
        // Negative when the shapes sink into each other: with n = (0,1,0), point1 at height 1.02
        // and point2 at 1.00, it is -0.02.
        float separation = Vector3.Dot(point2 - point1, n);
        var point = (point1 + point2) * 0.5f;

        // The reported impulse is the last substep's; the step applied about that much in each substep.
        float push = contact.Impulse * Substeps;
        var toFirst = -n;
        // Each side gets the normal that points from the other collider toward itself, so its
        // impulse is the push it receives.
        var forA = firstIsA ? toFirst : n;
        var forB = -forA;
        pair.ForA.AddContact(new ContactPoint { point = point, normal = forA, separation = separation, impulse = forA * push, thisCollider = pair.A, otherCollider = pair.B });
        pair.ForB.AddContact(new ContactPoint { point = point, normal = forB, separation = separation, impulse = forB * push, thisCollider = pair.B, otherCollider = pair.A });
        pair.ForA.impulse += forA * push;
        pair.ForB.impulse += forB * push;
    }

    /// <summary>
    /// Finds trigger overlaps by its own box query and exact test instead of reading Jitter's
    /// contacts. Sleep plays no part here, so stay events go on for bodies at rest.
    /// </summary>
    private void RunTriggerPass()
    {
        var tree = jitter!.DynamicTree;
        for (int i = 0; i < colliders.Count; i++)
        {
            var trigger = colliders[i];
            if (!trigger.isTrigger || trigger.body is null || trigger.shapes.Count == 0)
            {
                continue;
            }

            // A pair is tested only if at least one side can move, by a non-static body or through
            // its transform; two fixed colliders are passed over.
            bool triggerMoves = !trigger.body.IsStatic || trigger.movedByTransform;
            foreach (var shape in trigger.shapes)
            {
                var box = shape.WorldBoundingBox;
                triggerCandidates.Clear();
                tree.Query(triggerCandidates, in box);
                foreach (var candidate in triggerCandidates)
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

                    // Colliders of one non-static body do not trigger each other. Sharing a static
                    // body does not exclude them.
                    bool sameBody = other.body == trigger.body && !trigger.body.IsStatic;
                    if (sameBody || !(triggerMoves || !other.body.IsStatic || other.movedByTransform))
                    {
                        continue;
                    }

                    // A tracked pair refused here gets no stamp, so a change of layers or ignore
                    // rules ends it with an exit below.
                    if (!LayersCollide(trigger.gameObject.layer, other.gameObject.layer) || IsIgnored(trigger, other))
                    {
                        continue;
                    }

                    long key = PairKey(trigger, other);
                    // Another shape of the same two colliders has already overlapped in this step,
                    // so the exact test can be skipped.
                    if (triggerPairs.TryGetValue(key, out var known) && known.Stamp == stamp)
                    {
                        continue;
                    }

                    if (Overlaps(shape, (RigidBodyShape)candidate))
                    {
                        // A pair from an earlier step is kept together with its Touching flag,
                        // which is what makes it a stay instead of a new enter.
                        known ??= AddPair(trigger, other, key, triggerPairs, triggerList);
                        known.Stamp = stamp;
                    }
                }
            }
        }

        triggerCandidates.Clear();
        // Backwards for the same reason as the contact list: removal fills the gap with the last
        // entry.
        for (int i = triggerList.Count - 1; i >= 0; i--)
        {
            var pair = triggerList[i];
            if (pair.Stamp == stamp)
            {
                if (!pair.Touching)
                {
                    events.Add(new PhysicsEvent(EventKind.TriggerEnter, pair));
                }
                else
                {
                    events.Add(new PhysicsEvent(EventKind.TriggerStay, pair));
                }
            }
            else
            {
                RemovePair(pair, triggerPairs, triggerList);
                if (pair.Touching)
                {
                    events.Add(new PhysicsEvent(EventKind.TriggerExit, pair));
                }
            }
        }
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        // A shape without a body has no pose to test.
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

    /// <summary>
    /// After each substep: the joints' impulses of that substep, kept at their largest. A blow is mostly
    /// absorbed in the first substep, so the last one alone would miss it.
    /// </summary>
    private void SampleJoints(float substep)
    {
        for (int i = 0; i < joints.Count; i++)
        {
            var joint = joints[i];
            if (joint.constraint is not null)
            {
                var (linear, angular) = joint.ReadImpulses();
                // Impulse divided by time gives force: 2 over a substep of 0.005 s is 400. The
                // substep must therefore be above zero.
                joint.Sample(PhysicsMath.ToV(linear) / substep, PhysicsMath.ToV(angular) / substep);
            }
        }
    }

    /// <summary>
    /// Runs once per step, after SampleJoints has seen its substeps, and compares the joint's load
    /// with its limits.
    /// </summary>
    private void CheckJoints()
    {
        for (int i = 0; i < joints.Count; i++)
        {
            var joint = joints[i];
            if (joint.constraint is null)
            {
                continue;
            }

            var (f, t) = joint.EndStep();
            // A load equal to the limit holds, and a limit of infinity cannot be exceeded.
            if (f > joint.breakForce || t > joint.breakTorque)
            {
                // The constraint goes at once, but the component lives until BreakJoint delivers
                // the event. The broken flag stops ConnectJoints from joining it again in between.
                Disconnect(joint);
                joint.broken = true;
                // Reports the force if that passed its limit, otherwise the torque: force 50 of
                // 100 with torque 80 of 60 reports 80.
                events.Add(new PhysicsEvent(joint, f > joint.breakForce ? f : t));
            }
        }
    }

    /// <summary>
    /// Creates constraints for joints that have none. Calling it again is cheap for connected
    /// joints, which are skipped.
    /// </summary>
    private void ConnectJoints()
    {
        // Cleared first, then raised again by any joint that still has to wait.
        jointsPending = false;
        foreach (var joint in joints)
        {
            if (joint.constraint is not null || joint.broken || joint.IsDestroyed)
            {
                continue;
            }

            var own = joint.GetComponent<Rigidbody>()?.body;
            var connected = joint.connectedBody;
            var other = connected.IsAlive() ? connected!.body : null;
            // With no living connectedBody the joint does not wait for a second body; it is tied
            // to Jitter's NullBody, a fixed point in the world.
            if (own is null || own.Dirty || (connected.IsAlive() && (other is null || other.Dirty)))
            {
                // A body is not in the world yet; try again at the next flush.
                jointsPending = true;
                continue;
            }

            if (own == other)
            {
                Debug.LogError($"{joint.name}: a joint cannot tie a body to itself.", joint);
                continue;
            }

            var t = joint.transform;
            var worldAnchor = t.TransformPoint(joint.anchor);
            // An axis of almost no length cannot be normalized, so the world's X axis takes its
            // place.
            var axis = joint.axis.LengthSquared() > 1e-12f ? Vector3.Normalize(t.TransformDirection(joint.axis)) : Vector3.UnitX;
            joint.constraint = joint.CreateConstraint(jitter!, own.Jitter, other?.Jitter ?? jitter!.NullBody, worldAnchor, axis);
            joint.ownBody = own;
            joint.otherBody = other;
            if (!joint.enableCollision && other is not null)
            {
                long key = BodyKey(own, other);
                // Counts the joints between two bodies that ask for no collision. Two such joints
                // give 2, so losing one still leaves the entry in place.
                jointedBodies[key] = jointedBodies.TryGetValue(key, out int n) ? n + 1 : 1;
            }
        }
    }

    /// <summary>
    /// Undoes ConnectJoints for one joint, and returns early when it is not connected, so a
    /// repeated call cannot lower the count twice.
    /// </summary>
    private void Disconnect(Joint joint)
    {
        var constraint = joint.constraint;
        if (constraint is null)
        {
            return;
        }

        joint.constraint = null;
        // The handle can have become invalid inside Jitter, and only a valid one may be removed.
        if (constraint.Constraints.Count > 0 && constraint.Constraints[0].IsValid)
        {
            constraint.Remove();
        }

        if (!joint.enableCollision && joint.ownBody is not null && joint.otherBody is not null)
        {
            // Built from the bodies stored at connect time, so the key matches the one counted
            // even if connectedBody has changed since.
            long key = BodyKey(joint.ownBody, joint.otherBody);
            if (jointedBodies.TryGetValue(key, out int n))
            {
                if (n <= 1)
                {
                    jointedBodies.Remove(key);
                }
                else
                {
                    jointedBodies[key] = n - 1;
                }
            }
        }

        // Cleared last, because the key above needs both bodies.
        joint.ownBody = null;
        joint.otherBody = null;
    }

    /// <summary>
    /// Lets go of a body's joints without marking them broken, and sets jointsPending so that they
    /// are joined again when possible.
    /// </summary>
    private void DisconnectJointsOf(PhysicsBody body)
    {
        foreach (var joint in joints)
        {
            if (joint.constraint is not null && (joint.ownBody == body || joint.otherBody == body))
            {
                Disconnect(joint);
                jointsPending = true;
            }
        }
    }

    /// <summary>
    /// A is the collider with the lower id, whichever way round the two are passed: ids 7 and 3
    /// give A = 3 and B = 7. Pooled pairs keep old values, so the tracking fields are set anew.
    /// </summary>
    private PhysicsPair AddPair(Collider x, Collider y, long key, Dictionary<long, PhysicsPair> map, List<PhysicsPair> list)
    {
        var pair = pairPool.Count > 0 ? pairPool.Pop() : new PhysicsPair();
        bool xFirst = x.InstanceId < y.InstanceId;
        pair.A = xFirst ? x : y;
        pair.B = xFirst ? y : x;
        pair.Key = key;
        // Differs from the current stamp, so ScanContacts sees a fresh pair and starts its
        // records.
        pair.Stamp = 0;
        pair.Touching = false;
        pair.Removed = false;
        pair.ListIndex = list.Count;
        list.Add(pair);
        map[key] = pair;
        return pair;
    }

    /// <summary>
    /// Removes without shifting the list: the last entry takes the freed slot and learns its new
    /// index. The order of the list is not kept.
    /// </summary>
    private void RemovePair(PhysicsPair pair, Dictionary<long, PhysicsPair> map, List<PhysicsPair> list)
    {
        map.Remove(pair.Key);
        int index = pair.ListIndex;
        var last = list[^1];
        list[index] = last;
        last.ListIndex = index;
        list.RemoveAt(list.Count - 1);
        // Has to come after the move, since the pair may itself be the last entry and would then
        // have been given its old index back.
        pair.ListIndex = -1;
        pair.Removed = true;
        retiredPairs.Add(pair);
    }

    /// <summary>A collider left the world: every pair it was in ends, and touching ones are told at once.</summary>
    private void EndPairsOf(Collider c)
    {
        // Exits are collected first and sent after both lists are done, because a callback may
        // change those lists.
        var exits = Rent(exitLists);
        for (int i = contactList.Count - 1; i >= 0; i--)
        {
            var pair = contactList[i];
            if (pair.A == c || pair.B == c)
            {
                RemovePair(pair, contactPairs, contactList);
                if (pair.Touching)
                {
                    pair.ForA.ClearContacts();
                    pair.ForB.ClearContacts();
                    exits.Add(pair);
                }
            }
        }

        // Marks where the trigger exits begin: with 2 contact exits and 1 trigger exit, indexes 0
        // and 1 are collisions and 2 is a trigger.
        int contactExits = exits.Count;
        for (int i = triggerList.Count - 1; i >= 0; i--)
        {
            var pair = triggerList[i];
            if (pair.A == c || pair.B == c)
            {
                RemovePair(pair, triggerPairs, triggerList);
                if (pair.Touching)
                {
                    exits.Add(pair);
                }
            }
        }

        dispatchDepth++;
        try
        {
            for (int i = 0; i < exits.Count; i++)
            {
                // Sent directly, not queued, so scripts hear of the exit before this method
                // returns.
                Deliver(new PhysicsEvent(i < contactExits ? EventKind.CollisionExit : EventKind.TriggerExit, exits[i]));
            }
        }
        finally
        {
            dispatchDepth--;
            exits.Clear();
            Return(exitLists, exits);
        }
    }

    /// <summary>
    /// Sends one event to both sides, A first. Exits pass even for a removed pair, because a pair
    /// is removed before its exit is sent.
    /// </summary>
    private void Deliver(in PhysicsEvent e)
    {
        if (e.Kind == EventKind.JointBreak)
        {
            BreakJoint(e.Joint!, e.Force);
            return;
        }

        var pair = e.Pair!;
        bool exit = e.Kind is EventKind.CollisionExit or EventKind.TriggerExit;
        if (pair.Removed && !exit)
        {
            return;
        }

        // A pair counts as touching once its enter goes out, so a pair dropped before that never gets an exit.
        if (e.Kind is EventKind.CollisionEnter or EventKind.TriggerEnter)
        {
            pair.Touching = true;
        }

        Send(pair.A, e.Kind, pair.ForA, pair.B);
        // A's callback may have ended the pair. B has then already had its exit, and a late enter
        // or stay must not follow it.
        if (pair.Removed && !exit)
        {
            return;
        }

        Send(pair.B, e.Kind, pair.ForB, pair.A);
    }

    private void BreakJoint(Joint joint, float force)
    {
        // The joint may have been destroyed after the step queued this event.
        if (!joint.IsAlive())
        {
            return;
        }

        var receivers = Rent(receiverLists);
        try
        {
            CollectScripts(joint.gameObject, receivers);
            foreach (var script in receivers)
            {
                // Caught per script, so one failing callback does not keep the others from being
                // told.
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
            receivers.Clear();
            Return(receiverLists, receivers);
        }

        // Checked again, because a callback may have destroyed the joint itself.
        if (joint.IsAlive())
        {
            Object.DestroyImmediate(joint);
        }
    }

    /// <summary>Calls one hook on every behaviour of the collider's object and of its body's object.</summary>
    private void Send(Collider receiver, EventKind kind, Collision record, Collider other)
    {
        var go = receiver.owner;
        // An object that is destroyed or inactive gets no callbacks, exits included.
        if (go is null || go.IsDestroyed || !go.activeInHierarchyFlag)
        {
            return;
        }

        var receivers = Rent(receiverLists);
        try
        {
            CollectScripts(go, receivers);
            var bodyObject = receiver.attachedRigidbody?.owner;
            // When collider and body sit on the same object, collecting twice would call each
            // script twice.
            if (bodyObject is not null && bodyObject != go && !bodyObject.IsDestroyed)
            {
                CollectScripts(bodyObject, receivers);
            }

            foreach (var script in receivers)
            {
                // A script called earlier in this loop may have destroyed this one after the list
                // was made.
                if (script.IsDestroyed)
                {
                    continue;
                }

                try
                {
                    switch (kind)
                    {
                        case EventKind.CollisionEnter:
                            script.OnCollisionEnter(record);
                            break;
                        case EventKind.CollisionStay:
                            script.OnCollisionStay(record);
                            break;
                        case EventKind.CollisionExit:
                            script.OnCollisionExit(record);
                            break;
                        case EventKind.TriggerEnter:
                            script.OnTriggerEnter(other);
                            break;
                        case EventKind.TriggerStay:
                            script.OnTriggerStay(other);
                            break;
                        case EventKind.TriggerExit:
                            script.OnTriggerExit(other);
                            break;
                    }
                }
                catch (Exception ex)
                {
                    Debug.LogException(ex, script);
                }
            }
        }
        finally
        {
            receivers.Clear();
            Return(receiverLists, receivers);
        }
    }

    /// <summary>
    /// Copies the scripts into a separate list, so callbacks can add or remove components without
    /// disturbing the loop that calls them. Scripts that have not awakened are left out.
    /// </summary>
    private static void CollectScripts(GameObject go, List<ScriptBehaviour> into)
    {
        foreach (var c in go.components)
        {
            if (c is ScriptBehaviour script && script.awakened && !script.IsDestroyed)
            {
                into.Add(script);
            }
        }
    }

    /// <summary>
    /// Gives a list that no other sender is using; the renter must clear it and hand it back
    /// through Return.
    /// </summary>
    private static List<T> Rent<T>(List<List<T>> pool) => pool.Count > 0 ? PopLast(pool) : new List<T>();

    private static List<T> PopLast<T>(List<List<T>> pool)
    {
        var list = pool[^1];
        pool.RemoveAt(pool.Count - 1);
        return list;
    }

    /// <summary>
    /// The list must be empty by now, because Rent does not clear it.
    /// </summary>
    private static void Return<T>(List<List<T>> pool, List<T> list) => pool.Add(list);

    /// <summary>
    /// Holds either a pair or a joint, depending on Kind. Deliver relies on this when it reads one
    /// of them without a null check.
    /// </summary>
    private readonly struct PhysicsEvent
    {
        public PhysicsEvent(EventKind kind, PhysicsPair pair)
        {
            Kind = kind;
            Pair = pair;
            Joint = null;
            Force = 0f;
        }

        public PhysicsEvent(Joint joint, float force)
        {
            Kind = EventKind.JointBreak;
            Pair = null;
            Joint = joint;
            Force = force;
        }

        public EventKind Kind { get; }

        public PhysicsPair? Pair { get; }

        public Joint? Joint { get; }

        /// <summary>
        /// Meaningful for JointBreak only, where it can hold a torque; pair events leave it at 0.
        /// </summary>
        public float Force { get; }
    }
}
