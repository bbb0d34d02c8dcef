using System.Globalization;
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// An infinite plane: the points p where <c>Dot(normal, p) + distance == 0</c>. The normal is unit length and
/// points to the plane's positive side.
/// </summary>
public struct Plane : IEquatable<Plane>
{
    private Vector3 normalValue;

    /// <summary>The plane through <paramref name="inPoint"/> facing along <paramref name="inNormal"/>.</summary>
    public Plane(Vector3 inNormal, Vector3 inPoint)
    {
        normalValue = inNormal.normalized;
        distance = -Vector3.Dot(normalValue, inPoint);
    }

    /// <summary>The plane facing along <paramref name="inNormal"/> (normalised), <paramref name="d"/> taken as given.</summary>
    public Plane(Vector3 inNormal, float d)
    {
        normalValue = inNormal.normalized;
        distance = d;
    }

    /// <summary>
    /// The plane through three points; its normal faces the side from which a, b, c run clockwise
    /// (a, forward, right on the ground faces up). Points on one line give a zero normal.
    /// </summary>
    public Plane(Vector3 a, Vector3 b, Vector3 c)
    {
        normalValue = Vector3.Cross(b - a, c - a).normalized;
        distance = -Vector3.Dot(normalValue, a);
    }

    /// <summary>The unit normal; a value set here is normalised.</summary>
    public Vector3 normal
    {
        readonly get => normalValue;
        set => normalValue = value.normalized;
    }

    /// <summary>The signed distance of the origin from the plane, measured against the normal.</summary>
    public float distance { get; set; }

    /// <summary>The same plane facing the other way.</summary>
    public readonly Plane flipped => new(-normalValue, -distance);

    public static bool operator ==(Plane a, Plane b) => a.Equals(b);

    public static bool operator !=(Plane a, Plane b) => !a.Equals(b);

    public void SetNormalAndPosition(Vector3 inNormal, Vector3 inPoint) => this = new Plane(inNormal, inPoint);

    public void Set3Points(Vector3 a, Vector3 b, Vector3 c) => this = new Plane(a, b, c);

    /// <summary>Turns the plane to face the other way (same points).</summary>
    public void Flip()
    {
        normalValue = -normalValue;
        distance = -distance;
    }

    /// <summary>Signed distance: positive on the side the normal points to.</summary>
    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(normalValue, point) + distance;

    /// <summary>True on the positive side (points on the plane are not).</summary>
    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    public readonly bool SameSide(Vector3 a, Vector3 b) => GetSide(a) == GetSide(b);

    /// <summary>The point on the plane nearest the given one.</summary>
    public readonly Vector3 ClosestPointOnPlane(Vector3 point) => point - (normalValue * GetDistanceToPoint(point));

    /// <summary>
    /// Where the ray meets the plane. True when it does ahead of its origin; <paramref name="enter"/> is the
    /// distance along the ray (negative when the plane is behind, 0 when the ray runs parallel).
    /// </summary>
    public readonly bool Raycast(Ray ray, out float enter)
    {
        float along = Vector3.Dot(ray.direction, normalValue);
        float toPlane = -GetDistanceToPoint(ray.origin);
        if (MathF.Abs(along) < 1e-7f)
        {
            enter = 0f;
            return false;
        }

        enter = toPlane / along;
        return enter > 0f;
    }

    public readonly bool Equals(Plane other) => normalValue == other.normalValue && distance == other.distance;

    public override readonly bool Equals(object? obj) => obj is Plane other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(normalValue, distance);

    public override readonly string ToString()
        => string.Create(CultureInfo.InvariantCulture, $"(normal:({normalValue.X:F2}, {normalValue.Y:F2}, {normalValue.Z:F2}), distance:{distance:F2})");
}
