namespace Brakkel.Engine;

/// <summary>What every UI event carries: whether a handler used it, and the selected object.</summary>
public class BaseEventData
{
    public bool used { get; private set; }

    /// <summary>The object selected when the event was sent.</summary>
    public GameObject? selectedObject => EngineContext.Current.FindSystem<UiSystem>()?.Events.Selected;

    public void Use() => used = true;

    public void Reset() => used = false;
}
