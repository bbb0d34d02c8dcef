/*
 * Adds the outcome to the shared level properties; Report lets records of this type through.
 */
using Tolvaric.SDK.Analytics.Runtime.AddOns.Events.CustomEnums;

namespace Tolvaric.SDK.Analytics.Runtime.AddOns.Events.LevelFinish;

public class LevelFinishEventData : LevelEventData
{
    public GameResultType Result { get; set; }

    public int Time { get; set; }

    public int Progress { get; set; }

    public int Continue { get; set; }
}
