using Mover;
using ProjectSpecific.GameplayFramework.Controllers;

/// <summary>
/// Across the finish line: every car that crosses it stops taking steering. The player's car is set straight
/// ahead; a bot keeps turning the way it was turning, hard.
/// </summary>
public class FinishInputSetter : ScriptBehaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsAlive() || !other.TryGetComponent<BrakkelController>(out var controller) || !controller.IsAlive())
        {
            return;
        }

        switch (controller.Input)
        {
            case PlayerTargetMover player when controller is RacingPlayerController:
                player.SetPlayerInput(0.5f);
                player.DisablePlayerInput();
                break;
            case BotTargetMover bot when controller is not RacingPlayerController:
                bot.SetAIInput(bot.InputValue >= 0f ? 1f : 0f);
                bot.DisableAI();
                break;
        }
    }
}
