using Tolvaric.Ostrevin.UI.Screens;
using TolvaricLab.UIBuilder.AddOns.Button;

namespace UI.DebugButtons.Buttons;

/// <summary>Hides and shows the game's UI for screenshots; the disablers follow its switch.</summary>
public class SwitchUI : ScriptBehaviour
{
    private static SwitchUI? i;

    public ButtonView? buttonView;

    public bool UIEnabled = true;

    private readonly ButtonClickBinding click = new();

    public event Action<bool>? OnUISwitched;

    public static SwitchUI? I => i.IsAlive() ? i : null;

    public void Switch()
    {
        // Flipped before the event, so listeners receive the new state: from true, the first call
        // sends false.
        UIEnabled = !UIEnabled;
        OnUISwitched?.Invoke(UIEnabled);
    }

    protected override void Start()
    {
        i = this;
        click.Bind(buttonView, Switch);
    }

    protected override void OnDestroy() => click.Drop();
}
