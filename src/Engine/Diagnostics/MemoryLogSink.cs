namespace Brakkel.Engine;

/// <summary>Keeps log lines in memory so tests can assert on them.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> entries = new();

    public IReadOnlyList<LogEntry> Entries => entries;

    public IEnumerable<LogEntry> Errors => entries.Where(e => e.IsError);

    public void Write(in LogEntry entry) => entries.Add(entry);

    public bool Contains(LogType type, string text) => entries.Any(e => e.Type == type && e.Message.Contains(text, StringComparison.Ordinal));

    public void Clear() => entries.Clear();
}
