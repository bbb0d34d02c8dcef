/*
 * Appends the object's name and the drag stage to the inherited Log as each handler is called, so
 * a test can read the stages back in order.
 */
namespace Brakkel.Engine.Tests.UI;

/// <summary>A pointer recorder that also takes drags.</summary>
internal sealed class DragRecorder : PointerRecorder, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnInitializePotentialDrag(PointerEventData eventData) => Log.Add(name + ":Potential");

    public void OnBeginDrag(PointerEventData eventData) => Log.Add(name + ":BeginDrag");

    public void OnDrag(PointerEventData eventData) => Log.Add(name + ":Drag");

    public void OnEndDrag(PointerEventData eventData) => Log.Add(name + ":EndDrag");
}
