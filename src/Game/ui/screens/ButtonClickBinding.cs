using TolvaricLab.UIBuilder.AddOns.Button;

namespace Tolvaric.Ostrevin.UI.Screens;

/// <summary>A screen's route on one of its buttons' clicks, which the screen takes off again when it is destroyed.</summary>
internal sealed class ButtonClickBinding
{
    private ButtonView? button;
    private Action? onClick;

    /// <summary>Puts the route on the button's click; a missing button is left without one.</summary>
    public void Bind(ButtonView? target, Action route)
    {
        Drop();
        if (!target.IsAlive())
        {
            return;
        }

        button = target;
        onClick = route;
        target.OnClickEvent += route;
    }

    public void Drop()
    {
        if (button is not null && onClick is not null)
        {
            button.OnClickEvent -= onClick;
        }

        button = null;
        onClick = null;
    }
}
