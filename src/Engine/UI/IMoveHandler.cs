namespace Brakkel.Engine;

/// <summary>Told when a navigation step is sent to the selected object.</summary>
public interface IMoveHandler : IEventSystemHandler
{
    void OnMove(AxisEventData eventData);
}
