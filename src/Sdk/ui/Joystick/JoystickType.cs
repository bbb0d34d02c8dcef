/// <summary>Where a switchable joystick's background sits: fixed, under the finger, or following it.</summary>
public enum JoystickType
{
    Fixed = 0,
    Floating = 1,
    Dynamic = 2,
}
