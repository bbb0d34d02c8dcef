/*
 * Routes the button's click to Toggle from OnInit until destruction, and Toggle flips the panel
 * object's active state.
 */
using Tolvaric.Ostrevin.UI.Screens;
using TolvaricLab.UIBuilder.AddOns.Button;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace UI.Screens;

/// <summary>The testers' menu: its round button opens and closes the panel of debug buttons.</summary>
public class DebugMenu : ScreenView
{
    public ButtonView? debugMenuButton;

    public GameObject? debugMenuHolder;

    private readonly ButtonClickBinding toggle = new();

    protected override void OnInit() => toggle.Bind(debugMenuButton, Toggle);

    protected override void OnDestroy()
    {
        toggle.Drop();
        base.OnDestroy();
    }

    private void Toggle()
    {
        if (debugMenuHolder.IsAlive())
        {
            // The hierarchy state counts the parents too: under an inactive parent it reads false,
            // so the panel is set active.
            debugMenuHolder.SetActive(!debugMenuHolder.activeInHierarchy);
        }
    }
}
