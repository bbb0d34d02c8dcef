using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Rotation helpers in the game's frame (x right, y up, z forward). Euler angles are degrees applied z, then
/// x, then y, and read back in [0, 360).
/// </summary>
public static class QuaternionExtensions
{
    extension(Quaternion)
    {
        /// <summary>The rotation of Euler angles in degrees, applied z, then x, then y.</summary>
        public static Quaternion Euler(float x, float y, float z)
        {
            var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Mathf.Deg2Rad);
            var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Mathf.Deg2Rad);
            var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Mathf.Deg2Rad);
            return Quaternion.Normalize(qy * qx * qz);
        }

        /// <summary>The rotation of Euler angles in degrees, applied z, then x, then y.</summary>
        public static Quaternion Euler(Vector3 euler) => Quaternion.Euler(euler.X, euler.Y, euler.Z);

        /// <summary>
        /// The rotation whose forward (+z) points along <paramref name="forward"/> and whose up leans toward
        /// <paramref name="upwards"/>; identity for a zero forward.
        /// </summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
        {
            if (forward.LengthSquared() < 1e-12f)
            {
                return Quaternion.Identity;
            }

            var z = Vector3.Normalize(forward);
            var x = Vector3.Cross(upwards, z);
            if (x.LengthSquared() < 1e-12f)
            {
                // Forward is parallel to up: any right works, take one that is stable.
                x = Vector3.Cross(MathF.Abs(z.Y) < 0.999f ? Vector3.UnitY : Vector3.UnitX, z);
            }

            x = Vector3.Normalize(x);
            var y = Vector3.Cross(z, x);
            var m = new Matrix4x4(
                x.X, x.Y, x.Z, 0f,
                y.X, y.Y, y.Z, 0f,
                z.X, z.Y, z.Z, 0f,
                0f, 0f, 0f, 1f);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
        }

        /// <summary>LookRotation with world up.</summary>
        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.UnitY);

        /// <summary>The shortest rotation that turns one direction into another.</summary>
        public static Quaternion FromToRotation(Vector3 from, Vector3 to)
        {
            if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f)
            {
                return Quaternion.Identity;
            }

            var a = Vector3.Normalize(from);
            var b = Vector3.Normalize(to);
            float d = Vector3.Dot(a, b);
            if (d > 0.999999f)
            {
                return Quaternion.Identity;
            }

            if (d < -0.999999f)
            {
                // Opposite directions: half a turn about any axis across them.
                var axis = Vector3.Cross(Vector3.UnitX, a);
                if (axis.LengthSquared() < 1e-6f)
                {
                    axis = Vector3.Cross(Vector3.UnitY, a);
                }

                return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
            }

            var c = Vector3.Cross(a, b);
            return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, 1f + d));
        }
    }

    extension(Quaternion q)
    {
        /// <summary>Euler angles in degrees, each in [0, 360), that rebuild this rotation with <c>Euler</c>.</summary>
        public Vector3 eulerAngles => ToEuler(q);
    }

    private static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);

        // Rotation matrix entries of q = qy * qx * qz, read for the angles.
        float sinX = 2f * ((q.W * q.X) - (q.Y * q.Z));
        float x, y, z;
        if (MathF.Abs(sinX) >= 0.99999f)
        {
            // Looking straight up or down: y and z turn about the same axis, so z carries none of it.
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            y = 2f * MathF.Atan2(q.Y, q.W);
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * ((q.W * q.Y) + (q.X * q.Z)), 1f - (2f * ((q.X * q.X) + (q.Y * q.Y))));
            z = MathF.Atan2(2f * ((q.W * q.Z) + (q.X * q.Y)), 1f - (2f * ((q.X * q.X) + (q.Z * q.Z))));
        }

        return new Vector3(Wrap360(x * Mathf.Rad2Deg), Wrap360(y * Mathf.Rad2Deg), Wrap360(z * Mathf.Rad2Deg));
    }

    private static float Wrap360(float degrees)
    {
        float d = degrees % 360f;
        if (d < 0f)
        {
            d += 360f;
        }

        // Rounding can land exactly on 360 after the wrap.
        return d >= 360f ? 0f : d;
    }
}
