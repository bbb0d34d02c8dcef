using Brakkel.Tests.Support;

namespace Brakkel.Bench;

/// <summary>
/// The race of the first level, from boot: the construction stage is played unmeasured, then every frame of the
/// race until every car has crossed the finish, headless.
/// </summary>
internal sealed class RaceBenchmark : IBenchmark
{
    private const int Seed = 11;

    public string Name => "race";

    public void Run(BenchReport report)
    {
        // The first run warms the code up; the seed makes the second the same.
        Play(null);
        Play(report);
    }

    private static void Play(BenchReport? report)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = Seed });
        var walker = new LevelWalker(host);
        walker.Boot();
        if (!walker.PlayStage())
        {
            report?.Note("race: the construction stage was not over in time");
            return;
        }

        var log = new FrameLog(LevelWalker.RaceFrameLimit);
        GC.Collect();
        bool finished = walker.PlayRace(log.Begin, () => log.End());
        if (report is null)
        {
            return;
        }

        if (!finished)
        {
            report.Note($"race: only {walker.LastFinished} cars crossed the finish in {walker.LastRaceFrames} frames");
        }

        log.Print(report, "race", 0, -1);
    }
}
