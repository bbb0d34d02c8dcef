namespace Brakkel.Engine;

/// <summary>
/// Appends log lines to a file (the data folder's log). Errors reach the disk at once and everything else within
/// a second, so a killed run still leaves the lines that led up to it.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private static readonly TimeSpan FlushInterval = TimeSpan.FromSeconds(1);

    private readonly Lock gate = new();
    private readonly StreamWriter writer;
    private readonly Timer timer;
    private bool unflushed;
    private bool disposed;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
        Path = path;

        // The flush happens on a timer rather than on the next line: a run that goes quiet still gets its
        // last lines out.
        timer = new Timer(static sink => ((FileLogSink)sink!).FlushPending(), this, FlushInterval, FlushInterval);
    }

    public string Path { get; }

    public void Write(in LogEntry entry)
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            try
            {
                writer.WriteLine(entry.ToString());
                if (entry.Exception is not null)
                {
                    writer.WriteLine(entry.Exception);
                }

                unflushed = !entry.IsError;
                if (entry.IsError)
                {
                    writer.Flush();
                }
            }
            catch (IOException)
            {
                // A full disk must not take the game down with its log; the console still has the line.
            }
        }
    }

    /// <summary>Writes buffered lines to the file now.</summary>
    public void FlushPending()
    {
        lock (gate)
        {
            if (disposed || !unflushed)
            {
                return;
            }

            unflushed = false;
            try
            {
                writer.Flush();
            }
            catch (IOException)
            {
                // As in Write: the log is best effort.
            }
        }
    }

    public void Dispose()
    {
        timer.Dispose();
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            try
            {
                writer.Dispose();
            }
            catch (IOException)
            {
                // The lines that could not be written are lost either way.
            }
        }
    }
}
