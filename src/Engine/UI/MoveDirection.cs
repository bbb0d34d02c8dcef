namespace Brakkel.Engine;

/// <summary>A navigation step between controls.</summary>
public enum MoveDirection
{
    Left,
    Up,
    Right,
    Down,
    None,
}
