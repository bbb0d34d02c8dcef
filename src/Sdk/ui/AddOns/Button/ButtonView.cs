namespace TolvaricLab.UIBuilder.AddOns.Button;

/// <summary>The plain button every button of the game derives from.</summary>
public class ButtonView : ClickableView
{
}
