/*
 * Plain data with starting values that ParticleSystem reads as it simulates and its module structs
 * read and write. The limits on values sit in the module setters, not here, so a value stored
 * straight into a field is not clamped.
 */
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>A particle system's settings, kept in one copyable block behind its module views.</summary>
[Serializable]
internal sealed class ParticleSettings
{
    public float Duration = 5f;
    public bool Loop = true;
    public float StartDelay;
    public MinMaxCurve StartLifetime = 5f;
    public MinMaxCurve StartSpeed = 5f;
    public MinMaxCurve StartSize = 1f;
    public MinMaxGradient StartColor = Color.white;
    public float GravityModifier;
    public ParticleSystemSimulationSpace SimulationSpace = ParticleSystemSimulationSpace.Local;
    public float SimulationSpeed = 1f;
    public bool UseUnscaledTime;
    public bool PlayOnAwake = true;
    public int MaxParticles = 1000;

    public bool EmissionEnabled = true;
    public MinMaxCurve RateOverTime = 10f;
    public ParticleBurst[] Bursts = [];

    public bool ShapeEnabled = true;
    public ParticleSystemShapeType Shape = ParticleSystemShapeType.Cone;
    public float Radius = 1f;
    /// <summary>
    /// In degrees, measured from the cone's axis to its side.
    /// </summary>
    public float Angle = 25f;
    public Vector3 BoxScale = Vector3.One;

    public bool SubEmittersEnabled = true;
    public List<SubEmitter> SubEmitters = new();

    public bool AutoRandomSeed = true;
    /// <summary>
    /// Used only while AutoRandomSeed is false, and read once, when the system first creates its
    /// generator.
    /// </summary>
    public uint RandomSeed;

    [Serializable]
    public struct SubEmitter
    {
        public ParticleSystem? System;
        public ParticleSystemSubEmitterType Type;
    }
}
