/*
 * Turns each logging call into one LogEntry, counts it and hands it to the attached sinks, or to a
 * console sink while none is attached. The public methods only shape the message and choose the
 * kind; they all end in Write, which stamps the entry with the current frame number. One lock
 * guards the sink list and covers counting and delivery, so entries from several threads reach the
 * sinks one at a time.
 */
namespace Brakkel.Engine;

/// <summary>
/// The game's log. Lines go to every attached sink; the run counts its errors so a headless run can report
/// them. Without any sink attached, lines go to the console.
/// </summary>
public static class Debug
{
    private static readonly List<ILogSink> Sinks = new();
    private static readonly ConsoleLogSink FallbackSink = new();
    private static readonly Lock Gate = new();

    /// <summary>Errors and exceptions logged since the last <see cref="ResetCounts"/>.</summary>
    public static int ErrorCount { get; private set; }

    public static int WarningCount { get; private set; }

    /// <summary>
    /// Duplicates are kept: a sink added twice gets each line twice and has to be removed twice.
    /// </summary>
    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Add(sink);
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Remove(sink);
        }
    }

    public static void ResetCounts()
    {
        ErrorCount = 0;
        WarningCount = 0;
    }

    public static void Log(object? message, Object? context = null) => Write(LogType.Log, message, context, null);

    public static void LogWarning(object? message, Object? context = null) => Write(LogType.Warning, message, context, null);

    public static void LogError(object? message, Object? context = null) => Write(LogType.Error, message, context, null);

    /// <summary>
    /// Formats with the invariant culture, so 1.5 reads the same on every machine.
    /// </summary>
    public static void LogFormat(string format, params object?[] args) => Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public static void LogErrorFormat(string format, params object?[] args) => LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public static void LogWarningFormat(string format, params object?[] args) => LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    /// <summary>
    /// The message holds only the type and text; the exception goes along in the entry, so a sink
    /// can write it in full.
    /// </summary>
    public static void LogException(Exception exception, Object? context = null)
        => Write(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}", context, exception);

    /// <summary>Logs an error when the condition is false.</summary>
    public static void Assert(bool condition, string? message = null, Object? context = null)
    {
        // A failure is only logged, so the caller carries on.
        if (!condition)
        {
            LogError(message ?? "Assertion failed", context);
        }
    }

    private static void Write(LogType type, object? message, Object? context, Exception? exception)
    {
        var entry = new LogEntry(type, message?.ToString() ?? "Null", LogEntry.NameOf(context), EngineContext.Current.Clock.FrameCount, exception);
        // Sinks run while the lock is held, so a slow one holds up other threads that log.
        lock (Gate)
        {
            if (entry.IsError)
            {
                ErrorCount++;
            }
            else if (type == LogType.Warning)
            {
                WarningCount++;
            }

            // Comes after the counting, so the totals are right with no sink attached.
            if (Sinks.Count == 0)
            {
                FallbackSink.Write(entry);
                return;
            }

            foreach (var sink in Sinks)
            {
                sink.Write(entry);
            }
        }
    }
}
