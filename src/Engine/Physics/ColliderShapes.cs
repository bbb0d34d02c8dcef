/*
 * Extends Jitter's shapes with the collider they were built for, so code handed a bare shape can
 * get back to its collider by a cast to IColliderShape instead of a lookup.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Brakkel.Engine;

/// <summary>A Jitter shape that knows the collider it was built for, so filters and queries reach it at once.</summary>
internal interface IColliderShape
{
    /// <summary>
    /// Fixed at construction, so a shape can be reused only for the same collider, as the
    /// per-collider spare lists do.
    /// </summary>
    Collider Owner { get; }
}

internal sealed class ColliderBoxShape(Collider owner, JVector size) : BoxShape(size), IColliderShape
{
    public Collider Owner => owner;
}

internal sealed class ColliderSphereShape(Collider owner, float radius) : SphereShape(radius), IColliderShape
{
    public Collider Owner => owner;
}

/// <summary>
/// The length leaves out the caps: CapsuleCollider passes the height less two radii.
/// </summary>
internal sealed class ColliderCapsuleShape(Collider owner, float radius, float length) : CapsuleShape(radius, length), IColliderShape
{
    public Collider Owner => owner;
}

/// <summary>
/// The wrapper carries the owner itself, so callers need not unwrap the inner shape to find it.
/// </summary>
internal sealed class ColliderTransformedShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix transform)
    : TransformedShape(shape, translation, transform), IColliderShape
{
    public Collider Owner => owner;
}

internal sealed class ColliderHullShape(Collider owner, ReadOnlySpan<JVector> vertices) : PointCloudShape(vertices), IColliderShape
{
    public Collider Owner => owner;
}

internal sealed class ColliderTriangleShape(Collider owner, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderShape
{
    public Collider Owner => owner;
}
