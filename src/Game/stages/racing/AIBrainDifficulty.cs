/*
 * Ranks difficulty downwards: the higher the number, the easier the level.
 */
namespace ProjectSpecific.GameplayFramework.Controllers;

public enum AIBrainDifficulty
{
    VeryHard = 0,
    Hard = 1,
    Medium = 2,
    Easy = 3,
    VeryEasy = 4,
}
