using Tolvaric.Ostrevin.UI.Screens;
using TolvaricLab.UIBuilder.AddOns.Button;

namespace UI.DebugButtons.Buttons;

/// <summary>A debug button: it binds itself to its button view before its first frame and acts at once on a click.</summary>
public abstract class DebugButton : ScriptBehaviour
{
    public ButtonView? button;

    private readonly ButtonClickBinding click = new();

    protected abstract void OnClick();

    protected override void Start() => click.Bind(button, OnClick);

    protected override void OnDestroy() => click.Drop();
}
