/*
 * Level difficulties with gaps between their numbers; LevelEventParameters sends text instead.
 */
namespace Tolvaric.SDK.Analytics.Runtime.AddOns.Events.CustomEnums;

public enum LevelDiffType
{
    None = 0,
    Easy = 3,
    Normal = 5,
    Hard = 7,
}
