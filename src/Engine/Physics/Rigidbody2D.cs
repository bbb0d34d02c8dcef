using System.Numerics;

namespace Brakkel.Engine;

/// <summary>How a <see cref="Rigidbody2D"/> would move if flat bodies were simulated.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}

/// <summary>
/// Marks an object as a flat body for <see cref="Collider2D"/> callbacks. There is no 2D simulation: the
/// values are kept for the scripts that set and read them.
/// </summary>
[DisallowMultipleComponent]
public sealed class Rigidbody2D : Component
{
    [SerializeField]
    private RigidbodyType2D bodyTypeValue;

    [SerializeField]
    private bool simulatedValue = true;

    [SerializeField]
    private float massValue = 1f;

    [SerializeField]
    private float gravityScaleValue = 1f;

    [SerializeField]
    private float dragValue;

    [SerializeField]
    private float angularDragValue = 0.05f;

    public RigidbodyType2D bodyType
    {
        get => bodyTypeValue;
        set => bodyTypeValue = value;
    }

    public bool isKinematic
    {
        get => bodyTypeValue == RigidbodyType2D.Kinematic;
        set => bodyTypeValue = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>When false the body's colliders report nothing.</summary>
    public bool simulated
    {
        get => simulatedValue;
        set => simulatedValue = value;
    }

    public float mass
    {
        get => massValue;
        set => massValue = value > 0f ? value : massValue;
    }

    public float gravityScale
    {
        get => gravityScaleValue;
        set => gravityScaleValue = value;
    }

    public float drag
    {
        get => dragValue;
        set => dragValue = MathF.Max(value, 0f);
    }

    public float angularDrag
    {
        get => angularDragValue;
        set => angularDragValue = MathF.Max(value, 0f);
    }

    public Vector2 velocity { get; set; }

    public float angularVelocity { get; set; }

    public Vector2 position
    {
        get => new(transform.position.X, transform.position.Y);
        set => transform.position = new Vector3(value, transform.position.Z);
    }
}
