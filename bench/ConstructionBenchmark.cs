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
        var (best, touch, _) = Headless();
        report.Note(string.Create(CultureInfo.InvariantCulture, $"construction: the stage took {best.Count} frames ({best.Count / 60f:F1} s of play) headless"));
        FrameEvents? events = null;
        for (int run = 0; run < FrameLog.Runs; run++)
        {
            var (log, _, seen) = Headless();
            best.KeepFastest(log);
            events = seen;
        }

        best.Print(report, $"construction stage (each frame's best of {FrameLog.Runs} runs)", 0, touch);

        // The level's first frame ends its load (the field's blocks are laid out in it, hidden): shown on its own.
        FrameLog.Line(report, "  the level's first frame (the end of its load)", best.MicrosecondsOf(0), best.BytesOf(0));
        if (touch >= 0)
        {
            FrameLog.Line(report, "  the first touch's frame (the field fills)", best.MicrosecondsOf(touch), best.BytesOf(touch));

            // Before the touch the field's blocks are made ahead; after it the stage is played.
            best.Print(report, "construction stage before the first touch", 0, -1, touch);
            best.Print(report, "construction stage after the first touch", touch + 1, -1);
            if (events is not null)
            {
                Worst(report, best, events, touch);
            }
        }

        Window(report);
    }

    /// <summary>
    /// The player's car is part built and the player is back among the blocks with a pile, and so is at least
    /// one bot's car (or the player's car alone is four tenths on: the first level's car is ten blocks, and the
    /// bots start late enough that waiting for them leaves no trip out to the field to catch).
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

        return (own >= 0.3f && building >= 1) || own >= 0.4f;
    }

    /// <summary>
    /// The first touch's frame and the frames after it over twice their median, slowest first, each with what happened
    /// in it (in the last run: the times are each frame's best, and the runs play the same frames).
    /// </summary>
    private static void Worst(BenchReport report, FrameLog log, FrameEvents events, int touch)
    {
        const int Shown = 20;
        double median = log.Median(touch + 1, log.Count);
        report.Note(string.Create(CultureInfo.InvariantCulture, $"  the first touch: {log.MicrosecondsOf(touch) / median:F1}x the median after it; {events.Describe(touch)}"));
        var over = new List<int>();
        for (int i = touch + 1; i < log.Count; i++)
        {
            if (log.MicrosecondsOf(i) > 2 * median)
            {
                over.Add(i);
            }
        }

        over.Sort((a, b) => log.MicrosecondsOf(b).CompareTo(log.MicrosecondsOf(a)));
        report.Note($"  frames after the touch over twice its median: {over.Count}{(over.Count > Shown ? $", the {Shown} slowest" : string.Empty)}");
        for (int i = 0; i < Math.Min(Shown, over.Count); i++)
        {
            int frame = over[i];
            report.Note(string.Create(CultureInfo.InvariantCulture, $"    #{frame - touch - 1,-4} {log.MicrosecondsOf(frame),8:F0} us {log.BytesOf(frame),8} B  {events.Describe(frame)}"));
        }
    }

    /// <summary>One headless run of the stage: its frames, which of them was the first touch's, and what each did.</summary>
    private static (FrameLog Log, int Touch, FrameEvents Events) Headless()
    {
        using var host = new HeadlessHost(new HostOptions { Seed = Seed });
        ContentCatalogue.RegisterAll();
        host.LoadScene(ContentCatalogue.StartSceneName);
        host.Step();
        var stage = Object.FindObjectOfType<ConstructionGameContainer>();
        var finger = new ScriptedFinger(host.Input);

        // The level's colliders are bound at the first physics step: a load cost, not a frame's.
        Physics.SyncTransforms();
        var log = new FrameLog(LevelWalker.StageFrameLimit);
        var events = new FrameEvents(LevelWalker.StageFrameLimit);
        int touch = -1;
        while (log.Count < LevelWalker.StageFrameLimit && !LevelWalker.StageOver(stage))
        {
            bool started = stage.IsAlive() && stage.isGameMode;
            // The scripted finger stands in for the player's hand: its own work is not the game's.
            finger.Update();
            events.Begin(stage);
            log.Begin();
            host.Step();
            int frame = log.End();
            events.End(frame, stage);

            // The first touch fills the whole field: its frame is shown on its own.
            touch = !started && stage.IsAlive() && stage.isGameMode ? frame : touch;
        }

        return (log, touch, events);
    }

    private static void Window(BenchReport report)
    {
        if (!WindowRun.HasDisplay(report, "construction"))
        {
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
