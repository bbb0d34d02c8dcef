/*
 * Times three spline operations on one generated track: projecting points, evaluating positions
 * and rebuilding. The track is built and rebuilt before the query points are drawn, because those
 * are taken from the track itself and then pushed off it at random. The results of the projections
 * and evaluations run into one sum, which the closing note prints beside the track's length.
 */
using System.Numerics;

namespace Brakkel.Bench;

/// <summary>Projections of points onto a 500-point winding track, in batches of 10,000, plus evaluation and rebuild costs.</summary>
internal sealed class SplineBench : IBenchmark
{
    private const int TrackPoints = 500;
    private const int Queries = 10_000;

    public string Name => "splines";

    public void Run(BenchReport report)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 1 });
        var spline = new GameObject("track").AddComponent<SplineComputer>();
        var points = new Vector3[TrackPoints];
        for (int i = 0; i < TrackPoints; i++)
        {
            // A road that winds left and right, rises and falls, over about 2 km.
            points[i] = new Vector3(MathF.Sin(i * 0.11f) * 40f, MathF.Sin(i * 0.05f) * 6f, i * 4f);
        }

        spline.SetPoints(points);
        // No frame is stepped before the queries below read the track, so the rebuild is called
        // directly.
        spline.RebuildImmediate();

        var queries = new Vector3[Queries];
        for (int i = 0; i < Queries; i++)
        {
            var onTrack = spline.EvaluatePosition(Random.Range(0f, 1f));
            queries[i] = onTrack + new Vector3(Random.Range(-8f, 8f), Random.Range(-2f, 3f), Random.Range(-8f, 8f));
        }

        double sink = 0;
        report.Measure($"{Queries} projections on a {TrackPoints}-point track", 3, 30, () =>
        {
            for (int i = 0; i < queries.Length; i++)
            {
                sink += spline.Project(queries[i]).percent;
            }
        });

        report.Measure($"{Queries} evaluations on the same track", 3, 30, () =>
        {
            for (int i = 0; i < Queries; i++)
            {
                // The cast keeps the fraction: whole-number division would give 0 for each i,
                // while this runs from 0 to 0.9999.
                sink += spline.Evaluate(i / (double)Queries).size;
            }
        });

        report.Measure($"rebuild of the {TrackPoints}-point track", 3, 30, spline.RebuildImmediate);
        report.Note(FormattableString.Invariant($"  track length {spline.CalculateLength():F0} m (checksum {sink:F0})"));
    }
}
