namespace Brakkel.Engine;

/// <summary>Where particles live once emitted.</summary>
public enum ParticleSystemSimulationSpace
{
    /// <summary>In the system's own space: they move along with it.</summary>
    Local = 0,

    /// <summary>In the world: they stay where they were emitted as the system moves.</summary>
    World = 1,
}

/// <summary>What <see cref="ParticleSystem.Stop(bool, ParticleSystemStopBehavior)"/> does with living particles.</summary>
public enum ParticleSystemStopBehavior
{
    StopEmittingAndClear = 0,
    StopEmitting = 1,
}

/// <summary>The shape particles are emitted from.</summary>
public enum ParticleSystemShapeType
{
    Sphere = 0,
    Hemisphere = 2,
    Cone = 4,
    Box = 5,
    Circle = 10,
}

/// <summary>When a sub-emitter fires for a particle of its parent.</summary>
public enum ParticleSystemSubEmitterType
{
    Birth = 0,
    Collision = 1,
    Death = 2,
}
