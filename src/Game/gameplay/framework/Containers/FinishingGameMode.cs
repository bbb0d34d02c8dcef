/*
 * Adds no members of its own; its behaviour comes from GameModeBase.
 */
namespace Tolvaric.GameplayFramework.Core.GameSession.GameMode;

public class FinishingGameMode : GameModeBase
{
}
