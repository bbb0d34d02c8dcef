using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// 2D vector helpers (x right, y up, as on screen). Angles are degrees; positive turns go counter-clockwise.
/// </summary>
/// <remarks>
/// Helpers that are the same in the plane as in space work on the vector at depth 0 through the 3D ones.
/// <c>Vector2.Lerp</c>, <c>Distance</c>, <c>Dot</c>, <c>Min</c>, <c>Max</c> and <c>Reflect</c> are the
/// System.Numerics ones; its <c>Lerp</c> does not clamp, hence <see cref="LerpClamped"/>.
/// </remarks>
public static class Vector2Extensions
{
    extension(Vector2)
    {
        /// <summary>(0, 1).</summary>
        public static Vector2 up => Vector2.UnitY;

        /// <summary>(0, -1).</summary>
        public static Vector2 down => -Vector2.UnitY;

        /// <summary>(-1, 0).</summary>
        public static Vector2 left => -Vector2.UnitX;

        /// <summary>(1, 0).</summary>
        public static Vector2 right => Vector2.UnitX;

        public static Vector2 zero => Vector2.Zero;

        public static Vector2 one => Vector2.One;

        /// <summary>From a to b by t, with t clamped to [0, 1].</summary>
        public static Vector2 LerpClamped(Vector2 a, Vector2 b, float t) => a + ((b - a) * Mathf.Clamp01(t));

        /// <summary>From a to b by t, which may leave [0, 1].</summary>
        public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => a + ((b - a) * t);

        /// <summary>Component-wise product.</summary>
        public static Vector2 Scale(Vector2 a, Vector2 b) => a * b;

        /// <summary>The vector turned a quarter turn counter-clockwise.</summary>
        public static Vector2 Perpendicular(Vector2 direction) => new(-direction.Y, direction.X);

        /// <summary>Moves toward the target by at most <paramref name="maxDistanceDelta"/> without passing it.</summary>
        public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
            => Vector3.MoveTowards(new Vector3(current, 0f), new Vector3(target, 0f), maxDistanceDelta).xy();

        /// <summary>
        /// Eases toward a target like a critically damped spring that arrives in about
        /// <paramref name="smoothTime"/> seconds without overshooting. Uses this frame's <see cref="Time.deltaTime"/>.
        /// </summary>
        public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime)
            => Vector2.SmoothDamp(current, target, ref currentVelocity, smoothTime, Mathf.Infinity, Time.deltaTime);

        /// <inheritdoc cref="SmoothDamp(Vector2, Vector2, ref Vector2, float)"/>
        public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float maxSpeed)
            => Vector2.SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Time.deltaTime);

        /// <summary>
        /// Eases toward a target like a critically damped spring that arrives in about
        /// <paramref name="smoothTime"/> seconds, no faster than <paramref name="maxSpeed"/>, without overshooting.
        /// A zero or negative <paramref name="deltaTime"/> leaves everything as it is.
        /// </summary>
        public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
        {
            var velocity = new Vector3(currentVelocity, 0f);
            var result = Vector3.SmoothDamp(new Vector3(current, 0f), new Vector3(target, 0f), ref velocity, smoothTime, maxSpeed, deltaTime);
            currentVelocity = velocity.xy();
            return result.xy();
        }

        /// <summary>The unsigned angle between two directions in degrees, in [0, 180]; 0 if either is zero.</summary>
        public static float Angle(Vector2 from, Vector2 to) => MathF.Abs(Vector2.SignedAngle(from, to));

        /// <summary>The angle in degrees that turns <paramref name="from"/> to <paramref name="to"/>, counter-clockwise positive, in [-180, 180].</summary>
        public static float SignedAngle(Vector2 from, Vector2 to)
            => MathF.Atan2((from.X * to.Y) - (from.Y * to.X), Vector2.Dot(from, to)) * Mathf.Rad2Deg;

        /// <summary>The vector shortened to at most <paramref name="maxLength"/>.</summary>
        public static Vector2 ClampMagnitude(Vector2 vector, float maxLength) => Vector3.ClampMagnitude(new Vector3(vector, 0f), maxLength).xy();
    }

    extension(Vector2 v)
    {
        public float magnitude => v.Length();

        public float sqrMagnitude => v.LengthSquared();

        /// <summary>This direction at unit length; a zero (or nearly zero) vector stays zero.</summary>
        public Vector2 normalized
        {
            get
            {
                float length = v.Length();
                return length > 1e-5f ? v / length : Vector2.Zero;
            }
        }

        public Vector2 WithX(float x) => new(x, v.Y);

        public Vector2 WithY(float y) => new(v.X, y);

        /// <summary>(x, y, z): this point in the x-y plane, at depth <paramref name="z"/>.</summary>
        public Vector3 ToVector3(float z = 0f) => new(v.X, v.Y, z);
    }
}
