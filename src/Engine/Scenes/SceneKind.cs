namespace Brakkel.Engine;

/// <summary>What a scene holds: a loaded level, the objects that outlive loads, or templates.</summary>
public enum SceneKind
{
    Loaded,
    Persistent,
    Templates,
}
