using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Brakkel.Engine;

/// <summary>Conversions between the engine's maths and Jitter's, and the shape placement the colliders share.</summary>
internal static class PhysicsMath
{
    public static JVector ToJ(Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToV(in JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToQ(in JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>The linear part of a row-vector matrix as Jitter's column-vector matrix.</summary>
    public static JMatrix ToJ(in Matrix4x4 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, m.M13, m.M23, m.M33);

    /// <summary>A setting that cannot go below 0: negatives become 0, and a value that is not finite keeps <paramref name="current"/>.</summary>
    public static float NonNegative(float value, float current) => float.IsFinite(value) ? MathF.Max(value, 0f) : current;

    /// <summary>A rotation and translation without scale: the frame a body lives in.</summary>
    public static Matrix4x4 Frame(Vector3 position, Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        m.Translation = position;
        return m;
    }

    /// <summary>The inverse of <see cref="Frame"/>, without a general matrix inversion.</summary>
    public static Matrix4x4 InverseFrame(Vector3 position, Quaternion rotation)
    {
        var inverse = Quaternion.Conjugate(rotation);
        var m = Matrix4x4.CreateFromQuaternion(inverse);
        m.Translation = Vector3.Transform(-position, inverse);
        return m;
    }

    /// <summary>
    /// Splits a collider-to-body matrix into scale, rotation and translation; false when it carries a shear
    /// (a rotated child under a parent scaled unevenly) and must be applied as a whole.
    /// </summary>
    public static bool TrySplit(in Matrix4x4 m, out Vector3 scale, out Quaternion rotation, out Vector3 translation)
    {
        if (!Matrix4x4.Decompose(m, out scale, out rotation, out translation))
        {
            return false;
        }

        var rebuilt = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
        const float Tolerance = 1e-4f;
        return MathF.Abs(rebuilt.M11 - m.M11) < Tolerance && MathF.Abs(rebuilt.M12 - m.M12) < Tolerance && MathF.Abs(rebuilt.M13 - m.M13) < Tolerance
            && MathF.Abs(rebuilt.M21 - m.M21) < Tolerance && MathF.Abs(rebuilt.M22 - m.M22) < Tolerance && MathF.Abs(rebuilt.M23 - m.M23) < Tolerance
            && MathF.Abs(rebuilt.M31 - m.M31) < Tolerance && MathF.Abs(rebuilt.M32 - m.M32) < Tolerance && MathF.Abs(rebuilt.M33 - m.M33) < Tolerance;
    }

    /// <summary>Puts a shape built around its own origin at a rotation and offset in the body; no wrapper when none is needed.</summary>
    public static RigidBodyShape Place(Collider owner, RigidBodyShape shape, Quaternion rotation, Vector3 offset)
        => IsBare(rotation, offset) ? shape : new ColliderTransformedShape(owner, shape, ToJ(offset), Linear(rotation));

    /// <summary>Whether <see cref="Place"/> leaves a shape at this rotation and offset as it is, without a wrapper.</summary>
    public static bool IsBare(Quaternion rotation, Vector3 offset) => !Turned(rotation) && offset.LengthSquared() < 1e-12f;

    /// <summary>
    /// Whether a shape <see cref="Place"/> made has the form a new one at this rotation and offset would have
    /// (bare, or wrapped); gives the inner shape to resize and the wrapper, if any, to <see cref="Replace"/> after.
    /// </summary>
    public static bool TryReform<T>(RigidBodyShape built, Quaternion rotation, Vector3 offset, [NotNullWhen(true)] out T? shape, out TransformedShape? placed)
        where T : RigidBodyShape
    {
        bool bare = IsBare(rotation, offset);
        placed = bare ? null : built as ColliderTransformedShape;
        shape = bare ? built as T : placed?.OriginalShape as T;
        return shape is not null;
    }

    /// <summary>Moves a shape <see cref="Place"/> wrapped to another rotation and offset.</summary>
    public static void Replace(TransformedShape placed, Quaternion rotation, Vector3 offset)
    {
        placed.Translation = ToJ(offset);
        placed.Transformation = Linear(rotation);
    }

    private static bool Turned(Quaternion rotation) => MathF.Abs(MathF.Abs(rotation.W) - 1f) > 1e-6f;

    private static JMatrix Linear(Quaternion rotation) => Turned(rotation) ? JMatrix.CreateFromQuaternion(ToJ(rotation)) : JMatrix.Identity;

    /// <summary>Puts a shape under a general linear map (with shear) and an offset in the body.</summary>
    public static RigidBodyShape PlaceSheared(Collider owner, RigidBodyShape shape, in Matrix4x4 linear, Vector3 offset)
        => new ColliderTransformedShape(owner, shape, ToJ(offset), ToJ(linear));

    public static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
