/*
 * Holds the coin count that the collecting container resets and raises.
 */
using Tolvaric.SDK.GameplayFramework.Core.GameSession.GameState;

namespace Tolvaric.SDK.GameplayFramework.GameContainersExample.Collecting;

public class CollectGameState : GameStateBase
{
    public int collectedCoins;
}
