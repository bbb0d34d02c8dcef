using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Brakkel.Engine;

/// <summary>Which collider each Jitter shape in the world was built for, to name the colliders of a contact.</summary>
internal sealed class ShapeOwners
{
    private readonly Dictionary<ulong, Collider> owners = new();

    public bool TryGet(ulong shapeId, out Collider owner) => owners.TryGetValue(shapeId, out owner!);

    /// <summary>Puts a collider's freshly built shapes on its body and in the map.</summary>
    public void Add(Collider c, RigidBody body)
    {
        // A mesh brings hundreds of shapes at once: one resize instead of a string of them.
        int needed = owners.Count + c.shapes.Count;
        if (needed > owners.EnsureCapacity(0))
        {
            owners.EnsureCapacity(Math.Max(needed, owners.Count * 2));
        }

        foreach (var shape in c.shapes)
        {
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            owners[shape.ShapeId] = c;
        }
    }

    /// <summary>
    /// Takes a collider's shapes out of the map and, unless the caller clears them all, out of its body; the
    /// collider keeps them as spares for its next build.
    /// </summary>
    public void Forget(Collider c, bool removeFromBody = true)
    {
        var body = c.body;
        foreach (var shape in c.shapes)
        {
            owners.Remove(shape.ShapeId);
            if (removeFromBody && body is not null && shape.RigidBody == body.Jitter)
            {
                body.Jitter.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            }
        }

        c.SpareShapes();
    }

    public void Clear() => owners.Clear();
}
