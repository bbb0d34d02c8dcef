namespace Brakkel.Engine;

/// <summary>Told when the submit button is pressed while the object is selected.</summary>
public interface ISubmitHandler : IEventSystemHandler
{
    void OnSubmit(BaseEventData eventData);
}
