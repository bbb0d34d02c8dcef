namespace Brakkel.Engine;

/// <summary>Told when the pointer dragging the object moves.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
