/*
 * Carries the message that WinGameContainer puts into its text on init.
 */
using Tolvaric.GameplayFramework.Core.GameSession.GameMode;

namespace Tolvaric.SDK.GameplayFramework.GameContainersExample.Win;

public class WinGameMode : GameModeBase
{
    public string message = "Победа!";
}
