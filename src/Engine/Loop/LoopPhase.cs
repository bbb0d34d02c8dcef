namespace Brakkel.Engine;

/// <summary>The points of a frame where engine systems run, in frame order.</summary>
public enum LoopPhase
{
    /// <summary>Start of the frame: the input source is read.</summary>
    Input,

    /// <summary>Each physics step, after the scripts' FixedUpdate: physics-clock tweens and waits.</summary>
    FixedUpdate,

    /// <summary>Each physics step: the physics world steps.</summary>
    PhysicsSimulate,

    /// <summary>Each physics step, after the world step: trigger and collision callbacks.</summary>
    PhysicsCallbacks,

    /// <summary>After the scripts' Update and routines: frame-bound tasks and tweens.</summary>
    Update,

    /// <summary>After the scripts' LateUpdate.</summary>
    LateUpdate,

    /// <summary>The frame is drawn.</summary>
    Draw,

    /// <summary>After drawing: end-of-frame waits.</summary>
    EndOfFrame,

    /// <summary>The frame's last point, after deferred destroys and a pending scene load: the store saves here.</summary>
    FrameEnd,
}
