namespace Brakkel.Engine;

/// <summary>A spring's stiffness, damping and rest position, as joints and wheels take it.</summary>
public struct JointSpring
{
    /// <summary>Stiffness: the force per metre of stretch.</summary>
    public float spring { get; set; }

    /// <summary>The force per metre per second that slows the spring down.</summary>
    public float damper { get; set; }

    /// <summary>The rest position (for a wheel: 0 fully out, 1 fully in).</summary>
    public float targetPosition { get; set; }
}
