namespace Brakkel.Engine;

/// <summary>The run's time values, advanced by the loop; <see cref="Time"/> reads them.</summary>
internal sealed class Clock
{
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public float Time;
    public float UnscaledTime;
    public double RealtimeSinceStartup;
    public float TimeScale = 1f;
    public float FixedDeltaTime = 0.02f;
    public float FixedTime;
    public float FixedUnscaledTime;
    public float MaximumDeltaTime = 1f / 3f;
    public int FrameCount;
    public bool InFixedStep;
}
