using System.Numerics;

namespace Brakkel.Engine;

/// <summary>What a ray or sphere cast hit.</summary>
public struct RaycastHit
{
    /// <summary>The world point where the ray met the surface (for a sphere cast: where the sphere touched it).</summary>
    public Vector3 point { get; set; }

    /// <summary>The surface normal at the hit, facing back toward the caster.</summary>
    public Vector3 normal { get; set; }

    /// <summary>How far the ray (or sphere centre) travelled to the hit.</summary>
    public float distance { get; set; }

    public Collider collider { get; set; }

    /// <summary>The triangle of a mesh collider that was hit; -1 for other shapes.</summary>
    public int triangleIndex { get; set; }

    /// <summary>The body of the collider that was hit; null when it is static.</summary>
    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;

    /// <summary>The transform of the body that was hit, or of the collider when it has no body.</summary>
    public readonly Transform? transform => collider is null ? null : rigidbody?.transform ?? collider.transform;
}
