namespace Brakkel.Engine;

/// <summary>Told when the pointer comes over the object or one below it.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
