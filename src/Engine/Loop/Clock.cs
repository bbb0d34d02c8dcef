namespace Brakkel.Engine;

/// <summary>
/// The run's time values, advanced by the loop; <see cref="Time"/> reads them. Running sums are kept in double:
/// a float sum of frame lengths loses a whole frame's worth of precision within hours of play.
/// </summary>
internal sealed class Clock
{
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public double Time;
    public double UnscaledTime;
    public double RealtimeSinceStartup;
    public float TimeScale = 1f;
    public float FixedDeltaTime = 0.02f;
    public double FixedTime;
    public double FixedUnscaledTime;
    public float MaximumDeltaTime = 1f / 3f;
    public int FrameCount;
    public bool InFixedStep;

    /// <summary>
    /// The reading at which a wait of <paramref name="seconds"/> from <paramref name="now"/> is over. Frame lengths
    /// and waits arrive as floats, each off its meant decimal value by up to a part in 2^24, so the deadline gives
    /// way by that much (and a nanosecond): 0.3 s at 1/60 s frames is 18 frames, never 19.
    /// </summary>
    public static double Deadline(double now, float seconds) => now + seconds - Slack(seconds);

    /// <summary>How far short of <paramref name="seconds"/> a sum of frame lengths may fall and still count as there.</summary>
    public static double Slack(double seconds) => (Math.Abs(seconds) * 2.5e-7) + 1e-9;
}
