using System.Diagnostics.CodeAnalysis;

namespace Brakkel.Engine;

/// <summary>The pairs of one kind (touching or overlapping) tracked from step to step, by key and in a list.</summary>
internal sealed class PairTable(PairPool pool, bool triggers)
{
    private readonly Dictionary<long, PhysicsPair> map = new();
    private readonly List<PhysicsPair> list = new();

    public bool TryGet(long key, [NotNullWhen(true)] out PhysicsPair? pair) => map.TryGetValue(key, out pair);

    public PhysicsPair Add(Collider x, Collider y, long key)
    {
        var pair = pool.Rent(x, y, key);
        IndexedList.Add(list, pair);
        map[key] = pair;
        return pair;
    }

    /// <summary>The pairs not seen this step that <paramref name="unchanged"/> says are as they were count as seen.</summary>
    public void Keep(int stamp, Predicate<PhysicsPair> unchanged)
    {
        foreach (var pair in list)
        {
            if (pair.Stamp != stamp && unchanged(pair))
            {
                pair.Stamp = stamp;
            }
        }
    }

    /// <summary>
    /// Queues the step's callbacks: enter for pairs seen for the first time, stay for known ones, exit for those
    /// not seen this step (which end). With <paramref name="keepSleeping"/> a touching pair whose bodies both
    /// sleep is kept without a callback: sleeping contacts are not read.
    /// </summary>
    public void QueueCallbacks(int stamp, bool keepSleeping, PhysicsCallbacks callbacks)
    {
        var enter = triggers ? PhysicsEventKind.TriggerEnter : PhysicsEventKind.CollisionEnter;
        var stay = triggers ? PhysicsEventKind.TriggerStay : PhysicsEventKind.CollisionStay;
        var exit = triggers ? PhysicsEventKind.TriggerExit : PhysicsEventKind.CollisionExit;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var pair = list[i];
            if (pair.Stamp == stamp)
            {
                callbacks.Queue(new PhysicsEvent(pair.Touching ? stay : enter, pair));
            }
            else if (!(keepSleeping && pair.Touching && Asleep(pair)))
            {
                End(pair);
                if (pair.Touching)
                {
                    callbacks.Queue(new PhysicsEvent(exit, pair));
                }
            }
        }
    }

    /// <summary>A collider left the world: every pair it was in ends, and the touching ones go to <paramref name="exits"/>.</summary>
    public void EndPairsOf(Collider c, List<PhysicsPair> exits)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var pair = list[i];
            if (pair.A == c || pair.B == c)
            {
                End(pair);
                if (pair.Touching)
                {
                    exits.Add(pair);
                }
            }
        }
    }

    /// <summary>Neither side is awake: a static or sleeping body on each.</summary>
    private static bool Asleep(PhysicsPair pair)
    {
        var a = pair.A.body;
        var b = pair.B.body;
        return a is not null && b is not null && !a.Jitter.IsActive && !b.Jitter.IsActive;
    }

    private void End(PhysicsPair pair)
    {
        // An exit tells of no contacts: the bodies are apart.
        pair.ForA.ClearContacts();
        pair.ForB.ClearContacts();
        map.Remove(pair.Key);
        IndexedList.Remove(list, pair);
        pool.Retire(pair);
    }
}
