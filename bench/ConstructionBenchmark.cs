using System.Diagnostics;
using System.Globalization;
using Brakkel.Content;
using Brakkel.Engine.Desktop;
using Brakkel.Tests.Support;

namespace Brakkel.Bench;

/// <summary>
/// The whole construction stage of the first level, played from boot by the scripted finger while the bots
/// play, until every participant has left for the next stage: how many frames it takes, and what a frame of
/// it costs headless. With a display it also plays the stage in the window, reports the window's frame time
/// and saves a picture of the moment the player's car is half built (to BRAKKEL_SHOT, default
/// /tmp/construction.png).
/// </summary>
internal sealed class ConstructionBenchmark : IBenchmark
{
    private const int Seed = 11;

    public string Name => "construction";

    public void Run(BenchReport report)
    {
        // A first run finds the length of the stage (and warms the code up); the seed makes the second the same.
        int frames = Headless(null);
        report.Note(string.Create(CultureInfo.InvariantCulture, $"construction: the stage took {frames} frames ({frames / 60f:F1} s of play) headless"));
        Headless(report);
        Window(report);
    }

    /// <summary>
    /// The player's car is part built and the player is back among the blocks with a pile, and so is at least
    /// one bot's car (or, late in the stage, the player's car alone is well on).
    /// </summary>
    internal static bool HalfBuilt(ConstructionGameContainer? stage)
    {
        if (!stage.IsAlive() || !stage.playerCar.IsAlive() || !stage.player.IsAlive()
            || stage.player.character.transform.position.Z < 1.5f || stage.player.character.stack.GetCount() == 0)
        {
            return false;
        }

        float own = stage.playerCar.GetProgress();
        int building = 0;
        foreach (var car in stage.botCars)
        {
            float progress = car.IsAlive() ? car.GetProgress() : 0f;
            building += progress is > 0f and < 1f ? 1 : 0;
        }

        return (own >= 0.3f && building >= 1) || own >= 0.7f;
    }

    private static int Headless(BenchReport? report)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = Seed });
        ContentCatalogue.RegisterAll();
        host.LoadScene(ContentCatalogue.StartSceneName);
        host.Step();
        var stage = Object.FindObjectOfType<ConstructionGameContainer>();
        var finger = new ScriptedFinger(host.Input);

        // The level's colliders are bound at the first physics step: a load cost, not a frame's.
        Physics.SyncTransforms();
        int frames = 0;
        long fillBytes = 0;
        double fillMicroseconds = 0;
        GC.Collect();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        while (frames < LevelWalker.StageFrameLimit && !LevelWalker.StageOver(stage))
        {
            bool started = stage.IsAlive() && stage.isGameMode;
            long before = GC.GetAllocatedBytesForCurrentThread();
            double at = watch.Elapsed.TotalMilliseconds;
            finger.Update();
            host.Step();
            frames++;
            if (!started && stage.IsAlive() && stage.isGameMode)
            {
                // The first touch fills the whole field at once: a frame of its own.
                fillBytes = GC.GetAllocatedBytesForCurrentThread() - before;
                fillMicroseconds = (watch.Elapsed.TotalMilliseconds - at) * 1000.0;
            }
        }

        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        if (report is not null)
        {
            double total = watch.Elapsed.TotalMilliseconds * 1000.0;
            report.Note(string.Create(CultureInfo.InvariantCulture, $"{"frame of the construction stage, headless (mean over the stage)",-56} {total / frames,12:F1} us {(double)bytes / frames,14:F0} B"));
            report.Note(string.Create(CultureInfo.InvariantCulture, $"{"  the first touch's frame (the field fills)",-56} {fillMicroseconds,12:F1} us {fillBytes,14:F0} B"));
            report.Note(string.Create(CultureInfo.InvariantCulture, $"{"  every other frame (mean)",-56} {(total - fillMicroseconds) / (frames - 1),12:F1} us {(double)(bytes - fillBytes) / (frames - 1),14:F0} B"));
        }

        return frames;
    }

    private static void Window(BenchReport report)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            report.Note("construction: window run skipped, no display (run under xvfb-run)");
            return;
        }

        string shot = Environment.GetEnvironmentVariable("BRAKKEL_SHOT") is { Length: > 0 } path ? path : "/tmp/construction.png";
        var stage = WindowStages.Play(shot, null, race: false);
        double mean = stage.ConstructionMs.Count == 0 ? 0 : stage.ConstructionMs.Average() * 1000.0;
        report.Note(string.Create(
            CultureInfo.InvariantCulture,
            $"{"frame of the construction stage, window 540x960",-56} {mean,12:F1} us ({stage.ConstructionMs.Count} frames)"));
        if (stage.Pictured)
        {
            report.Note("construction: picture of the half-built car saved to " + shot);
        }
    }
}
