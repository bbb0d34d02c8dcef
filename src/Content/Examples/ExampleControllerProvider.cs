using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.GameplayFramework.Core;
using Tolvaric.SDK.GameplayFramework.Core.InputCommands.Example;

namespace Brakkel.Content.Examples;

/// <summary>Paints each new figure in its participant's colour; on the platform one bot also gets the command demo.</summary>
public sealed class ExampleControllerProvider : ControllerProvider
{
    public Color[] colours = [];

    /// <summary>The participant id whose bot carries an <see cref="AiBrainCommander"/>; -1 for none.</summary>
    public int commanderId = -1;

    protected override void SetupController(PlayerEntity player, ControllerBase? controller)
    {
        if (!controller.IsAlive())
        {
            return;
        }

        int id = player.state.playerId;
        if (colours.Length > 0)
        {
            ExampleFigures.Paint(controller.gameObject, colours[id % colours.Length]);
        }

        if (id == commanderId && controller.GetComponent<AiBrainCommander>() is null)
        {
            controller.gameObject.AddComponent<AiBrainCommander>().controller = controller;
        }
    }
}
