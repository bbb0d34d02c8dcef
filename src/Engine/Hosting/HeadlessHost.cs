namespace Brakkel.Engine;

/// <summary>
/// Runs the game without a window at a fixed frame length, as fast as it can: the host of tests, benchmarks
/// and headless runs. Input comes from <see cref="Input"/>; log lines are kept in <see cref="Log"/>.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly HostSession session;
    private bool disposed;

    public HeadlessHost(HostOptions? options = null)
    {
        Options = options ?? new HostOptions();
        Loop = new GameLoop { InputSource = Input };
        session = new HostSession(Options, Log);
        Screen.SetSize(Options.ScreenWidth, Options.ScreenHeight);
        session.StartStore();
    }

    public HostOptions Options { get; }

    public string DataDirectory => session.DataDirectory;

    public GameLoop Loop { get; }

    public ScriptedInputSource Input { get; } = new();

    public MemoryLogSink Log { get; } = new();

    public int FrameCount => Loop.FrameCount;

    /// <summary>Runs frames of the fixed length.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Loop.Tick(Options.FrameLength);
        }
    }

    /// <summary>Runs as many frames as make up at least <paramref name="seconds"/> of unscaled time.</summary>
    public void StepSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling((seconds / Options.FrameLength) - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until a condition holds or the frame limit is reached; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Asks for a scene and runs the frame that builds it.</summary>
    public void LoadScene(string name)
    {
        SceneManager.LoadScene(name);
        Step();
    }

    /// <summary>Ends the run in order: behaviours are told, the store is flushed.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Loop.Quit();
        EngineStartup.Stop();
        session.End();
    }
}
