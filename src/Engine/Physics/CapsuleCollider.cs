/*
 * Turns a centre, radius, height and axis into one Jitter capsule, and separately into a world box
 * for bounds. The setters go through SetShapeValue, which keeps the old value when the new one is
 * refused and otherwise marks a bound body for rebuilding. BuildShapes folds the scale into the
 * capsule's own measures where the matrix splits, and places an unscaled capsule through the whole
 * matrix where it does not. TryReshape is not overridden, so each build makes a new capsule.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Brakkel.Engine;

/// <summary>
/// A capsule by its centre, radius, total height (caps included) and the local axis it runs along
/// (<see cref="direction"/>: 0 = x, 1 = y, 2 = z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private const float MinRadius = 1e-4f;

    [SerializeField]
    private Vector3 centerValue;

    [SerializeField]
    private float radiusValue = 0.5f;

    [SerializeField]
    private float heightValue = 2f;

    [SerializeField]
    private int directionValue = 1;

    public Vector3 center
    {
        get => centerValue;
        set => SetShapeValue(ref centerValue, value, PhysicsMath.IsFinite(value), "A capsule collider's centre must be finite");
    }

    public float radius
    {
        get => radiusValue;
        set => SetShapeValue(ref radiusValue, value, float.IsFinite(value), "A capsule collider's radius must be finite");
    }

    /// <summary>The whole length from cap to cap; shorter than twice the radius makes a sphere.</summary>
    public float height
    {
        get => heightValue;
        set => SetShapeValue(ref heightValue, value, float.IsFinite(value), "A capsule collider's height must be finite");
    }

    /// <summary>The local axis the capsule runs along: 0 = x, 1 = y, 2 = z.</summary>
    public int direction
    {
        get => directionValue;
        // The range check keeps the switches in step: outside 0 to 2, the scale and bounds
        // switches would fall to z but AxisTurn to y.
        set => SetShapeValue(ref directionValue, value, value is >= 0 and <= 2, "A capsule collider's direction must be 0, 1 or 2");
    }

    internal override void BuildShapes(in Matrix4x4 toBody, Vector3 shift, bool dynamicBody, List<RigidBodyShape> output)
    {
        var offset = Vector3.Transform(centerValue, toBody) - shift;
        var axisTurn = AxisTurn(directionValue);
        if (PhysicsMath.TrySplit(toBody, out var scale, out var rotation, out _))
        {
            var s = Vector3.Abs(scale);
            float along = directionValue switch { 0 => s.X, 1 => s.Y, _ => s.Z };
            // A capsule's section stays round, so the larger cross scale wins. With radius 0.5,
            // height 2, direction 1 and scale (1, 3, 2), r is 1 and the length between the caps is
            // 6 - 2 = 4.
            float across = directionValue switch { 0 => MathF.Max(s.Y, s.Z), 1 => MathF.Max(s.X, s.Z), _ => MathF.Max(s.X, s.Y) };
            float r = MathF.Max(MathF.Abs(radiusValue) * across, MinRadius);
            float length = MathF.Max((MathF.Abs(heightValue) * along) - (2f * r), 0f);
            output.Add(PhysicsMath.Place(this, new ColliderCapsuleShape(this, r, length), rotation * axisTurn, offset));
        }
        else
        {
            float r = MathF.Max(MathF.Abs(radiusValue), MinRadius);
            float length = MathF.Max(MathF.Abs(heightValue) - (2f * r), 0f);
            // Row vectors meet the left matrix first, so the capsule is turned onto its axis
            // before the body matrix shears it.
            var linear = Matrix4x4.CreateFromQuaternion(axisTurn) * toBody;
            output.Add(PhysicsMath.PlaceSheared(this, new ColliderCapsuleShape(this, r, length), linear, offset));
        }
    }

    internal override Bounds ComputeBounds(in Matrix4x4 toWorld)
    {
        float r = MathF.Abs(radiusValue);
        float half = MathF.Max(MathF.Abs(heightValue) * 0.5f, r);
        var axis = directionValue switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
        // Boxes round the two cap centres, joined, cover the capsule. By default half is 1 and r
        // 0.5, so the centres sit 0.5 either side; for a sphere they coincide.
        var a = TransformBox(toWorld, centerValue + (axis * (half - r)), new Vector3(r));
        a.Encapsulate(TransformBox(toWorld, centerValue - (axis * (half - r)), new Vector3(r)));
        return a;
    }

    /// <summary>Turns Jitter's capsule, which runs along y, onto the chosen axis.</summary>
    private static Quaternion AxisTurn(int axis) => axis switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };
}
