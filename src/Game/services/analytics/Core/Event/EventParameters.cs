namespace Tolvaric.SDK.Analytics.Runtime.Core.Event;

/// <summary>How record values are written as event parameters: flags as lower-case text, never as booleans.</summary>
public static class EventParameters
{
    public static string Flag(bool value) => value ? "true" : "false";
}
