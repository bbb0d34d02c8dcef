using System.Globalization;
using Brakkel.Tests.Support;

namespace Brakkel.Bench;

/// <summary>
/// Level after level in one headless run, as a player goes on playing: each level's construction stage and race
/// played by the scripted fingers, the finish screen until it settles, its claim and the next level. Prints the managed memory left after
/// a full collection after the first level, the second and every tenth, so that memory kept by finished
/// levels shows as growth. The number of levels is BRAKKEL_LEVELS (default 50).
/// </summary>
internal sealed class LevelsBenchmark : IBenchmark
{
    private const int Seed = 11;
    private const int DefaultLevels = 50;

    public string Name => "levels";

    public void Run(BenchReport report)
    {
        int levels = int.TryParse(Environment.GetEnvironmentVariable("BRAKKEL_LEVELS"), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n
            : DefaultLevels;
        using var host = new HeadlessHost(new HostOptions { Seed = Seed });
        var walker = new LevelWalker(host);
        walker.Boot();
        long first = 0;
        double loadTotal = 0;
        double loadWorst = 0;
        for (int level = 1; level <= levels; level++)
        {
            string name = SceneManager.ActiveSceneName;
            if (!walker.PlayStage())
            {
                report.Note(string.Create(CultureInfo.InvariantCulture, $"levels: the construction stage of level {level} ({name}) was not over after {walker.LastStageFrames} frames"));
                return;
            }

            if (!walker.PlayRace())
            {
                report.Note(string.Create(CultureInfo.InvariantCulture, $"levels: the race of level {level} ({name}) was not over after {walker.LastRaceFrames} frames"));
                return;
            }

            // The finish as a player plays it: the screen settles, the claim, the cover and the next level. The
            // slowest frame after the claim is the one that loads the level.
            if (!walker.PlayFinish())
            {
                report.Note(string.Create(CultureInfo.InvariantCulture, $"levels: the finish of level {level} ({name}) did not lead to the next level's main screen"));
                return;
            }

            double load = walker.LastSlowestClaimFrame.TotalMilliseconds;
            loadTotal += load;
            loadWorst = Math.Max(loadWorst, load);
            if (level is 1 or 2 || level % 10 == 0 || level == levels)
            {
                long bytes = LevelWalker.SettledManagedBytes();
                first = level == 1 ? bytes : first;
                report.Note(string.Create(
                    CultureInfo.InvariantCulture,
                    $"{$"managed memory after level {level} ({name}, {walker.LastStageFrames + walker.LastRaceFrames + walker.LastSettleFrames + walker.LastClaimFrames} frames)",-56} {bytes / 1048576.0,10:F2} MB {(bytes - first) / 1048576.0,+10:F2} MB since level 1"));
            }
        }

        report.Note(string.Create(CultureInfo.InvariantCulture, $"{$"the frame that loads the next level, mean over {levels}",-56} {loadTotal / levels,12:F1} ms"));
        report.Note(string.Create(CultureInfo.InvariantCulture, $"{"  the slowest load",-56} {loadWorst,12:F1} ms"));
        report.Note(string.Create(CultureInfo.InvariantCulture, $"levels: {host.Log.WrittenCount} log lines written, {host.Log.Entries.Count} kept"));
        MeasureFullLog(report);
    }

    /// <summary>A long run's log is full: a line then takes the oldest one's place.</summary>
    private static void MeasureFullLog(BenchReport report)
    {
        var sink = new MemoryLogSink();
        var entry = new LogEntry(LogType.Log, "a line", "an object", 1);
        for (int i = 0; i < sink.Capacity; i++)
        {
            sink.Write(entry);
        }

        report.Measure("append a line to a full memory log", 1000, 100_000, () => sink.Write(entry));
    }
}
