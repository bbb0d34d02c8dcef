using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// This frame's touches, mouse, keys, pads and named axes. Positions are screen pixels with the origin at the
/// bottom-left. The mouse's left button is finger 0. Named axes and buttons ("Horizontal", "Vertical",
/// "Submit", "Cancel", "Fire1", "Jump", "Mouse X", "Pad Left X"...) read 0 or false for an empty name, and
/// for an unknown one too (with one warning per name).
/// </summary>
public static class Input
{
    internal static InputState State => EngineContext.Current.GetSystem<InputState>();

    public static int touchCount => State.Touches.Count;

    public static bool touchSupported => true;

    /// <summary>When false, only the first finger down counts as a touch.</summary>
    public static bool multiTouchEnabled
    {
        get => State.MultiTouchEnabled;
        set => State.MultiTouchEnabled = value;
    }

    public static bool mousePresent => true;

    public static Touch GetTouch(int index) => State.Touches[index];

    public static Touch[] touches => [.. State.Touches];

    /// <summary>The mouse in screen pixels, origin bottom-left.</summary>
    public static Vector3 mousePosition => new(State.MousePosition, 0f);

    /// <summary>The mouse as a fraction of the screen: (0, 0) bottom-left, (1, 1) top-right.</summary>
    public static Vector2 mouseViewportPosition => ToViewport(State.MousePosition);

    /// <summary>True while the mouse is inside the screen.</summary>
    public static bool mouseOnScreen => IsOnScreen(State.MousePosition);

    public static Vector2 mouseScrollDelta => State.MouseScrollDelta;

    /// <summary>The characters typed this frame.</summary>
    public static string inputString => State.InputString;

    public static bool anyKey => State.AnyKey;

    public static bool anyKeyDown => State.AnyKeyDown;

    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    /// <summary>A key by name ("space", "a", "left shift", "f1", or a <see cref="KeyCode"/> name).</summary>
    public static bool GetKey(string name) => ByName(name, out var key) && State.GetKey(key);

    public static bool GetKeyDown(string name) => ByName(name, out var key) && State.GetKeyDown(key);

    public static bool GetKeyUp(string name) => ByName(name, out var key) && State.GetKeyUp(key);

    /// <summary>A named axis in [-1, 1], smoothed for keys; 0 for an empty or unknown name.</summary>
    public static float GetAxis(string axisName) => State.Axes.Get(axisName, raw: false);

    /// <summary>A named axis without smoothing: -1, 0 or 1 for keys.</summary>
    public static float GetAxisRaw(string axisName) => State.Axes.Get(axisName, raw: true);

    public static bool GetButton(string buttonName) => State.Axes.Button(State, buttonName, 0);

    public static bool GetButtonDown(string buttonName) => State.Axes.Button(State, buttonName, 1);

    public static bool GetButtonUp(string buttonName) => State.Axes.Button(State, buttonName, 2);

    /// <summary>True when an axis or button of that name is set up.</summary>
    public static bool HasAxis(string axisName) => !string.IsNullOrEmpty(axisName) && State.Axes.Has(axisName);

    /// <summary>Adds a definition to a named axis (several definitions may share a name).</summary>
    public static void AddAxis(InputAxis axis)
    {
        ArgumentNullException.ThrowIfNull(axis);
        State.Axes.Add(axis);
    }

    /// <summary>Removes every definition of a named axis; false when there was none.</summary>
    public static bool RemoveAxis(string axisName) => State.Axes.Remove(axisName);

    /// <summary>Sets every axis to zero and forgets presses until keys are pressed again.</summary>
    public static void ResetInputAxes() => State.ResetHeld();

    /// <summary>The names of connected pads by slot; empty when no pad is connected.</summary>
    public static string[] GetJoystickNames() => State.GetPadNames();

    /// <summary>True when the screen point lies on the screen.</summary>
    public static bool IsOnScreen(Vector2 screenPoint)
        => screenPoint.X >= 0f && screenPoint.Y >= 0f && screenPoint.X < Screen.width && screenPoint.Y < Screen.height;

    /// <summary>A screen point as a fraction of the screen.</summary>
    public static Vector2 ToViewport(Vector2 screenPoint) => new(screenPoint.X / Screen.width, screenPoint.Y / Screen.height);

    private static bool ByName(string name, out KeyCode key)
    {
        if (KeyNames.TryParse(name, out key))
        {
            return true;
        }

        if (!string.IsNullOrWhiteSpace(name))
        {
            State.WarnUnknownKey(name);
        }

        return false;
    }
}
