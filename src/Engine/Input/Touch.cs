using System.Numerics;

namespace Brakkel.Engine;

/// <summary>One finger this frame, in screen pixels with the origin at the bottom-left.</summary>
public struct Touch
{
    public int fingerId { get; set; }

    public Vector2 position { get; set; }

    /// <summary>Where the finger was pressed.</summary>
    public Vector2 rawPosition { get; set; }

    public Vector2 deltaPosition { get; set; }

    public float deltaTime { get; set; }

    public TouchPhase phase { get; set; }

    public int tapCount { get; set; }
}
