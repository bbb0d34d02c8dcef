/*
 * Holds the coin target that the collecting container counts toward.
 */
using Tolvaric.GameplayFramework.Core.GameSession.GameMode;

namespace Tolvaric.SDK.GameplayFramework.GameContainersExample.Collecting;

public class CollectGameMode : GameModeBase
{
    public int coinsToCollect = 10;
}
