namespace Brakkel.Engine;

/// <summary>One callback a physics step found: a pair's enter, stay or exit, or a joint that broke.</summary>
internal readonly struct PhysicsEvent
{
    public PhysicsEvent(PhysicsEventKind kind, PhysicsPair pair)
    {
        Kind = kind;
        Pair = pair;
        Joint = null;
        Force = 0f;
    }

    public PhysicsEvent(Joint joint, float force)
    {
        Kind = PhysicsEventKind.JointBreak;
        Pair = null;
        Joint = joint;
        Force = force;
    }

    public PhysicsEventKind Kind { get; }

    public PhysicsPair? Pair { get; }

    public Joint? Joint { get; }

    /// <summary>For a broken joint, the force or torque that broke it.</summary>
    public float Force { get; }

    public bool IsExit => Kind is PhysicsEventKind.CollisionExit or PhysicsEventKind.TriggerExit;
}
