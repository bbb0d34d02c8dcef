using System.Diagnostics;
using System.Numerics;
using Brakkel.Content;
using Brakkel.Engine.Desktop;
using Brakkel.Tests.Support;

namespace Brakkel.Bench;

/// <summary>
/// Plays the first level in a 540x960 window, its construction stage with the scripted finger and then its
/// race with the race finger, timing every frame of each. At the construction frame where the player's car
/// is half built it keeps what the renderer drew (for the bare-Raylib yardstick) and, when asked, saves a
/// picture of it, and another in the middle of the race.
/// </summary>
internal sealed class WindowStages
{
    private const int Seed = 11;

    /// <summary>Frames of the race timed at most: enough to cover the start, the straight and the first bends.</summary>
    private const int RaceFrames = 900;

    /// <summary>The race frame the picture of the race is taken at.</summary>
    private const int RacePictureFrame = 420;

    /// <summary>Frames after a stage starts that are load rather than play.</summary>
    private const int SettleFrames = 5;

    public List<double> ConstructionMs { get; } = new();

    public List<double> RaceMs { get; } = new();

    /// <summary>
    /// Processor time of the whole process (every rasteriser thread too) per timed construction frame: the work
    /// a frame costs, which other programs loading the machine change less than the frame's wall time.
    /// </summary>
    public double ConstructionCpuMs { get; private set; }

    /// <summary>The same per timed race frame.</summary>
    public double RaceCpuMs { get; private set; }

    /// <summary>Sub-meshes uploaded during the timed construction frames, on how many of them, and the most in one.</summary>
    public (int Uploads, int Frames, int Most) ConstructionUploads { get; private set; }

    /// <summary>The same for the timed race frames.</summary>
    public (int Uploads, int Frames, int Most) RaceUploads { get; private set; }

    /// <summary>The construction frame's draw list and view, for a redraw without the engine.</summary>
    public FrameSnapshot? Snapshot { get; private set; }

    /// <summary>The race frame the race's picture is taken at, drawn as plain data.</summary>
    public FrameSnapshot? RaceSnapshot { get; private set; }

    /// <summary>True when the picture of the half-built car was asked for.</summary>
    public bool Pictured { get; private set; }

    /// <param name="constructionPicture">Where the picture of the half-built car goes; null takes none.</param>
    /// <param name="racePicture">Where the picture of the race goes; null takes none.</param>
    /// <param name="race">Plays the race after the construction stage.</param>
    /// <param name="snapshot">
    /// Called with the kept construction frame while the window still shows it; the stage plays on when it
    /// returns true (the frame after it, slowed by the pause, is not timed) and ends there otherwise.
    /// </param>
    public static WindowStages Play(string? constructionPicture, string? racePicture, bool race = true, Func<FrameSnapshot, DesktopHost, bool>? snapshot = null)
    {
        var run = new WindowStages();
        using var window = WindowRun.Boot(Seed);
        var host = window.Host;
        var scripted = window.Input;
        var stage = Object.FindObjectOfType<ConstructionGameContainer>();
        var finger = new ScriptedFinger(scripted);
        int frames = 0;
        int blocks = 0;
        float lastArrival = 0f;
        bool kept = false;
        bool paused = false;
        var watch = new Stopwatch();
        var cpu = new ProcessorClock();
        while (frames < LevelWalker.StageFrameLimit && !LevelWalker.StageOver(stage))
        {
            finger.Update();
            int now = stage.IsAlive() && stage.playerCar.IsAlive() ? stage.playerCar.nBlocks : 0;
            if (now != blocks)
            {
                blocks = now;
                lastArrival = Time.time;
            }

            // Between the player's deliveries, once its car's details have landed, so the picture shows it as it stands.
            bool keep = !kept && ConstructionBenchmark.HalfBuilt(stage) && Time.time - lastArrival > 0.4f;
            if (keep && constructionPicture is not null)
            {
                host.ScreenshotAt(host.FrameCount + 1, constructionPicture);
                run.Pictured = true;
            }

            bool timed = frames++ >= SettleFrames && !paused;
            cpu.Start(timed);
            run.ConstructionUploads = TimeFrame(host, watch, timed ? run.ConstructionMs : null, run.ConstructionUploads);
            cpu.Stop();
            paused = false;
            if (keep)
            {
                run.Snapshot = FrameSnapshot.Take(host.Renderer);
                kept = true;
                if (snapshot is not null)
                {
                    if (!snapshot(run.Snapshot, host))
                    {
                        return run;
                    }

                    paused = true;
                }
            }
        }

        finger.Lift();
        run.ConstructionCpuMs = cpu.PerFrame(run.ConstructionMs.Count);
        if (!race)
        {
            return run;
        }

        cpu = new ProcessorClock();
        var raceFinger = new RaceFinger(scripted);

        for (int i = 0; i < RaceFrames; i++)
        {
            raceFinger.Update();
            if (i == RacePictureFrame && racePicture is not null)
            {
                host.ScreenshotAt(host.FrameCount + 1, racePicture);
            }

            cpu.Start(i >= SettleFrames);
            run.RaceUploads = TimeFrame(host, watch, i >= SettleFrames ? run.RaceMs : null, run.RaceUploads);
            cpu.Stop();
            if (i == RacePictureFrame)
            {
                run.RaceSnapshot = FrameSnapshot.Take(host.Renderer);
            }
        }

        run.RaceCpuMs = cpu.PerFrame(run.RaceMs.Count);
        return run;
    }

    /// <summary>The middle and the 95th percentile of frame times in milliseconds.</summary>
    public static (double Median, double P95) Spread(List<double> ms)
    {
        if (ms.Count == 0)
        {
            return (0, 0);
        }

        var sorted = ms.ToArray();
        Array.Sort(sorted);
        return (sorted[sorted.Length / 2], sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.95))]);
    }

    /// <summary>Steps one frame, timing it into <paramref name="into"/> and adding its mesh uploads to the tally when timed.</summary>
    private static (int Uploads, int Frames, int Most) TimeFrame(DesktopHost host, Stopwatch watch, List<double>? into, (int Uploads, int Frames, int Most) tally)
    {
        int before = host.Renderer.MeshUploads;
        watch.Restart();
        host.Step();
        watch.Stop();
        if (into is null)
        {
            return tally;
        }

        into.Add(watch.Elapsed.TotalMilliseconds);
        int uploads = host.Renderer.MeshUploads - before;
        return uploads == 0 ? tally : (tally.Uploads + uploads, tally.Frames + 1, Math.Max(tally.Most, uploads));
    }

    /// <summary>Sums the process's processor time over the frames it is started for.</summary>
    private sealed class ProcessorClock
    {
        private readonly Process process = Process.GetCurrentProcess();
        private TimeSpan total;
        private TimeSpan started;
        private bool running;

        public void Start(bool timed)
        {
            running = timed;
            if (timed)
            {
                process.Refresh();
                started = process.TotalProcessorTime;
            }
        }

        public void Stop()
        {
            if (running)
            {
                process.Refresh();
                total += process.TotalProcessorTime - started;
                running = false;
            }
        }

        public double PerFrame(int frames) => frames == 0 ? 0 : total.TotalMilliseconds / frames;
    }
}
