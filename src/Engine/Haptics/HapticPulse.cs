namespace Brakkel.Engine;

/// <summary>The one-shot pulses a phone can play.</summary>
public enum HapticPulse
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    SoftImpact,
    RigidImpact,
}
