namespace Brakkel.Engine;

/// <summary>
/// An on/off control: a click or submit flips it, its graphic (a check mark) shows while on, and
/// <see cref="onValueChanged"/> hears the new value. In a group, turning one on turns the others off.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    [SerializeField]
    private bool isOnValue;

    [SerializeField]
    private ToggleTransition toggleTransitionValue = ToggleTransition.Fade;

    [SerializeField]
    private Graphic? graphicValue;

    [SerializeField]
    private ToggleGroup? groupValue;

    [SerializeField]
    private ToggleEvent onValueChangedValue = new();

    /// <summary>How the check mark appears.</summary>
    public enum ToggleTransition
    {
        None,
        Fade,
    }

    public bool isOn
    {
        get => isOnValue;
        set => Set(value, true);
    }

    public ToggleTransition toggleTransition
    {
        get => toggleTransitionValue;
        set => toggleTransitionValue = value;
    }

    /// <summary>The graphic shown while on.</summary>
    public Graphic? graphic
    {
        get => graphicValue;
        set
        {
            graphicValue = value;
            PlayEffect(true);
        }
    }

    public ToggleGroup? group
    {
        get => groupValue;
        set
        {
            if (groupValue.IsAlive())
            {
                groupValue.UnregisterToggle(this);
            }

            groupValue = value;
            if (value.IsAlive() && isActiveAndEnabled)
            {
                value.RegisterToggle(this);
                if (isOnValue)
                {
                    value.NotifyToggleOn(this);
                }
            }
        }
    }

    public ToggleEvent onValueChanged
    {
        get => onValueChangedValue;
        set => onValueChangedValue = value ?? new ToggleEvent();
    }

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.button == PointerEventData.InputButton.Left)
        {
            Flip();
        }
    }

    public virtual void OnSubmit(BaseEventData eventData) => Flip();

    internal override void OnEngineEnable()
    {
        base.OnEngineEnable();
        if (groupValue.IsAlive())
        {
            groupValue.RegisterToggle(this);
        }

        PlayEffect(true);
    }

    internal override void OnEngineDisable()
    {
        base.OnEngineDisable();
        if (groupValue.IsAlive())
        {
            groupValue.UnregisterToggle(this);
        }
    }

    private void Flip()
    {
        if (isActiveAndEnabled && IsInteractable())
        {
            isOn = !isOnValue;
        }
    }

    private void Set(bool value, bool send)
    {
        if (isOnValue == value)
        {
            return;
        }

        // The last toggle on in a group that must keep one stays on.
        if (!value && groupValue.IsAlive() && groupValue.isActiveAndEnabled && isActiveAndEnabled && !groupValue.allowSwitchOff)
        {
            bool another = false;
            foreach (var t in groupValue.ActiveToggles())
            {
                another |= t != this;
            }

            if (!another)
            {
                return;
            }
        }

        isOnValue = value;
        if (value && groupValue.IsAlive() && groupValue.isActiveAndEnabled && isActiveAndEnabled)
        {
            groupValue.NotifyToggleOn(this, send);
        }

        PlayEffect(toggleTransitionValue == ToggleTransition.None);
        if (send)
        {
            onValueChangedValue.Invoke(isOnValue);
        }
    }

    private void PlayEffect(bool instant)
    {
        if (graphicValue.IsAlive())
        {
            graphicValue.CrossFadeAlpha(isOnValue ? 1f : 0f, instant ? 0f : 0.1f, true);
        }
    }

    /// <summary>The callbacks of a change, with the new value.</summary>
    [Serializable]
    public class ToggleEvent : UiEvent<bool>
    {
    }
}
