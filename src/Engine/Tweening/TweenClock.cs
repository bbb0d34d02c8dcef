namespace Brakkel.Engine;

/// <summary>Which time a tween runs on.</summary>
public enum TweenClock
{
    /// <summary>Scaled frame time, after the scripts' Update; stops when the time scale is 0.</summary>
    Scaled,

    /// <summary>Real frame time, after the scripts' Update, whatever the time scale.</summary>
    Unscaled,

    /// <summary>The physics step, inside each step after the scripts' FixedUpdate.</summary>
    Physics,
}
