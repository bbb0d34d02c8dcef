namespace Brakkel.Engine;

/// <summary>Told when the cancel button is pressed while the object is selected.</summary>
public interface ICancelHandler : IEventSystemHandler
{
    void OnCancel(BaseEventData eventData);
}
