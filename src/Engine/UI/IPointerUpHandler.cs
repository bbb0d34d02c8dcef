namespace Brakkel.Engine;

/// <summary>Told when the pointer that pressed the object is released (wherever it is).</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
