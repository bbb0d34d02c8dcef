/*
 * Adds a survived time to the base game state, starting at 0.
 */
using Tolvaric.SDK.GameplayFramework.Core.GameSession.GameState;

namespace Tolvaric.SDK.GameplayFramework.GameContainersExample.Survival;

public class SurvivalGameState : GameStateBase
{
    public float survivedTime;
}
