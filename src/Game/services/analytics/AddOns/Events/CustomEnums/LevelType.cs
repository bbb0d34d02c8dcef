/*
 * The kinds of level; the sole member is also the default.
 */
namespace Tolvaric.SDK.Analytics.Runtime.AddOns.Events.CustomEnums;

public enum LevelType
{
    Level = 0,
}
