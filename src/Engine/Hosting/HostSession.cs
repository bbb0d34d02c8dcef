namespace Brakkel.Engine;

/// <summary>
/// What every host sets up around a run and takes down after it, whatever draws it: the data folder (a fresh
/// temporary one unless given), the log sinks the options ask for, the error counts, the seed and the store.
/// A data folder that cannot be written costs one error line: the run goes on with its store in memory and
/// without the log file.
/// </summary>
internal sealed class HostSession
{
    private const string LogFileName = "log.txt";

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

        Debug.ResetCounts();
        Debug.AddSink(memorySink);

        // The console first, so that a folder that cannot be written is reported where someone sees it.
        if (options.LogToConsole)
        {
            consoleSink = new ConsoleLogSink();
            Debug.AddSink(consoleSink);
        }

        try
        {
            Directory.CreateDirectory(DataDirectory);
            if (options.LogToFile)
            {
                fileSink = new FileLogSink(Path.Combine(DataDirectory, LogFileName));
            }
            else
            {
                ProbeWrite(DataDirectory);
            }

            Writable = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"cannot write to {DataDirectory}: {e.Message.TrimEnd('.')}; progress will not be saved");
        }

        if (fileSink is not null)
        {
            Debug.AddSink(fileSink);
        }

        if (options.Seed is { } seed)
        {
            Random.InitState(seed);
        }
    }

    public string DataDirectory { get; }

    /// <summary>False when the data folder could not be made or written: the store then stays in memory.</summary>
    public bool Writable { get; }

    /// <summary>Opens the run's store in the data folder; call once the run's loop is made.</summary>
    public void StartStore() => EngineStartup.Start(DataDirectory, Writable);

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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary folder left behind is harmless.
        }
    }

    // An existing folder can still refuse new files (read-only, a full or read-only disk).
    private static void ProbeWrite(string directory)
    {
        string probe = Path.Combine(directory, ".write-probe-" + Guid.NewGuid().ToString("N"));
        using var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
    }
}
