using System.Numerics;

namespace Brakkel.Engine;

/// <summary>The six planes of a view, from a world-to-clip matrix (row vectors), for culling boxes.</summary>
internal readonly struct ViewFrustum
{
    private readonly Vector4 left;
    private readonly Vector4 right;
    private readonly Vector4 bottom;
    private readonly Vector4 top;
    private readonly Vector4 near;
    private readonly Vector4 far;

    public ViewFrustum(Matrix4x4 worldToClip)
    {
        var m = worldToClip;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = c4 + c1;
        right = c4 - c1;
        bottom = c4 + c2;
        top = c4 - c2;
        near = c4 + c3;
        far = c4 - c3;
    }

    /// <summary>The world-to-clip matrix of a camera (its view times its projection).</summary>
    public static Matrix4x4 WorldToClip(Camera camera) => camera.worldToCameraMatrix * camera.projectionMatrix;

    /// <summary>False only when the box is wholly outside one of the planes.</summary>
    public bool Intersects(Bounds box)
    {
        var c = box.center;
        var e = box.extents;
        return Inside(left, c, e) && Inside(right, c, e) && Inside(bottom, c, e) && Inside(top, c, e) && Inside(near, c, e) && Inside(far, c, e);
    }

    private static bool Inside(Vector4 plane, Vector3 c, Vector3 e)
    {
        float distance = (plane.X * c.X) + (plane.Y * c.Y) + (plane.Z * c.Z) + plane.W;
        float radius = (MathF.Abs(plane.X) * e.X) + (MathF.Abs(plane.Y) * e.Y) + (MathF.Abs(plane.Z) * e.Z);
        return distance + radius >= 0f;
    }
}
