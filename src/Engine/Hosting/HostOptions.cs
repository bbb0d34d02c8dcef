namespace Brakkel.Engine;

/// <summary>How a host runs the game: where data lives, the frame length, the seed, the screen.</summary>
public sealed record HostOptions
{
    /// <summary>Where the store, logs and journals live; null means a fresh temporary folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Seconds per frame in a headless run.</summary>
    public float FrameLength { get; init; } = 1f / 60f;

    /// <summary>The shared random source's seed; null leaves it unseeded.</summary>
    public int? Seed { get; init; }

    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;

    /// <summary>Also write log lines to "log.txt" in the data folder.</summary>
    public bool LogToFile { get; init; }

    /// <summary>Also write log lines to the console.</summary>
    public bool LogToConsole { get; init; }
}
