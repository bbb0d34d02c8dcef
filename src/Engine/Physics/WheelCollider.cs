using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Brakkel.Engine;

/// <summary>
/// A wheel's settings kept as data: its size, suspension and drive values. It gives the world no shape and
/// simulates nothing; scripts that drive on raycast springs read these values.
/// </summary>
public sealed class WheelCollider : Collider
{
    [SerializeField]
    private Vector3 centerValue;

    [SerializeField]
    private float radiusValue = 0.5f;

    [SerializeField]
    private float suspensionDistanceValue = 0.3f;

    [SerializeField]
    private JointSpring suspensionSpringValue = new() { spring = 35000f, damper = 4500f, targetPosition = 0.5f };

    [SerializeField]
    private float massValue = 20f;

    [SerializeField]
    private float wheelDampingRateValue = 0.25f;

    [SerializeField]
    private float forceAppPointDistanceValue;

    public Vector3 center
    {
        get => centerValue;
        set => centerValue = value;
    }

    public float radius
    {
        get => radiusValue;
        set => radiusValue = MathF.Max(value, 0f);
    }

    /// <summary>How far the wheel may travel along the suspension, in metres.</summary>
    public float suspensionDistance
    {
        get => suspensionDistanceValue;
        set => suspensionDistanceValue = MathF.Max(value, 0f);
    }

    public JointSpring suspensionSpring
    {
        get => suspensionSpringValue;
        set => suspensionSpringValue = value;
    }

    public float mass
    {
        get => massValue;
        set => massValue = value > 0f ? value : massValue;
    }

    public float wheelDampingRate
    {
        get => wheelDampingRateValue;
        set => wheelDampingRateValue = MathF.Max(value, 0f);
    }

    public float forceAppPointDistance
    {
        get => forceAppPointDistanceValue;
        set => forceAppPointDistanceValue = value;
    }

    public float motorTorque { get; set; }

    public float brakeTorque { get; set; }

    /// <summary>Steering angle in degrees about the wheel's up axis.</summary>
    public float steerAngle { get; set; }

    /// <summary>Always false: the wheel does not touch anything by itself.</summary>
    public bool isGrounded => false;

    public float rpm => 0f;

    internal override bool HasShape => false;

    /// <summary>Where the wheel would be drawn: at rest at the bottom of its suspension, turned by the steering angle.</summary>
    public void GetWorldPose(out Vector3 pos, out Quaternion quat)
    {
        var t = transform;
        pos = t.TransformPoint(centerValue) - (t.up * (suspensionDistanceValue * (1f - suspensionSpringValue.targetPosition)));
        quat = t.rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, steerAngle * Mathf.Deg2Rad);
    }

    internal override void BuildShapes(in Matrix4x4 toBody, Vector3 shift, bool dynamicBody, List<RigidBodyShape> output)
    {
    }

    internal override Bounds ComputeBounds(in Matrix4x4 toWorld) => new(Vector3.Transform(centerValue, toWorld), new Vector3(radiusValue * 2f));
}
