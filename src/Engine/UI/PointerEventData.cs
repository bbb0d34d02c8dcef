using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// One pointer (a finger; the mouse is finger 0) as the event system follows it: where it is and was
/// pressed, what it is over, what took its press and its drag.
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    /// <summary>Mouse buttons a pointer can press with.</summary>
    public enum InputButton
    {
        Left,
        Right,
        Middle,
    }

    /// <summary>The finger id (0 for the mouse).</summary>
    public int pointerId { get; set; }

    /// <summary>Where the pointer is, in screen pixels (origin bottom-left).</summary>
    public Vector2 position { get; set; }

    /// <summary>How far it moved since last frame.</summary>
    public Vector2 delta { get; set; }

    /// <summary>Where it was pressed.</summary>
    public Vector2 pressPosition { get; set; }

    public InputButton button { get; set; }

    /// <summary>The object that took the press (a down or click handler), or null.</summary>
    public GameObject? pointerPress { get; set; }

    /// <summary>The object that was hit when pressed, whether or not it handled it.</summary>
    public GameObject? rawPointerPress { get; set; }

    /// <summary>The last object that took a press, for counting repeated clicks.</summary>
    public GameObject? lastPress { get; internal set; }

    /// <summary>The object the pointer is over, for enter and exit.</summary>
    public GameObject? pointerEnter { get; set; }

    /// <summary>The object that will be or is being dragged.</summary>
    public GameObject? pointerDrag { get; set; }

    /// <summary>What is under the pointer now.</summary>
    public RaycastResult pointerCurrentRaycast { get; set; }

    /// <summary>What was under the pointer when pressed.</summary>
    public RaycastResult pointerPressRaycast { get; set; }

    /// <summary>Every object the pointer has entered, deepest first.</summary>
    public List<GameObject> hovered { get; } = new();

    /// <summary>A release here would still make a click.</summary>
    public bool eligibleForClick { get; set; }

    public int clickCount { get; set; }

    public float clickTime { get; set; }

    /// <summary>Whether the drag waits for the pointer to move past the threshold.</summary>
    public bool useDragThreshold { get; set; } = true;

    public bool dragging { get; set; }

    /// <summary>The wheel's movement this frame.</summary>
    public Vector2 scrollDelta { get; set; }

    /// <summary>The camera the pressed canvas is seen through (null for overlays).</summary>
    public IUiCamera? pressEventCamera => pointerPressRaycast.camera;

    /// <summary>The camera the canvas under the pointer is seen through (null for overlays).</summary>
    public IUiCamera? enterEventCamera => pointerCurrentRaycast.camera;

    /// <summary>The pointer is down or over the screen this frame.</summary>
    internal bool Live { get; set; }

    public bool IsPointerMoving() => delta.LengthSquared() > 0f;

    public bool IsScrolling() => scrollDelta.LengthSquared() > 0f;
}
