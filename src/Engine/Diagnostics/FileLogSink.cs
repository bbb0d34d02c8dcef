namespace Brakkel.Engine;

/// <summary>Appends log lines to a file (the data folder's log), flushed after each error.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
        Path = path;
    }

    public string Path { get; }

    public void Write(in LogEntry entry)
    {
        writer.WriteLine(entry.ToString());
        if (entry.Exception is not null)
        {
            writer.WriteLine(entry.Exception);
        }

        if (entry.IsError)
        {
            writer.Flush();
        }
    }

    public void Dispose() => writer.Dispose();
}
