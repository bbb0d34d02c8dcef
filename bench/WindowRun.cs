using Brakkel.Content;
using Brakkel.Engine.Desktop;

namespace Brakkel.Bench;

/// <summary>The game booted in a window of its own with scripted input, for the benchmarks' window runs.</summary>
internal sealed class WindowRun : IDisposable
{
    private WindowRun(DesktopHost host, ScriptedInputSource input)
    {
        Host = host;
        Input = input;
    }

    public DesktopHost Host { get; }

    public ScriptedInputSource Input { get; }

    /// <summary>Where the run's picture goes: BRAKKEL_SHOT, or the given default.</summary>
    public static string ShotPath(string fallback)
        => Environment.GetEnvironmentVariable("BRAKKEL_SHOT") is { Length: > 0 } path ? path : fallback;

    /// <summary>Whether a window can open here; without a display, says so in a line of the report.</summary>
    public static bool HasDisplay(BenchReport report, string name)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            report.Note(name + ": window run skipped, no display (run under xvfb-run)");
            return false;
        }

        return true;
    }

    /// <summary>Boots the game in a window drawing as fast as it can; null, with a line saying so, without a display.</summary>
    public static WindowRun? Open(BenchReport report, string name, int seed)
        => HasDisplay(report, name) ? Boot(seed) : null;

    /// <summary>Boots the game (or another scene) in a window drawing as fast as it can.</summary>
    public static WindowRun Boot(int seed, string scene = ContentCatalogue.StartSceneName)
    {
        var host = new DesktopHost(new HostOptions { Seed = seed }, targetFrameRate: 0);
        var input = new ScriptedInputSource();
        host.Loop.InputSource = input;
        ContentCatalogue.RegisterAll();
        SceneManager.LoadScene(scene);
        host.Step(2);
        return new WindowRun(host, input);
    }

    /// <summary>Steps the window until <paramref name="condition"/> holds, at most <paramref name="frames"/> frames.</summary>
    public static void StepUntil(DesktopHost host, Func<bool> condition, int frames)
    {
        for (int i = 0; i < frames && !condition(); i++)
        {
            host.Step();
        }
    }

    public void Dispose() => Host.Dispose();
}
