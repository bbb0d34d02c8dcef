using System.Numerics;

namespace Brakkel.Engine;

/// <summary>What a flat collision callback is told about the contact.</summary>
public class Collision2D
{
    /// <summary>The other collider.</summary>
    public Collider2D collider { get; internal set; } = null!;

    public GameObject gameObject => collider.gameObject;

    /// <summary>The collider that is told.</summary>
    public Collider2D otherCollider { get; internal set; } = null!;

    public Transform transform => collider.transform;

    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody2D? rigidbody { get; internal set; }

    public Rigidbody2D? otherRigidbody { get; internal set; }

    /// <summary>The other body's velocity minus this one's (as the bodies' data says).</summary>
    public Vector2 relativeVelocity { get; internal set; }

    /// <summary>Lets go of the colliders and bodies, so a pooled record keeps no dead scene alive.</summary>
    internal void Reset()
    {
        collider = null!;
        otherCollider = null!;
        rigidbody = null;
        otherRigidbody = null;
        relativeVelocity = Vector2.Zero;
    }
}
