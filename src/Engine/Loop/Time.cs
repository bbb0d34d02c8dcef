namespace Brakkel.Engine;

/// <summary>
/// The frame clock. Inside a physics step <see cref="deltaTime"/> and <see cref="time"/> give the step's
/// values, as scripts expect in FixedUpdate.
/// </summary>
public static class Time
{
    private static Clock Clock => EngineContext.Current.Clock;

    /// <summary>Scaled seconds of this frame (of this physics step inside one).</summary>
    public static float deltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime;

    public static float unscaledDeltaTime => Clock.InFixedStep ? Clock.FixedDeltaTime / MathF.Max(Clock.TimeScale, 1e-6f) : Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the run began.</summary>
    public static float time => (float)timeAsDouble;

    /// <summary><see cref="time"/> at full precision, for sums and deadlines that must hold over hours of play.</summary>
    public static double timeAsDouble => Clock.InFixedStep ? Clock.FixedTime : Clock.Time;

    public static float unscaledTime => (float)Clock.UnscaledTime;

    public static double unscaledTimeAsDouble => Clock.UnscaledTime;

    /// <summary>Seconds since start; in a headless run the sum of the fixed frame lengths.</summary>
    public static float realtimeSinceStartup => (float)Clock.RealtimeSinceStartup;

    public static double realtimeSinceStartupAsDouble => Clock.RealtimeSinceStartup;

    public static float fixedTime => (float)Clock.FixedTime;

    public static double fixedTimeAsDouble => Clock.FixedTime;

    public static float fixedUnscaledTime => (float)Clock.FixedUnscaledTime;

    public static double fixedUnscaledTimeAsDouble => Clock.FixedUnscaledTime;

    public static int frameCount => Clock.FrameCount;

    /// <summary>True while the loop runs a physics step.</summary>
    public static bool inFixedTimeStep => Clock.InFixedStep;

    /// <summary>How fast scaled time runs; 0 stops it. Negative values are refused.</summary>
    public static float timeScale
    {
        get => Clock.TimeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                Debug.LogError($"Time scale must be zero or more, not {value}.");
                return;
            }

            Clock.TimeScale = value;
        }
    }

    /// <summary>Scaled seconds per physics step (default 0.02), settable at run time.</summary>
    public static float fixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set
        {
            if (!(value >= 1e-5f))
            {
                Debug.LogError($"The physics step must be at least 0.00001 s, not {value}.");
                return;
            }

            Clock.FixedDeltaTime = value;
        }
    }

    /// <summary>The longest frame the clock accepts; longer frames are cut to it.</summary>
    public static float maximumDeltaTime
    {
        get => Clock.MaximumDeltaTime;
        set => Clock.MaximumDeltaTime = MathF.Max(value, 1e-3f);
    }

    /// <summary>A non-scaled frame delta that scripts may also read in a physics step.</summary>
    public static float smoothDeltaTime => Clock.DeltaTime;
}
