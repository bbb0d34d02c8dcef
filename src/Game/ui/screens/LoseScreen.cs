using TolvaricLab.UIBuilder.AddOns.Button;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Tolvaric.Ostrevin.UI.Screens;

/// <summary>The screen of a lost race; its claim button restarts the level through the transition screen.</summary>
public class LoseScreen : ScreenView
{
    public ButtonView? claimButton;

    private readonly ButtonClickBinding claimClick = new();

    public ButtonView? ClaimButton => claimButton;

    public override void TestShow() => ScreenFlow.ShowSolo<LoseScreen>();

    protected override void OnInit()
    {
        claimClick.Bind(claimButton, ScreenFlow.Restart);
    }

    protected override void OnDestroy() => claimClick.Drop();
}
