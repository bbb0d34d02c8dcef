namespace Brakkel.Engine;

/// <summary>Writes log lines to standard output, errors and warnings to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <summary>The least serious kind written; quieter runs raise it.</summary>
    public LogType MinimumType { get; set; } = LogType.Log;

    public void Write(in LogEntry entry)
    {
        if (entry.Type < MinimumType)
        {
            return;
        }

        var writer = entry.Type == LogType.Log ? Console.Out : Console.Error;
        writer.WriteLine(entry.ToString());
        if (entry.Exception is not null)
        {
            writer.WriteLine(entry.Exception);
        }
    }
}
