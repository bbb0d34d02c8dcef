using System.Numerics;

namespace Brakkel.Engine;

/// <summary>One point where two colliders touch, seen from the collider that is told about it.</summary>
public struct ContactPoint
{
    /// <summary>The world point of contact.</summary>
    public Vector3 point { get; internal set; }

    /// <summary>The contact normal, pointing from the other collider toward this one.</summary>
    public Vector3 normal { get; internal set; }

    /// <summary>The gap between the colliders at this point; negative while they overlap.</summary>
    public float separation { get; internal set; }

    /// <summary>The push the solver gave this point in the step, along the normal.</summary>
    public Vector3 impulse { get; internal set; }

    public Collider thisCollider { get; internal set; }

    public Collider otherCollider { get; internal set; }
}
