using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Brakkel.Engine;

/// <summary>Makes a body's Jitter shapes, motion type, centre of mass, mass and pose from its colliders again.</summary>
internal sealed class BodyBuilder(ShapeOwners owners)
{
    // Up to this many shapes, taking them off one by one is cheaper than a set of their ids (a mesh has thousands).
    private const int FewShapes = 8;

    private readonly List<RigidBodyShape> scratchShapes = new();

    /// <summary>Rebuilds the body; true when its centre of mass moved (joints anchored on it must be made again).</summary>
    public bool Rebuild(PhysicsBody body)
    {
        var jb = body.Jitter;
        var rb = body.Rigidbody;
        if (rb is null && TryReshapeTrigger(body))
        {
            return false;
        }

        foreach (var c in body.Colliders)
        {
            owners.Forget(c, removeFromBody: false);
        }

        ClearShapes(jb);
        var motion = rb is null ? MotionType.Static : rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (jb.MotionType != motion)
        {
            jb.MotionType = motion;
        }

        bool dynamic = motion == MotionType.Dynamic;
        var t = body.Transform;
        var position = t.position;
        var rotation = t.rotation;
        var inverse = PhysicsMath.InverseFrame(position, rotation);

        var oldCentre = body.CenterOfMass;
        var centre = Vector3.Zero;
        if (dynamic)
        {
            centre = rb!.CustomCenterOfMass ? rb.CustomCenterOfMassValue : SolidCentre(body, inverse);
        }

        // The pose comes first: Jitter boxes each shape as it is added, and moving the body afterwards would box
        // and re-sort every one of them again (thousands for a track's triangles).
        body.CenterOfMass = centre;
        body.SetPose(position, rotation);
        foreach (var c in body.Colliders)
        {
            c.builtToBody = c.transform.localToWorldMatrix * inverse;
            if (c.HasShape)
            {
                c.MakeShapes(c.builtToBody, centre, dynamic, c.spareShapes, c.shapes);
            }

            owners.Add(c, jb);
        }

        if (dynamic)
        {
            SetMass(body, rb!.mass);
        }

        ContactMaterials.ApplyOwn(body);
        body.ApplySettings();
        return oldCentre != centre;
    }

    /// <summary>
    /// A static box trigger that was scaled or moved on its object (a block growing in) keeps its shape, given
    /// its new size and place, instead of leaving the tree and coming back as a new one. Only triggers: they
    /// meet others through the trigger pass's queries of the tree, never through the solver's kept pairs.
    /// Jitter boxes a shape again, in the tree, when its size or placement is set.
    /// </summary>
    private static bool TryReshapeTrigger(PhysicsBody body)
    {
        if (body.Colliders.Count != 1 || body.Colliders[0] is not BoxCollider { isTrigger: true, HasShape: true } box || box.shapes.Count != 1)
        {
            return false;
        }

        var t = body.Transform;
        var position = t.position;
        var rotation = t.rotation;
        var toBody = box.transform.localToWorldMatrix * PhysicsMath.InverseFrame(position, rotation);
        var shape = box.shapes[0];
        if (!box.TryReshape(toBody, Vector3.Zero, shape))
        {
            return false;
        }

        box.builtToBody = toBody;
        if (position != body.SyncedPosition || rotation != body.SyncedRotation)
        {
            body.SetPose(position, rotation);
        }

        ContactMaterials.ApplyOwn(body);
        return true;
    }

    /// <summary>
    /// Takes every shape off the Jitter body. Jitter's own clearing makes a set of the shapes' ids each time; a
    /// body of a few shapes has them taken off one by one, last first, as the clearing takes them out of the tree.
    /// </summary>
    private static void ClearShapes(RigidBody jb)
    {
        var shapes = jb.Shapes;
        if (shapes.Count > FewShapes)
        {
            jb.ClearShapes(MassInertiaUpdateMode.Preserve);
            return;
        }

        for (int i = shapes.Count - 1; i >= 0; i--)
        {
            jb.RemoveShape(shapes[i], MassInertiaUpdateMode.Preserve);
        }
    }

    private static void SetMass(PhysicsBody body, float mass)
    {
        var inertia = JSymmetricMatrix.Zero;
        float volume = 0f;
        foreach (var c in body.Colliders)
        {
            if (c.isTrigger)
            {
                continue;
            }

            foreach (var shape in c.shapes)
            {
                shape.CalculateMassInertia(out var shapeInertia, out _, out float shapeVolume);
                inertia += shapeInertia;
                volume += shapeVolume;
            }
        }

        // Without solid shapes the body still needs a sensible inertia: that of a unit cube of its mass.
        inertia = volume > 1e-9f ? inertia * (mass / volume) : JSymmetricMatrix.Identity * (mass / 6f);
        try
        {
            body.Jitter.SetMassInertia(in inertia, mass, false);
        }
        catch (ArgumentException)
        {
            var cube = JSymmetricMatrix.Identity * (mass / 6f);
            body.Jitter.SetMassInertia(in cube, mass, false);
        }
    }

    /// <summary>The volume-weighted centre of a body's solid colliders, in the body's frame.</summary>
    private Vector3 SolidCentre(PhysicsBody body, in Matrix4x4 inverse)
    {
        var sum = Vector3.Zero;
        float volume = 0f;
        foreach (var c in body.Colliders)
        {
            if (c.isTrigger || !c.HasShape)
            {
                continue;
            }

            // The shapes weighed here are kept for the next weighing: the body's own are placed about the centre.
            scratchShapes.Clear();
            c.MakeShapes(c.transform.localToWorldMatrix * inverse, Vector3.Zero, true, c.weighingShapes, scratchShapes);
            foreach (var shape in scratchShapes)
            {
                shape.CalculateMassInertia(out _, out var com, out float mass);
                sum += PhysicsMath.ToV(com) * mass;
                volume += mass;
            }

            c.weighingShapes.AddRange(scratchShapes);
        }

        scratchShapes.Clear();
        return volume > 1e-9f ? sum / volume : Vector3.Zero;
    }
}
