namespace Brakkel.Engine;

/// <summary>Told when a press lands on a draggable object, before any drag.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
