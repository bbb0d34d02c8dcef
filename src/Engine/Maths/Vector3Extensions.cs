using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Vector helpers in the game's frame (x right, y up, z forward). Angles are degrees unless a name or
/// summary says radians.
/// </summary>
/// <remarks>
/// <c>Vector3.Lerp</c>, <c>Distance</c>, <c>Dot</c>, <c>Cross</c>, <c>Min</c>, <c>Max</c>, <c>Reflect</c> and
/// <c>Normalize</c> are the System.Numerics ones. Its <c>Lerp</c> does not clamp, hence
/// <see cref="LerpClamped"/>; its <c>Normalize</c> of a zero vector is NaN, unlike <c>normalized</c>.
/// </remarks>
public static class Vector3Extensions
{
    private const float ZeroLengthSquared = 1e-15f;

    extension(Vector3)
    {
        /// <summary>(0, 0, 1).</summary>
        public static Vector3 forward => Vector3.UnitZ;

        /// <summary>(0, 0, -1).</summary>
        public static Vector3 back => -Vector3.UnitZ;

        /// <summary>(0, 1, 0).</summary>
        public static Vector3 up => Vector3.UnitY;

        /// <summary>(0, -1, 0).</summary>
        public static Vector3 down => -Vector3.UnitY;

        /// <summary>(-1, 0, 0).</summary>
        public static Vector3 left => -Vector3.UnitX;

        /// <summary>(1, 0, 0).</summary>
        public static Vector3 right => Vector3.UnitX;

        public static Vector3 zero => Vector3.Zero;

        public static Vector3 one => Vector3.One;

        public static Vector3 positiveInfinity => new(float.PositiveInfinity);

        public static Vector3 negativeInfinity => new(float.NegativeInfinity);

        /// <summary>From a to b by t, with t clamped to [0, 1].</summary>
        public static Vector3 LerpClamped(Vector3 a, Vector3 b, float t) => a + ((b - a) * Mathf.Clamp01(t));

        /// <summary>From a to b by t, which may leave [0, 1].</summary>
        public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => a + ((b - a) * t);

        /// <summary>Component-wise product.</summary>
        public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;

        /// <summary>Moves toward the target by at most <paramref name="maxDistanceDelta"/> without passing it.</summary>
        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
        {
            var delta = target - current;
            float sq = delta.LengthSquared();
            if (sq == 0f || (maxDistanceDelta >= 0f && sq <= maxDistanceDelta * maxDistanceDelta))
            {
                return target;
            }

            return current + (delta * (maxDistanceDelta / MathF.Sqrt(sq)));
        }

        /// <summary>
        /// Eases toward a target like a critically damped spring that arrives in about
        /// <paramref name="smoothTime"/> seconds without overshooting. Uses this frame's <see cref="Time.deltaTime"/>.
        /// </summary>
        public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime)
            => Vector3.SmoothDamp(current, target, ref currentVelocity, smoothTime, Mathf.Infinity, Time.deltaTime);

        /// <inheritdoc cref="SmoothDamp(Vector3, Vector3, ref Vector3, float)"/>
        public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed)
            => Vector3.SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Time.deltaTime);

        /// <summary>
        /// Eases toward a target like a critically damped spring that arrives in about
        /// <paramref name="smoothTime"/> seconds, no faster than <paramref name="maxSpeed"/>, without overshooting.
        /// A zero or negative <paramref name="deltaTime"/> leaves everything as it is.
        /// </summary>
        public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
        {
            if (!(deltaTime > 0f))
            {
                return current;
            }

            smoothTime = MathF.Max(0.0001f, smoothTime);
            float omega = 2f / smoothTime;
            float decay = Mathf.SpringDecay(omega * deltaTime);

            var goal = target;
            var change = Vector3.ClampMagnitude(current - target, maxSpeed * smoothTime);
            target = current - change;

            var temp = (currentVelocity + (omega * change)) * deltaTime;
            currentVelocity = (currentVelocity - (omega * temp)) * decay;
            var output = target + ((change + temp) * decay);

            // A long frame can carry the spring past the goal: stop on it instead.
            if (Vector3.Dot(goal - current, output - goal) > 0f)
            {
                output = goal;
                currentVelocity = Vector3.Zero;
            }

            return output;
        }

        /// <summary>The unsigned angle between two directions in degrees, in [0, 180]; 0 if either is zero.</summary>
        public static float Angle(Vector3 from, Vector3 to)
            => MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Mathf.Rad2Deg;

        /// <summary>
        /// The angle in degrees that turns <paramref name="from"/> toward <paramref name="to"/> about
        /// <paramref name="axis"/>: positive when it turns the way a positive rotation about the axis does
        /// (about up, forward toward right).
        /// </summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
        {
            var cross = Vector3.Cross(from, to);
            float angle = MathF.Atan2(cross.Length(), Vector3.Dot(from, to)) * Mathf.Rad2Deg;
            return Vector3.Dot(axis, cross) < 0f ? -angle : angle;
        }

        /// <summary>The vector with its part along the plane's normal removed; unchanged for a zero normal.</summary>
        public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal)
        {
            float sq = planeNormal.LengthSquared();
            return sq < ZeroLengthSquared ? vector : vector - (planeNormal * (Vector3.Dot(vector, planeNormal) / sq));
        }

        /// <summary>The vector's part along a direction; zero for a zero direction.</summary>
        public static Vector3 Project(Vector3 vector, Vector3 onNormal)
        {
            float sq = onNormal.LengthSquared();
            return sq < ZeroLengthSquared ? Vector3.Zero : onNormal * (Vector3.Dot(vector, onNormal) / sq);
        }

        /// <summary>The vector shortened to at most <paramref name="maxLength"/>.</summary>
        public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
        {
            float sq = vector.LengthSquared();
            if (sq <= maxLength * maxLength)
            {
                return vector;
            }

            return vector * (maxLength / MathF.Sqrt(sq));
        }

        /// <summary>Spherical interpolation, t clamped to [0, 1]: the direction turns evenly and the length lerps.</summary>
        public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => Vector3.SlerpUnclamped(a, b, Mathf.Clamp01(t));

        /// <summary>Spherical interpolation with t unclamped: the direction turns evenly and the length lerps.</summary>
        public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t)
        {
            var turn = new Turn(a, b);
            if (!turn.HasDirections || turn.Angle < 1e-6f)
            {
                return Vector3.LerpUnclamped(a, b, t);
            }

            return turn.Rotated(turn.Angle * t) * Mathf.LerpUnclamped(turn.FromLength, turn.ToLength, t);
        }

        /// <summary>
        /// Turns <paramref name="current"/> toward <paramref name="target"/> by at most
        /// <paramref name="maxRadiansDelta"/> (radians) and changes its length by at most
        /// <paramref name="maxMagnitudeDelta"/>, without passing the target.
        /// </summary>
        public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadiansDelta, float maxMagnitudeDelta)
        {
            var turn = new Turn(current, target);
            if (!turn.HasDirections)
            {
                return Vector3.MoveTowards(current, target, maxMagnitudeDelta);
            }

            // A negative step turns away, but never further than straight opposite.
            float step = MathF.Max(MathF.Min(maxRadiansDelta, turn.Angle), turn.Angle - MathF.PI);
            var direction = step >= turn.Angle ? turn.ToDirection : turn.Rotated(step);
            return direction * Mathf.MoveTowards(turn.FromLength, turn.ToLength, maxMagnitudeDelta);
        }

        /// <summary>Makes <paramref name="normal"/> unit length and <paramref name="tangent"/> a unit vector at right angles to it.</summary>
        public static void OrthoNormalize(ref Vector3 normal, ref Vector3 tangent)
        {
            normal = normal.LengthSquared() < ZeroLengthSquared ? Vector3.UnitX : Vector3.Normalize(normal);
            tangent = Vector3.ProjectOnPlane(tangent, normal);
            tangent = tangent.LengthSquared() < ZeroLengthSquared ? AnyPerpendicular(normal) : Vector3.Normalize(tangent);
        }

        /// <summary>OrthoNormalize, and <paramref name="binormal"/> a unit vector at right angles to both.</summary>
        public static void OrthoNormalize(ref Vector3 normal, ref Vector3 tangent, ref Vector3 binormal)
        {
            Vector3.OrthoNormalize(ref normal, ref tangent);
            var b = binormal - Vector3.Project(binormal, normal) - Vector3.Project(binormal, tangent);
            if (b.LengthSquared() < ZeroLengthSquared)
            {
                b = Vector3.Cross(normal, tangent);
            }

            binormal = Vector3.Normalize(b);
        }
    }

    extension(Vector3 v)
    {
        public float magnitude => v.Length();

        public float sqrMagnitude => v.LengthSquared();

        /// <summary>This direction at unit length; a zero (or nearly zero) vector stays zero.</summary>
        public Vector3 normalized
        {
            get
            {
                float length = v.Length();
                return length > 1e-5f ? v / length : Vector3.Zero;
            }
        }

        public Vector3 WithX(float x) => new(x, v.Y, v.Z);

        public Vector3 WithY(float y) => new(v.X, y, v.Z);

        public Vector3 WithZ(float z) => new(v.X, v.Y, z);

        /// <summary>The x and y parts (a screen or canvas point).</summary>
        public Vector2 xy() => new(v.X, v.Y);

        /// <summary>The x and z parts (a point on the ground).</summary>
        public Vector2 xz() => new(v.X, v.Z);
    }

    /// <summary>Two vectors as lengths and directions, and the turn (in radians) that takes the first direction to the second.</summary>
    private readonly struct Turn
    {
        public readonly float FromLength;
        public readonly float ToLength;
        public readonly Vector3 FromDirection;
        public readonly Vector3 ToDirection;
        public readonly float Angle;
        private readonly Vector3 cross;

        public Turn(Vector3 from, Vector3 to)
        {
            FromLength = from.Length();
            ToLength = to.Length();
            FromDirection = from / FromLength;
            ToDirection = to / ToLength;
            cross = Vector3.Cross(FromDirection, ToDirection);
            Angle = MathF.Atan2(cross.Length(), Vector3.Dot(FromDirection, ToDirection));
        }

        /// <summary>False when either vector is too short to have a direction; nothing else holds then.</summary>
        public bool HasDirections => !(FromLength < 1e-7f || ToLength < 1e-7f);

        /// <summary>The first direction turned toward the second; about any axis at right angles when they are opposite.</summary>
        public Vector3 Rotated(float radians)
        {
            var axis = cross.LengthSquared() < 1e-12f ? AnyPerpendicular(FromDirection) : Vector3.Normalize(cross);
            return Vector3.Transform(FromDirection, Quaternion.CreateFromAxisAngle(axis, radians));
        }
    }

    private static Vector3 AnyPerpendicular(Vector3 unit)
    {
        var other = MathF.Abs(unit.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
        return Vector3.Normalize(Vector3.Cross(unit, other));
    }
}
