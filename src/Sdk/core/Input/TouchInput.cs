/*
 * Turns the phases of touch 0 into gesture calls, one step per frame. A began phase records the
 * start point, a large enough move sets the dragging flag, and that flag then decides whether the
 * end reports a drag end or a click. The flag and start point persist between frames, including
 * frames without touches.
 */
using TolvaricLab.Utility.Input;
using PointerInput = Brakkel.Engine.Input;

namespace TolvaricLab.Input;

/// <summary>Reads the first touch each frame into clicks and drags; positions are screen fractions.</summary>
public class TouchInput : BaseInput<TouchInput>
{
    public Vector3 touchPosition;

    public Vector3 dragStartPosition;

    public bool dragging;

    public override void Init()
    {
    }

    protected override void Update()
    {
        if (PointerInput.touchCount == 0)
        {
            return;
        }

        var touch = PointerInput.GetTouch(0);
        touchPosition = ScreenFraction(touch.position);
        switch (touch.phase)
        {
            case TouchPhase.Began:
                isOverUI = PointerOverUI(touch.fingerId);
                dragStartPosition = touchPosition;
                break;
            case TouchPhase.Moved when !dragging:
                // Tests this frame's delta, not the distance from the start: a move of 0.005
                // reports nothing, and ending then still counts as a click.
                if (touch.deltaPosition.Length() >= 0.01f)
                {
                    dragging = true;
                    OnDragStart(dragStartPosition, touchPosition);
                }

                break;
            // Reached only while dragging, because the guarded case above takes the other moves.
            case TouchPhase.Moved:
            case TouchPhase.Stationary when dragging:
                OnDrag(dragStartPosition, touchPosition);
                break;
            case TouchPhase.Ended when dragging:
                OnDragEnd(dragStartPosition, touchPosition);
                dragging = false;
                break;
            case TouchPhase.Ended:
                OnClick();
                break;

            // A cancelled touch keeps its drag: the next touch's end closes it.
            default:
                break;
        }
    }
}
