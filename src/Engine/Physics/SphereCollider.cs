using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Brakkel.Engine;

/// <summary>A sphere by its centre and radius in the object's local space; uneven scale takes the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private const float MinRadius = 1e-4f;

    [SerializeField]
    private Vector3 centerValue;

    [SerializeField]
    private float radiusValue = 0.5f;

    public Vector3 center
    {
        get => centerValue;
        set => SetShapeValue(ref centerValue, value, PhysicsMath.IsFinite(value), "A sphere collider's centre must be finite");
    }

    public float radius
    {
        get => radiusValue;
        set => SetShapeValue(ref radiusValue, value, float.IsFinite(value), "A sphere collider's radius must be finite");
    }

    internal override void BuildShapes(in Matrix4x4 toBody, Vector3 shift, bool dynamicBody, List<RigidBodyShape> output)
    {
        var offset = Vector3.Transform(centerValue, toBody) - shift;
        float r = MathF.Max(MathF.Abs(radiusValue) * ScaleOf(toBody), MinRadius);
        output.Add(PhysicsMath.Place(this, new ColliderSphereShape(this, r), Quaternion.Identity, offset));
    }

    /// <summary>A bare sphere, or a sphere placed in the body, takes its new radius and place where the new one would have the same form.</summary>
    internal override bool TryReshape(in Matrix4x4 toBody, Vector3 shift, RigidBodyShape built)
    {
        var offset = Vector3.Transform(centerValue, toBody) - shift;
        float r = MathF.Max(MathF.Abs(radiusValue) * ScaleOf(toBody), MinRadius);
        if (!PhysicsMath.TryReform(built, Quaternion.Identity, offset, out ColliderSphereShape? sphere, out var placed))
        {
            return false;
        }

        sphere.Radius = r;
        if (placed is not null)
        {
            PhysicsMath.Replace(placed, Quaternion.Identity, offset);
        }

        return true;
    }

    internal override Bounds ComputeBounds(in Matrix4x4 toWorld)
    {
        float r = MathF.Abs(radiusValue) * ScaleOf(toWorld);
        return new Bounds(Vector3.Transform(centerValue, toWorld), new Vector3(r * 2f));
    }

    /// <summary>The longest axis of a matrix's linear part.</summary>
    internal static float ScaleOf(in Matrix4x4 m)
    {
        float x = new Vector3(m.M11, m.M12, m.M13).Length();
        float y = new Vector3(m.M21, m.M22, m.M23).Length();
        float z = new Vector3(m.M31, m.M32, m.M33).Length();
        return MathF.Max(x, MathF.Max(y, z));
    }
}
