namespace Brakkel.Engine;

/// <summary>Two colliders that touch (a contact pair) or overlap (a trigger pair), tracked from step to step.</summary>
internal sealed class PhysicsPair : IListIndexed
{
    public Collider A = null!;

    public Collider B = null!;

    public long Key;

    /// <summary>The step in which the pair was last seen touching.</summary>
    public int Stamp;

    /// <summary>Enter has been sent.</summary>
    public bool Touching;

    /// <summary>No longer tracked; queued callbacks other than exit are dropped.</summary>
    public bool Removed;

    public int ListIndex { get; set; } = -1;

    /// <summary>The record sent to A's behaviours (its collider is B).</summary>
    public readonly Collision ForA = new();

    /// <summary>The record sent to B's behaviours (its collider is A).</summary>
    public readonly Collision ForB = new();

    /// <summary>Takes the pair up for two colliders, <paramref name="x"/> and <paramref name="y"/> in either order.</summary>
    public void Begin(Collider x, Collider y, long key)
    {
        bool xFirst = x.InstanceId < y.InstanceId;
        A = xFirst ? x : y;
        B = xFirst ? y : x;
        Key = key;
        Stamp = 0;
        Touching = false;
        Removed = false;
    }

    /// <summary>Lets go of the colliders and records' contents once no callback reads the pair any more.</summary>
    public void Clear()
    {
        A = null!;
        B = null!;
        ForA.Reset();
        ForB.Reset();
    }
}
