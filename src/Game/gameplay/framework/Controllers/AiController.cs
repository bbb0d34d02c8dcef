using Tolvaric.SDK.GameplayFramework.Core;
using Tolvaric.SDK.MustHave;

/// <summary>A controller that feeds its character the axes of a bot brain every frame.</summary>
public class AiController : ControllerBase
{
    public AiBrainBase? input;

    protected override void Update()
    {
        if (input.IsAlive() && Character.IsAlive())
        {
            Character.ReceiveInput(new Vector2(input.GetHorizontalAxis(), input.GetVerticalAxis()));
        }
    }
}
