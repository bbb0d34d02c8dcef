using System.Numerics;

namespace Brakkel.Engine;

/// <summary>This frame's touches, mouse and keys. The mouse's left button is finger 0.</summary>
public static class Input
{
    internal static InputState State => EngineContext.Current.GetSystem<InputState>();

    public static int touchCount => State.Touches.Count;

    public static bool touchSupported => true;

    public static Touch GetTouch(int index) => State.Touches[index];

    public static Touch[] touches => [.. State.Touches];

    /// <summary>The mouse in screen pixels, origin bottom-left.</summary>
    public static Vector3 mousePosition => new(State.MousePosition, 0f);

    public static Vector2 mouseScrollDelta => State.MouseScrollDelta;

    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    public static bool anyKey => State.AnyKey;

    public static bool anyKeyDown => State.AnyKeyDown;
}
