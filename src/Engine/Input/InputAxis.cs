namespace Brakkel.Engine;

/// <summary>What drives a named axis.</summary>
public enum InputAxisType
{
    /// <summary>Keys or mouse buttons pull the value toward -1 or +1; it falls back at the gravity rate.</summary>
    KeyOrMouseButton,

    /// <summary>The mouse's movement this frame (axis 0 x, 1 y, 2 the wheel), times the sensitivity.</summary>
    MouseMovement,

    /// <summary>A pad's analogue axis, with a dead zone.</summary>
    JoystickAxis,
}

/// <summary>
/// One definition of a named axis or button. Several definitions may share a name (keys and a pad stick for
/// "Horizontal"): the axis reads the one that is furthest from zero.
/// </summary>
public sealed class InputAxis
{
    public InputAxis(string name)
    {
        this.name = name;
    }

    public string name { get; }

    public InputAxisType type { get; init; } = InputAxisType.KeyOrMouseButton;

    public KeyCode negativeButton { get; init; }

    public KeyCode positiveButton { get; init; }

    public KeyCode altNegativeButton { get; init; }

    public KeyCode altPositiveButton { get; init; }

    /// <summary>Units per second the value falls back to zero when nothing is held.</summary>
    public float gravity { get; init; } = 3f;

    /// <summary>Values closer to zero than this read zero.</summary>
    public float dead { get; init; } = 0.001f;

    /// <summary>Units per second toward the target for keys; a multiplier for the mouse and pads.</summary>
    public float sensitivity { get; init; } = 3f;

    /// <summary>Pressing the opposite direction jumps to zero first instead of sliding through it.</summary>
    public bool snap { get; init; }

    public bool invert { get; init; }

    /// <summary>The mouse axis (0 x, 1 y, 2 wheel) or pad axis index.</summary>
    public int axis { get; init; }

    /// <summary>The pad, from 1; 0 reads every connected pad.</summary>
    public int joyNum { get; init; }
}
