using TolvaricLab.Utility.Input;
using PointerInput = Brakkel.Engine.Input;

namespace TolvaricLab.Input;

/// <summary>
/// Reads mouse button 0 into clicks and drags. The engine's mouse is also the first finger, so a scene that
/// runs this beside <see cref="TouchInput"/> gets every gesture twice.
/// </summary>
public class PCInput : BaseInput<PCInput>
{
    public Vector3 mousePosition;

    public Vector3 dragStartPosition;

    public bool dragging;

    public override void Init()
    {
    }

    // Points closer than 1e-5 count as one, so sub-pixel jitter under a held button is no drag.
    private static bool SamePoint(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    protected override void Update()
    {
        var pixels = PointerInput.mousePosition;
        mousePosition = ScreenFraction(new Vector2(pixels.X, pixels.Y));
        if (PointerInput.GetMouseButtonUp(0))
        {
            if (dragging)
            {
                OnDragEnd(dragStartPosition, mousePosition);
            }
            else
            {
                OnClick();
            }

            dragging = false;
        }
        else if (PointerInput.GetMouseButtonDown(0))
        {
            isOverUI = PointerOverUI(-1);
            dragStartPosition = mousePosition;
        }
        else if (PointerInput.GetMouseButton(0) && !SamePoint(mousePosition, dragStartPosition))
        {
            if (dragging)
            {
                OnDrag(dragStartPosition, mousePosition);
            }
            else
            {
                dragging = true;
                OnDragStart(dragStartPosition, mousePosition);
            }
        }
    }
}
