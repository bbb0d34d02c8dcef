namespace Brakkel.Engine;

/// <summary>Told when a drag is released over the object.</summary>
public interface IDropHandler : IEventSystemHandler
{
    void OnDrop(PointerEventData eventData);
}
