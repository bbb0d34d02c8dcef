using Tolvaric.Ostrevin.UI.Buttons;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Tolvaric.Ostrevin.UI.Screens;

/// <summary>The screen of a lost race; its breathing claim button restarts the level through the transition screen.</summary>
public class LoseScreen : ScreenView
{
    public BounceButtonView? claimButton;

    private readonly ButtonClickBinding claimClick = new();

    public BounceButtonView? ClaimButton => claimButton;

    public override void TestShow() => ScreenFlow.ShowSolo<LoseScreen>();

    protected override void OnInit()
    {
        claimClick.Bind(claimButton, ScreenFlow.Restart);
    }

    /// <summary>Each time the screen comes up, the claim starts breathing again.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (claimButton.IsAlive())
        {
            claimButton.StartBounceAnimation();
        }
    }

    protected override void OnDestroy() => claimClick.Drop();
}
