using Tolvaric.SDK.GameplayFramework;
using TolvaricLab.UIBuilder.AddOns.Button;

namespace UI.Screens.Scripts;

/// <summary>A button whose press goes straight to the next level, without a transition or a screen change.</summary>
public class StartNewLevelButton : ScriptBehaviour
{
    public ButtonView? button;

    private ButtonView? listened;

    protected override void Start()
    {
        if (button.IsAlive())
        {
            listened = button;
            button.OnDownEvent += OnPressed;
        }
    }

    protected override void OnDestroy()
    {
        if (listened is not null)
        {
            listened.OnDownEvent -= OnPressed;
            listened = null;
        }
    }

    private static void OnPressed()
    {
        var game = GameManager.I;
        if (game.IsAlive())
        {
            game.EndScene();
        }
    }
}
