namespace Brakkel.Engine;

/// <summary>Somewhere log lines go: the console, a file, a test's list.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
