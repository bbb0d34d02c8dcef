using System.Globalization;

namespace Brakkel.Bench;

/// <summary>
/// The yardstick for the window renderer: plays the first level's construction stage in the window to the
/// frame where the player's car is half built, keeps that frame's draw list, and draws it again in the same
/// window with bare Raylib calls (<see cref="BaselineRenderer"/>). Needs a display.
/// </summary>
internal sealed class RenderBaselineBenchmark : IBenchmark
{
    private const int Rounds = 6;
    private const int Round = 15;

    public string Name => "render-baseline";

    /// <summary>
    /// Draws <paramref name="shot"/> the bare way in the open window, taking turns with <paramref name="ours"/>
    /// (a frame drawn the usual way) when given, and reports both; returns ours over the baseline's median.
    /// </summary>
    public static double Report(BenchReport report, FrameSnapshot shot, Action? ours)
    {
        report.Note(string.Create(
            CultureInfo.InvariantCulture,
            $"baseline: {shot.Meshes.Count} meshes, {shot.Instances(shot.Seen)} lit instances ({shot.Triangles(shot.Seen)} triangles), {shot.Instances(shot.Casters)} casters ({shot.Triangles(shot.Casters)} triangles), shadow map {shot.ShadowMapSize}"));
        report.Note("baseline: heaviest lit meshes (triangles): " + shot.Heaviest(shot.Seen, 6));
        report.Note("baseline: heaviest casters (triangles): " + shot.Heaviest(shot.Casters, 6));
        var (baseline, mine) = BaselineRenderer.Alternate(shot, Rounds, Round, ours);
        var (median, p95) = WindowStages.Spread(baseline);
        report.Note(string.Create(CultureInfo.InvariantCulture, $"{"baseline frame, bare Raylib, median / p95",-56} {median,8:F2} ms {p95,8:F2} ms"));
        if (ours is null)
        {
            return 0;
        }

        var (ourMedian, ourP95) = WindowStages.Spread(mine);
        report.Note(string.Create(CultureInfo.InvariantCulture, $"{"the same frame drawn by the renderer, median / p95",-56} {ourMedian,8:F2} ms {ourP95,8:F2} ms"));
        return ourMedian / median;
    }

    public void Run(BenchReport report)
    {
        if (!WindowRun.HasDisplay(report, "render-baseline"))
        {
            return;
        }

        if (WindowStages.Play(null, null, race: false, snapshot: (shot, _) =>
        {
            Report(report, shot, null);
            return false;
        }).Snapshot is null)
        {
            report.Note("render-baseline: the construction stage never reached a half-built car");
        }
    }
}
