namespace Brakkel.Engine;

/// <summary>
/// One log line: its kind, its text, the name of the object it is about (if any), and the frame it came in.
/// It keeps the object's name rather than the object, so that a kept line never holds a destroyed scene alive.
/// </summary>
public readonly record struct LogEntry(LogType Type, string Message, string? ContextName, int Frame, Exception? Exception = null)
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
        string about = ContextName is null ? string.Empty : $" [{ContextName}]";
        return $"[{Frame}] {kind}: {Message}{about}";
    }

    /// <summary>The name a line shows for its object; the type's name when the object cannot give one.</summary>
    internal static string? NameOf(Object? context)
    {
        if (context is null)
        {
            return null;
        }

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
