namespace Brakkel.Engine;

/// <summary>
/// Keeps the recent log lines in memory so tests can assert on them: the last <see cref="Capacity"/> lines, and
/// apart from them the last <see cref="Capacity"/> errors, so that a flood of ordinary lines never pushes an
/// error out of sight. The counts cover every line written since the last <see cref="Clear"/>.
/// </summary>
public sealed class MemoryLogSink : ILogSink
{
    /// <summary>Lines kept when no capacity is given: many levels' worth of a game's log.</summary>
    public const int DefaultCapacity = 1000;

    private readonly LogRing entries;
    private readonly LogRing errors;

    public MemoryLogSink(int capacity = DefaultCapacity)
    {
        entries = new LogRing(capacity);
        errors = new LogRing(capacity);
    }

    public int Capacity => entries.Capacity;

    /// <summary>The last lines, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries => entries;

    /// <summary>The last errors and exceptions, oldest first.</summary>
    public IReadOnlyList<LogEntry> Errors => errors;

    /// <summary>Lines written, kept or not.</summary>
    public int WrittenCount { get; private set; }

    /// <summary>Errors and exceptions written, kept or not.</summary>
    public int ErrorCount { get; private set; }

    public void Write(in LogEntry entry)
    {
        WrittenCount++;
        entries.Add(entry);
        if (entry.IsError)
        {
            ErrorCount++;
            errors.Add(entry);
        }
    }

    /// <summary>True when a kept line of the kind contains the text.</summary>
    public bool Contains(LogType type, string text)
    {
        var kept = type is LogType.Error or LogType.Exception ? errors : entries;
        for (int i = 0; i < kept.Count; i++)
        {
            var entry = kept[i];
            if (entry.Type == type && entry.Message.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    public void Clear()
    {
        entries.Clear();
        errors.Clear();
        WrittenCount = 0;
        ErrorCount = 0;
    }
}
