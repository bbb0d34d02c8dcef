namespace Brakkel.Engine;

/// <summary>How a rotation tween gets from its start to its Euler angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way; angles that differ by whole turns end up at the same rotation.</summary>
    Fast,

    /// <summary>Turns through the Euler angles as written, so (0, 720, 0) spins twice.</summary>
    FastBeyond360,
}
