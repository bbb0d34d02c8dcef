/*
 * A concrete game state that only carries the inherited participant list.
 */
using Tolvaric.SDK.GameplayFramework.Core.GameSession.GameState;

namespace Tolvaric.SDK.GameplayFramework.GameContainersExample.Running;

public class RunningGameState : GameStateBase
{
}
