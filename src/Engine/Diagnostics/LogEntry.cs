namespace Brakkel.Engine;

/// <summary>One log line: its kind, its text, the object it is about (if any), and the frame it came in.</summary>
public readonly record struct LogEntry(LogType Type, string Message, Object? Context, int Frame, Exception? Exception = null)
{
    public bool IsError => Type is LogType.Error or LogType.Exception;

    public override string ToString()
    {
        string kind = Type switch
        {
            LogType.Warning => "warning",
            LogType.Error => "error",
            LogType.Exception => "exception",
            _ => "log",
        };
        string about = Context is null ? string.Empty : $" [{SafeName(Context)}]";
        return $"[{Frame}] {kind}: {Message}{about}";
    }

    private static string SafeName(Object context)
    {
        try
        {
            return context.name;
        }
        catch (NullReferenceException)
        {
            return context.GetType().Name;
        }
    }
}
