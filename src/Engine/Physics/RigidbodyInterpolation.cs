namespace Brakkel.Engine;

/// <summary>Smoothing of a body's drawn pose between physics steps; accepted and kept, the pose is written once per step.</summary>
public enum RigidbodyInterpolation
{
    None,
    Interpolate,
    Extrapolate,
}
