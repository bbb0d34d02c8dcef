namespace Brakkel.Engine;

/// <summary>
/// What every host sets up around a run and takes down after it, whatever draws it: the data folder (a fresh
/// temporary one unless given), the log sinks the options ask for, the error counts and the seed.
/// </summary>
internal sealed class HostSession
{
    private readonly MemoryLogSink memorySink;
    private readonly FileLogSink? fileSink;
    private readonly ConsoleLogSink? consoleSink;
    private readonly bool ownsDataDirectory;
    private bool sinksRemoved;

    public HostSession(HostOptions options, MemoryLogSink memorySink)
    {
        this.memorySink = memorySink;
        ownsDataDirectory = options.DataDirectory is null;
        DataDirectory = options.DataDirectory ?? Path.Combine(Path.GetTempPath(), "brakkel-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);

        Debug.ResetCounts();
        Debug.AddSink(memorySink);
        if (options.LogToFile)
        {
            fileSink = new FileLogSink(Path.Combine(DataDirectory, "log.txt"));
            Debug.AddSink(fileSink);
        }

        if (options.LogToConsole)
        {
            consoleSink = new ConsoleLogSink();
            Debug.AddSink(consoleSink);
        }

        if (options.Seed is { } seed)
        {
            Random.InitState(seed);
        }
    }

    public string DataDirectory { get; }

    public void RemoveSinks()
    {
        if (sinksRemoved)
        {
            return;
        }

        sinksRemoved = true;
        Debug.RemoveSink(memorySink);
        if (fileSink is not null)
        {
            Debug.RemoveSink(fileSink);
            fileSink.Dispose();
        }

        if (consoleSink is not null)
        {
            Debug.RemoveSink(consoleSink);
        }
    }

    /// <summary>Removes the sinks and deletes the data folder when it was a temporary one.</summary>
    public void End()
    {
        RemoveSinks();
        if (!ownsDataDirectory)
        {
            return;
        }

        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }
}
