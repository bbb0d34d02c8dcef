namespace Tolvaric.Ostrevin.Utils;

/// <summary>Keeps an object's rotation, in the world or relative to a target, within limits per axis; a negative limit leaves that axis free.</summary>
public class ClampRotation : ScriptBehaviour
{
    public Transform? target;

    /// <summary>Degrees either side of upright for x, y and z.</summary>
    public Vector3 maxRotation = new(45f, -1f, 45f);

    /// <summary>When set, loses its spin about an axis that had to be clamped.</summary>
    public Rigidbody? rb;

    /// <summary>An angle in [0, 360) as a signed angle in (-180, 180].</summary>
    public static float SignedAngle(float angle) => angle > 180f ? angle - 360f : angle;

    /// <summary>Clamps into ±<paramref name="minMaxAngle"/>; true when it changed.</summary>
    public static bool Clamp(ref float angle, float minMaxAngle)
    {
        float clamped = Math.Clamp(angle, -minMaxAngle, minMaxAngle);
        bool changed = clamped != angle;
        angle = clamped;
        return changed;
    }

    protected override void Update()
    {
        var relative = target.IsAlive() ? Quaternion.Inverse(target.rotation) * transform.rotation : transform.rotation;
        var e = relative.eulerAngles;
        e.X = ClampAxis(e.X, maxRotation.X, Vector3.UnitX);
        e.Y = ClampAxis(e.Y, maxRotation.Y, Vector3.UnitY);
        e.Z = ClampAxis(e.Z, maxRotation.Z, Vector3.UnitZ);
        var clamped = Quaternion.Euler(e);
        transform.rotation = target.IsAlive() ? target.rotation * clamped : clamped;
    }

    private float ClampAxis(float angle, float limit, Vector3 worldAxis)
    {
        if (limit < 0f)
        {
            return angle;
        }

        float signed = SignedAngle(angle);
        if (Clamp(ref signed, limit) && rb.IsAlive())
        {
            var spin = rb.angularVelocity;
            rb.angularVelocity = spin - (Vector3.Dot(spin, worldAxis) * worldAxis);
        }

        return signed;
    }
}
