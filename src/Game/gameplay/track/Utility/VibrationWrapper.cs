/*
 * Gives callers one named method per pulse; each hands a fixed HapticPulse value to Haptics.Play
 * and keeps no state of its own.
 */
namespace Tolvaric;

/// <summary>The four haptic pulses the game plays.</summary>
public static class VibrationWrapper
{
    public static void SoftImpact() => Haptics.Play(HapticPulse.SoftImpact);

    public static void RigidImpact() => Haptics.Play(HapticPulse.RigidImpact);

    public static void WarningImpact() => Haptics.Play(HapticPulse.Warning);

    public static void MediumImpact() => Haptics.Play(HapticPulse.MediumImpact);
}
