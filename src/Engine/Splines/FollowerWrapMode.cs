namespace Brakkel.Engine;

/// <summary>What a spline follower does at the end of its spline.</summary>
public enum FollowerWrapMode
{
    /// <summary>Stops at the end.</summary>
    Clamp,

    /// <summary>Goes on from the other end.</summary>
    Loop,

    /// <summary>Turns around.</summary>
    PingPong,
}
