namespace Brakkel.Engine;

/// <summary>Two colliders that touch (a contact pair) or overlap (a trigger pair), tracked from step to step.</summary>
internal sealed class PhysicsPair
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

    public int ListIndex = -1;

    /// <summary>The record sent to A's behaviours (its collider is B).</summary>
    public readonly Collision ForA = new();

    /// <summary>The record sent to B's behaviours (its collider is A).</summary>
    public readonly Collision ForB = new();

    /// <summary>Drops every reference into the scene before the pair waits in the pool.</summary>
    public void Release()
    {
        A = null!;
        B = null!;
        ForA.Release();
        ForB.Release();
    }
}
