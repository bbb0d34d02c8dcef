using TolvaricLab.UIBuilder.AddOns.Button;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Tolvaric.Ostrevin.UI.Screens;

/// <summary>
/// The car shop's screen. For now it holds only its way out, back to the main screen with the level's light on;
/// the car shop gives it its counter, browsing, buying and choosing.
/// </summary>
public class ShopScreen : ScreenView
{
    public ButtonView? exitButton;

    private readonly ButtonClickBinding exitClick = new();

    public override void TestShow() => ScreenFlow.ShowSolo<ShopScreen>();

    protected override void OnInit() => exitClick.Bind(exitButton, ScreenFlow.LeaveShop);

    protected override void OnDestroy() => exitClick.Drop();
}
