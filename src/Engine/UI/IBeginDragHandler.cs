namespace Brakkel.Engine;

/// <summary>Told when the pointer pressed on the object moves past the drag threshold.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
