namespace Brakkel.Engine;

/// <summary>Where a reported event is: waiting in the buffer or sent.</summary>
public enum AnalyticsEventState
{
    Buffered,
    Sent,
}
