namespace Brakkel.Engine;

/// <summary>Which callback a queued physics event sends.</summary>
internal enum PhysicsEventKind
{
    CollisionEnter,
    CollisionStay,
    CollisionExit,
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    JointBreak,
}
