/*
 * Build places the samples of each segment, repairs missing directions, sums chord lengths into
 * distances and builds the box tree; the later steps read the placed positions, so placing comes
 * first. Evaluate finds the segment for a percent by binary search over distances, while Project
 * finds it by walking the tree. Both normally end in SampleOnSegment, which blends two
 * neighbouring samples, and Frame, which makes the unit axes. The sample arrays share one length
 * and one index, and queries read what the last Build left.
 */
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// A spline turned into a polyline of samples indexed by arc length, with a box tree over its segments so a
/// point finds its nearest place on the whole spline after a few dozen box tests.
/// </summary>
internal sealed class SplineShape
{
    private const int LeafSegments = 4;

    private Vector3[] positions = [];
    /// <summary>
    /// Directions as placed, not of unit length; Frame normalizes after blending.
    /// </summary>
    private Vector3[] tangents = [];
    private Vector3[] ups = [];
    private float[] sizes = [];
    /// <summary>
    /// Chord length from the first sample to each sample. It never decreases, which the binary
    /// search in Evaluate relies on.
    /// </summary>
    private double[] distances = [];
    private Node[] nodes = [];
    /// <summary>
    /// Nodes in use, which may be fewer than the array holds; zero tells Project that there is no
    /// tree.
    /// </summary>
    private int nodeCount;
    private bool linear;

    /// <summary>Number of samples (one more than segments, or zero for a spline without points).</summary>
    public int SampleCount => positions.Length;

    public float Length { get; private set; }

    public void Build(SplinePoint[] points, bool closed, SplineType type, int sampleRate)
    {
        linear = type == SplineType.Linear;
        int n = points.Length;
        if (n == 0)
        {
            Allocate(0);
            Length = 0f;
            nodeCount = 0;
            return;
        }

        if (n == 1)
        {
            Allocate(1);
            positions[0] = points[0].position;
            tangents[0] = Vector3.UnitZ;
            ups[0] = UpOf(points[0]);
            sizes[0] = points[0].size;
            Length = 0f;
            nodeCount = 0;
            return;
        }

        // Closing adds the segment from the last point to the first. At rate 10, four points give
        // 3 * 10 + 1 = 31 samples open and 41 closed.
        int segments = closed ? n : n - 1;
        int steps = linear ? 1 : Math.Max(sampleRate, 1);
        Allocate((segments * steps) + 1);
        int at = 0;
        for (int s = 0; s < segments; s++)
        {
            int i1 = s;
            int i2 = (s + 1) % n;
            var p1 = points[i1].position;
            var p2 = points[i2].position;
            // An open end has no outer neighbour, so one is made by mirroring: p1 = 0 and p2 = 3
            // give p0 = -3, and the curve leaves p1 along the chord to p2.
            Vector3 p0 = closed ? points[(s - 1 + n) % n].position : s > 0 ? points[s - 1].position : (2f * p1) - p2;
            Vector3 p3 = closed ? points[(s + 2) % n].position : s + 2 < n ? points[s + 2].position : (2f * p2) - p1;
            for (int k = 0; k < steps; k++)
            {
                float t = (float)k / steps;
                Place(at++, p0, p1, p2, p3, t, points[i1], points[i2]);
            }

            // Each segment leaves out its end, which the next one places as its own start. Only
            // the last segment must add it; on a closed spline that sample lies on the first point
            // again.
            if (s == segments - 1)
            {
                Place(at, p0, p1, p2, p3, 1f, points[i1], points[i2]);
            }
        }

        FixTangents();
        distances[0] = 0.0;
        for (int i = 1; i < positions.Length; i++)
        {
            distances[i] = distances[i - 1] + Vector3.Distance(positions[i - 1], positions[i]);
        }

        Length = (float)distances[^1];
        BuildTree();
    }

    /// <summary>The sample at a share of the length (clamped to the ends).</summary>
    public SplineSample Evaluate(double percent)
    {
        if (positions.Length == 0)
        {
            return Frame(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 1f, 0.0);
        }

        if (positions.Length == 1 || Length <= 0f)
        {
            return Frame(positions[0], tangents[0], ups[0], sizes[0], Math.Clamp(percent, 0.0, 1.0));
        }

        percent = double.IsNaN(percent) ? 0.0 : Math.Clamp(percent, 0.0, 1.0);
        double d = percent * distances[^1];
        int i = Array.BinarySearch(distances, d);
        // A miss returns the complement of the first larger entry, so one less is the sample
        // before d. With distances 0, 2, 5 and percent 0.5, d is 2.5, the search gives ~2, i
        // becomes 1 and f is 0.5 / 3, about 0.17.
        if (i < 0)
        {
            i = ~i - 1;
        }

        // Percent 1 hits the last sample, which starts no segment; the clamp steps back one and f
        // comes out as 1.
        i = Math.Clamp(i, 0, positions.Length - 2);
        double span = distances[i + 1] - distances[i];
        float f = span > 0.0 ? (float)((d - distances[i]) / span) : 0f;
        return SampleOnSegment(i, f, percent);
    }

    /// <summary>The nearest place on the spline to a point.</summary>
    public SplineSample Project(Vector3 point)
    {
        if (positions.Length < 2 || nodeCount == 0)
        {
            return Evaluate(0.0);
        }

        float best = float.PositiveInfinity;
        int bestSegment = 0;
        float bestT = 0f;
        // Halving keeps the depth near log2 of the segment count, and each level leaves at most
        // one sibling waiting, so 64 entries are ample.
        Span<int> stack = stackalloc int[64];
        int sp = 0;
        stack[sp++] = 0;
        while (sp > 0)
        {
            ref readonly var node = ref nodes[stack[--sp]];
            // Tested again on leaving the stack, because best may have shrunk since the node was
            // pushed.
            if (BoxDistanceSquared(node, point) >= best)
            {
                continue;
            }

            if (node.Count > 0)
            {
                int end = node.First + node.Count;
                for (int s = node.First; s < end; s++)
                {
                    var a = positions[s];
                    var ab = positions[s + 1] - a;
                    float len2 = ab.LengthSquared();
                    // The share of the segment at the foot of the perpendicular, held to its ends.
                    // From a = 0 with ab = (4, 0, 0), the point (1, 2, 0) gives 4 / 16 = 0.25. A
                    // segment without length uses its start, which avoids dividing by zero.
                    float t = len2 > 0f ? Math.Clamp(Vector3.Dot(point - a, ab) / len2, 0f, 1f) : 0f;
                    float d2 = Vector3.DistanceSquared(point, a + (ab * t));
                    if (d2 < best)
                    {
                        best = d2;
                        bestSegment = s;
                        bestT = t;
                    }
                }

                continue;
            }

            // Visit the nearer child first so the far one is usually pruned.
            int left = node.First;
            int right = node.Second;
            float dl = BoxDistanceSquared(nodes[left], point);
            float dr = BoxDistanceSquared(nodes[right], point);
            if (dl <= dr)
            {
                // The last push is popped first, so the far child goes in before the near one.
                if (dr < best)
                {
                    stack[sp++] = right;
                }

                if (dl < best)
                {
                    stack[sp++] = left;
                }
            }
            else
            {
                if (dl < best)
                {
                    stack[sp++] = left;
                }

                if (dr < best)
                {
                    stack[sp++] = right;
                }
            }
        }

        double total = distances[^1];
        double along = distances[bestSegment] + ((distances[bestSegment + 1] - distances[bestSegment]) * bestT);
        return SampleOnSegment(bestSegment, bestT, total > 0.0 ? Math.Clamp(along / total, 0.0, 1.0) : 0.0);
    }

    private static Vector3 UpOf(in SplinePoint p) => p.normal.LengthSquared() > 1e-12f ? Vector3.Normalize(p.normal) : Vector3.UnitY;

    private static float BoxDistanceSquared(in Node node, Vector3 p)
    {
        // On each axis, how far the point lies outside the box, or zero within it: for a box from
        // 0 to 2, a point at 5 gives max(-5, 3, 0) = 3.
        var d = Vector3.Max(Vector3.Max(node.Min - p, p - node.Max), Vector3.Zero);
        return d.LengthSquared();
    }

    private static SplineSample Frame(Vector3 position, Vector3 forward, Vector3 upHint, float size, double percent)
    {
        var f = forward.LengthSquared() > 1e-12f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        // Takes out the part of the hint along forward, leaving up at a right angle to it.
        var up = upHint - (Vector3.Dot(upHint, f) * f);
        if (up.LengthSquared() < 1e-8f)
        {
            // Forward runs along the up hint: lean on another axis for a stable frame.
            var other = MathF.Abs(f.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitZ;
            // The 0.99 limit keeps the chosen axis away from forward, so enough is left here to
            // normalize.
            up = other - (Vector3.Dot(other, f) * f);
        }

        up = Vector3.Normalize(up);
        var right = Vector3.Cross(up, f);
        return new SplineSample
        {
            position = position,
            forward = f,
            up = up,
            right = right,
            rotation = Quaternion.LookRotation(f, up),
            percent = percent,
            size = size,
        };
    }

    /// <summary>
    /// Needs i from 0 to the second last sample, as it reads i + 1, and f from 0 to 1.
    /// </summary>
    private SplineSample SampleOnSegment(int i, float f, double percent)
    {
        var position = Vector3.Lerp(positions[i], positions[i + 1], f);

        // A linear spline keeps one direction along each straight piece; a curve blends between samples.
        var forward = linear ? tangents[i] : Vector3.Lerp(tangents[i], tangents[i + 1], f);
        var up = Vector3.Lerp(ups[i], ups[i + 1], f);
        float size = sizes[i] + ((sizes[i + 1] - sizes[i]) * f);
        return Frame(position, forward, up, size, percent);
    }

    private void Allocate(int count)
    {
        // Build overwrites the samples, so a rebuild with the same count reuses the arrays. Their
        // length must be exact, since distances[^1] is read as the total.
        if (positions.Length == count)
        {
            return;
        }

        positions = new Vector3[count];
        tangents = new Vector3[count];
        ups = new Vector3[count];
        sizes = new float[count];
        distances = new double[count];
    }

    private void Place(int at, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t, in SplinePoint a, in SplinePoint b)
    {
        if (linear)
        {
            positions[at] = Vector3.Lerp(p1, p2, t);
            tangents[at] = p2 - p1;
        }
        else
        {
            float t2 = t * t;
            float t3 = t2 * t;
            // The Catmull-Rom cubic, which gives p1 at t = 0 and p2 at t = 1.
            positions[at] = 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
            // The cubic's derivative by t: (p2 - p0) / 2 at the start and (p3 - p1) / 2 at the
            // end, so neighbouring segments agree on direction where they meet.
            tangents[at] = 0.5f * ((p2 - p0) + (2f * ((2f * p0) - (5f * p1) + (4f * p2) - p3) * t) + (3f * ((3f * p1) - p0 - (3f * p2) + p3) * t2));
        }

        // Each normal is made unit length first, so a longer one does not pull the blend its way.
        ups[at] = Vector3.Lerp(UpOf(a), UpOf(b), t);
        sizes[at] = a.size + ((b.size - a.size) * t);
    }

    /// <summary>Points that sit on each other leave no direction: borrow the neighbours'.</summary>
    private void FixTangents()
    {
        var last = Vector3.UnitZ;
        for (int i = 0; i < tangents.Length; i++)
        {
            if (tangents[i].LengthSquared() > 1e-12f)
            {
                last = tangents[i];
                continue;
            }

            // Tries the step to the next sample first, then the last usable tangent before this
            // one, or +Z if there was none.
            var chord = i + 1 < positions.Length ? positions[i + 1] - positions[i] : Vector3.Zero;
            tangents[i] = chord.LengthSquared() > 1e-12f ? chord : last;
        }
    }

    private void BuildTree()
    {
        // A spline rebuilt with the same samples (a follower placed anew) reuses the tree's room.
        int segments = positions.Length - 1;
        int needed = (2 * ((segments / LeafSegments) + 1)) + 1;
        if (nodes.Length < needed)
        {
            nodes = new Node[needed];
        }

        nodeCount = 0;
        BuildNode(0, segments);
    }

    private int BuildNode(int first, int count)
    {
        int index = nodeCount++;
        // The room made by BuildTree is an estimate: 20 segments ask for 13 nodes, but halving to
        // 10, 5, then 2 and 3 gives 8 leaves and 15 nodes in all.
        if (index >= nodes.Length)
        {
            Array.Resize(ref nodes, nodes.Length * 2);
        }

        var min = positions[first];
        var max = min;
        // Runs to first + count inclusive, because count segments have count + 1 samples.
        for (int i = first; i <= first + count; i++)
        {
            min = Vector3.Min(min, positions[i]);
            max = Vector3.Max(max, positions[i]);
        }

        nodes[index] = new Node { Min = min, Max = max, First = first, Count = count };
        if (count <= LeafSegments)
        {
            return index;
        }

        int half = count / 2;
        int left = BuildNode(first, half);
        int right = BuildNode(first + half, count - half);
        // Written after both children, whose indices are known only now. Count 0 marks an inner
        // node for Project.
        nodes[index] = new Node { Min = min, Max = max, First = left, Second = right, Count = 0 };
        return index;
    }

    /// <summary>A box over consecutive segments: a leaf holds Count segments from First; an inner node has children First and Second.</summary>
    private struct Node
    {
        public Vector3 Min;
        public Vector3 Max;
        public int First;
        public int Second;
        public int Count;
    }
}
