using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Brakkel.Engine;

/// <summary>A box by its centre and size in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private const float MinSize = 1e-4f;

    [SerializeField]
    private Vector3 centerValue;

    [SerializeField]
    private Vector3 sizeValue = Vector3.One;

    public Vector3 center
    {
        get => centerValue;
        set => SetShapeValue(ref centerValue, value, PhysicsMath.IsFinite(value), "A box collider's centre must be finite");
    }

    /// <summary>The full size on each axis; negative sizes count as their length.</summary>
    public Vector3 size
    {
        get => sizeValue;
        set => SetShapeValue(ref sizeValue, value, PhysicsMath.IsFinite(value), "A box collider's size must be finite");
    }

    internal override void BuildShapes(in Matrix4x4 toBody, Vector3 shift, bool dynamicBody, List<RigidBodyShape> output)
    {
        var offset = Vector3.Transform(centerValue, toBody) - shift;
        var local = Vector3.Max(Vector3.Abs(sizeValue), new Vector3(MinSize));
        if (PhysicsMath.TrySplit(toBody, out var scale, out var rotation, out _))
        {
            var scaled = Vector3.Max(local * Vector3.Abs(scale), new Vector3(MinSize));
            output.Add(PhysicsMath.Place(this, new ColliderBoxShape(this, PhysicsMath.ToJ(scaled)), rotation, offset));
        }
        else
        {
            output.Add(PhysicsMath.PlaceSheared(this, new ColliderBoxShape(this, PhysicsMath.ToJ(local)), toBody, offset));
        }
    }

    /// <summary>A bare box, or a box placed in the body, takes its new size and place where the new one would have the same form.</summary>
    internal override bool TryReshape(in Matrix4x4 toBody, Vector3 shift, RigidBodyShape built)
    {
        if (!PhysicsMath.TrySplit(toBody, out var scale, out var rotation, out _))
        {
            return false;
        }

        var offset = Vector3.Transform(centerValue, toBody) - shift;
        var local = Vector3.Max(Vector3.Abs(sizeValue), new Vector3(MinSize));
        var size = PhysicsMath.ToJ(Vector3.Max(local * Vector3.Abs(scale), new Vector3(MinSize)));
        if (!PhysicsMath.TryReform(built, rotation, offset, out ColliderBoxShape? box, out var placed))
        {
            return false;
        }

        box.Size = size;
        if (placed is not null)
        {
            PhysicsMath.Replace(placed, rotation, offset);
        }

        return true;
    }

    internal override Bounds ComputeBounds(in Matrix4x4 toWorld) => TransformBox(toWorld, centerValue, Vector3.Abs(sizeValue) * 0.5f);
}
