/*
 * A concrete game mode that only carries the inherited mode data.
 */
using Tolvaric.GameplayFramework.Core.GameSession.GameMode;

namespace Tolvaric.SDK.GameplayFramework.GameContainersExample.Running;

public class RunningGameMode : GameModeBase
{
}
