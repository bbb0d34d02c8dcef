/*
 * The outcomes a finished level can report; LevelFinishEvent maps each to text.
 */
namespace Tolvaric.SDK.Analytics.Runtime.AddOns.Events.CustomEnums;

public enum GameResultType
{
    None = 0,
    Win = 1,
    Lose = 2,
    Leave = 3,
}
