/*
 * Checks the spline component's geometry: length, evaluation, projection, travel by distance and
 * rebuilding after edits. Most tests build a spline with Make on a simple shape whose answers can
 * be worked out by hand, then compare within a tolerance. Percent runs from 0 to 1 by distance
 * along the curve, not by control point index, and many expected values rest on that. Edits only
 * mark the spline as changed; the next query rebuilds the samples, so tests may edit several
 * points and then ask once. A host must be open before a spline is created.
 */
using System.Numerics;

namespace Brakkel.Engine.Tests.Splines;

public class SplineComputerTests
{
    /// <summary>
    /// Called without points it passes an empty array, which the test for too few points relies on.
    /// </summary>
    private static SplineComputer Make(SplineType type, bool closed, params Vector3[] points)
    {
        var spline = new GameObject("spline").AddComponent<SplineComputer>();
        spline.type = type;
        spline.isClosed = closed;
        spline.SetPoints(points);
        return spline;
    }

    /// <summary>
    /// Starts at +x and turns towards +z in equal steps, 30 degrees for 12 points. The first point
    /// is not repeated at the end; a closed spline joins the ends itself.
    /// </summary>
    private static Vector3[] Circle(int count, float radius)
    {
        var points = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            points[i] = new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
        }

        return points;
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(SplineType.Linear)]
    [InlineData(SplineType.CatmullRom)]
    public void A_straight_line_has_its_length_and_an_even_percent(SplineType type)
    {
        using var host = new HeadlessHost();
        // The points are unevenly spaced on purpose. Percent 0.3 must give x = 3 by distance;
        // counting by segment, 0.3 * 3 = 0.9 of the first one would give 2.25.
        var spline = Make(type, false, new Vector3(0, 0, 0), new Vector3(2.5f, 0, 0), new Vector3(5, 0, 0), new Vector3(10, 0, 0));

        Assert.Equal(10f, spline.CalculateLength(), 3);
        // From 2.5 to 7.5 units along, so 5.
        Assert.Equal(5f, spline.CalculateLength(0.25, 0.75), 3);
        var s = spline.Evaluate(0.3);
        Near(new Vector3(3f, 0f, 0f), s.position, 1e-3f);
        Near(Vector3.UnitX, s.forward, 1e-4f);
        Near(Vector3.UnitY, s.up, 1e-4f);

        // Facing +x, the right hand points to -z; the rotation carries +z onto forward.
        Near(-Vector3.UnitZ, s.right, 1e-4f);
        Near(s.forward, Vector3.Transform(Vector3.UnitZ, s.rotation), 1e-4f);
    }

    [Theory]
    [InlineData(3f, 4f, 0.3, 3f)]
    [InlineData(-5f, 1f, 0.0, 0f)]
    [InlineData(20f, -2f, 1.0, 10f)]
    [InlineData(9.99f, 0f, 0.999, 9.99f)]
    public void Projecting_onto_a_line_finds_the_foot_of_the_point(float x, float y, double percent, float footX)
    {
        using var host = new HeadlessHost();
        var spline = Make(SplineType.Linear, false, new Vector3(0, 0, 0), new Vector3(10, 0, 0));
        // The point (3, 4) drops straight down to x = 3, which is 0.3 of the line. Points beyond
        // an end, such as x = -5 or x = 20, clamp to that end.
        var s = spline.Project(new Vector3(x, y, 0f));
        Assert.Equal(percent, s.percent, 4);
        Near(new Vector3(footX, 0f, 0f), s.position, 1e-3f);
    }

    [Fact]
    public void A_closed_circle_has_about_its_circumference_and_projects_radially()
    {
        using var host = new HeadlessHost();
        var spline = Make(SplineType.CatmullRom, true, Circle(16, 10f));
        // The tolerance is about 0.31 on a circumference of 62.83. Sixteen straight chords would
        // measure about 62.43 and fail, so the curve must really bulge between its points.
        Assert.Equal(MathF.Tau * 10f, spline.CalculateLength(), 0.005f * MathF.Tau * 10f);

        foreach (float degrees in new[] { 10f, 95f, 181f, 300f })
        {
            float a = degrees * MathF.PI / 180f;
            // One unit outside the circle and half a unit above it, so the nearest place is
            // straight inward at radius 10 and height 0.
            var outside = new Vector3(MathF.Cos(a) * 11f, 0.5f, MathF.Sin(a) * 11f);
            var s = spline.Project(outside);
            Near(new Vector3(MathF.Cos(a) * 10f, 0f, MathF.Sin(a) * 10f), s.position, 0.05f);
            // Angle and percent grow together because the circle starts at +x: 95 degrees is about
            // 0.26.
            Assert.Equal(degrees / 360.0, s.percent, 2);

            // Forward runs along the circle, across the radius.
            Assert.True(MathF.Abs(Vector3.Dot(s.forward, Vector3.Normalize(s.position))) < 0.02f);
        }

        // Percent 0 and 1 meet on a closed spline.
        Near(spline.Evaluate(0.0).position, spline.Evaluate(1.0).position, 1e-4f);
    }

    [Fact]
    public void Projection_finds_the_nearest_place_on_a_winding_track()
    {
        using var host = new HeadlessHost();
        // A fixed seed gives the same queries on each run, so a failure can be repeated.
        Random.InitState(7);
        var points = new Vector3[60];
        for (int i = 0; i < points.Length; i++)
        {
            // The track swings 20 units to either side and repeats about every nine points, or 36
            // units of z. A query can therefore have several locally nearest places, and a search
            // that settles for the first one fails.
            points[i] = new Vector3(MathF.Sin(i * 0.7f) * 20f, MathF.Sin(i * 0.3f) * 3f, i * 4f);
        }

        var spline = Make(SplineType.CatmullRom, false, points);
        // Set before the dense samples are taken, so that they and the projections describe the
        // same curve.
        spline.sampleRate = 8;
        var dense = new Vector3[20_001];
        for (int i = 0; i < dense.Length; i++)
        {
            // Dividing by 20,000 with 20,001 entries includes both ends, percent 0 and percent 1.
            dense[i] = spline.EvaluatePosition(i / 20_000.0);
        }

        for (int q = 0; q < 200; q++)
        {
            // The ranges reach past the track, whose z runs from 0 to 236, so some queries have an
            // end as their nearest place.
            var p = new Vector3(Random.Range(-40f, 40f), Random.Range(-10f, 10f), Random.Range(-20f, 260f));
            float brute = float.MaxValue;
            foreach (var d in dense)
            {
                brute = MathF.Min(brute, Vector3.Distance(p, d));
            }

            float found = Vector3.Distance(p, spline.Project(p).position);
            // The check is one-sided: a projection may beat the dense samples by landing between
            // two of them, but may not be farther away than the best one.
            Assert.True(found <= brute + 1e-3f, $"query {p}: projection at {found}, a closer place at {brute}");
        }
    }

    [Fact]
    public void Travel_moves_by_distance_and_stops_at_the_ends()
    {
        using var host = new HeadlessHost();
        var spline = Make(SplineType.Linear, false, new Vector3(0, 0, 0), new Vector3(0, 0, 10));
        Assert.Equal(0.5, spline.Travel(0.25, 2.5f), 6);
        Assert.Equal(0.0, spline.Travel(0.25, 2.5f, SplineDirection.Backward), 6);
        Assert.Equal(1.0, spline.Travel(0.9, 5f), 6);
        Assert.Equal(0.75, spline.PercentAtDistance(7.5f), 6);
    }

    [Theory]
    [InlineData(3f, 5f, 3f)]
    [InlineData(15f, 0f, 10f)]
    [InlineData(-4f, 2f, 0f)]
    public void A_point_lies_as_far_along_as_its_nearest_place(float x, float y, float along)
    {
        using var host = new HeadlessHost();
        var spline = Make(SplineType.Linear, false, new Vector3(0, 0, 0), new Vector3(10, 0, 0));

        // The point is projected first and the distance measured to its foot, so points past an
        // end give 0 or the full length of 10.
        Assert.Equal(along, spline.DistanceAlong(new Vector3(x, y, 0f)), 3);
    }

    [Fact]
    public void Changing_a_point_rebuilds_the_spline_before_the_next_query()
    {
        using var host = new HeadlessHost();
        var spline = Make(SplineType.Linear, false, new Vector3(0, 0, 0), new Vector3(10, 0, 0));
        int rebuilds = 0;
        spline.onRebuild += () => rebuilds++;
        Assert.Equal(10f, spline.CalculateLength(), 4);
        spline.SetPointPosition(1, new Vector3(0, 0, 4));
        // Index 2 is one past the last point of this two-point spline, so the call appends a third
        // point.
        spline.SetPoint(2, new SplinePoint(new Vector3(3, 0, 4)));
        // Two edits have not caused a rebuild yet; the count is still the one from the first
        // length query.
        Assert.Equal(1, rebuilds);
        // The new path is 4 units along z and then 3 along x.
        Assert.Equal(7f, spline.CalculateLength(), 4);
        Assert.Equal(2, rebuilds);

        // A copy of the object carries its points and builds its own samples.
        var copy = Object.Instantiate(spline.gameObject).GetComponent<SplineComputer>()!;
        Assert.Equal(3, copy.pointCount);
        Assert.Equal(7f, copy.CalculateLength(), 4);
    }

    [Fact]
    public void A_spline_moved_point_by_point_projects_onto_its_new_shape_not_the_old_one()
    {
        using var host = new HeadlessHost();
        var spline = Make(SplineType.CatmullRom, false, Circle(12, 20f));
        Assert.True(spline.Project(new Vector3(20f, 0f, 0f)).percent < 0.01);

        // The same number of points, far away: the rebuild keeps the sample count but nothing of the old shape.
        var moved = Circle(12, 20f);
        for (int i = 0; i < moved.Length; i++)
        {
            moved[i] += new Vector3(500f, 0f, 0f);
        }

        spline.SetPoints(moved);
        // The moved circle is centred on x = 500 with radius 20, so its sides lie at 520 and 480.
        // Search data left from the old circle around the origin would lead these queries astray.
        Near(new Vector3(520f, 0f, 0f), spline.Project(new Vector3(525f, 0f, 0f)).position, 0.5f);
        Near(new Vector3(480f, 0f, 0f), spline.Project(new Vector3(0f, 0f, 0f)).position, 0.5f);
    }

    [Fact]
    public void Up_and_size_blend_between_the_control_points()
    {
        using var host = new HeadlessHost();
        var spline = new GameObject("banked").AddComponent<SplineComputer>();
        spline.type = SplineType.Linear;
        spline.SetPoints([
            new SplinePoint(Vector3.Zero, Vector3.UnitY, 1f),
            new SplinePoint(new Vector3(0, 0, 10), Vector3.UnitX, 3f),
        ]);
        var s = spline.Evaluate(0.5);
        // Halfway between up (0, 1, 0) and up (1, 0, 0) the blend is made unit length again, while
        // size is the plain mean of 1 and 3.
        Near(Vector3.Normalize(new Vector3(1f, 1f, 0f)), s.up, 1e-4f);
        Assert.Equal(2f, s.size, 4);
        Near(Vector3.Cross(s.up, s.forward), s.right, 1e-5f);
    }

    [Fact]
    public void Splines_with_too_few_points_answer_without_failing()
    {
        using var host = new HeadlessHost();
        var empty = Make(SplineType.CatmullRom, true);
        Assert.Equal(0f, empty.CalculateLength());
        Assert.Equal(Vector3.Zero, empty.Project(Vector3.One).position);

        var single = Make(SplineType.CatmullRom, true, new Vector3(1, 2, 3));
        Assert.Equal(new Vector3(1, 2, 3), single.Evaluate(0.7).position);
        Assert.Equal(new Vector3(1, 2, 3), single.Project(Vector3.Zero).position);
        // One point has no length to move along, so the percent comes back unchanged.
        Assert.Equal(0.5, single.Travel(0.5, 3f));
    }
}
