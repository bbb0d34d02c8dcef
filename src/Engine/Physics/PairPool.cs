namespace Brakkel.Engine;

/// <summary>
/// Pair records for reuse. A pair that ends is retired first, because callbacks still queued read it; once none
/// are left it is wiped and pooled, so the pool holds nothing of colliders that left the world.
/// </summary>
internal sealed class PairPool
{
    private readonly Stack<PhysicsPair> free = new();
    private readonly List<PhysicsPair> retired = new();

    public PhysicsPair Rent(Collider x, Collider y, long key)
    {
        var pair = free.Count > 0 ? free.Pop() : new PhysicsPair();
        pair.Begin(x, y, key);
        return pair;
    }

    /// <summary>The pair is no longer tracked; it is reused after <see cref="Recycle"/>.</summary>
    public void Retire(PhysicsPair pair)
    {
        pair.Removed = true;
        retired.Add(pair);
    }

    /// <summary>Pools the retired pairs; only when no queued or running callback can still read them.</summary>
    public void Recycle()
    {
        for (int i = 0; i < retired.Count; i++)
        {
            var pair = retired[i];
            pair.Clear();
            free.Push(pair);
        }

        retired.Clear();
    }
}
