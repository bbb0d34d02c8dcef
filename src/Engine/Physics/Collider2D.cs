using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// The base of the flat shapes that report overlaps on the x-y plane. Nothing is simulated in 2D: a pair of
/// colliders reports trigger or collision callbacks while they overlap, when one of them has a
/// <see cref="Rigidbody2D"/> or has been moved by its transform.
/// </summary>
public abstract class Collider2D : Behaviour
{
    [SerializeField]
    private bool trigger;

    [SerializeField]
    private Vector2 offsetValue;

    internal bool registered;
    internal bool movedByTransform;
    internal Vector3 lastPosition;
    internal Quaternion lastRotation;
    internal Vector3 lastScale;

    public bool isTrigger
    {
        get => trigger;
        set => trigger = value;
    }

    /// <summary>The shape's centre relative to the object, in its local x-y plane.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set => offsetValue = value;
    }

    /// <summary>The nearest <see cref="Rigidbody2D"/> on the object or a parent.</summary>
    public Rigidbody2D? attachedRigidbody => owner is null ? null : GetComponentInParent<Rigidbody2D>();

    /// <summary>The world box around the shape (flat: no depth).</summary>
    public Bounds bounds
    {
        get
        {
            GetCorners(out var a, out var b, out var c, out var d);
            var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            var box = default(Bounds);
            box.SetMinMax(new Vector3(lo, transform.position.Z), new Vector3(hi, transform.position.Z));
            return box;
        }
    }

    /// <summary>Whether a world point on the x-y plane lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        GetCorners(out var a, out var b, out _, out var d);
        var ab = b - a;
        var ad = d - a;
        var ap = point - a;
        float u = Vector2.Dot(ap, ab);
        float v = Vector2.Dot(ap, ad);
        return u >= 0f && u <= ab.LengthSquared() && v >= 0f && v <= ad.LengthSquared();
    }

    /// <summary>The shape's four world corners on the x-y plane, in order around it.</summary>
    internal abstract void GetCorners(out Vector2 a, out Vector2 b, out Vector2 c, out Vector2 d);

    internal override void OnEngineEnable() => Physics2DWorld.Current.Add(this);

    internal override void OnEngineDisable() => Physics2DWorld.Existing?.Remove(this);
}
