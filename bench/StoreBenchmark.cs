using System.Diagnostics;
using System.Globalization;
using Brakkel.Engine;

namespace Brakkel.Bench;

/// <summary>
/// What the store's saving costs the frame: a frame that loads a scene writes the changed store by itself,
/// off the frame's thread, while an explicit save writes on it (synced to disk). A store of 200 values.
/// </summary>
internal sealed class StoreBenchmark : IBenchmark
{
    private const int FrameCount = 200;

    public string Name => "store";

    public void Run(BenchReport report)
    {
        string folder = Directory.CreateTempSubdirectory("brakkel-bench-store-").FullName;
        try
        {
            using var host = new HeadlessHost(new HostOptions { DataDirectory = folder });
            SceneCatalogue.Register(new EmptyScene());
            for (int i = 0; i < 200; i++)
            {
                KeyValueStore.SetInt("value " + i, i);
            }

            int coins = 0;
            Frames(report, "frame that loads a scene, store unchanged", () => host.LoadScene(EmptyScene.SceneName));
            Frames(report, "frame that loads a scene and saves the store", () =>
            {
                KeyValueStore.SetInt("coins", ++coins);
                host.LoadScene(EmptyScene.SceneName);
            });
            Frames(report, "explicit save on the frame's thread", () =>
            {
                KeyValueStore.SetInt("coins", ++coins);
                KeyValueStore.Save();
            });
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Mean and worst of single frames: a write that stalls shows in the worst, not the mean.</summary>
    private static void Frames(BenchReport report, string label, Action frame)
    {
        for (int i = 0; i < 20; i++)
        {
            frame();
        }

        var times = new double[FrameCount];
        var watch = new Stopwatch();
        for (int i = 0; i < FrameCount; i++)
        {
            watch.Restart();
            frame();
            times[i] = watch.Elapsed.TotalMilliseconds * 1000.0;
        }

        Array.Sort(times);
        double mean = times.Average();
        report.Note(string.Create(
            CultureInfo.InvariantCulture,
            $"{label,-56} {mean,12:F1} us mean {times[FrameCount * 9 / 10],10:F1} us p90 {times[^1],10:F1} us worst"));
    }

    private sealed class EmptyScene : IScene
    {
        public const string SceneName = "BenchStoreEmpty";

        public string Name => SceneName;

        public void Build(Scene scene) => new GameObject("only");
    }
}
