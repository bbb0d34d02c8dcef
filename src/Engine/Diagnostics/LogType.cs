namespace Brakkel.Engine;

/// <summary>How serious a log line is.</summary>
public enum LogType
{
    Log,
    Warning,
    Error,
    Exception,
}
