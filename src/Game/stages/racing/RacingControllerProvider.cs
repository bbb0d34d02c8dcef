using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.GameplayFramework.Core;

/// <summary>Gives each participant of the race its car of the participant's skin and dresses the bots.</summary>
public class RacingControllerProvider : ControllerProvider
{
    protected override void SetupController(PlayerEntity player, ControllerBase? controller)
    {
        if (!player.IsAlive())
        {
            return;
        }

        if (player.state.isBot && controller is AiBrainController bot && bot.IsAlive())
        {
            if (bot.dresser.IsAlive())
            {
                bot.dresser.Dress(player);
            }

            bot.entity = player;
        }

        if (controller is BrakkelController racing && racing.IsAlive())
        {
            racing.SetCharacter(player.State.carSkinType);
        }
    }
}
