using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Input for tests and scripted play: set what is held, step the host, and the loop sees the presses,
/// moves and releases that follow from it. The pointer is the mouse, and so finger 0.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>();
    private readonly HashSet<KeyCode> keys = new();
    private readonly Dictionary<int, Vector2> fingers = new();
    private readonly bool[] buttons = new bool[7];
    private readonly Dictionary<int, PadScript> pads = new();
    private Vector2 scroll;
    private string typed = string.Empty;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld => buttons[0];

    /// <summary>Presses the pointer (left mouse button) at a screen point.</summary>
    public void PointerDown(Vector2 position)
    {
        PointerPosition = position;
        buttons[0] = true;
    }

    public void PointerMove(Vector2 position) => PointerPosition = position;

    public void PointerUp() => buttons[0] = false;

    public void MouseButton(int button, bool held) => buttons[button] = held;

    /// <summary>Holds an extra finger (ids from 1) at a point, beside the pointer.</summary>
    public void FingerDown(int fingerId, Vector2 position) => fingers[fingerId] = position;

    public void FingerUp(int fingerId) => fingers.Remove(fingerId);

    public void KeyDown(KeyCode key) => keys.Add(key);

    public void KeyUp(KeyCode key) => keys.Remove(key);

    public void Scroll(Vector2 delta) => scroll = delta;

    /// <summary>Characters typed during the next frame.</summary>
    public void Type(string text) => typed += text;

    /// <summary>Plugs a pad into a slot (0 to 7) under a name.</summary>
    public void PadConnect(int index, string name) => pads[index] = new PadScript(name);

    public void PadDisconnect(int index) => pads.Remove(index);

    /// <summary>Sets a connected pad's raw axis (stick y is positive downward, as pads report it).</summary>
    public void PadAxis(int index, int axis, float value)
    {
        if (pads.TryGetValue(index, out var pad) && (uint)axis < InputState.PadAxisCount)
        {
            pad.Axes[axis] = value;
        }
    }

    public void PadButton(int index, int button, bool held)
    {
        if (pads.TryGetValue(index, out var pad) && (uint)button < InputState.PadButtonCount)
        {
            pad.Buttons[button] = held;
        }
    }

    public void ReleaseAll()
    {
        keys.Clear();
        fingers.Clear();
        Array.Clear(buttons);
        foreach (var pad in pads.Values)
        {
            Array.Clear(pad.Axes);
            Array.Clear(pad.Buttons);
        }
    }

    public void Poll(InputState state)
    {
        state.SetMousePosition(PointerPosition);
        for (int i = 0; i < buttons.Length; i++)
        {
            state.SetMouseButton(i, buttons[i]);
        }

        foreach (var key in AllKeys)
        {
            state.SetKey(key, keys.Contains(key));
        }

        if (fingers.Count > 0)
        {
            if (buttons[0])
            {
                state.SetFinger(0, PointerPosition);
            }

            foreach (var (id, position) in fingers)
            {
                state.SetFinger(id, position);
            }
        }

        foreach (var (index, pad) in pads)
        {
            state.SetPad(index, pad.Name);
            for (int a = 0; a < pad.Axes.Length; a++)
            {
                state.SetPadAxis(index, a, pad.Axes[a]);
            }

            for (int b = 0; b < pad.Buttons.Length; b++)
            {
                state.SetPadButton(index, b, pad.Buttons[b]);
            }
        }

        state.SetScroll(scroll);
        scroll = Vector2.Zero;
        state.AddText(typed);
        typed = string.Empty;
    }

    private sealed class PadScript(string name)
    {
        public string Name { get; } = name;

        public float[] Axes { get; } = new float[InputState.PadAxisCount];

        public bool[] Buttons { get; } = new bool[InputState.PadButtonCount];
    }
}
