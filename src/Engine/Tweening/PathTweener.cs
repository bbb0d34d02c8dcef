/*
 * Startup joins the value's current position to the waypoints, and Build turns those points into
 * two parallel arrays: sampled positions and the distance travelled up to each. Render then only
 * converts the eased share into a distance, which PointAt looks up in those arrays. Startup must
 * therefore run before Render, and a later change to the points has no effect until Build runs
 * again.
 */
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Moves a position through waypoints at an even speed: the path starts where the value is when the tween
/// starts, is sampled <c>resolution</c> times per segment and followed by arc length. Relative waypoints are
/// offsets from that start; speed-based paths take their length over the speed.
/// </summary>
internal sealed class PathTweener : Vector3Tweener
{
    private readonly Vector3[] waypoints;
    private readonly PathType pathType;
    private readonly int resolution;
    private Vector3[] samples = [];
    private float[] distances = [];

    public PathTweener(TweenAccess<Vector3> access, Vector3[] waypoints, float duration, PathType pathType, int resolution, Ease defaultEase)
        : base(access, waypoints.Length > 0 ? waypoints[^1] : default, duration, defaultEase)
    {
        // Cloned so that a caller reusing its array cannot alter the path before Startup reads it.
        this.waypoints = (Vector3[])waypoints.Clone();
        this.pathType = pathType;
        // At least 1, because Build divides by it and sizes its arrays with it.
        this.resolution = Math.Max(resolution, 1);
    }

    private protected override bool SupportsFrom => false;

    /// <summary>The path's length once the tween has started.</summary>
    internal float PathLength => distances.Length > 0 ? distances[^1] : 0f;

    internal override bool Startup()
    {
        startValue = ReadValue();
        hasStartValue = true;
        var points = new Vector3[waypoints.Length + 1];
        points[0] = startValue;
        for (int i = 0; i < waypoints.Length; i++)
        {
            points[i + 1] = isRelative ? startValue + waypoints[i] : waypoints[i];
        }

        endValue = points[^1];
        Build(points);
        // Needs Build to have run, since PathLength reads the last entry of distances.
        if (isSpeedBased)
        {
            duration = DurationAtSpeed(PathLength);
        }

        return true;
    }

    internal override void Render(float local, int loopIndex, bool callbacks)
    {
        WriteValue(PointAt(EasedShare(local, loopIndex)));
    }

    private void Build(Vector3[] points)
    {
        int segments = points.Length - 1;
        if (segments <= 0)
        {
            samples = [points[0]];
            distances = [0f];
            return;
        }

        int steps = pathType == PathType.Linear ? 1 : resolution;
        // Each segment writes its start and inner samples, and the final point is added once after
        // the loop: 2 segments of 10 steps give 21 samples.
        samples = new Vector3[(segments * steps) + 1];
        distances = new float[samples.Length];
        int n = 0;
        for (int s = 0; s < segments; s++)
        {
            // The curve needs a neighbour on both sides, so the missing ones at the ends are
            // mirrored: points 0 then 4 give -4 before the start.
            var p0 = s > 0 ? points[s - 1] : (2f * points[0]) - points[1];
            var p1 = points[s];
            var p2 = points[s + 1];
            var p3 = s + 2 < points.Length ? points[s + 2] : (2f * p2) - p1;
            for (int k = 0; k < steps; k++)
            {
                samples[n++] = pathType == PathType.Linear ? p1 : CatmullRom(p0, p1, p2, p3, (float)k / steps);
            }
        }

        samples[n] = points[^1];
        for (int i = 1; i < samples.Length; i++)
        {
            distances[i] = distances[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
        }
    }

    private Vector3 PointAt(float share)
    {
        if (samples.Length == 1)
        {
            return samples[0];
        }

        float total = distances[^1];
        float d = share * total;
        if (d <= 0f || total <= 0f)
        {
            // Eases that overshoot run on along the first or last segment.
            var dir0 = samples[1] - samples[0];
            float len0 = distances[1];
            return len0 > 0f ? samples[0] + (dir0 * (d / len0)) : samples[0];
        }

        if (d >= total)
        {
            var dirN = samples[^1] - samples[^2];
            float lenN = total - distances[^2];
            return lenN > 0f ? samples[^1] + (dirN * ((d - total) / lenN)) : samples[^1];
        }

        // A miss returns the complement of the next larger entry's index, so ~i - 1 is the sample
        // before d. With distances 0, 3, 7 and d = 5, i becomes 1 and the blend is (5 - 3) / 4 =
        // 0.5.
        int i = Array.BinarySearch(distances, d);
        if (i < 0)
        {
            i = ~i - 1;
        }

        i = Math.Clamp(i, 0, samples.Length - 2);
        float span = distances[i + 1] - distances[i];
        // Coinciding samples have a zero span, which must not be divided by.
        return span > 0f ? Vector3.Lerp(samples[i], samples[i + 1], (d - distances[i]) / span) : samples[i];
    }

    /// <summary>
    /// Gives p1 at t = 0 and p2 at t = 1, so neighbouring segments meet at their shared waypoint;
    /// p0 and p3 only shape the bend.
    /// </summary>
    internal static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }
}
