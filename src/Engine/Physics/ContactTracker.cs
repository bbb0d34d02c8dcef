using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Brakkel.Engine;

/// <summary>
/// Reads the contacts Jitter keeps after a step into touching pairs, with one collision record per side, and
/// queues their enter, stay and exit callbacks.
/// </summary>
internal sealed class ContactTracker(PairPool pool, CollisionFilter filter, ShapeOwners owners)
{
    private readonly List<ArbiterKey> staleArbiters = new();
    private World.WorldStep? afterSubstep;
    private int stepStamp;
    private int substepsLeft;
    private bool read;

    public PairTable Pairs { get; } = new(pool, triggers: false);

    /// <summary>
    /// Reads the contacts at the end of a step's last substep. After the substeps Jitter drops the contacts that
    /// moved past its break limits (a body driven into a wall every step is one): they held the bodies apart all
    /// step, yet read after the step they would be gone, and the touch would never be reported.
    /// </summary>
    public void Attach(World world) => world.PostSubStep += afterSubstep ??= _ => ReadAfterLastSubstep(world);

    /// <summary>Called before each step, so that its last substep is recognised.</summary>
    public void BeginStep(int stamp)
    {
        stepStamp = stamp;
        substepsLeft = PhysicsWorld.Substeps;
        read = false;
    }

    public void Collect(World jitter, int stamp, PhysicsCallbacks callbacks)
    {
        if (!read || stepStamp != stamp)
        {
            // Sleeping contacts are not read: a pair whose bodies sleep keeps touching, without stay callbacks.
            Scan(jitter.RawData.ActiveContacts, stamp);
        }

        if (staleArbiters.Count > 0)
        {
            // Pairs that may no longer touch (a layer or trigger flag changed while they touched).
            foreach (var key in staleArbiters)
            {
                if (jitter.GetArbiter(key.Key1, key.Key2, out var arbiter))
                {
                    jitter.Remove(arbiter);
                }
            }

            staleArbiters.Clear();
        }

        Pairs.QueueCallbacks(stamp, keepSleeping: true, callbacks);
    }

    private void ReadAfterLastSubstep(World world)
    {
        if (--substepsLeft == 0)
        {
            Scan(world.RawData.ActiveContacts, stepStamp);
            read = true;
        }
    }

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
        float separation = Vector3.Dot(point2 - point1, n);
        var point = (point1 + point2) * 0.5f;

        // The reported impulse is the last substep's; the step applied about that much in each substep.
        float push = contact.Impulse * PhysicsWorld.Substeps;
        var toFirst = -n;
        var forA = firstIsA ? toFirst : n;
        var forB = -forA;
        pair.ForA.AddContact(new ContactPoint { point = point, normal = forA, separation = separation, impulse = forA * push, thisCollider = pair.A, otherCollider = pair.B });
        pair.ForB.AddContact(new ContactPoint { point = point, normal = forB, separation = separation, impulse = forB * push, thisCollider = pair.B, otherCollider = pair.A });
        pair.ForA.impulse += forA * push;
        pair.ForB.impulse += forB * push;
    }

    private void Scan(Span<ContactData> contacts, int stamp)
    {
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            if ((cd.UsageMask & ContactData.MaskContactAll) == 0)
            {
                continue;
            }

            if (!owners.TryGet(cd.Key.Key1, out var c1) || !owners.TryGet(cd.Key.Key2, out var c2) || c1 == c2)
            {
                continue;
            }

            if (!filter.ShouldCollide(c1, c2))
            {
                staleArbiters.Add(cd.Key);
                continue;
            }

            long key = CollisionFilter.PairKey(c1, c2);
            if (!Pairs.TryGet(key, out var pair))
            {
                pair = Pairs.Add(c1, c2, key);
            }

            bool firstIsA = pair.A == c1;
            if (pair.Stamp != stamp)
            {
                pair.Stamp = stamp;
                BeginRecords(pair);
            }

            var p1 = PhysicsMath.ToV(cd.Body1.Data.Position);
            var p2 = PhysicsMath.ToV(cd.Body2.Data.Position);
            uint mask = cd.UsageMask;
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
}
