/*
 * Makes the abstract participant list usable as a component, without extra state.
 */
using Tolvaric.SDK.GameplayFramework.Core.GameSession.GameState;

namespace Tolvaric.SDK.GameplayFramework.GameContainersExample.Platform;

public class PlatformGameState : GameStateBase
{
}
