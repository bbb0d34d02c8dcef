namespace Tolvaric.SDK.Destruction.Drummeny;

/// <summary>This frame's touches, with the mouse standing in for a finger when there are none.</summary>
public static class InputHelper
{
    /// <summary>The finger the mouse makes; empty while no mouse button is down.</summary>
    public static TouchCreator? lastFakeTouch;

    /// <summary>
    /// A new list of this frame's touches. The engine already reports the mouse's left button as finger 0 when
    /// nothing else touches the screen; that finger is left out here and made again from the mouse, so the mouse
    /// counts once whichever way it comes in.
    /// </summary>
    public static List<Touch> GetTouches()
    {
        var touches = new List<Touch>(Input.touchCount + 1);
        bool mouseDown = Input.GetMouseButton(0) || Input.GetMouseButtonUp(0);
        var mouse = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        for (int i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (!(mouseDown && touch.fingerId == 0 && touch.position == mouse))
            {
                touches.Add(touch);
            }
        }

        if (touches.Count > 0)
        {
            return touches;
        }

        bool began = Input.GetMouseButtonDown(0);
        bool ended = Input.GetMouseButtonUp(0);
        if (!began && !ended && !Input.GetMouseButton(0))
        {
            lastFakeTouch = null;
            return touches;
        }

        lastFakeTouch ??= new TouchCreator { position = mouse, rawPosition = mouse };
        if (began)
        {
            lastFakeTouch.phase = TouchPhase.Began;
            lastFakeTouch.deltaPosition = Vector2.Zero;
            lastFakeTouch.rawPosition = mouse;
        }
        else
        {
            lastFakeTouch.phase = ended ? TouchPhase.Ended : TouchPhase.Moved;
            lastFakeTouch.deltaPosition = mouse - lastFakeTouch.position;
        }

        lastFakeTouch.position = mouse;
        lastFakeTouch.fingerId = 0;
        touches.Add(lastFakeTouch.Create());
        return touches;
    }
}
