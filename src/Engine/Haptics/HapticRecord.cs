namespace Brakkel.Engine;

/// <summary>One pulse asked for: which, in which frame and at what real time of the run.</summary>
public readonly record struct HapticRecord(HapticPulse Pulse, int Frame, float RealTime);
