/*
 * Gives the abstract participant list a concrete type, adding no state.
 */
namespace Tolvaric.SDK.GameplayFramework.Core.GameSession.GameState;

public class RacingGameState : GameStateBase
{
}
