namespace Brakkel.Content;

/// <summary>
/// The centre line of a level's race track, drawn as a driver would: a straight away from the arena along +z,
/// then sweeping bends to either side (never sharper than <see cref="MinRadius"/>, never turned more than
/// <see cref="MaxHeading"/> degrees off +z), back onto +z for a long straight to the end. The same seed gives
/// the same track.
/// </summary>
public sealed class TrackLayout
{
    public const float StartStraight = 60f;
    public const float EndStraight = 100f;
    public const float MinLength = 600f;
    public const float MaxLength = 900f;

    /// <summary>The tightest bend; bends pick radii from here up to <see cref="MaxRadius"/>.</summary>
    public const float MinRadius = 45f;
    public const float MaxRadius = 90f;

    /// <summary>The farthest a bend turns the road from +z, in degrees.</summary>
    public const float MaxHeading = 40f;

    /// <summary>Distance between two control points of the spline.</summary>
    public const float PointSpacing = 4f;

    /// <summary>The radius of the last bend, which brings the road back onto +z.</summary>
    private const float ReturnRadius = 50f;

    private const float SubStep = 0.5f;

    private TrackLayout(Vector3[] points, float length)
    {
        Points = points;
        Length = length;
    }

    /// <summary>Control points along the centre line, <see cref="PointSpacing"/> apart (the last gap up to half as much again), from the start to the end.</summary>
    public IReadOnlyList<Vector3> Points { get; }

    /// <summary>The length of the centre line as planned.</summary>
    public float Length { get; }

    /// <summary>A track starting at <paramref name="start"/> heading +z, its bends picked by <paramref name="seed"/>.</summary>
    public static TrackLayout Plan(int seed, Vector3 start)
    {
        var random = new System.Random(seed);
        float total = Range(random, MinLength + 50f, MaxLength - 70f);
        float budget = total - StartStraight - EndStraight;

        // Pieces as (length, signed curvature): a bend turns by length * curvature radians.
        var pieces = new List<(float Length, float Curvature)> { (StartStraight, 0f) };
        float used = 0f;
        float heading = 0f;
        float side = random.NextDouble() < 0.5 ? -1f : 1f;
        while (true)
        {
            float next = side * Range(random, 18f, MaxHeading) * MathF.PI / 180f;
            float radius = Range(random, MinRadius, MaxRadius);
            float bend = radius * MathF.Abs(next - heading);
            float straight = Range(random, 15f, 50f);
            if (used + bend + straight + (ReturnRadius * MathF.Abs(next)) > budget)
            {
                break;
            }

            pieces.Add((bend, MathF.Sign(next - heading) / radius));
            pieces.Add((straight, 0f));
            used += bend + straight;
            heading = next;
            side = -side;
        }

        if (heading != 0f)
        {
            float back = ReturnRadius * MathF.Abs(heading);
            pieces.Add((back, -MathF.Sign(heading) / ReturnRadius));
            used += back;
        }

        pieces.Add((budget - used + EndStraight, 0f));
        return new TrackLayout(Walk(pieces, start), total);
    }

    /// <summary>Walks the pieces in small steps and drops a control point every <see cref="PointSpacing"/>.</summary>
    private static Vector3[] Walk(List<(float Length, float Curvature)> pieces, Vector3 start)
    {
        float total = 0f;
        foreach (var (length, _) in pieces)
        {
            total += length;
        }

        var points = new List<Vector3>((int)(total / PointSpacing) + 2) { start };
        var at = start;
        float heading = 0f;
        float travelled = 0f;
        float nextPoint = PointSpacing;
        foreach (var (length, curvature) in pieces)
        {
            float left = length;
            while (left > 1e-4f)
            {
                float step = MathF.Min(SubStep, MathF.Min(left, nextPoint - travelled));

                // Stepping along the chord at the middle heading keeps a bend a true arc.
                float middle = heading + (curvature * step * 0.5f);
                at += new Vector3(MathF.Sin(middle), 0f, MathF.Cos(middle)) * step;
                heading += curvature * step;
                travelled += step;
                left -= step;
                if (travelled >= nextPoint - 1e-4f)
                {
                    points.Add(at);
                    nextPoint += PointSpacing;
                }
            }
        }

        // A short last gap would make the curve overshoot the end and turn back on itself there, so the end takes
        // the last point's place instead.
        float rest = Vector3.Distance(points[^1], at);
        if (rest > PointSpacing * 0.5f || points.Count == 1)
        {
            points.Add(at);
        }
        else if (rest > 1e-3f)
        {
            points[^1] = at;
        }

        return points.ToArray();
    }

    private static float Range(System.Random random, float min, float max) => min + ((float)random.NextDouble() * (max - min));
}
