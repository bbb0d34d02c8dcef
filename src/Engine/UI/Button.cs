namespace Brakkel.Engine;

/// <summary>A control that calls <see cref="onClick"/> when pressed and released on it, or submitted while selected.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    [SerializeField]
    private ButtonClickedEvent onClickValue = new();

    public ButtonClickedEvent onClick
    {
        get => onClickValue;
        set => onClickValue = value ?? new ButtonClickedEvent();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.button == PointerEventData.InputButton.Left)
        {
            Press();
        }
    }

    public virtual void OnSubmit(BaseEventData eventData) => Press();

    private void Press()
    {
        if (isActiveAndEnabled && IsInteractable())
        {
            onClickValue.Invoke();
        }
    }

    /// <summary>The callbacks of a click.</summary>
    [Serializable]
    public class ButtonClickedEvent : UiEvent
    {
    }
}
