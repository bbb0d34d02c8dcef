namespace Brakkel.Engine;

/// <summary>Waits scaled seconds: with a time scale of 0 it waits until time runs again.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
