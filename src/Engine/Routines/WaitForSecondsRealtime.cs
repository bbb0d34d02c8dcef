namespace Brakkel.Engine;

/// <summary>Waits unscaled seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
