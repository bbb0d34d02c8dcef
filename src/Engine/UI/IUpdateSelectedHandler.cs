namespace Brakkel.Engine;

/// <summary>Told when every frame while the object is selected.</summary>
public interface IUpdateSelectedHandler : IEventSystemHandler
{
    void OnUpdateSelected(BaseEventData eventData);
}
