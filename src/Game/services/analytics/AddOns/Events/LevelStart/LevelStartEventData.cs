/*
 * Adds no properties, but Report tests for this very type.
 */
using Tolvaric.SDK.Analytics.Runtime.AddOns.Events.CustomEnums;

namespace Tolvaric.SDK.Analytics.Runtime.AddOns.Events.LevelStart;

public class LevelStartEventData : LevelEventData
{
}
