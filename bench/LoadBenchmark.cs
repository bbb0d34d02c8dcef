using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Brakkel.Tests.Support;
using Tolvaric.SDK.Systems;

namespace Brakkel.Bench;

/// <summary>
/// Level loads as the game makes them: from the load request to the end of the new level's first frame (the
/// frame that builds the scene, and the one after it, where its behaviours start and its colliders are bound).
/// Loads level after level from the first (BRAKKEL_LOADS, default 12, past the tutorials) and prints the best,
/// the mean and the worst load and its bytes; the first load of a run, which makes what later loads share, on
/// its own line. Each load's time spent compiling methods on the frame's thread is kept beside it: the first load of
/// a level type runs code no load before it ran. With BRAKKEL_WORST set, every load is listed.
/// </summary>
internal sealed class LoadBenchmark : IBenchmark
{
    private const int Seed = 11;
    private const int DefaultLoads = 12;

    public string Name => "load";

    public void Run(BenchReport report)
    {
        int loads = int.TryParse(Environment.GetEnvironmentVariable("BRAKKEL_LOADS"), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n
            : DefaultLoads;
        using var host = new HeadlessHost(new HostOptions { Seed = Seed });
        var walker = new LevelWalker(host);
        var boot = Stopwatch.StartNew();
        walker.Boot();
        host.Step();
        report.Note(string.Create(CultureInfo.InvariantCulture, $"{"boot to the first level's first frame",-56} {boot.Elapsed.TotalMilliseconds,12:F1} ms"));

        double total = 0;
        double best = double.MaxValue;
        double worst = 0;
        long bytesTotal = 0;
        string worstName = string.Empty;
        double worstCompiling = 0;
        bool list = Environment.GetEnvironmentVariable("BRAKKEL_WORST") is { Length: > 0 };
        for (int i = 0; i < loads; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            var compiling = JitInfo.GetCompilationTime(true);
            long start = Stopwatch.GetTimestamp();
            LevelManager.I!.LoadNext(false);
            host.Step(2);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            double compiled = (JitInfo.GetCompilationTime(true) - compiling).TotalMilliseconds;
            if (list)
            {
                report.Note(string.Create(CultureInfo.InvariantCulture, $"{$"  load {i + 1} ({SceneManager.ActiveSceneName})",-56} {ms,12:F1} ms {bytes,14} B, compiling {compiled:F1} ms"));
            }

            total += ms;
            bytesTotal += bytes;
            best = Math.Min(best, ms);
            worstName = ms > worst ? SceneManager.ActiveSceneName : worstName;
            worstCompiling = ms > worst ? compiled : worstCompiling;
            worst = Math.Max(worst, ms);
            if (i == 0)
            {
                report.Note(string.Create(CultureInfo.InvariantCulture, $"{$"  the run's first load ({SceneManager.ActiveSceneName})",-56} {ms,12:F1} ms {bytes,14} B"));
            }
        }

        report.Note(string.Create(CultureInfo.InvariantCulture, $"{$"level load to its first frame, mean over {loads}",-56} {total / loads,12:F1} ms {bytesTotal / loads,14} B"));
        report.Note(string.Create(CultureInfo.InvariantCulture, $"{"  the fastest load",-56} {best,12:F1} ms"));
        report.Note(string.Create(CultureInfo.InvariantCulture, $"{$"  the slowest load ({worstName})",-56} {worst,12:F1} ms, compiling {worstCompiling:F1} ms"));
    }
}
