/*
 * Adds no members of its own; its behaviour comes from GameStateBase.
 */
namespace Tolvaric.SDK.GameplayFramework.Core.GameSession.GameState;

public class FinishingGameState : GameStateBase
{
}
