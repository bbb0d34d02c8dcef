/*
 * Writes target and axis commands to the log in a culture-independent format and passes over other
 * kinds of command.
 */
using System.Globalization;
using Tolvaric.SDK.GameplayFramework.Core.InputCommands;

namespace Tolvaric.SDK.GameplayFramework.GameContainersExample;

/// <summary>Logs the commands meant for it.</summary>
public class MovementAdapter : MovementAdapterBase
{
    public override void OnGetInputCommand(Type commandType, IInputCommand command, Type targetAdapterType)
    {
        // The match is on the exact runtime type, so a subclass of this adapter ignores commands
        // addressed to MovementAdapter, such as those AiBrainCommander sends.
        if (targetAdapterType != GetType())
        {
            return;
        }

        switch (command)
        {
            case SetTargetCommand target:
                Debug.Log(string.Format(CultureInfo.InvariantCulture, "Set target: {0}", target.target), this);
                break;
            case SetAxisCommand axis:
                Debug.Log(string.Format(CultureInfo.InvariantCulture, "Set axis: ({0}, {1})", axis.x, axis.y), this);
                break;
        }
    }
}
