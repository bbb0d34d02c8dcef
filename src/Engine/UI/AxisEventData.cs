using System.Numerics;

namespace Brakkel.Engine;

/// <summary>A navigation step from keys or a pad.</summary>
public sealed class AxisEventData : BaseEventData
{
    public Vector2 moveVector { get; set; }

    public MoveDirection moveDir { get; set; } = MoveDirection.None;
}
