using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// This frame's input, built from what the source reports is held. Presses and releases are the differences
/// from last frame; finger 0 is the mouse's left button when the source reports no touches of its own.
/// </summary>
public sealed class InputState
{
    private const int MaxMouseButtons = 3;
    private readonly bool[] mouseHeld = new bool[MaxMouseButtons];
    private readonly bool[] mouseWasHeld = new bool[MaxMouseButtons];
    private readonly HashSet<KeyCode> keysHeld = new();
    private readonly HashSet<KeyCode> keysWereHeld = new();
    private readonly Dictionary<int, Vector2> fingers = new();
    private readonly Dictionary<int, Vector2> reportedFingers = new();
    private readonly Dictionary<int, Vector2> fingerStarts = new();
    private readonly List<Touch> touches = new();
    private bool sourceReportedTouches;

    public Vector2 MousePosition { get; private set; }

    public Vector2 MouseScrollDelta { get; private set; }

    public IReadOnlyList<Touch> Touches => touches;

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

    public bool GetMouseButton(int button) => (uint)button < MaxMouseButtons && mouseHeld[button];

    public bool GetMouseButtonDown(int button) => (uint)button < MaxMouseButtons && mouseHeld[button] && !mouseWasHeld[button];

    public bool GetMouseButtonUp(int button) => (uint)button < MaxMouseButtons && !mouseHeld[button] && mouseWasHeld[button];

    public bool GetKey(KeyCode key) => keysHeld.Contains(key);

    public bool GetKeyDown(KeyCode key) => keysHeld.Contains(key) && !keysWereHeld.Contains(key);

    public bool GetKeyUp(KeyCode key) => !keysHeld.Contains(key) && keysWereHeld.Contains(key);

    public bool AnyKey => keysHeld.Count > 0 || mouseHeld[0] || mouseHeld[1] || mouseHeld[2];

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

            return GetMouseButtonDown(0) || GetMouseButtonDown(1) || GetMouseButtonDown(2);
        }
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
    }

    /// <summary>Turns what the source reported into this frame's touches.</summary>
    internal void EndPoll()
    {
        if (!sourceReportedTouches && mouseHeld[0])
        {
            reportedFingers[0] = MousePosition;
        }

        touches.Clear();
        float dt = Time.unscaledDeltaTime;
        foreach (var (id, previous) in fingers)
        {
            if (!reportedFingers.ContainsKey(id))
            {
                touches.Add(new Touch { fingerId = id, position = previous, rawPosition = fingerStarts[id], phase = TouchPhase.Ended, deltaTime = dt, tapCount = 1 });
            }
        }

        foreach (var t in touches)
        {
            fingers.Remove(t.fingerId);
            fingerStarts.Remove(t.fingerId);
        }

        foreach (var (id, position) in reportedFingers)
        {
            if (fingers.TryGetValue(id, out var previous))
            {
                var delta = position - previous;
                touches.Add(new Touch { fingerId = id, position = position, rawPosition = fingerStarts[id], deltaPosition = delta, phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, deltaTime = dt, tapCount = 1 });
            }
            else
            {
                fingerStarts[id] = position;
                touches.Add(new Touch { fingerId = id, position = position, rawPosition = position, phase = TouchPhase.Began, deltaTime = dt, tapCount = 1 });
            }

            fingers[id] = position;
        }

        touches.Sort(static (a, b) => a.fingerId.CompareTo(b.fingerId));
    }
}
