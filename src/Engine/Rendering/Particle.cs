using System.Numerics;

namespace Brakkel.Engine;

/// <summary>One living particle, in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public Color startColor;
    public float startSize;

    /// <summary>Seconds it lives in all.</summary>
    public float startLifetime;

    /// <summary>Seconds it has left.</summary>
    public float remainingLifetime;

    public float rotation;

    /// <summary>How far through its life it is: 0 just born, 1 about to die.</summary>
    public readonly float NormalizedAge => startLifetime <= 0f ? 1f : 1f - (remainingLifetime / startLifetime);
}
