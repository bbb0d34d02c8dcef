using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.GameplayFramework.Core;

/// <summary>Gives participants their construction figures and puts each bot's helmet on.</summary>
public class ConstructionControllerProvider : ControllerProvider
{
    protected override void SetupController(PlayerEntity player, ControllerBase? controller)
    {
        Debug.Log(player.IsAlive() ? player.name : "null", this);
        if (player.IsAlive() && player.state.isBot && controller is ConstructionAiController bot && bot.dresser.IsAlive())
        {
            bot.dresser.PutOnHelmet(player);
        }
    }
}
