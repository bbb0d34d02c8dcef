/*
 * Holds the survival mode's single setting, a time to survive that starts at 15.
 */
using Tolvaric.GameplayFramework.Core.GameSession.GameMode;

namespace Tolvaric.SDK.GameplayFramework.GameContainersExample.Survival;

public class SurvivalGameMode : GameModeBase
{
    public float timeToSurvive = 15f;
}
