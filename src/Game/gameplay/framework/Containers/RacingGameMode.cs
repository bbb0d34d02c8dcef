/*
 * Gives the abstract game mode a concrete type, adding no settings.
 */
namespace Tolvaric.GameplayFramework.Core.GameSession.GameMode;

public class RacingGameMode : GameModeBase
{
}
