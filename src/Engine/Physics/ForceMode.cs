namespace Brakkel.Engine;

/// <summary>How a force given to a <see cref="Rigidbody"/> changes its motion over the next physics step.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the step: mass matters.</summary>
    Force,

    /// <summary>An acceleration, applied over the step: mass does not matter.</summary>
    Acceleration,

    /// <summary>An instant push in newton-seconds: mass matters.</summary>
    Impulse,

    /// <summary>An instant change of velocity: mass does not matter.</summary>
    VelocityChange,
}
