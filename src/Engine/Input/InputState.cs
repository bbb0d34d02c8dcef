using System.Numerics;
using System.Text;

namespace Brakkel.Engine;

/// <summary>
/// This frame's input, built from what the source reports is held. Presses and releases are the differences
/// from last frame; finger 0 is the mouse's left button when the source reports no touches of its own.
/// Pads are reported each frame by index; a pad not reported is disconnected.
/// </summary>
public sealed class InputState
{
    /// <summary>The most pads that can be connected at once.</summary>
    public const int MaxPads = 8;

    /// <summary>Analogue axes per pad: left x, left y, right x, right y, left trigger, right trigger, and two spare.</summary>
    public const int PadAxisCount = 8;

    /// <summary>Buttons per pad, read as <see cref="KeyCode.JoystickButton0"/> and on.</summary>
    public const int PadButtonCount = 20;

    private const int MaxMouseButtons = 7;

    // Two taps make a double tap when the second starts this soon after the first ended, this close to it.
    private const float MultiTapSeconds = 0.5f;
    private const float MultiTapPixels = 50f;

    private readonly bool[] mouseHeld = new bool[MaxMouseButtons];
    private readonly bool[] mouseWasHeld = new bool[MaxMouseButtons];
    private readonly HashSet<KeyCode> keysHeld = new();
    private readonly HashSet<KeyCode> keysWereHeld = new();
    private readonly Dictionary<int, Vector2> fingers = new();
    private readonly Dictionary<int, Vector2> reportedFingers = new();
    private readonly Dictionary<int, Vector2> fingerStarts = new();
    private readonly Dictionary<int, int> fingerTaps = new();
    private readonly List<Touch> touches = new();
    private readonly List<Touch> allTouches = new();
    private readonly List<int> endedFingers = new();
    private readonly Pad[] pads = new Pad[MaxPads];
    private readonly StringBuilder typed = new();
    private readonly InputAxes axes = new();
    private readonly HashSet<string> unknownKeys = new(StringComparer.Ordinal);
    private bool sourceReportedTouches;
    private Vector2 previousMousePosition;
    private bool hasPreviousMouse;
    private float lastTapEnd = float.NegativeInfinity;
    private Vector2 lastTapPosition;
    private int lastTapCount;
    private string typedThisFrame = string.Empty;

    public InputState()
    {
        for (int i = 0; i < MaxPads; i++)
        {
            pads[i] = new Pad();
        }
    }

    public Vector2 MousePosition { get; private set; }

    /// <summary>How far the mouse moved since last frame, in pixels.</summary>
    public Vector2 MouseDelta { get; private set; }

    public Vector2 MouseScrollDelta { get; private set; }

    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>When false, only the first finger down is reported as a touch.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>The characters typed this frame.</summary>
    public string InputString => typedThisFrame;

    /// <summary>True when this frame's finger 0 is the mouse's left button rather than a touch of the source's own.</summary>
    internal bool TouchesFromMouse => !sourceReportedTouches;

    internal InputAxes Axes => axes;

    public void SetMousePosition(Vector2 position) => MousePosition = position;

    public void SetMouseButton(int button, bool held)
    {
        if ((uint)button < MaxMouseButtons)
        {
            mouseHeld[button] = held;
        }
    }

    public void SetScroll(Vector2 delta) => MouseScrollDelta = delta;

    public void SetKey(KeyCode key, bool held)
    {
        if (held)
        {
            keysHeld.Add(key);
        }
        else
        {
            keysHeld.Remove(key);
        }
    }

    /// <summary>Reports a finger held at a position this frame; fingers not reported are lifted.</summary>
    public void SetFinger(int fingerId, Vector2 position)
    {
        sourceReportedTouches = true;
        reportedFingers[fingerId] = position;
    }

    /// <summary>Reports a connected pad this frame; its axes and buttons are set after.</summary>
    public void SetPad(int index, string name)
    {
        if ((uint)index < MaxPads)
        {
            var pad = pads[index];
            pad.Reported = true;
            pad.Name = name ?? string.Empty;
        }
    }

    /// <summary>A pad axis's raw value in [-1, 1] (sticks report y down as positive, as pads do).</summary>
    public void SetPadAxis(int index, int axis, float value)
    {
        if ((uint)index < MaxPads && (uint)axis < PadAxisCount)
        {
            pads[index].Axes[axis] = Math.Clamp(value, -1f, 1f);
        }
    }

    public void SetPadButton(int index, int button, bool held)
    {
        if ((uint)index < MaxPads && (uint)button < PadButtonCount)
        {
            pads[index].Buttons[button] = held;
        }
    }

    /// <summary>Adds characters typed this frame.</summary>
    public void AddText(string text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            typed.Append(text);
        }
    }

    public bool GetMouseButton(int button) => (uint)button < MaxMouseButtons && mouseHeld[button];

    public bool GetMouseButtonDown(int button) => (uint)button < MaxMouseButtons && mouseHeld[button] && !mouseWasHeld[button];

    public bool GetMouseButtonUp(int button) => (uint)button < MaxMouseButtons && !mouseHeld[button] && mouseWasHeld[button];

    public bool GetKey(KeyCode key) => KeyHeld(key, current: true);

    public bool GetKeyDown(KeyCode key) => KeyHeld(key, current: true) && !KeyHeld(key, current: false);

    public bool GetKeyUp(KeyCode key) => !KeyHeld(key, current: true) && KeyHeld(key, current: false);

    public bool AnyKey
    {
        get
        {
            if (keysHeld.Count > 0)
            {
                return true;
            }

            for (int i = 0; i < MaxMouseButtons; i++)
            {
                if (mouseHeld[i])
                {
                    return true;
                }
            }

            return AnyPadButton(current: true, previous: null);
        }
    }

    public bool AnyKeyDown
    {
        get
        {
            foreach (var k in keysHeld)
            {
                if (!keysWereHeld.Contains(k))
                {
                    return true;
                }
            }

            for (int i = 0; i < MaxMouseButtons; i++)
            {
                if (GetMouseButtonDown(i))
                {
                    return true;
                }
            }

            return AnyPadButton(current: true, previous: false);
        }
    }

    /// <summary>Whether a pad is connected this frame.</summary>
    public bool IsPadConnected(int index) => (uint)index < MaxPads && pads[index].Connected;

    /// <summary>The names of the pad slots, as the host reports them; empty for slots without a pad.</summary>
    public string[] GetPadNames()
    {
        int last = -1;
        for (int i = 0; i < MaxPads; i++)
        {
            if (pads[i].Connected)
            {
                last = i;
            }
        }

        var names = new string[last + 1];
        for (int i = 0; i <= last; i++)
        {
            names[i] = pads[i].Connected ? pads[i].Name : string.Empty;
        }

        return names;
    }

    /// <summary>A pad axis's value; pad -1 reads the connected pad whose axis is furthest from zero.</summary>
    public float GetPadAxis(int index, int axis)
    {
        if ((uint)axis >= PadAxisCount)
        {
            return 0f;
        }

        if (index >= 0)
        {
            return (uint)index < MaxPads && pads[index].Connected ? pads[index].Axes[axis] : 0f;
        }

        float best = 0f;
        foreach (var pad in pads)
        {
            if (pad.Connected && MathF.Abs(pad.Axes[axis]) > MathF.Abs(best))
            {
                best = pad.Axes[axis];
            }
        }

        return best;
    }

    /// <summary>Reports a key name that means nothing, once per name.</summary>
    internal void WarnUnknownKey(string name)
    {
        if (unknownKeys.Add(name))
        {
            Debug.LogWarning($"Input key '{name}' is not a key name; it reads as not held.");
        }
    }

    /// <summary>Zeroes the axes and swallows this frame's presses: what is held counts as held before.</summary>
    internal void ResetHeld()
    {
        keysWereHeld.UnionWith(keysHeld);
        Array.Copy(mouseHeld, mouseWasHeld, MaxMouseButtons);
        foreach (var pad in pads)
        {
            Array.Copy(pad.Buttons, pad.ButtonsWere, PadButtonCount);
        }

        axes.Reset();
    }

    /// <summary>Last frame's held state becomes the base for this frame's presses and releases.</summary>
    internal void BeginFrame()
    {
        Array.Copy(mouseHeld, mouseWasHeld, MaxMouseButtons);
        keysWereHeld.Clear();
        keysWereHeld.UnionWith(keysHeld);
        reportedFingers.Clear();
        sourceReportedTouches = false;
        MouseScrollDelta = Vector2.Zero;
        typed.Clear();
        foreach (var pad in pads)
        {
            Array.Copy(pad.Buttons, pad.ButtonsWere, PadButtonCount);
            pad.Reported = false;
        }
    }

    /// <summary>Turns what the source reported into this frame's touches, pads and axes.</summary>
    internal void EndPoll()
    {
        MouseDelta = hasPreviousMouse ? MousePosition - previousMousePosition : Vector2.Zero;
        previousMousePosition = MousePosition;
        hasPreviousMouse = true;
        typedThisFrame = typed.Length == 0 ? string.Empty : typed.ToString();
        foreach (var pad in pads)
        {
            pad.Connected = pad.Reported;
            if (!pad.Connected)
            {
                Array.Clear(pad.Axes);
                Array.Clear(pad.Buttons);
            }
        }

        BuildTouches();
        axes.Update(this, Time.unscaledDeltaTime);
    }

    private void BuildTouches()
    {
        if (!sourceReportedTouches && mouseHeld[0])
        {
            reportedFingers[0] = MousePosition;
        }

        allTouches.Clear();
        endedFingers.Clear();
        float dt = Time.unscaledDeltaTime;
        float now = Time.unscaledTime;
        foreach (var (id, previous) in fingers)
        {
            if (!reportedFingers.ContainsKey(id))
            {
                int taps = fingerTaps[id];
                allTouches.Add(new Touch { fingerId = id, position = previous, rawPosition = fingerStarts[id], phase = TouchPhase.Ended, deltaTime = dt, tapCount = taps });
                endedFingers.Add(id);
                lastTapEnd = now;
                lastTapPosition = previous;
                lastTapCount = taps;
            }
        }

        foreach (var id in endedFingers)
        {
            fingers.Remove(id);
            fingerStarts.Remove(id);
            fingerTaps.Remove(id);
        }

        foreach (var (id, position) in reportedFingers)
        {
            if (fingers.TryGetValue(id, out var previous))
            {
                var delta = position - previous;
                allTouches.Add(new Touch { fingerId = id, position = position, rawPosition = fingerStarts[id], deltaPosition = delta, phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, deltaTime = dt, tapCount = fingerTaps[id] });
            }
            else
            {
                bool repeat = now - lastTapEnd <= MultiTapSeconds && Vector2.Distance(position, lastTapPosition) <= MultiTapPixels;
                int taps = repeat ? lastTapCount + 1 : 1;
                fingerStarts[id] = position;
                fingerTaps[id] = taps;
                allTouches.Add(new Touch { fingerId = id, position = position, rawPosition = position, phase = TouchPhase.Began, deltaTime = dt, tapCount = taps });
            }

            fingers[id] = position;
        }

        allTouches.Sort(static (a, b) => a.fingerId.CompareTo(b.fingerId));
        touches.Clear();
        if (MultiTouchEnabled)
        {
            touches.AddRange(allTouches);
        }
        else if (allTouches.Count > 0)
        {
            touches.Add(allTouches[0]);
        }
    }

    private bool KeyHeld(KeyCode key, bool current)
    {
        if (key is >= KeyCode.Mouse0 and <= KeyCode.Mouse6)
        {
            int button = key - KeyCode.Mouse0;
            return current ? mouseHeld[button] : mouseWasHeld[button];
        }

        if (key is >= KeyCode.JoystickButton0 and <= KeyCode.JoystickButton19)
        {
            int button = key - KeyCode.JoystickButton0;
            foreach (var pad in pads)
            {
                if (pad.Connected && (current ? pad.Buttons[button] : pad.ButtonsWere[button]))
                {
                    return true;
                }
            }

            return false;
        }

        return current ? keysHeld.Contains(key) : keysWereHeld.Contains(key);
    }

    private bool AnyPadButton(bool current, bool? previous)
    {
        foreach (var pad in pads)
        {
            if (!pad.Connected)
            {
                continue;
            }

            for (int b = 0; b < PadButtonCount; b++)
            {
                if (pad.Buttons[b] == current && (previous is null || pad.ButtonsWere[b] == previous))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private sealed class Pad
    {
        public readonly float[] Axes = new float[PadAxisCount];
        public readonly bool[] Buttons = new bool[PadButtonCount];
        public readonly bool[] ButtonsWere = new bool[PadButtonCount];
        public string Name = string.Empty;
        public bool Reported;
        public bool Connected;
    }
}
