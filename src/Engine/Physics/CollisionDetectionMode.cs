namespace Brakkel.Engine;

/// <summary>How hard the world tries not to let a fast body pass through others; any continuous mode turns on swept tests.</summary>
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
    ContinuousDynamic,
    ContinuousSpeculative,
}
