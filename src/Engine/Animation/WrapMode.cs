namespace Brakkel.Engine;

/// <summary>What a curve gives before its first key and after its last.</summary>
public enum WrapMode
{
    /// <summary>The first or last key's value.</summary>
    Clamp = 0,

    /// <summary>Starts over from the first key.</summary>
    Loop = 1,

    /// <summary>Runs back and forth between the first and last keys.</summary>
    PingPong = 2,

    /// <summary>The same as <see cref="Clamp"/>.</summary>
    Default = Clamp,

    /// <summary>The same as <see cref="Clamp"/>.</summary>
    Once = Clamp,

    /// <summary>The same as <see cref="Clamp"/>.</summary>
    ClampForever = Clamp,
}
