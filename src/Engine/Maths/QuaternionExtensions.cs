using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Rotation helpers in the game's frame (x right, y up, z forward). Euler angles are degrees applied z, then
/// x, then y, and read back in [0, 360). <c>q * v</c> turns a vector by a rotation.
/// </summary>
/// <remarks>
/// <c>Quaternion.Slerp</c>, <c>Lerp</c>, <c>Inverse</c> and <c>Dot</c> are the System.Numerics ones; its
/// <c>Slerp</c> and <c>Lerp</c> do not clamp t, hence <see cref="SlerpClamped"/> and <see cref="LerpClamped"/>.
/// </remarks>
public static class QuaternionExtensions
{
    extension(Quaternion)
    {
        /// <summary>No rotation.</summary>
        public static Quaternion identity => Quaternion.Identity;

        /// <summary>Turns a vector by a rotation.</summary>
        public static Vector3 operator *(Quaternion rotation, Vector3 point) => Vector3.Transform(point, rotation);

        /// <summary>A turn of <paramref name="angle"/> degrees about <paramref name="axis"/>; identity for a zero axis.</summary>
        public static Quaternion AngleAxis(float angle, Vector3 axis)
        {
            float sq = axis.LengthSquared();
            if (sq < 1e-12f)
            {
                return Quaternion.Identity;
            }

            return Quaternion.CreateFromAxisAngle(axis / MathF.Sqrt(sq), angle * Mathf.Deg2Rad);
        }

        /// <summary>The angle in degrees of the smallest turn from one rotation to another, in [0, 180].</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            var r = Quaternion.Conjugate(a) * b;
            float vector = MathF.Sqrt((r.X * r.X) + (r.Y * r.Y) + (r.Z * r.Z));
            return 2f * MathF.Atan2(vector, MathF.Abs(r.W)) * Mathf.Rad2Deg;
        }

        /// <summary>Spherical interpolation along the shorter way, with t clamped to [0, 1].</summary>
        public static Quaternion SlerpClamped(Quaternion a, Quaternion b, float t) => Quaternion.SlerpUnclamped(a, b, Mathf.Clamp01(t));

        /// <summary>Spherical interpolation along the shorter way; t may leave [0, 1] to turn on past either end.</summary>
        public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
        {
            a = Quaternion.Normalize(a);
            b = Quaternion.Normalize(b);
            float dot = Quaternion.Dot(a, b);
            if (dot < 0f)
            {
                b = -b;
                dot = -dot;
            }

            if (dot > 0.9995f)
            {
                // Nearly the same rotation: the arc is straight enough to lerp.
                return Quaternion.Normalize(a + ((b - a) * t));
            }

            float theta = MathF.Acos(dot);
            float sinTheta = MathF.Sin(theta);
            float wa = MathF.Sin((1f - t) * theta) / sinTheta;
            float wb = MathF.Sin(t * theta) / sinTheta;
            return Quaternion.Normalize((a * wa) + (b * wb));
        }

        /// <summary>Normalised lerp along the shorter way, with t clamped to [0, 1].</summary>
        public static Quaternion LerpClamped(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, Mathf.Clamp01(t));

        /// <summary>
        /// Turns <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxDegreesDelta"/>,
        /// without passing it; a negative limit turns away.
        /// </summary>
        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
        {
            float angle = Quaternion.Angle(from, to);
            if (angle <= 0f)
            {
                return to;
            }

            return Quaternion.SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
        }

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
                // Forward is parallel to up, so up says nothing about the roll: take the smallest turn from
                // straight ahead, which keeps right level when looking straight up or down.
                return Quaternion.FromToRotation(Vector3.UnitZ, z);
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

        /// <summary>This rotation at unit length; identity for a zero quaternion.</summary>
        public Quaternion normalized => q.LengthSquared() < 1e-20f ? Quaternion.Identity : Quaternion.Normalize(q);

        /// <summary>The turn as an angle in degrees, in [0, 360], about a unit axis (+x when there is no turn).</summary>
        public void ToAngleAxis(out float angle, out Vector3 axis)
        {
            var n = q.normalized;
            var v = new Vector3(n.X, n.Y, n.Z);
            float length = v.Length();
            angle = 2f * MathF.Atan2(length, n.W) * Mathf.Rad2Deg;
            axis = length < 1e-7f ? Vector3.UnitX : v / length;
        }
    }

    private static Vector3 ToEuler(Quaternion rotation)
    {
        double w = rotation.W, i = rotation.X, j = rotation.Y, k = rotation.Z;
        double norm = Math.Sqrt((w * w) + (i * i) + (j * j) + (k * k));
        if (norm < 1e-20)
        {
            return Vector3.Zero;
        }

        w /= norm;
        i /= norm;
        j /= norm;
        k /= norm;

        // For q = qy * qx * qz, with half angles, w + i and j - k carry (y - z) scaled by cos + sin of x/2,
        // w - i and j + k carry (y + z) scaled by cos - sin of x/2. Reading x from the two scales and y and z
        // from the two sums stays exact right up to x = ±90°, where one sum has no scale left.
        double minusW = w + i, minusV = j - k;
        double plusW = w - i, plusV = j + k;
        double scaleMinus = Math.Sqrt((minusW * minusW) + (minusV * minusV));
        double scalePlus = Math.Sqrt((plusW * plusW) + (plusV * plusV));

        double x = (Math.PI / 2.0) - (2.0 * Math.Atan2(scalePlus, scaleMinus));
        double y, z;
        const double Gimbal = 1e-6;
        if (scalePlus < Gimbal)
        {
            // Straight down (x = 90°): y and z turn about the same axis; y takes all of it.
            x = Math.PI / 2.0;
            y = 2.0 * Math.Atan2(minusV, minusW);
            z = 0.0;
        }
        else if (scaleMinus < Gimbal)
        {
            // Straight up (x = 270°): as above.
            x = -Math.PI / 2.0;
            y = 2.0 * Math.Atan2(plusV, plusW);
            z = 0.0;
        }
        else
        {
            double sum = 2.0 * Math.Atan2(plusV, plusW);
            double difference = 2.0 * Math.Atan2(minusV, minusW);
            y = (sum + difference) / 2.0;
            z = (sum - difference) / 2.0;
        }

        const double ToDegrees = 180.0 / Math.PI;
        return new Vector3(Wrap360(x * ToDegrees), Wrap360(y * ToDegrees), Wrap360(z * ToDegrees));
    }

    private static float Wrap360(double degrees)
    {
        double d = degrees % 360.0;
        if (d < 0.0)
        {
            d += 360.0;
        }

        // Rounding to float can land exactly on 360 after the wrap.
        float f = (float)d;
        return f >= 360f ? 0f : f;
    }
}
