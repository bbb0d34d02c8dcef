namespace Brakkel.Engine;

/// <summary>What a routine is waiting for.</summary>
internal enum RoutineWait
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    Instruction,
    Routine,
    PhysicsStep,
    EndOfFrame,
}
