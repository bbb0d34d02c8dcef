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
        // The first run warms the code up; the seed makes the others the same.
        var best = Play(report);
        for (int run = 0; run < FrameLog.Runs && best is not null; run++)
        {
            if (Play(null) is { } log)
            {
                best.KeepFastest(log);
            }
        }

        best?.Print(report, $"race (each frame's best of {FrameLog.Runs} runs)", 0, -1);
    }

    /// <summary>One run of the race; null when the stage before it was not over in time.</summary>
    private static FrameLog? Play(BenchReport? report)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = Seed });
        var walker = new LevelWalker(host);
        walker.Boot();
        if (!walker.PlayStage())
        {
            report?.Note("race: the construction stage was not over in time");
            return null;
        }

        var log = new FrameLog(LevelWalker.RaceFrameLimit);
        GC.Collect();
        bool finished = walker.PlayRace(log.Begin, () => log.End());
        if (!finished)
        {
            report?.Note($"race: only {walker.LastFinished} cars crossed the finish in {walker.LastRaceFrames} frames");
        }

        return log;
    }
}
