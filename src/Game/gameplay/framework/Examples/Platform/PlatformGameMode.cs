/*
 * Makes the abstract game mode usable as a component, without settings.
 */
using Tolvaric.GameplayFramework.Core.GameSession.GameMode;

namespace Tolvaric.SDK.GameplayFramework.GameContainersExample.Platform;

public class PlatformGameMode : GameModeBase
{
}
